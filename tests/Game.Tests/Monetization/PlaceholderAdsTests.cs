/*
 * Runs the placeholder ads through the facade and steps the host clock by hand, so countdowns,
 * pauses and intervals are checked at exact times. A test asks the facade for an ad, runs frames,
 * closes the placeholder through its own button and then reads the answers its callback collected.
 * Time scale and master volume belong to the host, which lets a test see what an ad stops and
 * gives back. The last test uses a bare host to time the loading panel.
 */
using Game.Monetization;
using static Game.Monetization.AnalyticID;

namespace Game.Tests.Monetization;

[Collection("GameScenes")]
public class PlaceholderAdsTests
{
    [Fact]
    public void A_rewarded_placeholder_pauses_and_mutes_counts_down_in_real_time_and_always_reports_success()
    {
        using var f = new AdsFixture(placeholders: true);
        // Closed by hand here; headless runs close placeholders themselves (tested with the desktop runs).
        Platform.Ads.AdSimulation.Of(f.Host).AutoClose = false;
        var answers = new List<bool>();
        // 0.8 differs from the normal speed of 1, so the check after closing can tell restoring
        // the earlier scale from resetting it to 1.
        f.Host.Time.TimeScale = 0.8f;
        f.Api.ShowReward(answers.Add, LocationTracking.Revive);
        f.Host.RunFor(0.55f);
        var ad = f.Api.fullScreenAdsFake!;
        Assert.Equal(("8", false), (ad.TimeLabel, ad.CloseButtonVisible));
        Assert.Equal((0f, 0f), (f.Host.Time.TimeScale, f.Host.Audio.MasterVolume));

        var shown = new List<string>();
        // Nine seconds of 1/60 s frames pass while the time scale is 0, so the label can move on
        // only by unscaled time. A text is noted when it changes, which gives one entry per second
        // shown.
        for (var i = 0; i < 9 * 60; i++)
        {
            f.Host.RunFrame(1f / 60f);
            if (shown.Count == 0 || shown[^1] != ad.TimeLabel)
            {
                shown.Add(ad.TimeLabel);
            }
        }

        Assert.Equal(["8", "7", "6", "5", "4", "3", "2", "1", AdsFake.Successfully], shown);
        Assert.True(ad.CloseButtonVisible);
        // The end of the countdown reveals the close button but answers nobody; the callback waits
        // for the press.
        Assert.Empty(answers);

        ad.CloseButton();
        Assert.Equal([true], answers);
        Assert.Equal((0.8f, 1f), (f.Host.Time.TimeScale, f.Host.Audio.MasterVolume));
        Assert.Equal(1, f.Api.showGiftCount);
    }

    [Fact]
    public void A_second_full_screen_placeholder_request_is_answered_false_never_dropped()
    {
        using var f = new AdsFixture(placeholders: true);
        var first = new List<bool>();
        var second = new List<bool>();
        f.Api.ShowAdsFake(AdsType.interstitial, first.Add);
        f.Api.ShowAdsFake(AdsType.app_open, second.Add);
        f.Host.RunFor(1f);
        // The app-open request came before any frame had run and this one comes a second later.
        // Both get false, while the first caller's answer stays open until the close.
        f.Api.ShowAdsFake(AdsType.rewarded, second.Add);
        Assert.Equal([false, false], second);

        f.Api.fullScreenAdsFake!.CloseButton();
        Assert.Equal([true], first);

        // The same placeholder object serves the next request.
        var ad = f.Api.fullScreenAdsFake;
        f.Api.ShowAdsFake(AdsType.app_open, second.Add);
        f.Host.RunFor(1f);
        Assert.Same(ad, f.Api.fullScreenAdsFake);
        Assert.True(ad.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_placeholder_interstitial_restarts_the_interval_and_pays_the_bonus_after_the_continuation()
    {
        using var f = new AdsFixture(placeholders: true);
        var order = new List<string>();
        f.Api.ShowFull(shown => order.Add("continuation " + shown), LocationTracking.Victory);
        f.Host.RunFor(7f);
        // The interval is already running again before the ad is closed.
        Assert.False(f.M.isIntervalShowInter());
        f.Api.fullScreenAdsFake!.CloseButton();
        Assert.Equal(["continuation True"], order);
        Assert.Equal(50f, Game.Core.GameConfig.Gold);

        // With the interval not passed, a screen's interstitial is refused without a placeholder.
        f.Api.ShowFull(shown => order.Add("continuation " + shown), LocationTracking.Victory);
        // No frame runs after the request, so the refusal has to arrive inside the ShowFull call
        // itself.
        Assert.Equal(["continuation True", "continuation False"], order);
    }

    [Fact]
    public void A_placeholder_banner_neither_pauses_nor_mutes_and_is_replaced_by_the_next()
    {
        using var f = new AdsFixture(placeholders: true, levelUnlocked: 10);
        f.Api.ShowBanner(false, BannerPosition.Bottom, LocationTracking.Home);
        var banner = f.Api.bannerAdsFake!;
        Assert.Equal((1f, 1f), (f.Host.Time.TimeScale, f.Host.Audio.MasterVolume));
        Assert.True(f.Api.isShowBanner);

        f.Api.ShowBanner(false, BannerPosition.Bottom, LocationTracking.Home);
        // The first banner was kept in a local because the facade's field moves on to the new one;
        // its destruction is read after one frame.
        f.Host.RunFrame(1f / 60f);
        Assert.True(banner.IsDestroyed);
        f.Api.HideBanner();
        Assert.False(f.Api.isShowBanner);
        Assert.False(f.Api.bannerAdsFake!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_loading_panel_hides_itself_after_twenty_seconds_of_game_time_only()
    {
        using var t = new GameTestHost();
        var panel = new GameObject("Loading").AddComponent<LoadingPanel>();
        // Thirty seconds at scale 0 exceed the twenty-second limit without using any of it up;
        // 20.1 s at scale 1 then just pass it.
        t.Host.Time.TimeScale = 0f;
        t.Host.RunFor(30f);
        Assert.True(panel.GameObject.ActiveSelf);
        t.Host.Time.TimeScale = 1f;
        t.Host.RunFor(20.1f);
        Assert.False(panel.GameObject.ActiveSelf);
    }
}
