/*
 * Starts the ads SDK and holds the ids, loaded ads and indexes that the format methods share.
 * Awake initializes the SDK and subscribes to app state changes; Init reads the settings and
 * starts two coroutines. WaitLoadAds copies the ids, then loads the ads once the ads configuration
 * and the SDK are ready. WaitFirebase also waits for the remote data, then sets the intervals.
 * FillFacadeSlots registers this manager with API.
 */
using System.Collections;
using Platform;
using Platform.Ads;
using Vexlar.FirebaseService;

namespace Game.Monetization;

/// <summary>
/// The first-party network's manager: interstitials by ad-unit group, rewarded ads and a banner when the
/// settings select this network (or mix it in), and app-open ads always. Its SDK raises events on the main
/// loop; every paid event goes to analytics and to attribution as ad revenue.
/// </summary>
public partial class AdmobManager : AdsManager
{
    public List<string> bannerIDs = [];
    public List<AdsInterIdsGroup> interstitialIDs = [];
    public List<string> rewardVideoIDs = [];

    [NonSerialized]
    public BannerView? bannerView;
    [NonSerialized]
    public InterstitialAd? interstitial;
    [NonSerialized]
    public RewardedAd? rewardedAd;

    public int currentBannerIndexID;
    public int currentInterIndexID;
    public int currentRewardIndexID;
    public int lengthOfAdId;

    /// <summary>
    /// The group of the latest interstitial load, null before the first; its length bounds
    /// currentInterIndexID.
    /// </summary>
    [NonSerialized]
    private AdsInterIdsGroup? interGroupInUse;

    /// <summary>
    /// Registers an action that puts LocalNow back to the device clock, undoing a clock set by a
    /// test.
    /// </summary>
    static AdmobManager() => Game.Core.StaticState.Register(() => LocalNow = DeviceNow);

    /// <summary>The local wall clock of the app-open expiry and the play days: the device's clock unless a test sets its own.</summary>
    public static Func<DateTime> LocalNow { get; set; } = DeviceNow;

    /// <summary>
    /// Without a running host there are no device facts to ask, so the system clock answers.
    /// </summary>
    private static DateTime DeviceNow() => EngineHost.CurrentOrNull is { } host ? DeviceFacts.Of(host).Now : DateTime.Now;

    public override void Init()
    {
        // Comes first because it fills vexlarSettings, which SetId and LoadAds read.
        base.Init();
        StartCoroutine(WaitLoadAds());
        StartCoroutine(nameof(WaitFirebase));
    }

    protected override void Awake()
    {
        // Set before initialization so that ad events arrive on the main loop, where the handlers
        // change sound, time scale and game state.
        MobileAds.RaiseAdEventsOnMainThread = true;
        MobileAds.Initialize(status =>
        {
            // Opens the gate that both waiting coroutines and the load and show checks test.
            adsInitializationCompleted = true;
            Log.Info("ADMOB:" + status);
        });
        AppStateEventNotifier.AppStateChanged += OnAppStateChanged;
        FillFacadeSlots();
    }

    /// <summary>
    /// The notifier's event is static, so without this it would keep a destroyed manager alive and
    /// go on calling it.
    /// </summary>
    protected override void OnDestroy() => AppStateEventNotifier.AppStateChanged -= OnAppStateChanged;

    protected override void InitStart()
    {
        // Repeated after Awake in case API had no instance then. A second run changes nothing in
        // slots already filled.
        FillFacadeSlots();
        CountPlayDay();
    }

    protected override IEnumerator WaitFirebase()
    {
        while (!FirebaseRemote.IsFirebaseGetDataCompleted || !API.adsConfigLoaded || !adsInitializationCompleted)
        {
            yield return null;
        }

        var info = FirebaseRemote.Instance.GetApiInfor();
        interstitialInterval = info.AdmobInterstitialInterval;
        // Backdates the last show by a full interval so the first ad need not wait: at 12 seconds
        // with an interval of 30 it stores -18, and 12 - (-18) reaches 30.
        _lastTimeShowInterstitial = Now - interstitialInterval;
        appOpenInterval = info.AppOpenInterval;
        _lastTimeShowAppOpen = Now - appOpenInterval;
    }

    private IEnumerator WaitLoadAds()
    {
        // The ids are copied before the wait, so the lists are filled by the time LoadAds tests
        // them.
        SetId();
        while (!API.adsConfigLoaded || !adsInitializationCompleted)
        {
            yield return null;
        }

        LoadAds();
    }

    private void SetId()
    {
        if (vexlarSettings is null)
        {
            Log.Error("Vexlar Settings is NULL");
            return;
        }

        currentBannerIndexID = 0;
        currentInterIndexID = 0;
        currentRewardIndexID = 0;
        // The spreads make new lists, so adding or removing ids here leaves the settings' own
        // lists unchanged.
        bannerIDs = [.. vexlarSettings.admobBannerID];
        interstitialIDs = [.. vexlarSettings.admobInterstitialID];
        rewardVideoIDs = [.. vexlarSettings.admobRewardVideoID];
        if (vexlarSettings.admobAppOpenID.Count == 0)
        {
            Log.Error("Vexlar Settings AdmobAppOpenId is EMPTY");
        }
        else
        {
            // Replaced only when the settings have ids; otherwise the list keeps what it held.
            appOpenAdIds = [.. vexlarSettings.admobAppOpenID];
        }
    }

    private void LoadAds()
    {
        if (vexlarSettings is null)
        {
            Log.Error("Vexlar Settings is NULL");
            return;
        }

        // Guards the banner, interstitial and rewarded loads only. App-open ads load below
        // whichever network is selected.
        if (vexlarSettings.mediationType == MediationType.Admob || vexlarSettings.mixAdmobAndMediation)
        {
            if (bannerIDs.Count > 0)
            {
                LoadBannerAd(mBannerPosition);
            }
            else
            {
                Log.Info("Admob Banner Id is EMPTY!");
            }

            if (interstitialIDs.Count > 0)
            {
                LoadInterstitial();
            }
            else
            {
                Log.Info("Admob Interstitial Id is EMPTY!");
            }

            if (rewardVideoIDs.Count > 0)
            {
                LoadRewardAd();
            }
            else
            {
                Log.Info("Admob Rewarded Id is EMPTY!");
            }
        }

        if (appOpenAdIds.Count > 0)
        {
            LoadAppOpenAd();
        }
        else
        {
            Log.Error("AdmobAppOpenId is EMPTY");
        }
    }

    // The facade's slots: this manager always serves the app-open ads, and the screens' ads when the settings pick this network.
    private void FillFacadeSlots()
    {
        if (API.TryGetInstance() is not { } api)
        {
            return;
        }

        // A slot is taken only while it is null, so a manager already registered stays in place.
        if (api.admobAdsManager == null)
        {
            api.admobAdsManager = this;
        }

        // Missing settings make this comparison false, which leaves the slot open.
        if (api.adsManager == null && api.GetVexlarSettings()?.mediationType == MediationType.Admob)
        {
            api.adsManager = this;
        }
    }

    /// <summary>0 for <see cref="BannerPosition.Top"/>, 1 otherwise.</summary>
    public int AdapterBannerPosition(BannerPosition position) => position == BannerPosition.Top ? 0 : 1;

    public string AdRequestPositionString(BannerPosition position) => position == BannerPosition.Top ? "top" : "bottom";
}
