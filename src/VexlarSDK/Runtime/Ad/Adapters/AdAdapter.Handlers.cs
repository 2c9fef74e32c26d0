/*
 * Turns ad callbacks into changes of the adapter's loading, loaded and showed flags, its retry
 * counts and its last-shown times. Failures and full-screen closes clear the flags and then
 * request the next ad, while a successful banner or interstitial load zeroes its retry count.
 * Rewarded opening, closing and show failure are also passed to AdsManager under this adapter's
 * NetworkName. The click handlers and several impression handlers do nothing.
 */
using VexlarSDK.Runtime.Ad.Managers;
using VexlarSDK.Runtime.Analytics;

namespace VexlarSDK.Runtime.Ad;

// The handlers a network adapter calls from its SDK's callbacks, on the main loop.
public abstract partial class AdAdapter
{
    protected void BannerAdImpressionEvent(AdNetworkType mediation, string adNetwork)
    {
    }

    protected void BannerAdClickEvent(AdNetworkType mediation, string adNetwork)
    {
    }

    protected void InterAdImpressionEvent(AdNetworkType mediation, string adNetwork)
    {
    }

    protected void InterAdClickEvent(AdNetworkType mediation, string adNetwork)
    {
    }

    protected void OnRewarded(AdNetworkType mediation, string adNetwork)
    {
    }

    protected void OnRewardClick(AdNetworkType mediation, string adNetwork)
    {
    }

    protected void BannerAdLoadedEvent(AdNetworkType mediation, string adNetwork)
    {
        RetryAttemptBanner = 0;
        IsBannerLoading = false;
        IsBannerLoaded = true;
    }

    protected void BannerAdCloseEvent(AdNetworkType mediation, string adNetwork)
    {
        RetryAttemptBanner = 0;
        IsBannerLoading = false;
    }

    /// <summary>
    /// The retry count is left alone here, so consecutive failures do not reset it; only a load or
    /// a close does.
    /// </summary>
    protected void BannerAdLoadFailEvent(AdNetworkType mediation, string error)
    {
        IsBannerLoading = false;
        IsBannerLoaded = false;
        LoadBanner(BannerPosition, UseCollapsibleBanner, false);
    }

    protected void BannerAdShowFailEvent(AdNetworkType mediation, string error)
    {
        IsBannerLoading = false;
        LoadBanner(BannerPosition, UseCollapsibleBanner, false);
    }

    protected void InterAdLoadedEvent(AdNetworkType mediation, string adNetwork)
    {
        RetryAttemptInterstitial = 0;
        IsInterstitialLoading = false;
        OnInterstitialLoadedEvent?.Invoke();
    }

    protected void InterAdLoadFailEvent(AdNetworkType mediation, string error)
    {
        IsInterstitialLoading = false;
        // The loading flag is cleared first, so the new request starts from a state that no longer
        // reads as loading.
        LoadInterstitial(true);
    }

    protected void InterAdShowFailEvent(AdNetworkType mediation, string adNetwork, string error)
    {
        // Puts the host's master volume at full, whatever level it had before.
        Volume = 1f;
        IsInterstitialShowed = false;
        IsInterstitialLoading = false;
        LoadInterstitial(false);
    }

    protected void InterAdCloseEvent(AdNetworkType mediation, string adNetwork)
    {
        IsInterstitialShowed = false;
        IsInterstitialLoading = false;
        RetryAttemptInterstitial = 0;
        LoadInterstitial(true);
        // Without an interval the last-shown time stays untouched by a close.
        if (HasInterstitialInterval)
        {
            LastTimeShowInterstitial = Time.UnscaledTime;
        }

        OnInterstitialClosedEvent?.Invoke();
        // The one-time handlers are detached before they run, so one that subscribes again from
        // inside its callback is kept for the next close instead of being wiped, and none runs
        // twice.
        var once = OnInterstitialClosedOnceEvent;
        OnInterstitialClosedOnceEvent = null;
        once?.Invoke();
    }

    protected void ResetInterstitialShowTime() => LastTimeShowInterstitial = Time.UnscaledTime;

    protected void OnRewardImpression(AdNetworkType mediation, string adNetwork) => AdsManager.Instance.OnRewardedVideoOpened(NetworkName);

    protected void OnRewardClose(AdNetworkType mediation, string adNetwork)
    {
        // The manager hears of the close before the flags reset and the next load is requested.
        AdsManager.Instance.OnRewardedVideoClosed(NetworkName);
        IsRewardedShowed = false;
        IsRewardedLoading = false;
        RetryAttemptRewarded = 0;
        LoadRewardedVideo();
        // Stamped on every close, with no interval check as interstitials have, and on the
        // unscaled clock, which game time scaling does not affect.
        LastTimeShowRewarded = Time.UnscaledTime;
    }

    protected void ResetTimeShowReward() => LastTimeShowRewarded = Time.UnscaledTime;

    protected void OnRewardShowFail(AdNetworkType mediation, string adNetwork, string error)
    {
        AdsManager.Instance.OnRewardedVideoFailed(NetworkName, error);
        IsRewardedShowed = false;
        IsRewardedLoading = false;
        LoadRewardedVideo();
    }

    protected void OnRewardLoadFail(AdNetworkType mediation, string error)
    {
        IsRewardedLoading = false;
        LoadRewardedVideo();
    }

    protected void OnRewardLoad(AdNetworkType mediation, string adNetwork) => RetryAttemptRewarded = 0;

    private float Volume
    {
        set => GameObject.Host.Audio.MasterVolume = value;
    }
}
