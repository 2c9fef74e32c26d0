/*
 * Creates the Android clients that MobileAds and the native ad classes work with. Each method
 * first checks the platform, so a call elsewhere fails with a message naming the method, before
 * any Java object is touched. Ad clients are new on each call, while the general client is shared.
 */
using VexlarSDK.Runtime.Ad.AdmobNative.Common;

namespace VexlarSDK.Runtime.Ad.AdmobNative.Platform.Android;

/// <summary>The Android native ad clients; off Android every operation fails.</summary>
public sealed class GoogleMobileAdsClientFactory : IClientFactory
{
    public INativeBannerClient BuildNativeBannerClient(string position, int height, bool isCollapsible, string template, int adChoicePosition)
    {
        RequireAndroid("BuildNativeBannerClient(string position, int height, bool isCollapsible, string template, int adChoicePosition)");
        return new NativeBannerClient(position, height, isCollapsible, template, adChoicePosition);
    }

    public INativeFullClient BuildNativeFullClient()
    {
        RequireAndroid("BuildNativeFullClient()");
        return new NativeFullClient();
    }

    public IMobileAdsClient MobileAdsInstance()
    {
        RequireAndroid("MobileAdsInstance()");
        // Shared because the client holds the pending initialisation callback.
        return MobileAdsClient.Instance;
    }

    private static void RequireAndroid(string signature)
    {
        // Checked on each call rather than once, since OnAndroid depends on the current engine
        // host.
        if (!MobileAds.OnAndroid)
        {
            throw new InvalidOperationException("Called " + signature + " on non-Android runtime");
        }
    }
}
