using Game.Core;
using Vexlar;
using static Game.Monetization.AnalyticID;

namespace Game.Monetization;

// Rewarded and interstitial requests. Each request gets exactly one answer: a request made while another
// full-screen ad is asked for or showing is answered false at once and the showing ad keeps its caller.
public sealed partial class API
{
    /// <summary>The continuation of the rewarded ad in progress.</summary>
    [NonSerialized]
    public Action<bool>? _onRewardSuccess;

    private bool rewardRequestOpen;
    private bool fullRequestOpen;

    /// <summary>A full-screen ad is asked for or showing, through the facade, a manager or a placeholder.</summary>
    public bool IsFullScreenAdBusy => rewardRequestOpen || fullRequestOpen || HaveInterOrRewardShowing || FakeFullScreenBusy;

    public bool HaveInterOrRewardShowing
    {
        get
        {
            if (adsManager != null && admobAdsManager != null)
            {
                return adsManager.HaveInterOrRewardShowing || admobAdsManager.HaveInterOrRewardShowing;
            }

            if (adsManager != null)
            {
                return adsManager.HaveInterOrRewardShowing;
            }

            return admobAdsManager != null && admobAdsManager.HaveInterOrRewardShowing;
        }
    }

    /// <summary>Calls back true only when the reward was earned; rewards are granted in the true branch alone.</summary>
    public void ShowReward(Action<bool> onClosed, LocationTracking location, Dictionary<string, object>? addingTracking = null)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        if (IsFullScreenAdBusy)
        {
            Log.Info("ShowReward " + location + ": another full-screen ad is in progress");
            Answer(onClosed, false);
            return;
        }

        _onRewardSuccess = onClosed;
        rewardRequestOpen = true;
        if (IsEditor())
        {
            ShowAdsFake(AdsType.rewarded, CallbackRewardVideo);
            return;
        }

        if (adsManager != null)
        {
            adsManager.ShowAdsReward(CallbackRewardVideo, location, addingTracking);
            return;
        }

        Log.InfoOnce("api:no-reward-manager", "no ad manager serves rewarded ads; rewarded requests are answered false");
        CallbackRewardVideo(false);
    }

    /// <summary>The end of every rewarded ad.</summary>
    public void CallbackRewardVideo(bool Success)
    {
        ActiveLoading(false, LoadingType.Normal);
        if (!rewardRequestOpen)
        {
            Log.Info("a rewarded answer came with no request waiting; ignored");
            return;
        }

        rewardRequestOpen = false;
        var onClosed = _onRewardSuccess;
        _onRewardSuccess = null;
        if (!Success)
        {
            Answer(onClosed, false);
            return;
        }

        showGiftCount++;
        GameConfig.rewardCount++;
        Answer(onClosed, true);
        this.PostEvent(EventID.UpdateData);
        this.PostEvent(EventID.ShowToast, ["Success Reward"]);
    }

    /// <summary>An interstitial when the gates allow; <paramref name="onClosed"/> runs once either way, then a shown ad pays the coin bonus.</summary>
    public void ShowFull(Action<bool>? onClosed, LocationTracking location, Dictionary<string, object>? addingTracking = null,
        bool showWithInterval = true, bool checkWithLevel = true, LoadingType loadingType = LoadingType.Inter) =>
        RequestFull(adsManager, true, onClosed, location, addingTracking, showWithInterval, checkWithLevel, loadingType);

    /// <summary>As <see cref="ShowFull"/> through the first-party manager, without the bonus.</summary>
    public void ShowFullAdmob(Action<bool>? onClosed, LocationTracking location, Dictionary<string, object>? addingTracking = null,
        bool showWithInterval = true, bool checkWithLevel = true, LoadingType loadingType = LoadingType.Inter) =>
        RequestFull(admobAdsManager, false, onClosed, location, addingTracking, showWithInterval, checkWithLevel, loadingType);

    public bool IsRewardLoaded() => !HasTurnOffInternet() && (IsEditor() || (adsManager != null && adsManager.IsRewardAdReady()));

    public bool HasTurnOffInternet() => InternetChecker.HasTurnOffInternet();

    public bool IsShowGift() => !IsRemoveAds && IsRewardLoaded() && showGiftCount % 3 == 0;

    public bool CanShowGDPR() => (apiInfo ?? Vexlar.FirebaseService.FirebaseRemote.TryGetInstance()?.GetApiInfor())?.UseGDPR ?? false;

    private void RequestFull(AdsManager? manager, bool payBonus, Action<bool>? onClosed, LocationTracking location,
        Dictionary<string, object>? addingTracking, bool showWithInterval, bool checkWithLevel, LoadingType loadingType)
    {
        var answered = false;
        void Continuation(bool shown)
        {
            if (answered)
            {
                return;
            }

            answered = true;
            fullRequestOpen = false;
            Answer(onClosed, shown);
            if (payBonus && shown)
            {
                PayInterBonus();
            }
        }

        if (!(checkWithLevel ? CanShowInter : CanShowInterNotCheckLevel))
        {
            Continuation(false);
            return;
        }

        if (IsFullScreenAdBusy)
        {
            Log.Info("ShowFull " + location + ": another full-screen ad is in progress");
            Answer(onClosed, false);
            return;
        }

        if (IsEditor())
        {
            if (!showWithInterval || manager == null || manager.isIntervalShowInter())
            {
                fullRequestOpen = true;
                ShowAdsFake(AdsType.interstitial, Continuation);
            }
            else
            {
                Continuation(false);
            }

            return;
        }

        if (manager == null)
        {
            Continuation(false);
            return;
        }

        fullRequestOpen = true;
        manager.ShowAdsInterstitial(Continuation, OnShowFullDisplayed, location, addingTracking, showWithInterval, loadingType);
    }

    private void PayInterBonus()
    {
        GameConfig.Gold += bonusCoinInter;
        this.PostEvent(EventID.UpdateCoin);
    }

    // A caller's failing continuation is logged; it must not break the ad layer that called it.
    private static void Answer(Action<bool>? onClosed, bool value)
    {
        try
        {
            onClosed?.Invoke(value);
        }
        catch (Exception e)
        {
            Log.Exception(e, "ad continuation");
        }
    }
}
