/*
 * Reads an error lazily from its Java object: each call crosses to Java, and nothing is cached
 * here.
 */
using Platform.Ads;
using Platform.Android;

namespace VexlarSDK.Runtime.Ad.AdmobNative.Platform.Android;

/// <summary>An Android ad error, asked by method name.</summary>
public class AdErrorClient(JavaObject error) : IAdErrorClient
{
    protected JavaObject Error { get; } = error;

    public int GetCode() => Error.Call<int>("getCode");

    public string GetDomain() => Error.Call<string>("getDomain");

    public string GetMessage() => Error.Call<string>("getMessage");

    /// <summary>
    /// Each cause is wrapped the same way, so a chain can be followed until this returns null.
    /// </summary>
    public IAdErrorClient? GetCause() => Error.Call<JavaObject>("getCause") is { } cause ? new AdErrorClient(cause) : null;

    public override string ToString() => Error.Call<string>("toString");
}
