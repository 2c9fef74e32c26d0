/*
 * Loads, gates and shows app-open ads, holding at most one loaded ad in appOpenAd.
 * ShowAdIfAvailable either shows the held ad or, when there is none or it has expired, starts a
 * load for a later call. LoadAppOpenAd guards the load with appOpenAdsLoading and the retry count,
 * and LoadAppOpenAdInit picks the ad group, requests the ad and hooks its events. Those events
 * pause the game on opening, restore it on closing, and then drop the used ad and load the next.
 */
using System.Globalization;
using Game.Core;
using Platform.Ads;
using Vexlar.Analytics;
using Vexlar.FirebaseService;
using static Game.Monetization.AnalyticID;

namespace Game.Monetization;

// App-open ads: at the end of the splash and on return to the foreground, valid four hours once loaded.
public partial class AdmobManager
{
    public const string CurrentPlayDayKey = "CurrentPlayDay";
    public const string CurrentCohortDayKey = "CurrentCohortDay";

    public static readonly TimeSpan AppOpenLifetime = TimeSpan.FromHours(4);

    public List<AdsIdsGroup> appOpenAdIds = [];
    [NonSerialized]
    public AdsIdsGroup? unitIdAppOpen;
    public int indexAdsOpen;
    [NonSerialized]
    public AppOpenAd? appOpenAd;
    public int retryAttemptAppOpen;
    public int maxRetryAttemptAppOpen = 5;
    public bool appOpenAdsLoading;
    public float appOpenInterval = 10f;
    /// <summary>
    /// Starts at minus the default interval, so the first ad is not held back: at time 0 the check
    /// is 10 &lt;= 0 - (-10), which passes.
    /// </summary>
    public float _lastTimeShowAppOpen = -10f;
    /// <summary>
    /// Has meaning only while an ad is held; each successful load sets it anew.
    /// </summary>
    [NonSerialized]
    public DateTime _expireTime = LocalNow();
    public float timeScaleBeforAds = 1f;
    public int lengthOfAppOpenID;

    // Set only while the show in progress has paused the game, so a failed show restores nothing it did not save.
    private bool appOpenSavedTimeScale;

    public int CurrentPlayDay
    {
        get => Preferences.GetInt(CurrentPlayDayKey, -1);
        set => Preferences.SetInt(CurrentPlayDayKey, value);
    }

    /// <summary>
    /// Counts distinct days played, from 0 on the first one, because CountPlayDay adds 1 to the
    /// default of -1.
    /// </summary>
    public static int CurrentCohortDay
    {
        get => Preferences.GetInt(CurrentCohortDayKey, -1);
        set => Preferences.SetInt(CurrentCohortDayKey, value);
    }

    public bool CanShowAppOpenHaveTimeInterval => adsInitializationCompleted && isIntervalShowAppOpen() && API.CanShowAppOpen && !FullScreenShowing;

    public bool CanShowAppOpenNotCheckLevelHaveTimeInterval => adsInitializationCompleted && isIntervalShowAppOpen() && API.CanShowAppOpenNotCheckLevel && !FullScreenShowing;

    /// <summary>
    /// The two gates without the interval keep every other condition, including the one that no
    /// interstitial or rewarded ad is showing.
    /// </summary>
    public bool CanShowAppOpenNotTimeInterval => adsInitializationCompleted && API.CanShowAppOpen && !FullScreenShowing;

    public bool CanShowAppOpenNotCheckLevelNotTimeInterval => adsInitializationCompleted && API.CanShowAppOpenNotCheckLevel && !FullScreenShowing;

    /// <summary>
    /// The level gate applies to loading too, so no ad is fetched while CanShowAppOpen is false,
    /// even if the later show would skip the level check. A held ad also blocks loading, expired or
    /// not.
    /// </summary>
    public bool CanLoadAppOpen => adsInitializationCompleted && !appOpenAdsLoading && retryAttemptAppOpen < maxRetryAttemptAppOpen && appOpenAd is null && API.CanShowAppOpen;

    /// <summary>
    /// Reads as false when there is no facade, which is why ShowAdIfAvailable also asks this
    /// manager's own HaveInterOrRewardShowing.
    /// </summary>
    private static bool FullScreenShowing => API.TryGetInstance()?.HaveInterOrRewardShowing ?? false;

    /// <summary>The day key of a date: year × 1000 + day of the year, so keys rise across a new year.</summary>
    public static int DayKey(DateTime date) => (date.Year * 1000) + date.DayOfYear;

    public bool isIntervalShowAppOpen() => appOpenInterval <= Now - _lastTimeShowAppOpen;

    /// <summary>
    /// Starts the interval afresh without an ad, so the gates with an interval stay shut until
    /// appOpenInterval has passed.
    /// </summary>
    public void ResetTimeShowAppOpen() => _lastTimeShowAppOpen = Now;

    public bool IsAppOpenAdAvailable() => appOpenAd is not null;

    public void ShowAdIfAvailable(bool checkWithLevel)
    {
        var open = checkWithLevel ? CanShowAppOpenHaveTimeInterval : CanShowAppOpenNotCheckLevelHaveTimeInterval;
        if (!open || HaveInterOrRewardShowing)
        {
            return;
        }

        // An ad loaded at 09:00 can be shown up to and including 13:00. This call ends after
        // starting the load; the new ad waits for a later call.
        if (appOpenAd is null || LocalNow() > _expireTime)
        {
            // An expired ad is dropped first: the guarded load only loads when none is held.
            DropAppOpenAd();
            LoadAppOpenAd();
            return;
        }

        if (API.IsEditor() && API.TryGetInstance() is { } api)
        {
            api.ShowAdsFake(AdsType.app_open, _ => _lastTimeShowAppOpen = Now);
            return;
        }

        var name = (unitIdAppOpen?.placement ?? AppOpenPlacement.app_open_ads).ToString();
        var hub = TrackingManager.TryGetInstance();
        hub?.TrackEvent(name);
        var cohort = CurrentCohortDay;
        // Up to cohort day 7 a second event carries the day: on day 3, app_open_ads is followed by
        // app_open_ads_d3.
        if (cohort <= 7)
        {
            hub?.TrackEvent(name + "_d" + cohort.ToString(CultureInfo.InvariantCulture));
        }

        appOpenAd.Show();
    }

    public void OnAppStateChanged(AppState state)
    {
        Log.Info("App State changed to : " + state);
        if (state == AppState.Foreground)
        {
            // A return to the foreground obeys both the level gate and the interval, so coming
            // back too soon after the last app-open ad shows nothing.
            ShowAdIfAvailable(true);
        }
    }

    /// <summary>
    /// Each call with true needs a restore before the next one; a second true in a row would save
    /// the paused speed of 0 as the one to return to.
    /// </summary>
    public void SetUpGameForAds(bool adsShow)
    {
        if (adsShow)
        {
            timeScaleBeforAds = Time.TimeScale;
            appOpenSavedTimeScale = true;
            Time.TimeScale = 0f;
            GameObject.Host.Audio.MasterVolume = 0f;
        }
        else
        {
            RestoreAfterAppOpen();
        }
    }

    public Dictionary<string, object> DictAppOpenTracking(string? adNetwork, string? error) => DictTracking(null, adNetwork, error);

    private void CountPlayDay()
    {
        var key = DayKey(LocalNow());
        // Only a later day counts, so a second launch on the same day or a clock set back changes
        // nothing. Days without play are not counted: playing on Monday and next on Friday gives
        // cohort days 0 and 1. Across a new year the key still rises, from 2024366 to 2025001.
        if (CurrentPlayDay < key)
        {
            CurrentCohortDay += 1;
            CurrentPlayDay = key;
        }
    }

    private void LoadAppOpenAd()
    {
        if (appOpenAdsLoading)
        {
            return;
        }

        // With a maximum of 5, five failed loads in a row bring the count to 5; the sixth call
        // takes the else branch, which resets the count and ends the chain. The next outside call
        // can then start five new attempts. A closed gate or a held ad leads to the same reset.
        if (retryAttemptAppOpen < maxRetryAttemptAppOpen && CanLoadAppOpen)
        {
            appOpenAdsLoading = true;
            retryAttemptAppOpen++;
            LoadAppOpenAdInit();
        }
        else
        {
            retryAttemptAppOpen = 0;
            appOpenAdsLoading = false;
        }
    }

    /// <summary>
    /// The caller has already set appOpenAdsLoading, so every way out must clear it; left set, it
    /// would make LoadAppOpenAd return at once from then on.
    /// </summary>
    private void LoadAppOpenAdInit()
    {
        DropAppOpenAd();
        unitIdAppOpen = FindIdAdAppOpen();
        var group = unitIdAppOpen;
        if (API.IsRemoveAds || group is null)
        {
            appOpenAdsLoading = false;
            return;
        }

        // Each failure moves on to the next id and the index wraps here: two ids are tried in the
        // order 0, 1, 0, 1, 0.
        if (indexAdsOpen >= group.adsIds.Count)
        {
            indexAdsOpen = 0;
        }

        AppOpenAd.Load(group.adsIds[indexAdsOpen], new AdRequest(), (ad, error) =>
        {
            var extras = new Dictionary<string, object> { ["placement"] = group.placement.ToString() };
            var hub = TrackingManager.TryGetInstance();
            if (ad is null)
            {
                hub?.TrackAds(AdsType.app_open, MonetizationState.load_failed, LocationTracking.none, extras);
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Debug Admob Appopen : Failed to load the ad {0}. (reason: {1})", group.placement, error?.GetMessage()));
                // Cleared before the retry, since LoadAppOpenAd returns at once while it is set.
                appOpenAdsLoading = false;
                indexAdsOpen++;
                LoadAppOpenAd();
                return;
            }

            hub?.TrackAds(AdsType.app_open, MonetizationState.loaded, LocationTracking.none, extras);
            Log.Info("Debug Admob Appopen : Load ads successfully - placement: " + group.placement);
            _expireTime = LocalNow() + AppOpenLifetime;
            retryAttemptAppOpen = 0;
            appOpenAdsLoading = false;
            if (API.TryGetInstance() is { } api)
            {
                // A loaded ad, not a shown one, ends the start phase, so FindIdAdAppOpen picks the
                // resume group from the next load on.
                api.isShowAppOpenOrInterStartGame = true;
            }

            appOpenAd = ad;
            HookAppOpen(ad);
        });
    }

    /// <summary>
    /// Picks the start group only while the start phase lasts and the remote config wants an
    /// app-open ad at the splash, falling back to the resume group if there is none. In all other
    /// cases it returns the resume group, or null, which makes the caller give up the load.
    /// </summary>
    private AdsIdsGroup? FindIdAdAppOpen()
    {
        AdsIdsGroup? start = null, resume = null;
        int startIndex = -1, resumeIndex = -1;
        for (var i = 0; i < appOpenAdIds.Count; i++)
        {
            var g = appOpenAdIds[i];
            if (g.adsIds is not { Count: > 0 })
            {
                Log.Error(g.placement == AppOpenPlacement.app_open_ads
                    ? "Debug Admob Appopen :Ad Unit Id App Open Start Game is Null"
                    : "Debug Admob Appopen :Ad Unit Id App Open Resume Game is Null");
                continue;
            }

            // Any placement other than app_open_ads counts as resume. If several groups share a
            // kind, the last one in the list wins.
            if (g.placement == AppOpenPlacement.app_open_ads)
            {
                (start, startIndex) = (g, i);
            }
            else
            {
                (resume, resumeIndex) = (g, i);
            }
        }

        lengthOfAppOpenID = appOpenAdIds.Count;
        var startPhaseOver = API.TryGetInstance()?.isShowAppOpenOrInterStartGame ?? false;
        var splashShowsAppOpen = FirebaseRemote.TryGetInstance()?.GetApiInfor().ShowAppOpenSplash ?? false;
        if (startPhaseOver || !splashShowsAppOpen)
        {
            Log.Info("Debug Admob Appopen : indexIdResume: " + (resume is null ? "Null" : resumeIndex.ToString(CultureInfo.InvariantCulture)));
            return resume;
        }

        if (start is not null)
        {
            Log.Info("Debug Admob Appopen : indexIdStart: " + startIndex.ToString(CultureInfo.InvariantCulture));
            return start;
        }

        Log.Info("Debug Admob Appopen : indexIdStart: null -> Replace = indexIdResume");
        return resume;
    }

    private void HookAppOpen(AppOpenAd ad)
    {
        ad.OnAdPaid += value => ReportRevenue(value, "app_open", useReportedCurrencyForLevelEvent: false);
        ad.OnAdImpressionRecorded += () =>
        {
            Log.Info("App open ad recorded an impression.");
            TrackingManager.TryGetInstance()?.TrackEvent("AppOpen_Impression");
            TrackingManager.TryGetInstance()?.TrackLimitedEvent("AppOpen_Impression");
        };
        ad.OnAdClicked += () =>
        {
            Log.Info("App open ad was clicked.");
            TrackAppOpen(MonetizationState.click, "admob", null);
        };
        ad.OnAdFullScreenContentOpened += () =>
        {
            Log.Info("App open ad full screen content opened.");
            SetUpGameForAds(true);
            TrackingManager.TryGetInstance()?.ShowAdsEvent((int)AdsType.app_open);
            TrackAppOpen(MonetizationState.show_success, "admob", null);
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info("App open ad full screen content closed.");
            TrackAppOpen(MonetizationState.close, "admob", null);
            RestoreAfterAppOpen();
            indexAdsOpen = 0;
            // The interval runs from the closing of the ad, not from its opening.
            _lastTimeShowAppOpen = Now;
            retryAttemptAppOpen = 0;
            appOpenAdsLoading = false;
            // The used ad must go before the reload, because CanLoadAppOpen is false while one is
            // held.
            DropAppOpenAd();
            LoadAppOpenAd();
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            Log.Error("App open ad failed to open full screen content with error : " + error.GetMessage());
            TrackAppOpen(MonetizationState.show_failed, "admob", error.GetMessage());
            RestoreAfterAppOpen();
            appOpenAdsLoading = false;
            LoadAppOpenAd();
        };
    }

    private void RestoreAfterAppOpen()
    {
        if (appOpenSavedTimeScale)
        {
            Time.TimeScale = timeScaleBeforAds;
            // Clearing the flag keeps a second restore from putting an old speed back over one the
            // game has set since.
            appOpenSavedTimeScale = false;
        }

        GameObject.Host.Audio.MasterVolume = 1f;
    }

    private void TrackAppOpen(MonetizationState state, string? network, string? error) =>
        TrackingManager.TryGetInstance()?.TrackAds(AdsType.app_open, state, LocationTracking.none, DictAppOpenTracking(network, error));

    /// <summary>
    /// Can be called with no ad held, as LoadAppOpenAdInit does before each request.
    /// </summary>
    private void DropAppOpenAd()
    {
        appOpenAd?.Destroy();
        appOpenAd = null;
    }
}
