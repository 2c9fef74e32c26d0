/*
 * Tests the static mediation calls for rewarded videos, interstitials and the older banner against
 * the simulation. Started initialises the service and runs past the initial delay. Tests then
 * attach handlers, ask for an ad and advance the host until the answer has come. Events are raised
 * on threads other than the one running the test, so handlers collect into thread-safe structures.
 * The pending count is checked at the end to show that no simulated work is left over.
 */
using System.Collections.Concurrent;
using Platform.Ads;

namespace Platform.Tests.Ads;

public class MediationAdsTests
{
    private static (ServiceHost T, AdSimulation Sim) Started(string fill = "fill")
    {
        // With automatic closing set to 0, the rewarded test closes the ad itself. The countdown
        // of 1 s has to run out first.
        var t = new ServiceHost(new Dictionary<string, string> { [AdSimulation.ModeSetting] = fill, [AdSimulation.CountdownSetting] = "1", [AdSimulation.AutoCloseSetting] = "0" });
        var sim = AdSimulation.Of(t.Host);
        LevelPlay.Init("key", "user", [LevelPlayAdFormat.Rewarded]);
        t.Host.RunFor(0.6f);
        return (t, sim);
    }

    [Fact]
    public void A_rewarded_video_raises_its_events_off_the_main_loop_in_the_order_they_happened()
    {
        var (t, sim) = Started();
        using var _ = t;
        // Handlers run on another thread, so a plain list would not do. The queue also keeps the
        // order in which the events came.
        var events = new ConcurrentQueue<string>();
        LevelPlay.OnRewardedVideoAdReady += i => events.Enqueue("ready " + i.AdNetwork);
        LevelPlay.OnRewardedVideoAdOpened += _ => events.Enqueue("opened");
        LevelPlay.OnImpressionDataReady += d => events.Enqueue($"impression {d.AdUnit} {d.Placement} {d.Revenue}");
        LevelPlay.OnRewardedVideoAdRewarded += (p, _) => events.Enqueue("rewarded " + p.PlacementName);
        LevelPlay.OnRewardedVideoAdClosed += _ => events.Enqueue("closed");
        LevelPlay.LoadRewardedVideo();
        t.Host.RunFor(0.6f);
        Assert.True(LevelPlay.IsRewardedVideoAvailable());
        LevelPlay.ShowRewardedVideo("Revive");
        // Showing uses up the loaded ad, so another needs a new load.
        Assert.False(LevelPlay.IsRewardedVideoAvailable());
        // Just over the 1 s countdown, so that the close button accepts the press.
        t.Host.RunFor(1.1f);
        Assert.True(sim.Screen.PressClose());
        // One more frame lets the closed event be delivered before the queue is compared.
        t.Host.RunFrame(1f / 60f);

        Assert.Equal(["ready simulated_network", "opened", "impression rewarded_video Revive 0.0125", "rewarded Revive", "closed"], events);
        // The test's own thread drives the host, so its id must not be among the threads that
        // raised events.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, sim.Mediation.EventThreads);
        Assert.Equal(0, sim.Pending);
    }

    [Theory]
    [InlineData("nofill", "509: No fill.")]
    [InlineData("error", "510: Internal error.")]
    public void A_load_without_fill_fails_and_a_show_without_an_ad_fails_too(string fill, string error)
    {
        var (t, sim) = Started(fill);
        using var _ = t;
        var events = new ConcurrentQueue<string>();
        LevelPlay.OnInterstitialAdLoadFailed += e => events.Enqueue("load failed " + e);
        LevelPlay.OnInterstitialAdShowFailed += (e, _) => events.Enqueue("show failed " + e.ErrorCode);
        LevelPlay.LoadInterstitial();
        t.Host.RunFor(0.6f);
        LevelPlay.ShowInterstitial("Victory");
        t.Host.RunFrames(2);
        // The show fails with 509 in both cases, even when the load failed with 510: by then the
        // reason is simply that there is no ad.
        Assert.Equal(["load failed " + error, "show failed 509"], events);
        Assert.Null(sim.Screen.Showing);
        Assert.Equal(0, sim.Pending);
    }

    [Fact]
    public void The_older_banner_loads_at_its_edge_hides_and_a_destroy_drops_a_load_in_flight()
    {
        var (t, sim) = Started();
        using var _ = t;
        var loaded = 0;
        // The handler may run on another thread, so the count is raised atomically.
        LevelPlay.OnBannerAdLoaded += _ => Interlocked.Increment(ref loaded);
        LevelPlay.LoadBanner(LevelPlayBannerSize.Adaptive(1280, 50), LevelPlayBannerPosition.TopCenter);
        t.Host.RunFor(0.6f);
        Assert.True(sim.Mediation.Banner is { Visible: true, Top: true });
        LevelPlay.HideBanner();
        Assert.Empty(sim.Screen.VisibleBanners);
        LevelPlay.DisplayBanner();
        Assert.Single(sim.Screen.VisibleBanners);

        LevelPlay.LoadBanner(LevelPlayBannerSize.Rectangle, LevelPlayBannerPosition.BottomCenter);
        // Called before any time passes, so the second load is still under way. The count stays at
        // 1 from the first banner, and neither banner is left on the screen.
        LevelPlay.DestroyBanner();
        t.Host.RunFor(0.6f);
        Assert.Equal(1, loaded);
        Assert.Empty(sim.Screen.Banners);
        Assert.Equal(0, sim.Pending);
        // Adaptive reports the width and height it was given, while Smart has a width of 0.
        Assert.Equal(
            ["BANNER 320x50", "LARGE 320x90", "RECTANGLE 300x250", "SMART 0x50", "ADAPTIVE 640x50"],
            new[] { LevelPlayBannerSize.Banner, LevelPlayBannerSize.Large, LevelPlayBannerSize.Rectangle, LevelPlayBannerSize.Smart, LevelPlayBannerSize.Adaptive(640, 50) }.Select(s => s.ToString()));
    }
}
