/*
 * Checks which banners are on the simulated screen after show and hide calls, and that the
 * facade's flag and the posted banner events agree with it. One test runs the game from the splash
 * into a level; the others work on NetworkFixture's banner manager directly. Loads finish only as
 * the host runs, so a show is followed by a second of simulated time before the screen is read.
 */
using Game.Core;
using Game.Monetization;
using Platform.Ads;
using Vexlar;
using static Game.Monetization.AnalyticID;
using static Game.Monetization.TwoBannerLevelPlayManager;

namespace Game.Tests.Monetization;

[Collection("GameScenes")]
public class BannerLayoutTests
{
    [Fact]
    public void With_the_shipped_settings_a_level_shows_one_bottom_banner()
    {
        // With five levels unlocked before the start, the splash leads to Level6.
        using var run = new Levels.LevelRun("spl", before: _ => GameConfig.LevelUnlocked = 5);
        Assert.True(run.RunUntilScene("Level6", 20f));
        run.Run(5f);
        var bottom = AdSimulation.Of(run.Host).Screen.VisibleBanners.Where(b => !b.Top).Select(b => b.Sdk).ToList();
        // A list of exactly one entry also rules out a second bottom banner from another SDK lying
        // over this one.
        Assert.Equal([LevelPlay.Sdk], bottom);
    }

    [Theory]
    [InlineData(TypeShowBanner.ShowAll, true, true, true, "bottom,top")]
    [InlineData(TypeShowBanner.ShowOnlyBottom, true, true, true, "bottom")]
    [InlineData(TypeShowBanner.ShowOnlyTop, true, true, true, "top")]
    [InlineData(TypeShowBanner.ShowOnlyTop, true, false, true, "")]
    [InlineData(TypeShowBanner.DisableAll, true, true, false, "")]
    [InlineData(TypeShowBanner.ShowAll, false, true, false, "")]
    public void ShowTwoBanner_lays_out_the_banners(TypeShowBanner type, bool canShow, bool withTop, bool flag, string shown)
    {
        // The unlocked level decides whether banners may show at all: at 0 even ShowAll leaves the
        // screen empty and the flag false.
        using var f = new NetworkFixture(levelUnlocked: canShow ? 10 : 0);
        if (!withTop)
        {
            // Without a top banner, ShowOnlyTop shows nothing but still sets the flag, as the
            // fourth row expects.
            f.Banners.bannerTop = null;
        }

        // Starting from a visible bottom banner makes the second call prove that it also hides:
        // ShowOnlyTop has to end with "top" alone.
        f.Banners.ShowTwoBanner(TypeShowBanner.ShowOnlyBottom, LocationTracking.none);
        f.Host.RunFor(1f);
        f.Banners.ShowTwoBanner(type, LocationTracking.none);
        f.Host.RunFor(1f);
        // False sorts before true, so the bottom banner is listed first whatever order the screen
        // holds them in.
        var visible = string.Join(",", f.Sim.Screen.VisibleBanners.Where(b => b.Sdk == LevelPlay.Sdk).Select(b => b.Top ? "top" : "bottom").OrderBy(s => s == "top"));
        Assert.Equal(shown, visible);
        Assert.Equal(flag, f.Api.isShowBanner);
    }

    [Fact]
    public void Buying_remove_ads_hides_both_banners_and_the_top_banner_posts_its_own_event()
    {
        using var f = new NetworkFixture();
        var events = new List<string>();
        EventDispatcher.RegisterListener(EventID.BannerShowing, (_, p) => events.Add("bottom " + p![0]));
        EventDispatcher.RegisterListener(EventID.BannerShowingTop, (_, p) => events.Add("top " + p![0]));
        f.Banners.ShowTwoBanner(TypeShowBanner.ShowAll, LocationTracking.none);
        f.Host.RunFor(1f);
        Assert.Equal(2, f.Sim.Screen.VisibleBanners.Count(b => b.Sdk == LevelPlay.Sdk));
        Assert.Contains("top True", events);

        GameConfig.IsRemoveAds = true;
        EventDispatcher.PostEvent(EventID.BuyRemoveAds, null);
        // No frame is run after the event, so both banners must be hidden within the post itself.
        Assert.Empty(f.Sim.Screen.VisibleBanners);
        Assert.False(f.Api.isShowBanner);
        Assert.Contains("top False", events);
        Assert.Contains("bottom False", events);
    }

    [Fact]
    public void A_show_while_loading_reuses_the_load_and_a_hide_before_it_completes_keeps_it_hidden()
    {
        using var f = new NetworkFixture();
        var bottom = f.Banners.bannerBottom!;
        var view = bottom.m_BannerAd;
        // Clearing the flag makes the banner look unloaded, so the next show creates a new view.
        // The show after that finds this load under way and must keep the same view.
        bottom.bannerLoaded = false;
        bottom.ShowAdsBannerLevelPlay(BannerPosition.Bottom, LocationTracking.none, null);
        var reload = bottom.m_BannerAd;
        Assert.NotSame(view, reload);
        bottom.ShowAdsBannerLevelPlay(BannerPosition.Bottom, LocationTracking.none, null);
        Assert.Same(reload, bottom.m_BannerAd);
        bottom.HideAdsBannerLevelPlay();
        f.Host.RunFor(1f);
        // By now the load has finished, as the zero pending count confirms, and its completion
        // must not undo the earlier hide.
        Assert.False(reload!.Visible);
        Assert.Equal(0, f.Sim.Pending);
    }
}
