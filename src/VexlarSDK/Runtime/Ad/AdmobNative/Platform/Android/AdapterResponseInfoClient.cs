/*
 * Exposes one adapter's entry in a load response, with each property read asking the Java object
 * anew. Keep the value in a local when it is needed more than once.
 */
using Platform.Android;

namespace VexlarSDK.Runtime.Ad.AdmobNative.Platform.Android;

/// <summary>One adapter's response of an Android ad load.</summary>
public sealed class AdapterResponseInfoClient(JavaObject info)
{
    public string AdapterClassName => info.Call<string>("getAdapterClassName");

    public string AdSourceId => info.Call<string>("getAdSourceId");

    public string AdSourceName => info.Call<string>("getAdSourceName");

    public string AdSourceInstanceId => info.Call<string>("getAdSourceInstanceId");

    public string AdSourceInstanceName => info.Call<string>("getAdSourceInstanceName");

    public long LatencyMillis => info.Call<long>("getLatencyMillis");

    /// <summary>
    /// Converts the Java credentials object into a new lookup through Utils on each read.
    /// </summary>
    public Dictionary<string, string> AdUnitMapping => Utils.GetDictionary(info.Call<JavaObject>("getCredentials"));

    /// <summary>
    /// Null when the Java side reports no error for this adapter.
    /// </summary>
    public AdErrorClient? AdError => info.Call<JavaObject>("getAdError") is { } e ? new AdErrorClient(e) : null;

    public override string ToString() => info.Call<string>("toString");
}
