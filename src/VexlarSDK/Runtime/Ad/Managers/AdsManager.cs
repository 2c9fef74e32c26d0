/*
 * Starts the ad adapters and keeps the shared state that tells callers whether ads may show. Awake
 * loads the settings asset; Init then starts the primary adapter, the secondary ones in array
 * order, and a timeout. Initialization completes when an adapter's report finds the registered
 * adapters loaded, or when the timeout runs out, whichever is first, and CompleteInitialization
 * then raises OnInitSuccessEvent. LoadConfig copies the remote level thresholds into statics,
 * which outlive the instance, so a fresh run needs ResetStatics to clear them.
 */
using System.Collections;
using VexlarSDK.Runtime.Analytics;
using VexlarSDK.Runtime.Core.Types;
using VexlarSDK.Runtime.VexlarDebug;

namespace VexlarSDK.Runtime.Ad.Managers;

/// <summary>
/// The SDK's ad mediation layer: one primary and any number of secondary network adapters, started with the
/// platform's ad settings asset, every request routed to an adapter chosen by ad kind or by network, and the
/// rewarded-ad events reported to the tracking hub. In the editor (placeholder ads) the shows and hides go to
/// <see cref="EditorAds"/>. Every request with a callback is answered once, also with no adapter or ads off.
/// </summary>
public sealed partial class AdsManager : Singleton.SingletonBehaviour<AdsManager>
{
    /// <summary>The build's platform, which names the settings asset.</summary>
    public const BuildPlatform Platform = BuildPlatform.Android;

    public static bool AdsConfigLoaded;
    public static int LevelStartShowInter;
    public static int LevelStartShowBanner;
    public static int LevelStartShowCollapsibleBanner;
    public static int LevelStartShowNative;
    public static int LevelStartShowPubScaleNative;
    public static int LevelStartShowAppOpen;
    public static int LevelStartShowMrec;
    public static int TimeIntervalLevelShowMrecCollap = 1;
    public static bool IsShowNativeBanner;

    public EditorAds? EditorAds;
    public bool isShowAppOpenOrInterStartGame;
    public bool _loadMultipleBanner;
    public float InitTimeoutDuration = 5f;

    [NonSerialized]
    private AdSettings? _settings;

    [NonSerialized]
    private readonly AdsConfigController _adsConfigController = new();

    [NonSerialized]
    private readonly AdapterManager _adapterManager = new();

    private bool _showAppOpenSplash;
    private bool _isInitialized;
    /// <summary>
    /// Set as soon as Init is accepted, whereas _isInitialized waits for the adapters or the
    /// timeout; in between, HasCalledInit is true and IsInitialized is false.
    /// </summary>
    private bool _hasCallInitialized;

    // Starts at normal speed, so a close without an open cannot freeze the game.
    private float _currentTimeScale = 1f;
    private float _lastFullScreenAdShowTime;
    private Coroutine? _initTimeout;

    public event Action? OnInitSuccessEvent;

    public event Action<AdActionInfo>? OnAdEvent;

    public event Action<AdNetworkType, AdAdapterAction>? OnAdAdapterEvent;

    public event Action? OnNativeAdHideEvent;

    public event Action<AdTypes>? OnNativeBannerShowedEvent;

    public event Action<int>? OnNativeBannerSizeChangedEvent;

    public event Action? OnNativeBannerShowFailedEvent;

    public bool IsAdsDisabled { get; set; }

    public bool IsAppOpenLoading { get; set; }

    public bool IsInitialized => _isInitialized;

    public bool HasCalledInit => _hasCallInitialized;

    public bool ShowAppOpenSplash => _showAppOpenSplash;

    public AdSettings? Settings => _settings;

    public AdapterManager Adapters => _adapterManager;

    public float LastFullScreenAdShowTime
    {
        get => _lastFullScreenAdShowTime;
        set => _lastFullScreenAdShowTime = value;
    }

    /// <summary>
    /// Until AdsConfigLoaded is true the answer is false and Instance is not touched.
    /// </summary>
    public bool CanShowAppOpen => AdsConfigLoaded && !Instance.IsAdsDisabled;

    public bool CanShowAppOpenNotCheckLevel => AdsConfigLoaded && !Instance.IsAdsDisabled;

    public bool CanShowMREC => AdsConfigLoaded && !Instance.IsAdsDisabled;

    public bool HasInterOrRewardShowing => _adapterManager.HasInterOrRewardShowing;

    /// <summary>Forgets the statics, for a new run or test.</summary>
    public static void ResetStatics()
    {
        AdsConfigLoaded = false;
        LevelStartShowInter = LevelStartShowBanner = LevelStartShowCollapsibleBanner = 0;
        LevelStartShowNative = LevelStartShowPubScaleNative = LevelStartShowAppOpen = LevelStartShowMrec = 0;
        // Goes back to 1, its initial value, not to 0 like the thresholds.
        TimeIntervalLevelShowMrecCollap = 1;
        IsShowNativeBanner = false;
    }

    public void Init(AdAdapter primaryAdapter, AdAdapter[] secondaryAdapter)
    {
        // Awake normally fills this; loading again covers an earlier load that gave null. If it is
        // still null, the adapters are passed null.
        _settings ??= LoadSettings();
        VexlarLogger.Log($"Vexlar SDK Init {primaryAdapter} - {secondaryAdapter}");
        if (_hasCallInitialized)
        {
            VexlarLogger.LogError("AdsManager already initialized");
            return;
        }

        // Set before any adapter starts, so a second Init made from an adapter's callback is
        // turned away.
        _hasCallInitialized = true;
        Start(primaryAdapter);
        _adapterManager.SetPrimaryAdapter(primaryAdapter);
        foreach (var secondary in secondaryAdapter)
        {
            Start(secondary);
            _adapterManager.AddSecondaryAdapter(secondary);
        }

        _initTimeout = StartCoroutine(InitTimeout());
    }

    public void LoadConfig(AdsConfig adsConfig)
    {
        // Checked before the first assignment, so a null config leaves the thresholds as they
        // were. AdsConfigLoaded is not set here, so this call alone does not change the CanShow
        // properties.
        ArgumentNullException.ThrowIfNull(adsConfig);
        LevelStartShowInter = adsConfig.levelStartShowInter;
        LevelStartShowBanner = adsConfig.levelStartShowBanner;
        LevelStartShowCollapsibleBanner = adsConfig.levelStartShowCollapsibleBanner;
        LevelStartShowNative = adsConfig.levelStartShowNative;
        LevelStartShowPubScaleNative = adsConfig.levelStartShowPubScaleNative;
        LevelStartShowAppOpen = adsConfig.levelStartShowAppOpen;
        LevelStartShowMrec = adsConfig.levelStartShowMrec;
        TimeIntervalLevelShowMrecCollap = adsConfig.timeIntervalLevelShowMrecCollap;
        _showAppOpenSplash = adsConfig.showAppOpenSplash;
    }

    protected override void Awake()
    {
        base.Awake();
        _settings = LoadSettings();
        _ = _adsConfigController;
    }

    /// <summary>
    /// AssetName joins its prefix and the enum name, so Android gives "VexlarAdSettings_Android".
    /// </summary>
    private AdSettings? LoadSettings() => GameObject.Host.Resources.Load<AdSettings>(AdSettings.AssetName(Platform));

    private void Start(AdAdapter adapter)
    {
        // Subscribed before Initialize, so a report raised while Initialize is still running is
        // not missed.
        adapter.OnInitializedEvent += OnAdapterInitDone;
        adapter.Initialize(_settings);
    }

    private IEnumerator InitTimeout()
    {
        // Real time runs on when the game's time scale is 0, so a paused game cannot hold up
        // initialization.
        yield return new WaitForSecondsRealtime(InitTimeoutDuration);
        _initTimeout = null;
        if (!_isInitialized)
        {
            CompleteInitialization();
        }
    }

    private void OnAdapterInitDone(bool isSuccess, AdNetworkType networkType)
    {
        VexlarLogger.LogInfo($"OnAdapterInit called {networkType} - {(isSuccess ? "True" : "False")}");
        var allReady = true;
        // The decision rests on each registered adapter's IsLoaded; isSuccess is only logged. With
        // two adapters loaded and a third not, allReady ends false, and a later report or the
        // timeout has to finish the job.
        _adapterManager.TraverseAllAdapters(a => allReady &= a.IsLoaded);
        if (allReady && !_isInitialized)
        {
            CompleteInitialization();
            if (_initTimeout is not null)
            {
                StopCoroutine(_initTimeout);
                _initTimeout = null;
            }
        }
    }

    private void CompleteInitialization()
    {
        // The flag goes up before the event, so handlers already see IsInitialized as true. Both
        // callers test it first, which keeps a late adapter from raising the event again.
        _isInitialized = true;
        OnInitSuccessEvent?.Invoke();
    }
}
