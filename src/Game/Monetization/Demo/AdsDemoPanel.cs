/*
 * Drives ads through the shared facade from the demo scene's buttons. Each press first reports the
 * request through Show, and the reward and interstitial callbacks later report the outcome the
 * same way. The reward count and the banner position live only in this component and start afresh
 * with it.
 */
using System.Globalization;
using static Game.Monetization.AnalyticID;

namespace Game.Monetization;

/// <summary>The ads demo scene's buttons: ask the facade for ads and show what came back.</summary>
public sealed partial class AdsDemoPanel : Component
{
    public Text? status;

    private int rewards;
    /// <summary>
    /// Starts one before the first layout, so the first press gives (-1 + 1) % 4 = 0; after 3 the
    /// next press wraps to 0.
    /// </summary>
    private int bannerLayout = -1;

    public void WatchReward()
    {
        Show("Rewarded ad asked for...");
        API.Instance.ShowReward(ok =>
        {
            if (ok)
            {
                rewards++;
            }

            Show((ok ? "Reward: success" : "Reward: none") + "  (earned " + rewards.ToString(CultureInfo.InvariantCulture) + ")");
        }, LocationTracking.none);
    }

    public void ShowInterstitial()
    {
        Show("Interstitial asked for...");
        API.Instance.ShowFull(shown => Show(shown ? "Interstitial: shown" : "Interstitial: none"), LocationTracking.none, null, false, false, API.LoadingType.Inter);
    }

    /// <summary>Steps through the banner layouts: both, top only, bottom only, none.</summary>
    public void CycleBanners()
    {
        bannerLayout = (bannerLayout + 1) % 4;
        var type = (TwoBannerLevelPlayManager.TypeShowBanner)bannerLayout;
        Show("Banners: " + type);
        TwoBannerLevelPlayManager.Instance.ShowTwoBanner(type, LocationTracking.none);
    }

    /// <summary>
    /// The text is logged even when no status label is assigned.
    /// </summary>
    internal void Show(string text)
    {
        Log.Info("ads demo: " + text);
        if (status != null)
        {
            status.text = text;
        }
    }
}
