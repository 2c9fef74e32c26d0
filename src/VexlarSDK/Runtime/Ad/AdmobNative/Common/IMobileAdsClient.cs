/*
 * Covers calls that concern the whole ads SDK rather than one ad. MobileAds takes its
 * implementation from the factory and exposes it as client.
 */
using Platform.Ads;

namespace VexlarSDK.Runtime.Ad.AdmobNative.Common;

/// <summary>A platform's general ads SDK calls.</summary>
public interface IMobileAdsClient
{
    void Initialize(Action<InitializationStatus> initCompleteAction);

    void DisableMediationInitialization();

    void SetApplicationVolume(float volume);

    void SetApplicationMuted(bool muted);

    void SetiOSAppPauseOnBackground(bool pause);

    void DisableSDKCrashReporting();

    float GetDeviceScale();

    int GetDeviceSafeWidth();
}
