using System.Collections;
using Game.Core;
using Platform;
using Vexlar;
using Vexlar.FirebaseService;

namespace Game.Monetization;

/// <summary>
/// The ad facade on the kept services object: every screen asks it for rewarded ads and interstitials.
/// It starts the ad layer once the remote data are in, holds the level and remove-ads gates of every ad
/// kind, the loading overlay before full-screen ads, the coin bonus after an interstitial and the banner
/// flag. Every request is answered exactly once.
/// </summary>
public sealed partial class API : SingletonBehaviour<API>
{
    /// <summary>Launch setting: "1" serves every ad with the placeholder ads (the desktop's default is off).</summary>
    public const string PlaceholderAdsSetting = "placeholder-ads";

    public static bool apiStarted;
    public static bool adsConfigLoaded;
    public static int levelStartShowInter;
    public static int levelStartShowBanner;
    public static int levelStartShowCollapsibleBanner;
    public static int levelStartShowNative;
    public static int levelStartShowPubScaleNative;
    public static int levelStartShowAppOpen;
    public static bool isFirstOpenTime;

    public AdsManager? adsManager;
    public AdmobManager? admobAdsManager;

    /// <summary>The native ads manager (native full-screen ads after interstitials).</summary>
    public CompatAdsManager? compatAdsManager;

    [NonSerialized]
    public VexlarSettings? vexlarSettings;

    [NonSerialized]
    public ApiInfor? apiInfo;

    [NonSerialized]
    public NativeAdFullConfig? nativeAdFullConfig;

    [NonSerialized]
    public int bonusCoinInter;

    /// <summary>False while the splash's own start ad is still to come.</summary>
    [NonSerialized]
    public bool isShowAppOpenOrInterStartGame;

    /// <summary>Whether banners are meant to be visible now; popups save and restore it.</summary>
    [NonSerialized]
    public bool isShowBanner;

    [NonSerialized]
    public float currentTimeScale = 1f;

    [NonSerialized]
    public int currentCountInterShowNative;

    /// <summary>Rewarded ads of this run whose reward was earned.</summary>
    [NonSerialized]
    public int showGiftCount;

    static API() => StaticState.Register(() =>
    {
        apiStarted = false;
        adsConfigLoaded = false;
        levelStartShowInter = 0;
        levelStartShowBanner = 0;
        levelStartShowCollapsibleBanner = 0;
        levelStartShowNative = 0;
        levelStartShowPubScaleNative = 0;
        levelStartShowAppOpen = 0;
        isFirstOpenTime = false;
    });

    public enum LoadingType
    {
        Normal = 0,
        Inter = 1,
        Reward = 2,
        Victory = 3,
    }

    /// <summary>Whether engine log output was asked for by the settings or the remote data.</summary>
    public bool LogOutputEnabled { get; private set; } = true;

    public VexlarSettings? GetVexlarSettings()
    {
        if (vexlarSettings is null)
        {
            vexlarSettings = GameObject.Host.Resources.Load<VexlarSettings>(VexlarSettings.GetSettingName);
        }

        if (vexlarSettings is not null)
        {
            Log.Info("Got Data at: " + vexlarSettings.Name);
        }

        return vexlarSettings;
    }

    // The facade is placed once, on the kept services object; it does without the base's duplicate check.
    protected override void Awake()
    {
        Time.TargetFrameRate = 60;
        ATT.attTrackingDone = true;
        ReachThroughDeviceFacts(GameObject.Host);
        vexlarSettings = GameObject.Host.Resources.Load<VexlarSettings>(VexlarSettings.GetSettingName);
        ApplyMediationOverride();
        if (instance == null)
        {
            instance = this;
        }
    }

    protected override void Start()
    {
        EventDispatcher.RegisterListener(EventID.BuyRemoveAds, OnBuyRemoveAds);
        ActiveLoading(false, LoadingType.Normal);
        InitNativeAd();
        StartCoroutine(WaitDataStart());
        StartCoroutine(WaitForFirebaseGotData());
    }

    protected override void OnDestroy() => EventDispatcher.RemoveListener(EventID.BuyRemoveAds, OnBuyRemoveAds);

    // The network checks of the game follow the device's facts.
    private static void ReachThroughDeviceFacts(EngineHost host)
    {
        var facts = DeviceFacts.Of(host);
        Reachability.SetProvider(() => facts.Network switch
        {
            Connectivity.None => NetworkReachability.NotReachable,
            Connectivity.Carrier => NetworkReachability.ReachableViaCarrierDataNetwork,
            _ => NetworkReachability.ReachableViaLocalAreaNetwork,
        });
    }

    private void OnBuyRemoveAds(object? sender, object[]? payload) => HideBanner();

    private IEnumerator WaitDataStart()
    {
        if (!FirstOpen)
        {
            FirstOpen = true;
            isFirstOpenTime = true;
        }

        apiStarted = true;
        while (!FirebaseRemote.IsFirebaseGetDataCompleted)
        {
            yield return null;
        }

        var remote = FirebaseRemote.Instance;
        apiInfo = remote.GetApiInfor();
        levelStartShowInter = apiInfo.LevelStartShowInter;
        levelStartShowBanner = apiInfo.LevelStartShowBanner;
        levelStartShowCollapsibleBanner = apiInfo.LevelStartShowCollapsibleBanner;
        levelStartShowNative = apiInfo.LevelStartShowNative;
        levelStartShowPubScaleNative = apiInfo.LevelStartShowPubScaleNative;
        levelStartShowAppOpen = apiInfo.LevelStartShowAppOpen;

        nativeAdFullConfig = remote.GetNativeAdFullConfig();
        currentCountInterShowNative = nativeAdFullConfig.CountShowBeforeInter;

        adsConfigLoaded = true;
        InitAds();
        InitIdNativeAd();
    }

    private IEnumerator WaitForFirebaseGotData()
    {
        while (!FirebaseRemote.IsFirebaseGetDataCompleted)
        {
            yield return null;
        }

        InitFirebaseConfig();
    }

    private void InitFirebaseConfig()
    {
        var remote = FirebaseRemote.Instance;
        // The game log is also the record that tests and scripts read, so this switch is remembered and
        // reported rather than silencing the engine log.
        LogOutputEnabled = vexlarSettings is { usePubscaleAd: true, pubscaleUseTestAds: true } || remote.GetApiInfor().IsEnableDebug;
        Log.Info("Log output " + (LogOutputEnabled ? "on" : "off"));

        bonusCoinInter = remote.GetGameRemote().BonusCoinInterAds;
        ShowCoinMarks();
    }

    private void InitAds()
    {
        if (adsManager != null)
        {
            adsManager.Init();
        }

        if (admobAdsManager != null)
        {
            admobAdsManager.Init();
        }
    }
}
