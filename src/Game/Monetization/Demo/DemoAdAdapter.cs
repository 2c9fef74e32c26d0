/*
 * Loads and shows one interstitial and one rewarded ad at a time for the SDK's ad manager.
 * Initialize must finish first, since both load methods return until IsLoaded is true. A load
 * stores its ad in a field and reports to the base class; a show attaches its handlers to that ad,
 * and closing or failing empties the field, reports to the base and then answers the caller.
 * Asking to show when nothing is ready answers false and starts a load for next time.
 */
using Platform.Ads;
using VexlarSDK.Runtime.Ad;
using VexlarSDK.Runtime.Analytics;
using SdkAdsManager = VexlarSDK.Runtime.Ad.Managers.AdsManager;

namespace Game.Monetization;

/// <summary>
/// The ads demo's network adapter for the SDK's ad manager, over the first-party stand-in: interstitials and
/// rewarded ads from the first units of the ad settings asset. Failed loads are retried up to the base's limits,
/// and each show is answered once.
/// </summary>
public sealed partial class DemoAdAdapter : AdAdapter
{
    [NonSerialized]
    private InterstitialAd? interstitial;

    [NonSerialized]
    private RewardedAd? rewarded;

    public override string NetworkName => "admob";

    public override bool IsMediation => false;

    public override AdNetworkType GetNetworkType() => AdNetworkType.Admob;

    public override void Preload()
    {
        LoadInterstitial(true);
        LoadRewardedVideo();
    }

    public override bool HasReadyInterstitial() => interstitial is { } ad && ad.CanShowAd();

    public override bool HasReadyRewardVideo() => rewarded is { } ad && ad.CanShowAd();

    public override void LoadInterstitial(bool preloadNexAd)
    {
        // Leaves quietly when the network is not initialized, a load is running, an ad is already
        // waiting or no unit id is configured. Missing settings make the whole chain null, which
        // Unit also turns into null.
        if (!IsLoaded || IsInterstitialLoading || HasReadyInterstitial() || Unit(AdSettings?.Settings.AdmobSettings.Interstitials.Select(u => u.Id)) is not { } id)
        {
            return;
        }

        // The call that finds the limit reached only zeroes the count; the one after it may load
        // again. Going by the counting here, a limit of 3 lets three attempts through, the fourth
        // call resets and the fifth loads.
        if (RetryAttemptInterstitial >= MaxRetryAttemptInterstitial)
        {
            RetryAttemptInterstitial = 0;
            return;
        }

        IsInterstitialLoading = true;
        RetryAttemptInterstitial++;
        InterstitialAd.Load(id, new AdRequest(), (ad, error) =>
        {
            if (ad is null)
            {
                InterAdLoadFailEvent(AdNetworkType.Admob, error?.GetMessage() ?? "no ad");
                return;
            }

            // Stored before the event is raised, so listeners already find the ad ready.
            interstitial = ad;
            InterAdLoadedEvent(AdNetworkType.Admob, NetworkName);
        });
    }

    public override void ShowInterstitial(bool immediatelyShow) => ShowInterstitial(null, immediatelyShow);

    public override void ShowInterstitial(Action<bool>? onCloseAction, bool immediatelyShow)
    {
        // The caller is answered before the replacement load starts, and is not kept waiting for
        // it.
        if (interstitial is not { } ad || !ad.CanShowAd())
        {
            onCloseAction?.Invoke(false);
            LoadInterstitial(false);
            return;
        }

        IsInterstitialShowed = true;
        ad.OnAdFullScreenContentClosed += () =>
        {
            // Cleared before the event, so a load started by a listener is not turned away because
            // the used ad still counts as ready.
            interstitial = null;
            InterAdCloseEvent(AdNetworkType.Admob, NetworkName);
            onCloseAction?.Invoke(true);
        };
        ad.OnAdFullScreenContentFailed += e =>
        {
            interstitial = null;
            InterAdShowFailEvent(AdNetworkType.Admob, NetworkName, e.GetMessage());
            onCloseAction?.Invoke(false);
        };
        RaiseInterstitialShowed();
        ad.Show();
    }

    /// <summary>
    /// Dropping the reference after Destroy makes HasReadyInterstitial false, so a new load can go
    /// ahead.
    /// </summary>
    public override void DestroyInterstitial()
    {
        interstitial?.Destroy();
        interstitial = null;
    }

    public override void LoadRewardedVideo()
    {
        // The same guards as for interstitials, with the reward units and their own loading flag
        // and retry count.
        if (!IsLoaded || IsRewardedLoading || HasReadyRewardVideo() || Unit(AdSettings?.Settings.AdmobSettings.Rewards.Select(u => u.Id)) is not { } id)
        {
            return;
        }

        if (RetryAttemptRewarded >= MaxRetryAttemptRewarded)
        {
            RetryAttemptRewarded = 0;
            return;
        }

        IsRewardedLoading = true;
        RetryAttemptRewarded++;
        RewardedAd.Load(id, new AdRequest(), (ad, error) =>
        {
            if (ad is null)
            {
                OnRewardLoadFail(AdNetworkType.Admob, error?.GetMessage() ?? "no ad");
                return;
            }

            rewarded = ad;
            IsRewardedLoading = false;
            OnRewardLoad(AdNetworkType.Admob, NetworkName);
        });
    }

    public override void ShowRewardedVideo(Action<bool, ZutReward?>? callback)
    {
        if (rewarded is not { } ad || !ad.CanShowAd())
        {
            callback?.Invoke(false, null);
            LoadRewardedVideo();
            return;
        }

        // Shared by the handlers of this one show: the reward callback passed to Show fills it,
        // and the close handler reads it. An ad closed before the reward is earned therefore
        // answers false with null.
        ZutReward? earned = null;
        IsRewardedShowed = true;
        ad.OnAdFullScreenContentOpened += () => OnRewardImpression(AdNetworkType.Admob, NetworkName);
        // The paid value comes in millionths of the currency unit, so 2,500 is passed on as
        // 0.0025.
        ad.OnAdPaid += value => SdkAdsManager.Instance.OnRewardedVideoPaid(AdNetworkType.Admob, NetworkName, value.Value / 1_000_000d, "ads_demo");
        ad.OnAdFullScreenContentClosed += () =>
        {
            rewarded = null;
            OnRewardClose(AdNetworkType.Admob, NetworkName);
            callback?.Invoke(earned is not null, earned);
        };
        ad.OnAdFullScreenContentFailed += e =>
        {
            rewarded = null;
            OnRewardShowFail(AdNetworkType.Admob, NetworkName, e.GetMessage());
            callback?.Invoke(false, null);
        };
        ad.Show(r => earned = new ZutReward { Type = r.Type, Amount = r.Amount });
    }

    protected override void Initialize()
    {
        adTypes = AdTypes.interstitial | AdTypes.rewarded;
        // IsLoaded is set before the two notifications, so a load they trigger passes the guard in
        // the load methods.
        MobileAds.Initialize(_ =>
        {
            IsLoaded = true;
            RaiseInitialized(true);
            HandleInitSuccess();
        });
    }

    /// <summary>
    /// Picks the first non-empty id, so ["", "a", "b"] gives "a"; a null list or one with only
    /// empty ids gives null, and the caller then skips the load.
    /// </summary>
    private static string? Unit(IEnumerable<string>? ids) => ids?.FirstOrDefault(id => !string.IsNullOrEmpty(id));
}
