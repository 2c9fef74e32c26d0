using System.Collections;
using Platform.Ads;
using Vexlar.Analytics;
using Vexlar.FirebaseService;

namespace Game.Monetization;

/// <summary>
/// The mediation network's manager: interstitials, rewarded videos and one banner over the mediation SDK, placed
/// as the facade's screen manager when the settings pick that network. It starts the SDK with the settings'
/// app key once the analytics app-instance id is in (at most 10 s of real time), and hands every SDK event,
/// which arrives on the SDK's worker thread, to the main loop before the base's handlers run.
/// </summary>
public partial class IronScrManager : AdsManager
{
    /// <summary>The banner is the SDK's adaptive banner of screen width (from the remote banner settings).</summary>
    public bool useAdaptiveBanner;

    [NonSerialized]
    private EngineHost? host;

    [NonSerialized]
    private readonly List<Action> unhook = [];

    private bool initRequested;
    private bool initCalled;
    private bool destroyed;

    /// <summary>Init has run (the facade calls it when this is its manager; the ads demo may call it itself).</summary>
    public bool InitRequested => initCalled;

    public void SetUserId() => StartCoroutine(WaitSetUserId());

    public override void Init()
    {
        if (initCalled)
        {
            return;
        }

        initCalled = true;
        base.Init();
        LevelPlay.OnInitSuccess += OnSdkInitialized;
        LevelPlay.OnInitFailed += OnSdkInitFailed;
        if (vexlarSettings is null)
        {
            Log.Error("Vexlar Settings is NULL");
        }
        else if (string.IsNullOrEmpty(vexlarSettings.irsAppKey))
        {
            Log.Error("VexlarSettings IronsouceAppKey is EMPTY!!!");
        }
        else
        {
            SetUserId();
        }
    }

    protected override void Awake()
    {
        host = GameObject.Host;
        FillFacadeSlot();
    }

    protected override void InitStart() => FillFacadeSlot();

    protected override void OnDestroy()
    {
        destroyed = true;
        if (EngineHost.CurrentOrNull is null)
        {
            return;
        }

        LevelPlay.OnInitSuccess -= OnSdkInitialized;
        LevelPlay.OnInitFailed -= OnSdkInitFailed;
        foreach (var u in unhook)
        {
            u();
        }

        unhook.Clear();
    }

    protected override void OnApplicationPause(bool paused) => LevelPlay.OnApplicationPause(paused);

    private IEnumerator WaitSetUserId()
    {
        var waited = 0f;
        while (string.IsNullOrEmpty(TrackingManager.firebaseAppInstanceId) && waited < 10f)
        {
            yield return null;
            waited += Time.UnscaledDeltaTime;
        }

        var id = TrackingManager.firebaseAppInstanceId;
        if (!string.IsNullOrEmpty(id))
        {
            LevelPlay.SetUserId(id);
            Log.Info("IronSource Set User Id: " + id);
        }

        var key = vexlarSettings!.irsAppKey;
        initRequested = true;
        LevelPlay.Init(key, id ?? string.Empty, [LevelPlayAdFormat.Rewarded, LevelPlayAdFormat.Interstitial, LevelPlayAdFormat.Banner]);
        LevelPlay.StartAdQuality(key);
    }

    // The SDK's state is shared with the two-banner layout, which starts it too: only this manager's own start counts, once.
    private void OnSdkInitialized(LevelPlayConfiguration configuration)
    {
        if (!initRequested || adsInitializationCompleted || destroyed)
        {
            return;
        }

        Log.Info("Ad type fake:Init1");
        adsInitializationCompleted = true;
        LevelPlay.ShouldTrackNetworkState(true);
        HookSdkEvents();
        StartCoroutine(WaitLoadBanner());
        LoadInterstitial();
        LoadRewardAd();
    }

    private void OnSdkInitFailed(LevelPlayInitError error)
    {
        if (initRequested && !adsInitializationCompleted)
        {
            Log.Error("IronSource init failed: " + error);
        }
    }

    private IEnumerator WaitLoadBanner()
    {
        while (!FirebaseRemote.IsFirebaseGetDataCompleted)
        {
            yield return null;
        }

        useAdaptiveBanner = FirebaseRemote.Instance.GetBannerConfig().IsAdaptiveMediationBanner;
    }

    private void FillFacadeSlot()
    {
        if (API.TryGetInstance() is { } api && api.adsManager == null && api.GetVexlarSettings()?.mediationType == MediationType.IronSource)
        {
            api.adsManager = this;
        }
    }
}
