using Game.Monetization;
using static Game.Monetization.TwoBannerLevelPlayManager;

namespace Game.Rewards;

/// <summary>The banner layout around a home reward popup: what it hides on opening and gives back on closing.</summary>
internal static class HomePopupBanners
{
    /// <summary>Whether banners were meant to show when the popup opened.</summary>
    public static bool Shown() => API.TryGetInstance() is { isShowBanner: true };

    public static void Set(TypeShowBanner layout) => Game.Monetization.TwoBannerLevelPlayManager.TryGetInstance()?.ShowTwoBanner(layout, AnalyticID.LocationTracking.none);

    /// <summary>After the popup: both banners when the home uses two, else the bottom one; nothing when none showed before.</summary>
    public static void Restore(bool wereShown)
    {
        if (!wereShown || Game.Monetization.TwoBannerLevelPlayManager.TryGetInstance() is not { } banners)
        {
            return;
        }

        banners.ShowTwoBanner(banners.IsTwoBanner && banners.IsTwoBannerInHome ? TypeShowBanner.ShowAll : TypeShowBanner.ShowOnlyBottom,
            AnalyticID.LocationTracking.none);
    }
}
