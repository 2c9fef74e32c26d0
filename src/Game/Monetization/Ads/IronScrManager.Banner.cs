/*
 * Shows, moves, hides and requests the manager's single banner. ShowAdsBanner is the entry: it
 * stops unless the SDK is initialized and banners are allowed, then either displays the existing
 * banner or destroys it and loads one at the new place. LoadBannerAdInit makes the SDK request and
 * reads mBannerPosition and mBannerPlaceID, so both must be set before a load starts.
 */
using System.Globalization;
using Platform.Ads;
using Vexlar.Analytics;
using Vexlar.FirebaseService;
using static Game.Monetization.AnalyticID;

namespace Game.Monetization;

// The manager's one banner over the SDK's older banner interface; loaded only when a show asks for another position.
public partial class IronScrManager
{
    /// <summary>The SDK's banner size for the remote <c>BannerSizeId</c>: 1 large, 2 rectangle, 3 smart, else standard.</summary>
    public new LevelPlayBannerSize GetBannerSize() => (FirebaseRemote.TryGetInstance()?.GetApiInfor().BannerSizeId ?? 0) switch
    {
        1 => LevelPlayBannerSize.Large,
        2 => LevelPlayBannerSize.Rectangle,
        3 => LevelPlayBannerSize.Smart,
        _ => LevelPlayBannerSize.Banner,
    };

    /// <summary>
    /// Two-way mapping: a value other than Top, even an undefined one, gives the bottom centre.
    /// </summary>
    public LevelPlayBannerPosition AdapterBannerPosition(BannerPosition position) =>
        position == BannerPosition.Top ? LevelPlayBannerPosition.TopCenter : LevelPlayBannerPosition.BottomCenter;

    /// <summary>
    /// A refused show returns before a field is written, so the place, tracking data and position
    /// of the last accepted show stay in force.
    /// </summary>
    public override void ShowAdsBanner(BannerPosition position, LocationTracking bannerPlaceID, Dictionary<string, object>? addingTracking)
    {
        // With the SDK initialized but banners not allowed, this logs "Ad type
        // fake:Showbanner0True False".
        Log.Info("Ad type fake:Showbanner0" + Flag(adsInitializationCompleted) + " " + Flag(API.CanShowBanner));
        if (!adsInitializationCompleted || !API.CanShowBanner)
        {
            return;
        }

        mBannerPlaceID = bannerPlaceID;
        bannerDictTracking = addingTracking;
        Log.Info("Ad type fake:Showbanner1");
        // At an unchanged position nothing is requested; only the place and tracking data above
        // are new.
        if (position == mBannerPosition)
        {
            Log.Info("Ad type fake:Showbanner2");
            LevelPlay.DisplayBanner();
            return;
        }

        Log.Info("Ad type fake:Showbanner1.1");
        LevelPlay.DestroyBanner();
        // Stored before the load because LoadBannerAdInit places the banner by this field, not by
        // its argument.
        mBannerPosition = position;
        LoadBannerAd(position);
    }

    /// <summary>Hides the SDK's banner; unlike the base, no banner notice is posted.</summary>
    public override void HideAdsBanner() => LevelPlay.HideBanner();

    protected override void LoadBannerAdInit(BannerPosition position)
    {
        Log.Info("Ad type fake:LoadBannerAdInit");
        LevelPlayBannerSize size;
        if (useAdaptiveBanner)
        {
            // The cast drops a fraction, so 411.4 becomes 411, and bannerSize below gets that same
            // whole width.
            var width = (int)LevelPlay.ScreenWidth;
            size = LevelPlayBannerSize.Adaptive(width, 50);
            bannerSize = new(width, 136f);
        }
        else
        {
            size = LevelPlayBannerSize.Banner;
            bannerSize = new(320f, 136f);
        }

        LevelPlay.LoadBanner(size, mBannerPosition != BannerPosition.Top ? LevelPlayBannerPosition.BottomCenter : LevelPlayBannerPosition.TopCenter);
        TrackingManager.TryGetInstance()?.TrackAds(AdsType.banner, MonetizationState.request, mBannerPlaceID);
    }

    private static string Flag(bool value) => value.ToString(CultureInfo.InvariantCulture);
}
