/*
 * Reacts to what the network adapters report and passes it on to tracking. Native banner reports
 * swap the ordinary banner out or back in, and rewarded reports mute the sound, restore it and
 * load the next ad. LogAdsEvent gives the "ads" events one shape, and the Raise methods let
 * outside code fire the manager's own events. The time scale saved when a rewarded ad opens is
 * shared with the close handler, so an open must come before its close.
 */
using VexlarSDK.Runtime.Analytics;

namespace VexlarSDK.Runtime.Ad.Managers;

// What network adapters tell the manager, and the "ads" events and revenue it reports to the tracking hub.
public sealed partial class AdsManager
{
    public void OnRequest(string adNetwork)
    {
    }

    public void OnNativeBannerShowed(string adNetwork)
    {
        // The native banner takes the ordinary banner's place, so the ordinary one is taken down
        // first.
        HideBannerEverywhere();
        LogAdsEvent("native_banner", adNetwork, "show_success", null);
    }

    public void OnNativeBannerLoadFailed(string adNetwork, string error)
    {
        // Falls back to an ordinary banner at the bottom; ShowBanner does nothing when ads are
        // disabled or no adapter serves banners.
        ShowBanner(AdPosition.Bottom, false);
        LogAdsEvent("native_banner", adNetwork, "load_failed", error);
    }

    public void OnRewardedVideoOpened(string adNetwork)
    {
        LogAdsEvent("rewarded", adNetwork, "show_success", null);
        Volume = 0f;
        // Saved here so that closing returns the game to its own speed: a game at 0.5 goes back to
        // 0.5, not 1.
        _currentTimeScale = Time.TimeScale;
    }

    public void OnRewardedVideoFailed(string adNetwork, string error)
    {
        LogAdsEvent("rewarded", adNetwork, "show_failed", error);
        Volume = 1f;
        LoadReward();
        OnAdEvent?.Invoke(new AdActionInfo { AdType = AdTypes.rewarded, ActionType = AdActionType.AdLoadFailed, Message = error });
    }

    public void OnRewardedVideoClosed(string adNetwork)
    {
        LogAdsEvent("rewarded", adNetwork, "close", null);
        Volume = 1f;
        Time.TimeScale = _currentTimeScale;
        // Requests the next rewarded ad as soon as this one is finished with; LoadReward skips
        // this in the editor or with ads disabled.
        LoadReward();
    }

    /// <summary>
    /// The value must already be in US dollars, because the event labels it "USD" without
    /// converting it.
    /// </summary>
    public void OnRewardedVideoPaid(AdNetworkType source, string adNetwork, double value, string placement)
    {
        TrackingManager.TrackAdRevenue(source, value, adNetwork, "rewarded", placement);
        TrackingManager.LogEvent(TrackingEvent.ad_impression, [("ad_platform", adNetwork), ("ad_format", "rewarded"), ("currency", "USD"), ("value", value)]);
    }

    /// <summary>For adapters and hosts: an adapter event, a native hide, a native banner shown or resized.</summary>
    public void RaiseAdapterEvent(AdNetworkType network, AdAdapterAction action) => OnAdAdapterEvent?.Invoke(network, action);

    public void RaiseNativeAdHide() => OnNativeAdHideEvent?.Invoke();

    public void RaiseNativeBannerShowed(AdTypes adTypes) => OnNativeBannerShowedEvent?.Invoke(adTypes);

    public void RaiseNativeBannerSizeChanged(int height) => OnNativeBannerSizeChangedEvent?.Invoke(height);

    /// <summary>
    /// The format fills both "ad_format" and "type". Location, play mode and reason may be null and
    /// are passed on as they are.
    /// </summary>
    private static void LogAdsEvent(string format, string adNetwork, string state, string? reason) =>
        TrackingManager.LogEvent(TrackingEvent.ads,
        [
            ("ad_format", format),
            ("ad_network", adNetwork),
            ("type", format),
            ("state", state),
            ("location", TrackingManager.Location!),
            ("level", TrackingManager.Level),
            ("play_mode", TrackingManager.PlayMode!),
            ("reason", reason!),
        ]);

    private float Volume
    {
        set => GameObject.Host.Audio.MasterVolume = value;
    }
}
