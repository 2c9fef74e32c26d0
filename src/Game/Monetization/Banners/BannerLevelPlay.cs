/*
 * Keeps one mediation banner view and joins show and hide requests to loads that finish later.
 * isCallShow holds the latest wish, loading marks a request in flight and bannerLoaded a finished
 * one; from these a show request displays, waits or loads. LoadBannerAdInit builds the view with
 * its handlers, and the loaded handler goes back through ShowAdsBannerLevelPlay if the wish still
 * stands. LoadBannerAdLevelPlay has to run first, since shows are refused until it sets
 * adsInitializationCompleted.
 */
using Platform;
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
    /// <summary>
    /// The latest wish, set by an accepted show and cleared by a hide; the loaded handler reads it
    /// to decide whether to display.
    /// </summary>
    public bool isCallShow;
    public BannerPosition bannerPosition = BannerPosition.Bottom;

    [NonSerialized]
    public LevelPlayBannerAd? m_BannerAd;

    /// <summary>
    /// True from the start of a load until it succeeds or fails, so show requests in between do not
    /// start a second one.
    /// </summary>
    private bool loading;

    /// <summary>
    /// Only TopCenter counts as the top edge; another position posts the plain BannerShowing event.
    /// </summary>
    private EventID ShowingEvent => positionBanner == LevelPlayBannerPosition.TopCenter ? EventID.BannerShowingTop : EventID.BannerShowing;

    private string Prefix => TextCache.Join("LevelPlay:", Name, "-BannerLevelPlay-");

    public void LoadBannerAdLevelPlay()
    {
        Log.Info(Line("LoadBannerAdLevelPlay"));
        adsInitializationCompleted = true;
        LoadBannerAdInit();
    }

    public void ShowAdsBannerLevelPlay(BannerPosition position, LocationTracking location, Dictionary<string, object>? addingTracking)
    {
        Log.Info(TextCache.Join(Line("ShowAdsBanner:"), adsInitializationCompleted ? "True " : "False ", API.CanShowBanner ? "True" : "False"));
        if (!adsInitializationCompleted || !API.CanShowBanner)
        {
            return;
        }

        // Stored before the load check, because the loaded handler repeats the request from these
        // fields.
        mBannerPlaceID = location;
        bannerPosition = position;
        bannerDictTracking = addingTracking;
        isCallShow = true;
        if (bannerLoaded && m_BannerAd is not null)
        {
            Log.Info(Line("ShowAdsBanner:done"));
            // Posted here and again when the view reports that it was displayed, so listeners must
            // cope with the same state twice.
            EventDispatcher.PostEvent(ShowingEvent, this, ShowingArgs.Shown);
            m_BannerAd.ShowAd();
            return;
        }

        if (loading)
        {
            return;
        }

        Log.Info(Line("ShowAdsBanner:Reload Banner"));
        // Reached with nothing loaded and nothing in flight, which includes the time after a
        // failed load: the next show request is the retry.
        LoadBannerAdLevelPlay();
    }

    public void HideAdsBannerLevelPlay()
    {
        // Cleared before the null check, so a hide that comes before a view exists is still
        // recorded.
        isCallShow = false;
        if (m_BannerAd is null)
        {
            return;
        }

        EventDispatcher.PostEvent(ShowingEvent, this, ShowingArgs.Hidden);
        m_BannerAd.HideAd();
    }

    private void LoadBannerAdInit()
    {
        Log.Info(Line("LoadBannerAdInit"));
        var settings = API.TryGetInstance()?.GetVexlarSettings();
        // A unit id set on the component is kept; the shared one from the settings only fills an
        // empty field.
        if (string.IsNullOrEmpty(YOUR_AD_UNIT) && settings is not null)
        {
            YOUR_AD_UNIT = settings.twoBannerAdUnitId;
        }

        // An adaptive banner is as wide as the screen and 50 high; the cast drops the fraction, so
        // a width of 411.4 gives 411 by 50.
        var size = isAdaptive ? LevelPlayAdSize.CreateCustomBannerSize((int)LevelPlay.ScreenWidth, 50) : LevelPlayAdSize.Banner;
        // The previous view is destroyed first, so this component holds no more than one.
        m_BannerAd?.DestroyAd();
        // displayOnLoad is off because isCallShow, not the load, decides whether the banner
        // appears.
        var view = new LevelPlayBannerAd(YOUR_AD_UNIT, size, positionBanner, PLACEMENT, displayOnLoad: false);
        m_BannerAd = view;
        // Set before LoadAd, so a handler that clears it cannot be overwritten afterwards.
        loading = true;
        view.OnAdLoaded += info =>
        {
            Log.Info(TextCache.Join(Prefix, "BannerOnAdLoadedEvent ", isCallShow ? "True" : "False"));
            loading = false;
            Track(MonetizationState.loaded, info.AdNetwork, null);
            bannerLoaded = true;
            if (isCallShow)
            {
                ShowAdsBannerLevelPlay(bannerPosition, mBannerPlaceID, null);
            }
        };
        // Clears loading but leaves isCallShow alone and schedules no new attempt.
        view.OnAdLoadFailed += error =>
        {
            Log.Info(Line("BannerOnAdLoadFailedEvent"));
            loading = false;
            Track(MonetizationState.load_failed, null, error.ErrorMessage);
        };
        view.OnAdDisplayed += info =>
        {
            Log.Info(Line("BannerOnAdDisplayedEvent"));
            EventDispatcher.PostEvent(ShowingEvent, this, ShowingArgs.Shown);
            Track(MonetizationState.show_success, info.AdNetwork, null);
            TrackingManager.TryGetInstance()?.TrackEvent("Banner_Impression");
            TrackingManager.TryGetInstance()?.TrackLimitedEvent("Banner_Impression");
        };
        view.OnAdDisplayFailed += (_, error) =>
        {
            Log.Info(Line("BannerOnAdDisplayFailedEvent"));
            Track(MonetizationState.show_failed, null, error.ErrorMessage);
        };
        view.OnAdClicked += info =>
        {
            Log.Info(Line("BannerOnAdClickedEvent"));
            Track(MonetizationState.click, info.AdNetwork, null);
        };
        view.OnAdExpanded += _ => Log.Info(Line("BannerOnAdExpandedEvent"));
        view.OnAdCollapsed += _ => Log.Info(Line("BannerOnAdCollapsedEvent"));
        view.OnAdLeftApplication += _ => Log.Info(Line("BannerOnAdLeftApplicationEvent"));
        view.LoadAd();
    }

    private string Line(string what) => TextCache.Join(Prefix, what);

    private void Track(MonetizationState state, string? network, string? error) =>
        TrackingManager.TryGetInstance()?.TrackAds(AdsType.banner, state, mBannerPlaceID, DictBannerTracking(network, error));
}
