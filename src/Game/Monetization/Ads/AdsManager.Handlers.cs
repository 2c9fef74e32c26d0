/*
 * Turns SDK events into tracking, state changes and answers to the waiting caller. An impression
 * mutes the sound and saves the time scale; a close restores both, answers the callback and asks
 * for the next ad. A failure clears the loading flag and asks for another load. The load methods
 * limit such chains with the retry counters, which a successful load or a close resets. Subclasses
 * must call these on the main loop, since they change game state directly.
 */
using Vexlar;
using Vexlar.Analytics;
using static Game.Monetization.AnalyticID;

namespace Game.Monetization;

// The handlers a subclass calls on its SDK's events, each with its "ads" event.
public partial class AdsManager
{
    public void BannerAdImpressionEvent(string adNetwork)
    {
        TrackAds(AdsType.banner, MonetizationState.show_success, mBannerPlaceID, DictBannerTracking(adNetwork, null));
        Hub?.TrackEvent("Banner_Impression");
        Hub?.TrackLimitedEvent("Banner_Impression");
    }

    public void BannerAdCloseEvent(string adNetwork)
    {
        TrackAds(AdsType.banner, MonetizationState.close, mBannerPlaceID, DictBannerTracking(adNetwork, null));
        retryAttemptBanner = 0;
        isBannerLoading = false;
    }

    /// <summary>
    /// The retry counter is left alone so that repeated failures end: with a maximum of 5, the call
    /// after the fifth failed load finds 5, resets the counter to 0 and starts nothing.
    /// </summary>
    public void BannerAdLoadFailEvent(string error)
    {
        TrackAds(AdsType.banner, MonetizationState.load_failed, mBannerPlaceID, DictBannerTracking(null, error));
        // Must be cleared before LoadBannerAd, which returns at once while it is set.
        isBannerLoading = false;
        bannerLoaded = false;
        LoadBannerAd(mBannerPosition);
    }

    public void BannerAdShowFailEvent(string error)
    {
        TrackAds(AdsType.banner, MonetizationState.show_failed, mBannerPlaceID, DictBannerTracking(null, error));
        isBannerLoading = false;
        LoadBannerAd(mBannerPosition);
    }

    public void BannerAdClickEvent(string adNetwork) =>
        TrackAds(AdsType.banner, MonetizationState.click, mBannerPlaceID, DictBannerTracking(adNetwork, null));

    public void BannerAdLoadedEvent(string adNetwork)
    {
        TrackAds(AdsType.banner, MonetizationState.loaded, mBannerPlaceID, DictBannerTracking(adNetwork, null));
        retryAttemptBanner = 0;
        isBannerLoading = false;
        // The banner counts as showing from its load, not from its impression, and listeners are
        // told at the same moment.
        bannerAdShowing = true;
        bannerLoaded = true;
        EventDispatcher.PostEvent(EventID.BannerShowing, this, ShowingArgs.Shown);
    }

    public void InterAdImpressionEvent(string adNetwork)
    {
        TrackAds(AdsType.interstitial, MonetizationState.show_success, mInterPlaceID, DictInterTracking(adNetwork, null));
        Hub?.TrackEvent("Inter_Impression");
        Hub?.TrackEvent("Ads_Impression");
        Hub?.TrackLimitedEvent("Inter_Impression");
        Hub?.TrackLimitedEvent("Ads_Impression");
        Volume = 0f;
        // Saved here for InterAdCloseEvent to restore, so a game that was paused or slowed before
        // the ad returns to that speed.
        currentTimescale = Time.TimeScale;
    }

    public void InterAdCloseEvent(string adNetwork)
    {
        TrackAds(AdsType.interstitial, MonetizationState.close, mInterPlaceID, DictInterTracking(adNetwork, null));
        Hub?.CloseAdsEvent();
        Volume = 1f;
        Time.TimeScale = currentTimescale;
        // The state (and the interval) is settled before the caller's continuation runs, so a request made from it is served.
        interstitialAdShowing = false;
        interAdsLoading = false;
        retryAttemptInter = 0;
        // Only a show that had to respect the interval restarts it. One requested with
        // showWithInterval false leaves the earlier time in place.
        if (showInterWithInterval)
        {
            _lastTimeShowInterstitial = Now;
        }

        CallOnce(ref mInterstitialAdCallback, true);
        // Runs after the continuation; if that has already started a load, interAdsLoading makes
        // this call return at once.
        LoadInterstitial();
    }

    public void InterAdLoadedEvent(string adNetwork)
    {
        TrackAds(AdsType.interstitial, MonetizationState.loaded, mInterPlaceID, DictInterTracking(adNetwork, null));
        // Only the counters and flags are settled here; the subclass stores the ad object itself.
        retryAttemptInter = 0;
        interAdsLoading = false;
    }

    public void InterAdLoadFailEvent(string error)
    {
        TrackAds(AdsType.interstitial, MonetizationState.load_failed, mInterPlaceID, DictInterTracking(null, error));
        // Cleared first because LoadInterstitial does nothing while it is set. The attempt count
        // stays, so a run of failures stops at maxRetryAttemptInter.
        interAdsLoading = false;
        LoadInterstitial();
    }

    public void InterAdShowFailEvent(string adNetwork, string error)
    {
        TrackAds(AdsType.interstitial, MonetizationState.show_failed, mInterPlaceID, DictInterTracking(adNetwork, error));
        Hub?.CloseAdsEvent();
        Volume = 1f;
        interstitialAdShowing = false;
        interAdsLoading = false;
        // Does nothing if the caller was already told the ad was displayed; the result callback
        // below still gets false.
        CallOnce(ref mInterstitialAdDisplayedCallback, false);
        CallOnce(ref mInterstitialAdCallback, false);
        LoadInterstitial();
    }

    public void InterAdClickEvent(string adNetwork)
    {
        Hub?.TrackLimitedEvent("Inter_Click");
        Hub?.TrackLimitedEvent("Ads_Click");
        Hub?.TrackEvent("Inter_Click");
        Hub?.TrackEvent("Ads_Click");
        TrackAds(AdsType.interstitial, MonetizationState.click, mInterPlaceID, DictInterTracking(adNetwork, null));
    }

    public void RewardAdImpressionEvent(string adNetwork)
    {
        TrackAds(AdsType.rewarded, MonetizationState.show_success, mRewardPlaceID, DictRewardTracking(adNetwork, null));
        Hub?.TrackLimitedEvent("Reward_Impression");
        Hub?.TrackLimitedEvent("Ads_Impression");
        Hub?.TrackEvent("Reward_Impression");
        Hub?.TrackEvent("Ads_Impression");
        Volume = 0f;
        // Shares currentTimescale with interstitials, so the saved value belongs to the latest
        // full-screen impression.
        currentTimescale = Time.TimeScale;
        // Removes the loading cover raised for the request, now that the ad is on screen.
        API.TryGetInstance()?.ActiveLoading(false, API.LoadingType.Normal);
    }

    public void RewardAdCloseEvent(string adNetwork)
    {
        TrackAds(AdsType.rewarded, MonetizationState.close, mRewardPlaceID, DictRewardTracking(adNetwork, null));
        Hub?.CloseAdsEvent();
        Volume = 1f;
        Time.TimeScale = currentTimescale;
        // The state is settled before the caller's continuation runs, so a request made from it is served.
        rewardAdShowing = false;
        retryAttemptReward = 0;
        rewardedAdsLoading = false;
        // A rewarded ad also restarts the interstitial interval, so an interstitial that respects
        // the interval cannot follow it straight away.
        _lastTimeShowInterstitial = Now;
        // False when the player closed the ad before earning the reward. The reward event must
        // therefore arrive before the close event.
        CallOnce(ref mRewardedAdCallback, mHaveRewarded);
        LoadRewardAd();
    }

    public void RewardAdRewardedEvent(string adNetwork)
    {
        TrackAds(AdsType.rewarded, MonetizationState.completed, mRewardPlaceID, DictRewardTracking(adNetwork, null));
        // The callback is not called here; the caller hears of the reward only once the ad has
        // closed.
        mHaveRewarded = true;
    }

    public void RewardAdClickedEvent(string adNetwork) =>
        TrackAds(AdsType.rewarded, MonetizationState.click, mRewardPlaceID, DictRewardTracking(adNetwork, null));

    public void RewardAdShowFailedEvent(string adNetwork, string error)
    {
        TrackAds(AdsType.rewarded, MonetizationState.show_failed, mRewardPlaceID, DictRewardTracking(adNetwork, error));
        Hub?.CloseAdsEvent();
        Volume = 1f;
        rewardAdShowing = false;
        rewardedAdsLoading = false;
        // Answers false whatever mHaveRewarded holds, and clears the callback so that a later
        // close event cannot answer again.
        CallOnce(ref mRewardedAdCallback, false);
        LoadRewardAd();
    }

    public void RewardAdLoadFailedEvent(string error)
    {
        TrackAds(AdsType.rewarded, MonetizationState.load_failed, mRewardPlaceID, DictRewardTracking(null, error));
        // Cleared before the reload, which it would block. Once the attempts reach
        // maxRetryAttemptReward, LoadRewardAd resets the count and stops, leaving a later call to
        // start afresh.
        rewardedAdsLoading = false;
        LoadRewardAd();
    }

    public void RewardAdLoadedEvent(string adNetwork)
    {
        TrackAds(AdsType.rewarded, MonetizationState.loaded, mRewardPlaceID, DictRewardTracking(adNetwork, null));
        retryAttemptReward = 0;
        rewardedAdsLoading = false;
    }

    /// <summary>
    /// This and the two methods below differ only in whose stored extras they pass. All fill the
    /// same dictionary, so use or copy one result before asking for another.
    /// </summary>
    public Dictionary<string, object> DictBannerTracking(string? adNetwork, string? error) => DictTracking(bannerDictTracking, adNetwork, error);

    public Dictionary<string, object> DictInterTracking(string? adNetwork, string? error) => DictTracking(interDictTracking, adNetwork, error);

    public Dictionary<string, object> DictRewardTracking(string? adNetwork, string? error) => DictTracking(rewardDictTracking, adNetwork, error);

    /// <summary>The engine's master listener volume: 0 mutes every sound.</summary>
    private float Volume
    {
        set => GameObject.Host.Audio.MasterVolume = value;
    }
}
