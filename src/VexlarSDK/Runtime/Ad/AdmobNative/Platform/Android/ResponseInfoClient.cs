/*
 * Reads the response info of a Java ad or error through one object fetched at construction. When
 * that object is null, the getters return null, an empty collection or an empty string instead of
 * throwing, so callers need no check of their own.
 */
using Platform.Ads;
using Platform.Android;

namespace VexlarSDK.Runtime.Ad.AdmobNative.Platform.Android;

/// <summary>The response info of an Android ad object or error.</summary>
public sealed class ResponseInfoClient : IResponseInfoClient
{
    private readonly JavaObject? response;

    /// <summary>The kind says what the object is; the response is asked of it the same way either way.</summary>
    public ResponseInfoClient(Kind kind, JavaObject androidObject)
    {
        // Discarded on purpose: both kinds answer to the same Java method name.
        _ = kind;
        response = androidObject?.Call<JavaObject>("getResponseInfo");
    }

    public enum Kind
    {
        Ad = 0,
        Error = 1,
    }

    public List<AdapterResponseInfoClient> GetAdapterResponses()
    {
        var list = new List<AdapterResponseInfoClient>();
        // Covers both a missing response and a response without an adapter list.
        if (response?.Call<JavaObject>("getAdapterResponses") is not { } responses)
        {
            return list;
        }

        var n = responses.Call<int>("size");
        for (var i = 0; i < n; i++)
        {
            // Java lists are read by index through the bridge, one call per element.
            list.Add(new AdapterResponseInfoClient(responses.Call<JavaObject>("get", i)));
        }

        return list;
    }

    public AdapterResponseInfoClient? GetLoadedAdapterResponseInfo() =>
        response?.Call<JavaObject>("getLoadedAdapterResponseInfo") is { } r ? new AdapterResponseInfoClient(r) : null;

    public string? GetMediationAdapterClassName() => response?.Call<string>("getMediationAdapterClassName");

    /// <summary>
    /// A null bundle is passed on, and GetDictionary turns it into an empty map.
    /// </summary>
    public Dictionary<string, string> GetResponseExtras() => Utils.GetDictionary(response?.Call<JavaObject>("getResponseExtras"));

    public string? GetResponseId() => response?.Call<string>("getResponseId");

    public override string ToString() => response?.Call<string>("toString") ?? string.Empty;
}
