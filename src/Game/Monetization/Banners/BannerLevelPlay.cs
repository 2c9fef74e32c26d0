using Platform.Ads;
using Vexlar;
using Vexlar.Analytics;
using static Game.Monetization.AnalyticID;

namespace Game.Monetization;

/// <summary>
/// One banner of the two-banner layout: a mediation banner view at a fixed edge. A show before the first
/// load starts one and shows when it arrives (unless a hide came first); a show while a load is in flight
/// reuses it.
/// </summary>
public class BannerLevelPlay : AdsManager
{
    public string YOUR_AD_UNIT = string.Empty;
    public LevelPlayBannerPosition positionBanner = LevelPlayBannerPosition.BottomCenter;
    public string PLACEMENT = string.Empty;
    public bool isAdaptive;
    public bool isCallShow;
    public BannerPosition bannerPosition = BannerPosition.Bottom;

    [NonSerialized]
    public LevelPlayBannerAd? m_BannerAd;

    private bool loading;

    private EventID ShowingEvent => positionBanner == LevelPlayBannerPosition.TopCenter ? EventID.BannerShowingTop : EventID.BannerShowing;

    private string Prefix => "LevelPlay:" + Name + "-BannerLevelPlay-";

    public void LoadBannerAdLevelPlay()
    {
        Log.Info(Prefix + "LoadBannerAdLevelPlay");
        adsInitializationCompleted = true;
        LoadBannerAdInit();
    }

    public void ShowAdsBannerLevelPlay(BannerPosition position, LocationTracking location, Dictionary<string, object>? addingTracking)
    {
        Log.Info(Prefix + "ShowAdsBanner:" + adsInitializationCompleted + " " + API.CanShowBanner);
        if (!adsInitializationCompleted || !API.CanShowBanner)
        {
            return;
        }

        mBannerPlaceID = location;
        bannerPosition = position;
        bannerDictTracking = addingTracking;
        isCallShow = true;
        if (bannerLoaded && m_BannerAd is not null)
        {
            Log.Info(Prefix + "ShowAdsBanner:done");
            EventDispatcher.PostEvent(ShowingEvent, this, [true]);
            m_BannerAd.ShowAd();
            return;
        }

        if (loading)
        {
            return;
        }

        Log.Info(Prefix + "ShowAdsBanner:Reload Banner");
        LoadBannerAdLevelPlay();
    }

    public void HideAdsBannerLevelPlay()
    {
        isCallShow = false;
        if (m_BannerAd is null)
        {
            return;
        }

        EventDispatcher.PostEvent(ShowingEvent, this, [false]);
        m_BannerAd.HideAd();
    }

    private void LoadBannerAdInit()
    {
        Log.Info(Prefix + "LoadBannerAdInit");
        var settings = API.TryGetInstance()?.GetVexlarSettings();
        if (string.IsNullOrEmpty(YOUR_AD_UNIT) && settings is not null)
        {
            YOUR_AD_UNIT = settings.twoBannerAdUnitId;
        }

        var size = isAdaptive ? LevelPlayAdSize.CreateCustomBannerSize((int)LevelPlay.ScreenWidth, 50) : LevelPlayAdSize.Banner;
        m_BannerAd?.DestroyAd();
        var view = new LevelPlayBannerAd(YOUR_AD_UNIT, size, positionBanner, PLACEMENT, displayOnLoad: false);
        m_BannerAd = view;
        loading = true;
        view.OnAdLoaded += info =>
        {
            Log.Info(Prefix + "BannerOnAdLoadedEvent " + isCallShow);
            loading = false;
            Track(MonetizationState.loaded, info.AdNetwork, null);
            bannerLoaded = true;
            if (isCallShow)
            {
                ShowAdsBannerLevelPlay(bannerPosition, mBannerPlaceID, null);
            }
        };
        view.OnAdLoadFailed += error =>
        {
            Log.Info(Prefix + "BannerOnAdLoadFailedEvent");
            loading = false;
            Track(MonetizationState.load_failed, null, error.ErrorMessage);
        };
        view.OnAdDisplayed += info =>
        {
            Log.Info(Prefix + "BannerOnAdDisplayedEvent");
            EventDispatcher.PostEvent(ShowingEvent, this, [true]);
            Track(MonetizationState.show_success, info.AdNetwork, null);
            TrackingManager.TryGetInstance()?.TrackEvent("Banner_Impression");
            TrackingManager.TryGetInstance()?.TrackLimitedEvent("Banner_Impression");
        };
        view.OnAdDisplayFailed += (_, error) =>
        {
            Log.Info(Prefix + "BannerOnAdDisplayFailedEvent");
            Track(MonetizationState.show_failed, null, error.ErrorMessage);
        };
        view.OnAdClicked += info =>
        {
            Log.Info(Prefix + "BannerOnAdClickedEvent");
            Track(MonetizationState.click, info.AdNetwork, null);
        };
        view.OnAdExpanded += _ => Log.Info(Prefix + "BannerOnAdExpandedEvent");
        view.OnAdCollapsed += _ => Log.Info(Prefix + "BannerOnAdCollapsedEvent");
        view.OnAdLeftApplication += _ => Log.Info(Prefix + "BannerOnAdLeftApplicationEvent");
        view.LoadAd();
    }

    private void Track(MonetizationState state, string? network, string? error) =>
        TrackingManager.TryGetInstance()?.TrackAds(AdsType.banner, state, mBannerPlaceID, DictBannerTracking(network, error));
}
