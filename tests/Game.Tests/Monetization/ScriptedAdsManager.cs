/*
 * Stands in for a real network behind the ad facade. A show request stores its callbacks and
 * tracking data in the inherited fields, then either answers false and starts a load or hands an
 * action to the loading overlay. When the overlay runs that action a counter goes up, and the test
 * raises the impression, reward and close events that follow.
 */
using Game.Monetization;
using static Game.Monetization.AnalyticID;

namespace Game.Tests.Monetization;

/// <summary>
/// An ad manager whose network is the test: readiness and load failures are switches, shows go through
/// the facade's loading overlay, and the test raises the network's events itself.
/// </summary>
public sealed class ScriptedAdsManager : AdsManager
{
    public bool rewardReady = true;
    public bool interReady = true;
    public bool failLoads;
    public int interLoads;
    public int rewardLoads;
    public int rewardShows;
    public int interShows;

    public override bool IsRewardAdReady() => rewardReady;

    public override bool IsInterAdReady(bool withInterval) => interReady && adsInitializationCompleted && (!withInterval || isIntervalShowInter());

    public override void ShowAdsReward(Action<bool> callback, LocationTracking location, Dictionary<string, object>? addingTracking)
    {
        mHaveRewarded = false;
        mRewardPlaceID = location;
        rewardDictTracking = addingTracking;
        mRewardedAdCallback = callback;
        rewardAdShowing = true;
        // The showing flag is already set here, so a refusal has to clear it again before it
        // answers the caller.
        if (!IsRewardAdReady())
        {
            rewardAdShowing = false;
            CallOnce(ref mRewardedAdCallback, false);
            LoadRewardAd();
            return;
        }

        // The count rises when the overlay runs the action and not at the request, so a test can
        // wait for it before raising network events.
        API.Instance.ShowLoading(() => rewardShows++, API.LoadingType.Reward);
    }

    public override void ShowAdsInterstitial(Action<bool> callback, Action<bool>? displayedCallBack, LocationTracking interPlaceID,
        Dictionary<string, object>? addingTracking, bool showWithInterval, API.LoadingType loadingType)
    {
        mInterPlaceID = interPlaceID;
        interDictTracking = addingTracking;
        mInterstitialAdCallback = callback;
        mInterstitialAdDisplayedCallback = displayedCallBack;
        showInterWithInterval = showWithInterval;
        if (!IsInterAdReady(showWithInterval))
        {
            // A refusal answers the displayed callback first and the final one second, both with
            // false, and then starts a load for the next request.
            CallOnce(ref mInterstitialAdDisplayedCallback, false);
            CallOnce(ref mInterstitialAdCallback, false);
            LoadInterstitial();
            return;
        }

        interstitialAdShowing = true;
        API.Instance.ShowLoading(() =>
        {
            // Only the displayed callback is answered here; the final one stays stored for a later
            // event.
            CallOnce(ref mInterstitialAdDisplayedCallback, true);
            interShows++;
        }, loadingType);
    }

    public void TriggerInterLoad() => LoadInterstitial();

    protected override void LoadInterstitialInit()
    {
        interLoads++;
        // The failure is raised inside the load call itself, after the attempt has been counted.
        if (failLoads)
        {
            InterAdLoadFailEvent("no fill");
        }
    }

    protected override void LoadRewardAdInit()
    {
        rewardLoads++;
        if (failLoads)
        {
            RewardAdLoadFailedEvent("no fill");
        }
    }
}
