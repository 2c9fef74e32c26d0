/*
 * Lets MobileAds and the native ad classes obtain clients without naming a platform;
 * MobileAds.GetClientFactory picks the implementation.
 */
namespace VexlarSDK.Runtime.Ad.AdmobNative.Common;

/// <summary>Builds the platform's native ad clients.</summary>
public interface IClientFactory
{
    INativeFullClient BuildNativeFullClient();

    INativeBannerClient BuildNativeBannerClient(string position, int height, bool isCollapsible, string template, int adChoicePosition);

    IMobileAdsClient MobileAdsInstance();
}
