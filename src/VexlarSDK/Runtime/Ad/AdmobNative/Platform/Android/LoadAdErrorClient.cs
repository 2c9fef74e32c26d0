using Platform.Ads;
using Platform.Android;

namespace VexlarSDK.Runtime.Ad.AdmobNative.Platform.Android;

/// <summary>An Android load error, asked by method name.</summary>
public sealed class LoadAdErrorClient(JavaObject error) : AdErrorClient(error), ILoadAdErrorClient
{
    public IResponseInfoClient? GetResponseInfoClient() => new ResponseInfoClient(ResponseInfoClient.Kind.Error, Error);
}
