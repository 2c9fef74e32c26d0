/*
 * Shows and loads full-screen ads. Each show method first stores its callback, place and tracking
 * data in fields shared with the base, then either shows the ad from the facade's loading screen
 * callback or reports false and starts a new load. On the success path the result callback and the
 * showing flag are left set when the method returns. The two Init overrides make the actual SDK
 * load requests, or reset the load state when they make none.
 */
using Platform.Ads;
using Vexlar;
using Vexlar.Analytics;
using static Game.Monetization.AnalyticID;

namespace Game.Monetization;

// Interstitials and rewarded videos of the mediation SDK.
public partial class IronScrManager
{
    public const string RewardUnavailableToast = "Video Ads are unavailable at the moment";

    /// <summary>
    /// Readiness is read once, so the tracking call and the result use the same value.
    /// TrackInterReadiness stands first so that it runs even when no ad is ready.
    /// </summary>
    public override bool IsInterAdReady(bool withInterval)
    {
        var ready = LevelPlay.IsInterstitialReady();
        return TrackInterReadiness(ready, withInterval) && ready && adsInitializationCompleted;
    }

    public override bool IsRewardAdReady() => adsInitializationCompleted && LevelPlay.IsRewardedVideoAvailable();

    public override void ShowAdsInterstitial(Action<bool> callback, Action<bool>? displayedCallBack, LocationTracking interPlaceID, Dictionary<string, object>? addingTracking, bool showWithInterval, API.LoadingType loadingType)
    {
        mInterstitialAdCallback = callback;
        mInterstitialAdDisplayedCallback = displayedCallBack;
        mInterPlaceID = interPlaceID;
        interDictTracking = addingTracking;
        interstitialAdShowing = true;
        showInterWithInterval = showWithInterval;
        TrackingManager.TryGetInstance()?.TrackAds(AdsType.interstitial, MonetizationState.show_request, interPlaceID, DictInterTracking(null, null));
        // Readiness is evaluated first, so its tracking happens even if there is no facade to show
        // the loading screen.
        if (IsInterAdReady(showWithInterval) && API.TryGetInstance() is { } api)
        {
            api.ShowLoading(() =>
            {
                TrackingManager.TryGetInstance()?.ShowAdsEvent((int)AdsType.interstitial);
                // Reports true just before the SDK is asked to show, so it does not prove that the
                // ad opened; a show failure arrives later as its own event.
                CallOnce(ref mInterstitialAdDisplayedCallback, true);
                LevelPlay.ShowInterstitial(interPlaceID.ToString());
                api.ActiveLoading(false, API.LoadingType.Normal);
            }, loadingType);
            return;
        }

        // Both callbacks get false, the displayed one first, while interstitialAdShowing is still
        // true; code in them that reads the flag sees a show in progress.
        CallOnce(ref mInterstitialAdDisplayedCallback, false);
        CallOnce(ref mInterstitialAdCallback, false);
        interstitialAdShowing = false;
        LoadInterstitial();
    }

    public override void ShowAdsReward(Action<bool> callback, LocationTracking LocationTracking, Dictionary<string, object>? addingTracking)
    {
        mRewardPlaceID = LocationTracking;
        // Cleared for each request so that a reward earned by an earlier video does not count for
        // this one.
        mHaveRewarded = false;
        rewardAdShowing = true;
        rewardDictTracking = addingTracking;
        mRewardedAdCallback = callback;
        TrackingManager.TryGetInstance()?.TrackAds(AdsType.rewarded, MonetizationState.show_request, LocationTracking, DictRewardTracking(null, null));
        if (IsRewardAdReady() && API.TryGetInstance() is { } api)
        {
            api.ShowLoading(() =>
            {
                TrackingManager.TryGetInstance()?.ShowAdsEvent((int)AdsType.rewarded);
                LevelPlay.ShowRewardedVideo(LocationTracking.ToString());
            }, API.LoadingType.Reward);
            return;
        }

        // The caller hears false before the flag is cleared, a new load starts and the toast
        // appears.
        CallOnce(ref mRewardedAdCallback, false);
        rewardAdShowing = false;
        LoadRewardAd();
        EventDispatcher.PostEvent(EventID.ShowToast, this, [RewardUnavailableToast]);
    }

    protected override void LoadInterstitialInit()
    {
        if (adsInitializationCompleted && API.CanShowInter && !LevelPlay.IsInterstitialReady())
        {
            TrackingManager.TryGetInstance()?.TrackAds(AdsType.interstitial, MonetizationState.request, mInterPlaceID);
            LevelPlay.LoadInterstitial();
            return;
        }

        // No request goes out here, because an ad is already waiting, interstitials are not
        // allowed or the SDK is not initialized. The loading flag and retry count are reset by
        // hand, or the load would stay marked as running.
        retryAttemptInter = 0;
        interAdsLoading = false;
    }

    protected override void LoadRewardAdInit()
    {
        if (!LevelPlay.IsRewardedVideoAvailable())
        {
            LevelPlay.LoadRewardedVideo();
            return;
        }

        // A video is already available, so the load counts as finished: no request, no retries,
        // flag cleared.
        retryAttemptReward = 0;
        rewardedAdsLoading = false;
    }
}
