/*
 * Turns one layout request into show and hide calls on the top and bottom banners. Start launches
 * the wait for remote data and the mediation SDK side by side: the SDK's success loads both
 * banners, while the remote data only fills the two-banner flags. ShowTwoBanner records the
 * request in the API object and then drives the banners, which deal with unfinished loads
 * themselves. Buying ad removal takes the same path with DisableAll. When API.IsEditor holds,
 * PlaceholderStep also drives the placeholder ads.
 */
using System.Collections;
using Platform.Ads;
using Vexlar;
using Vexlar.FirebaseService;
using static Game.Monetization.AnalyticID;

namespace Game.Monetization;

/// <summary>
/// The banner layout every screen asks for: the bottom banner, the top one, both or none, over the mediation
/// SDK's banners. It keeps <see cref="API.isShowBanner"/> and reads from the remote data whether the home
/// screen and the levels use two banners.
/// </summary>
public partial class TwoBannerLevelPlayManager : SingletonBehaviour<TwoBannerLevelPlayManager>
{
    /// <summary>
    /// Either banner may be left unset; the calls skip a missing one, so a layout then works with
    /// the other alone.
    /// </summary>
    public BannerLevelPlay? bannerBottom;
    public BannerLevelPlay? bannerTop;
    /// <summary>
    /// Keeps its preset value until WaitRemote overwrites it from the remote configuration, as does
    /// the flag below.
    /// </summary>
    public bool isTwoBannerInHome;
    public bool isTwoBannerInGamePlay;

    public enum TypeShowBanner
    {
        ShowAll = 0,
        ShowOnlyTop = 1,
        ShowOnlyBottom = 2,
        DisableAll = 3,
    }

    public bool IsTwoBannerInHome
    {
        get => isTwoBannerInHome;
        set => isTwoBannerInHome = value;
    }

    public bool IsTwoBannerInGamePlay
    {
        get => isTwoBannerInGamePlay;
        set => isTwoBannerInGamePlay = value;
    }

    /// <summary>
    /// True when either place uses two banners; it does not tell which one.
    /// </summary>
    public bool IsTwoBanner => IsTwoBannerInHome || IsTwoBannerInGamePlay;

    public void ShowTwoBanner(TypeShowBanner type, LocationTracking location)
    {
        Log.Info("LevelPlay:-TwoBanner-ShowTwoBanner:" + type);
        var api = API.TryGetInstance();
        // Handled before the CanShowBanner check, so banners can still be taken down once showing
        // is no longer allowed.
        if (type == TypeShowBanner.DisableAll)
        {
            if (api is not null)
            {
                api.isShowBanner = false;
            }

            bannerTop?.HideAdsBannerLevelPlay();
            bannerBottom?.HideAdsBannerLevelPlay();
            PlaceholderStep(type);
            return;
        }

        // Leaves isShowBanner and the current banners untouched; a refused request does not hide
        // anything.
        if (!API.CanShowBanner)
        {
            return;
        }

        if (api is not null)
        {
            api.isShowBanner = true;
        }

        PlaceholderStep(type);
        switch (type)
        {
            case TypeShowBanner.ShowAll:
                bannerBottom?.ShowAdsBannerLevelPlay(BannerPosition.Bottom, location, null);
                bannerTop?.ShowAdsBannerLevelPlay(BannerPosition.Top, location, null);
                break;
            case TypeShowBanner.ShowOnlyBottom:
                bannerBottom?.ShowAdsBannerLevelPlay(BannerPosition.Bottom, location, null);
                // The other banner is hidden explicitly, since an earlier ShowAll may have left it
                // up; going from ShowAll to ShowOnlyBottom needs this call to clear the top edge.
                bannerTop?.HideAdsBannerLevelPlay();
                break;
            case TypeShowBanner.ShowOnlyTop:
                bannerTop?.ShowAdsBannerLevelPlay(BannerPosition.Top, location, null);
                bannerBottom?.HideAdsBannerLevelPlay();
                break;
        }
    }

    protected override void Start()
    {
        EventDispatcher.RegisterListener(EventID.BuyRemoveAds, OnBuyRemoveAds);
        StartCoroutine(WaitRemote());
        Log.Info("LevelPlay:Start Init Level Play");
        // Subscribed before Init, so a result raised during that call still reaches the handlers.
        LevelPlay.OnInitSuccess += OnInitSuccess;
        LevelPlay.OnInitFailed += OnInitFailed;
        var appKey = API.TryGetInstance()?.GetVexlarSettings()?.twoBannerAppKey ?? string.Empty;
        LevelPlay.Init(appKey, string.Empty, [LevelPlayAdFormat.Banner]);
    }

    protected override void OnDestroy()
    {
        EventDispatcher.RemoveListener(EventID.BuyRemoveAds, OnBuyRemoveAds);
        // The SDK's events outlive this component, so its handlers are removed, but only while an
        // engine host exists; the dispatcher's listener above is removed in either case.
        if (EngineHost.CurrentOrNull is not null)
        {
            LevelPlay.OnInitSuccess -= OnInitSuccess;
            LevelPlay.OnInitFailed -= OnInitFailed;
        }
    }

    /// <summary>Waits for the remote data and loads both banners; nothing starts it.</summary>
    public IEnumerator WaitInitLevelPlay()
    {
        while (!FirebaseRemote.IsFirebaseGetDataCompleted)
        {
            // Checks once per frame and has no time limit: without remote data the coroutine keeps
            // waiting.
            yield return null;
        }

        bannerBottom?.LoadBannerAdLevelPlay();
        bannerTop?.LoadBannerAdLevelPlay();
    }

    /// <summary>
    /// Runs apart from the SDK start, so the flags may arrive before or after the banners load;
    /// code reading them earlier sees the preset values.
    /// </summary>
    private IEnumerator WaitRemote()
    {
        while (!FirebaseRemote.IsFirebaseGetDataCompleted)
        {
            yield return null;
        }

        var config = FirebaseRemote.Instance.GetBannerConfig();
        IsTwoBannerInHome = config.IsTwoBannerInHome;
        IsTwoBannerInGamePlay = config.IsTwoBannerInGamePlay;
    }

    /// <summary>
    /// Loading also opens each banner to show requests, which it ignores until then.
    /// </summary>
    private void OnInitSuccess(LevelPlayConfiguration configuration)
    {
        Log.Info("LevelPlay:LPInitSuccess");
        bannerBottom?.LoadBannerAdLevelPlay();
        bannerTop?.LoadBannerAdLevelPlay();
    }

    private void OnInitFailed(LevelPlayInitError error) => Log.Info("LevelPlay:LPInitFailed");

    private void OnBuyRemoveAds(object? sender, object[]? param)
    {
        Log.Info("LevelPlay:BuyRemoveAds");
        // Uses the common path so that isShowBanner, both banners and the placeholders change
        // together; no screen asked for this, hence the location none.
        ShowTwoBanner(TypeShowBanner.DisableAll, LocationTracking.none);
    }

    // With placeholder ads on, the facade's placeholders stand for the banners.
    private void PlaceholderStep(TypeShowBanner type)
    {
        // Does nothing unless API.IsEditor holds and the API object exists, so ShowTwoBanner can
        // call it for each accepted layout.
        if (!API.IsEditor() || API.TryGetInstance() is not { } api)
        {
            return;
        }

        Log.Info("Show Banner: " + BannerPosition.Bottom);
        switch (type)
        {
            case TypeShowBanner.DisableAll:
                // Posted directly because a banner without a view returns from its hide before
                // posting; listeners would otherwise keep the room reserved for it.
                EventDispatcher.PostEvent(EventID.BannerShowingTop, this, ShowingArgs.Hidden);
                EventDispatcher.PostEvent(EventID.BannerShowing, this, ShowingArgs.Hidden);
                api.HideBannerAdFake();
                break;
            case TypeShowBanner.ShowAll:
                EventDispatcher.PostEvent(EventID.BannerShowingTop, this, ShowingArgs.Shown);
                EventDispatcher.PostEvent(EventID.BannerShowing, this, ShowingArgs.Shown);
                // One two_banner placeholder call covers both edges, while each edge still gets
                // its own event.
                api.ShowAdsFake(AdsType.two_banner, null);
                break;
            default:
                EventDispatcher.PostEvent(EventID.BannerShowingTop, this, ShowingArgs.Hidden);
                EventDispatcher.PostEvent(EventID.BannerShowing, this, ShowingArgs.Shown);
                api.ShowAdsFake(AdsType.banner, null);
                break;
        }
    }
}
