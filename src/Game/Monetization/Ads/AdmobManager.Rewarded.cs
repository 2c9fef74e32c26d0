/*
 * Shows and loads rewarded ads. A show stores the request, and the caller is answered when the ad
 * closes or fails, or at once if none is ready. The base class's LoadRewardAd limits the retries
 * and calls LoadRewardAdInit, which wires the loaded ad's events to the base handlers.
 */
using Platform.Ads;
using Vexlar;
using static Game.Monetization.AnalyticID;

namespace Game.Monetization;

// Rewarded ads of the first-party network.
public partial class AdmobManager
{
    public const string RewardUnavailableToast = "Video Ads is unavailable at the moment";

    public override bool IsRewardAdReady() => rewardedAd is not null && rewardedAd.CanShowAd();

    public override void ShowAdsReward(Action<bool> callback, LocationTracking LocationTracking, Dictionary<string, object>? addingTracking)
    {
        // Cleared for each request, so a reward earned in an earlier ad cannot count for this one.
        mHaveRewarded = false;
        mRewardPlaceID = LocationTracking;
        rewardDictTracking = addingTracking;
        mRewardedAdCallback = callback;
        rewardAdShowing = true;
        if (IsRewardAdReady() && API.TryGetInstance() is { } api)
        {
            var ad = rewardedAd!;
            // Earning the reward only sets mHaveRewarded; RewardAdCloseEvent passes that value to
            // the callback.
            api.ShowLoading(() => ad.Show(_ => RewardAdRewardedEvent("admob")), API.LoadingType.Reward);
            return;
        }

        // With nothing to show, the caller gets false first, then a load is requested and the
        // player sees the toast.
        CallOnce(ref mRewardedAdCallback, false);
        rewardAdShowing = false;
        LoadRewardAd();
        EventDispatcher.PostEvent(EventID.ShowToast, this, [RewardUnavailableToast]);
    }

    protected override void LoadRewardAdInit()
    {
        if (IsRewardAdReady())
        {
            // LoadRewardAd has already set rewardedAdsLoading, so an exit without a load must
            // clear it.
            retryAttemptReward = 0;
            rewardedAdsLoading = false;
            return;
        }

        if (rewardVideoIDs.Count == 0)
        {
            retryAttemptReward = 0;
            rewardedAdsLoading = false;
            // The ids arrive with the remote data; until then a request is simply answered false.
            Log.Warning("Admob RewardVideoIDs is EMPTY!!!");
            return;
        }

        // Keeps the index inside the list if the list has become shorter.
        if (currentRewardIndexID >= rewardVideoIDs.Count)
        {
            currentRewardIndexID = 0;
        }

        RewardedAd.Load(rewardVideoIDs[currentRewardIndexID], new AdRequest(), (ad, error) =>
        {
            if (ad is null)
            {
                // Moves on before the handler, which reloads at once. With two ids, index 1 wraps
                // to 0.
                currentRewardIndexID = (currentRewardIndexID + 1) % rewardVideoIDs.Count;
                RewardAdLoadFailedEvent(error?.GetMessage() ?? "no ad");
                return;
            }

            RewardAdLoadedEvent(string.Empty);
            rewardedAd = ad;
            ad.OnAdFullScreenContentOpened += () => RewardAdImpressionEvent("admob");
            ad.OnAdFullScreenContentFailed += e => RewardAdShowFailedEvent("admob", e.GetMessage());
            ad.OnAdFullScreenContentClosed += () => RewardAdCloseEvent("admob");
            ad.OnAdPaid += value => ReportRevenue(value, "reward", useReportedCurrencyForLevelEvent: true);
        });
    }
}
