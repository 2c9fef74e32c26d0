using System.Collections;
using System.Numerics;
using Vexlar.Analytics;
using Vexlar.FirebaseService;
using static Game.Monetization.AnalyticID;

namespace Game.Monetization;

/// <summary>
/// The base of every ad network manager: load retries, the interstitial interval on the real-time clock,
/// the state and the once-called continuations of each ad kind, sound and time scale around a full-screen
/// ad, one "ads" event per ad state, and the reload after a close or a failure. A subclass talks to its SDK
/// and forwards the SDK's events to the handlers (on the main loop). The base itself serves nothing: its
/// readiness tests answer false and its show requests are answered false at once.
/// </summary>
public partial class AdsManager : Component
{
    public enum LogType
    {
        Debug = 0,
        Warning = 1,
        Error = 2,
    }

    [NonSerialized]
    public VexlarSettings? vexlarSettings;

    public int retryAttemptBanner;
    public int maxRetryAttemptBanner = 5;
    public BannerPosition mBannerPosition = BannerPosition.Bottom;
    public LocationTracking mBannerPlaceID;
    [NonSerialized]
    public Dictionary<string, object>? bannerDictTracking = [];
    [NonSerialized]
    private readonly Dictionary<string, object> tracking = new(4);
    public bool bannerAdShowing;
    public bool bannerLoaded;
    public Vector2 bannerSize = new(0f, 145f);

    public float interstitialInterval = 30f;

    /// <summary>Seconds of the real-time clock since start-up.</summary>
    public float _lastTimeShowInterstitial = -30f;

    public int retryAttemptInter;
    public int maxRetryAttemptInter = 5;
    public LocationTracking mInterPlaceID;
    [NonSerialized]
    public Dictionary<string, object>? interDictTracking = [];
    [NonSerialized]
    public Action<bool>? mInterstitialAdCallback;
    [NonSerialized]
    public Action<bool>? mInterstitialAdDisplayedCallback;
    public bool interstitialAdShowing;
    public bool showInterWithInterval = true;

    public int retryAttemptReward;
    public int maxRetryAttemptReward = 5;
    public LocationTracking mRewardPlaceID;
    [NonSerialized]
    public Dictionary<string, object>? rewardDictTracking = [];
    [NonSerialized]
    public Action<bool>? mRewardedAdCallback;
    public bool mHaveRewarded;
    public bool rewardAdShowing;

    public bool adsInitializationCompleted;

    /// <summary>
    /// The time scale saved when a full-screen ad was displayed. It starts at 1, so a close that comes
    /// without an impression restores normal speed instead of freezing the game.
    /// </summary>
    public float currentTimescale = 1f;

    public bool isBannerLoading;
    public bool interAdsLoading;
    public bool rewardedAdsLoading;

    public bool HaveBannerAdsShowing => bannerAdShowing;

    public Vector2 GetBannerSize => bannerSize;

    public bool HaveInterOrRewardShowing => interstitialAdShowing || rewardAdShowing;

    public bool CanShowBanner => adsInitializationCompleted && API.CanShowBanner;

    public bool CanLoadBanner => adsInitializationCompleted && !isBannerLoading && retryAttemptBanner < maxRetryAttemptBanner && API.CanShowBanner;

    public bool CanShowInterHaveTimeInterval => adsInitializationCompleted && isIntervalShowInter() && API.CanShowInter;

    public bool CanShowInterNotCheckLevelHaveTimeInterval => adsInitializationCompleted && isIntervalShowInter() && API.CanShowInterNotCheckLevel;

    public bool CanShowInterNotTimeInterval => adsInitializationCompleted && API.CanShowInter;

    public bool CanShowInterNotCheckLevelNotTimeInterval => adsInitializationCompleted && API.CanShowInterNotCheckLevel;

    public bool CanLoadInter => adsInitializationCompleted && !interAdsLoading && retryAttemptInter < maxRetryAttemptInter
        && !IsInterAdReady(true) && API.CanShowInterNotCheckLevel;

    public bool CanLoadRewarded => adsInitializationCompleted && !rewardedAdsLoading && retryAttemptReward < maxRetryAttemptReward && !IsRewardAdReady();

    /// <summary>Seconds of the real-time clock since start-up: the interval runs on while the game is paused.</summary>
    protected static float Now => Time.RealtimeSinceStartup;

    private static TrackingManager? Hub => TrackingManager.TryGetInstance();

    public virtual void Init() => vexlarSettings = API.TryGetInstance()?.GetVexlarSettings();

    public virtual void LoadBannerAd(BannerPosition position)
    {
        if (isBannerLoading)
        {
            return;
        }

        if (retryAttemptBanner < maxRetryAttemptBanner && adsInitializationCompleted && API.CanShowBanner)
        {
            isBannerLoading = true;
            retryAttemptBanner++;
            LoadBannerAdInit(position);
        }
        else
        {
            retryAttemptBanner = 0;
            isBannerLoading = false;
        }
    }

    public virtual void ShowAdsBanner(BannerPosition position, LocationTracking bannerPlaceID, Dictionary<string, object>? addingTracking)
    {
    }

    public virtual void HideAdsBanner()
    {
        bannerAdShowing = false;
        Vexlar.EventDispatcher.PostEvent(Vexlar.EventID.BannerShowing, this, ShowingArgs.Hidden);
    }

    /// <summary>The base has no network: the request is answered false at once, so no caller waits forever.</summary>
    public virtual void ShowAdsInterstitial(Action<bool> callback, Action<bool>? displayedCallBack, LocationTracking interPlaceID, Dictionary<string, object>? addingTracking, bool showWithInterval, API.LoadingType loadingType)
    {
        displayedCallBack?.Invoke(false);
        callback(false);
    }

    public virtual bool IsInterAdReady(bool withInterval) => false;

    public virtual bool isIntervalShowInter() => interstitialInterval <= Now - _lastTimeShowInterstitial;

    public virtual bool IsRewardAdReady() => false;

    public virtual void LoadRewardAd()
    {
        if (rewardedAdsLoading)
        {
            return;
        }

        if (retryAttemptReward >= maxRetryAttemptReward)
        {
            retryAttemptReward = 0;
            rewardedAdsLoading = false;
        }
        else if (adsInitializationCompleted && !IsRewardAdReady())
        {
            rewardedAdsLoading = true;
            retryAttemptReward++;
            LoadRewardAdInit();
        }
    }

    /// <summary>The base has no network: the request is answered false at once.</summary>
    public virtual void ShowAdsReward(Action<bool> callback, LocationTracking LocationTracking, Dictionary<string, object>? addingTracking) => callback(false);

    public void ResetTimeShowInterstitial() => _lastTimeShowInterstitial = Now;

    public void AdsLog(string logContent, LogType maxLogType)
    {
        if (maxLogType == LogType.Debug)
        {
            Log.Info(logContent);
        }
        else
        {
            Log.Warning(logContent);
        }
    }

    protected virtual void InitStart()
    {
    }

    protected virtual IEnumerator WaitFirebase()
    {
        while (!FirebaseRemote.IsFirebaseGetDataCompleted)
        {
            yield return null;
        }

        interstitialInterval = FirebaseRemote.Instance.GetApiInfor().InterstitialInterval;
        _lastTimeShowInterstitial = Now - interstitialInterval;
    }

    protected virtual void LoadBannerAdInit(BannerPosition position)
    {
    }

    protected virtual void LoadInterstitial()
    {
        if (interAdsLoading)
        {
            return;
        }

        if (retryAttemptInter < maxRetryAttemptInter && CanLoadInter)
        {
            interAdsLoading = true;
            retryAttemptInter++;
            LoadInterstitialInit();
        }
        else
        {
            retryAttemptInter = 0;
            interAdsLoading = false;
        }
    }

    protected virtual void LoadInterstitialInit()
    {
    }

    protected virtual void LoadRewardAdInit()
    {
    }

    protected override void Start()
    {
        InitStart();
        StartCoroutine(nameof(WaitFirebase));
    }

    /// <summary>Calls a stored continuation once: it is cleared before it runs, so a late duplicate event calls nothing.</summary>
    protected static void CallOnce(ref Action<bool>? callback, bool value)
    {
        var c = callback;
        callback = null;
        c?.Invoke(value);
    }

    private void TrackAds(AdsType type, MonetizationState state, LocationTracking location, Dictionary<string, object> extras) =>
        Hub?.TrackAds(type, state, location, extras);

    /// <summary>
    /// The readiness "ads" events of an interstitial (the network's answer, then the interval) every network's
    /// check sends; true when the interval lets it show now.
    /// </summary>
    protected bool TrackInterReadiness(bool serverReady, bool withInterval)
    {
        TrackAds(AdsType.interstitial, serverReady ? MonetizationState.server_ready : MonetizationState.server_failed, mInterPlaceID, DictInterTracking(null, null));
        var intervalPassed = isIntervalShowInter();
        TrackAds(AdsType.interstitial, withInterval && !intervalPassed ? MonetizationState.interval_failed : MonetizationState.interval_ready, mInterPlaceID, DictInterTracking(null, null));
        return intervalPassed || !withInterval;
    }

    /// <summary>
    /// The extras of one "ads" event, in the manager's kept dictionary: the hub copies them as it sends, so
    /// every event reuses it, and the next call refills it.
    /// </summary>
    protected Dictionary<string, object> DictTracking(Dictionary<string, object>? stored, string? adNetwork, string? error)
    {
        var d = tracking;

        // Extras handed back in are already in place.
        if (!ReferenceEquals(stored, d))
        {
            d.Clear();
            if (stored is not null)
            {
                foreach (var (key, value) in stored)
                {
                    d[key] = value;
                }
            }
        }

        if (!string.IsNullOrEmpty(adNetwork))
        {
            d["ad_network"] = adNetwork;
        }

        if (!string.IsNullOrEmpty(error))
        {
            d["error"] = error;
        }

        return d;
    }
}
