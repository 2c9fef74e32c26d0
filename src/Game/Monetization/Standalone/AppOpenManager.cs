using Game.Core;
using Platform.Ads;
using Vexlar;
using Vexlar.Analytics;

namespace Game.Monetization;

/// <summary>
/// A self-contained app-open ad: it starts the mobile ads SDK itself, loads an ad (the run's first with the
/// open unit, every later one with the resume unit, both from the settings asset), shows it whenever the
/// application resumes while it is at most 4 hours old, and loads the next after each close. Only the
/// remove-ads flag of the facade applies; the game is neither paused nor muted around its ad.
/// </summary>
public sealed partial class AppOpenManager : SingletonBehaviour<AppOpenManager>
{
    public static readonly TimeSpan TIMEOUT = TimeSpan.FromHours(4);

    /// <summary>When set, a resume shows nothing.</summary>
    public static bool ResumeFromAds;

    public AppopenPlacement appopenPlacement = AppopenPlacement.app_open_ads;
    public bool showAdsTest;
    public int countInitAOP;

    [NonSerialized]
    private string? adUnitId;

    [NonSerialized]
    private DateTime _expireTime;

    [NonSerialized]
    private AppOpenAd? _appOpenAd;

    static AppOpenManager() => Game.Core.StaticState.Register(() => ResumeFromAds = false);

    public enum AppopenPlacement
    {
        app_open_ads = 0,
        app_open_resume = 1,
    }

    /// <summary>The unit of the run's first ad.</summary>
    public string _adOpenId => Settings?.appOpenManagerOpenID ?? string.Empty;

    /// <summary>The unit of every later ad.</summary>
    public string _adResumeId => Settings?.appOpenManagerResumeID ?? string.Empty;

    /// <summary>The unit of the last load.</summary>
    public string _adUnitId => adUnitId ?? _adOpenId;

    public AppOpenAd? HeldAd => _appOpenAd;

    public DateTime ExpireTime => _expireTime;

    private VexlarSettings? Settings => API.TryGetInstance()?.GetVexlarSettings() ?? GameObject.Host.Resources.Load<VexlarSettings>(VexlarSettings.GetSettingName);

    public void ShowAd()
    {
        // A held ad must not outlive the purchase of remove-ads.
        if (API.IsRemoveAds)
        {
            DestroyAd();
            return;
        }

        if (_appOpenAd is { } ad && ad.CanShowAd() && AdmobManager.LocalNow() < _expireTime)
        {
            Log.Info("Showing app open ad.");
            ad.Show();
            return;
        }

        Log.Error("App open ad is not ready yet.");
        LoadAd();
    }

    public void LoadAd()
    {
        DestroyAd();
        if (API.IsRemoveAds)
        {
            return;
        }

        Log.Info("Loading app open ad.");
        adUnitId = appopenPlacement == AppopenPlacement.app_open_resume ? _adResumeId : _adOpenId;
        var placement = appopenPlacement;
        AppOpenAd.Load(adUnitId, new AdRequest(), (ad, error) => OnLoaded(placement, ad, error));
    }

    public void DestroyAd()
    {
        if (_appOpenAd is null)
        {
            return;
        }

        Log.Info("Destroying app open ad.");
        _appOpenAd.Destroy();
        _appOpenAd = null;
    }

    public void LogResponseInfo()
    {
        if (_appOpenAd is not null)
        {
            Log.Info("App open ad response info: " + _appOpenAd.GetResponseInfo());
        }
    }

    protected override void Start() => MobileAds.Initialize(_ => LoadAd());

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && !ResumeFromAds)
        {
            ShowAd();
        }
    }

    protected override void OnDestroy() => DestroyAd();

    private void OnLoaded(AppopenPlacement placement, AppOpenAd? ad, LoadAdError? error)
    {
        if (error is not null)
        {
            Log.Error("App open ad failed to load an ad with error : " + error.GetMessage());
            Hub?.TrackEvent(placement + "_loadfailed");
            return;
        }

        if (ad is null)
        {
            Log.Error("Unexpected error: App open ad load event fired with  null ad and null error.");
            return;
        }

        Log.Info("App open ad loaded with response : " + ad.GetResponseInfo());
        Hub?.TrackEvent(placement + "_loaded");
        if (appopenPlacement == AppopenPlacement.app_open_ads)
        {
            appopenPlacement = AppopenPlacement.app_open_resume;
        }

        _appOpenAd = ad;
        _expireTime = AdmobManager.LocalNow() + TIMEOUT;
        RegisterEventHandlers(ad);
    }

    private static TrackingManager? Hub => TrackingManager.TryGetInstance();
}
