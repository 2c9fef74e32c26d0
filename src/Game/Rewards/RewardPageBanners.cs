using Game.Monetization;
using Vexlar;

namespace Game.Rewards;

/// <summary>The banners around a reward page: put away while it shows, and back as the home has them when it hides.</summary>
internal static class RewardPageBanners
{
    /// <summary>Whether banners were showing; they are put away (only when two show, with <paramref name="onlyTwo"/>).</summary>
    public static bool Hide(bool onlyTwo)
    {
        var api = API.TryGetInstance();
        var shown = api != null && api.isShowBanner;
        var banners = TwoBannerLevelPlayManager.TryGetInstance();
        if (shown && banners != null && (!onlyTwo || banners.IsTwoBanner))
        {
            banners.ShowTwoBanner(onlyTwo ? TwoBannerLevelPlayManager.TypeShowBanner.ShowOnlyBottom : TwoBannerLevelPlayManager.TypeShowBanner.DisableAll,
                AnalyticID.LocationTracking.none);
        }

        return shown;
    }

    public static void Restore(bool wasShown)
    {
        var banners = TwoBannerLevelPlayManager.TryGetInstance();
        if (wasShown && banners != null)
        {
            banners.ShowTwoBanner(banners.IsTwoBanner && banners.IsTwoBannerInHome
                ? TwoBannerLevelPlayManager.TypeShowBanner.ShowAll
                : TwoBannerLevelPlayManager.TypeShowBanner.ShowOnlyBottom, AnalyticID.LocationTracking.none);
        }
    }
}
