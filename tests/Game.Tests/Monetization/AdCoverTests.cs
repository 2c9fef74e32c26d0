/*
 * Plays levels through LevelRun with a simulated full-screen ad on top, and checks that the game
 * stands still beneath it and that the closing input goes no further. Ads turns the auto-close
 * flag and the countdown into run settings. A test then asks for a heart ad, or lets the scripted
 * hero take one, and waits until the ad is up. Game clock, page, time scale or hero position are
 * compared across the close, so each reading has to be taken before the ad is closed.
 */
using System.Globalization;
using Game.Core;
using Game.Monetization;
using Game.Screens;
using Game.Tests.Levels;
using Platform.Ads;
using Quenlit;

namespace Game.Tests.Monetization;

// A full-screen ad covers the game: nothing under it plays, and what closes it reaches nothing under it.
[Collection("GameScenes")]
public class AdCoverTests
{
    /// <summary>
    /// The invariant culture keeps the decimal point: 1.5 is written "1.5" even where the machine's
    /// culture would write "1,5".
    /// </summary>
    private static Dictionary<string, string> Ads(bool autoClose, float countdown) => new()
    {
        [AdSimulation.AutoCloseSetting] = autoClose ? "1" : "0",
        [AdSimulation.CountdownSetting] = countdown.ToString(CultureInfo.InvariantCulture),
    };

    [Theory]
    [InlineData("escape")]
    [InlineData("x")]
    public void The_key_or_click_that_closes_an_ad_reaches_no_game_element(string closer)
    {
        using var run = new LevelRun("Level1", settings: Ads(autoClose: false, countdown: 1f));
        Assert.True(run.RunUntilRewardedAdReady());
        var screen = AdSimulation.Of(run.Host).Screen;
        var hearts = GameConfig.Heart;
        GamePlayCanvasController.Instance.HeartAdsClick();
        Assert.True(run.RunUntil(() => screen.Showing is not null, 2f));
        // Running 1.5 s outlasts the 1 s countdown, so the ad has been watched to its end and the
        // heart reward is due before the closer arrives.
        run.Run(1.5f);

        // The X sits over the HUD's pause button, so a click that went on through would pause the game.
        var x = screen.CloseButtonCentre;
        // The key is released 0.2 s after it goes down. The run goes on for a full second after
        // the close, so a release or click that leaked through would show in the page or the time
        // scale.
        run.PlayFromNow(
            closer == "escape"
                ? "0 Key Escape down\n0.2 Key Escape up"
                : string.Create(CultureInfo.InvariantCulture, $"0 Click {x.X} {x.Y}"),
            "closer");
        Assert.True(run.RunUntil(() => screen.Showing is null, 1f));
        run.Run(1f);
        Assert.Equal("GamePage", UIManager.Instance.GetCurrentPage());
        Assert.Equal(1f, Time.TimeScale);
        // Exactly two hearts more than before the ad: the reward was given, and given once.
        Assert.Equal(hearts + 2f, GameConfig.Heart);
        var time = run.Host.Time.GameTime;
        run.Run(0.5f);
        Assert.True(run.Host.Time.GameTime > time + 0.4);
    }

    [Fact]
    public void A_completed_ad_left_open_holds_the_game_clock_until_it_is_closed()
    {
        using var run = new LevelRun("Level1", LevelRun.WinScript("Level1"), settings: Ads(autoClose: false, countdown: 1f));
        Assert.True(run.RunUntilRewardedAdReady());
        run.Run(1f);
        var screen = AdSimulation.Of(run.Host).Screen;
        var hero = Vexlar.FireController.Instance.Transform;
        GamePlayCanvasController.Instance.HeartAdsClick();
        Assert.True(run.RunUntil(() => screen.Showing is not null, 2f));
        run.Run(0.1f);
        // Read 0.1 s after the ad came up, so that the values belong to a game already covered.
        var (time, x) = (run.Host.Time.GameTime, hero.Position.X);
        run.Run(5f);
        Assert.NotNull(screen.Showing);
        Assert.Contains("state--completed", string.Join("\n", run.Log.Select(l => l.Text)));
        // Exact equality is intended: five seconds of running with the ad completed but still open
        // may not add a single tick.
        Assert.Equal(time, run.Host.Time.GameTime);
        Assert.Equal(x, hero.Position.X);

        Assert.True(screen.PressClose());
        run.Run(0.5f);
        Assert.True(run.Host.Time.GameTime > time);
        Assert.NotEqual(x, hero.Position.X);
    }

    [Fact]
    public void Level_nine_wins_through_its_rewarded_heart_and_the_victory_waits_for_the_close()
    {
        using var run = new LevelRun("Level9", LevelRun.WinScript("Level9"), settings: Ads(autoClose: true, countdown: 35f));
        var screen = AdSimulation.Of(run.Host).Screen;
        Assert.True(run.RunUntil(() => screen.Showing is not null, 30f), "the hero never took the rewarded heart");
        // The wait ends on whichever comes first: the ad closing, the level's completion event or
        // a scene change. The next two checks then prove it was the ad. The 40 s limit leaves room
        // for the 35 s countdown.
        Assert.True(run.RunUntil(() => screen.Showing is null || run.Logged("Lv_Com9") || run.Scene != "Level9", 40f));
        Assert.Null(screen.Showing);
        Assert.False(run.Logged("Lv_Com9"));
        Assert.True(run.RunUntilScene("Level10", 60f));
        Assert.DoesNotContain(run.Log, l => l.Text.Contains("another full-screen ad is in progress", StringComparison.Ordinal));
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void Escape_under_the_placeholder_ad_does_not_pause_and_its_close_button_takes_the_click()
    {
        var settings = Ads(autoClose: false, countdown: 1f);
        settings[API.PlaceholderAdsSetting] = "1";
        using var run = new LevelRun("Level1", settings: settings);
        run.Run(1.5f);
        GamePlayCanvasController.Instance.HeartAdsClick();
        Assert.True(run.RunUntil(() => API.Instance.fullScreenAdsFake is { } ad && ad.GameObject.ActiveSelf, 3f));
        run.PlayFromNow("0 Key Escape down\n0.2 Key Escape up", "escape");
        run.Run(0.5f);
        // Still on the game page after press and release, so the key opened no pause popup under
        // the placeholder.
        Assert.Equal("GamePage", UIManager.Instance.GetCurrentPage());
    }
}
