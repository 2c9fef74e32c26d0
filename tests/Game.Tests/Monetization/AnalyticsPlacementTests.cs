/*
 * Plays from the splash through a level to the home screen in one run, then checks that the sink
 * holds each kind of analytics event with the screen it belongs to.
 */
using Game.Screens;
using Game.Tests.Levels;
using Platform;

namespace Game.Tests.Monetization;

[Collection("GameScenes")]
public class AnalyticsPlacementTests
{
    [Fact]
    public void A_run_through_the_splash_a_level_and_home_sends_every_analytics_family_with_its_screen()
    {
        using var run = new LevelRun("spl");
        run.PlayEveryLevel();
        Assert.True(run.RunUntilScene("Level1", 20f));
        Assert.True(run.RunUntilScene("Level2", 240f));
        run.Run(1f);
        Assert.True(run.Click(GamePlayCanvasController.Instance.pauseButton));
        // Focus is lost with the pause popup open and comes back only at home. The leaving event
        // must therefore name Popup_pause and the returning one Home, each read from the screen
        // current at that moment.
        run.Host.SetApplicationFocus(false);
        GamePlayCanvasController.Instance.HomeBtnClick();
        Assert.True(run.RunUntilScene("Home", 20f));
        run.Run(1f);
        run.Host.SetApplicationFocus(true);
        run.Run(0.5f);

        var sink = AnalyticsSink.Of(run.Host);
        Assert.Contains(sink.Find("Lv_track"), r => (string?)r["Lv_Level1_"] == "1");
        var screens = sink.Find("game_screen").Select(r => $"{r["screen"]} {r["button"]}").ToList();
        Assert.Contains("GamePlay open", screens);
        Assert.Contains("Popup_pause open", screens);
        Assert.Contains("Home open", screens);
        Assert.Contains(sink.Find("ChannelFollow"), r => (string?)r["Game"] == "PauseGame");
        Assert.Contains(sink.Find("ADS_REWARD_DISPLAY"), r => r["Game"] is not null);
        Assert.Contains(sink.Find("ADS_REWARD_DISPLAY"), r => r["Home"] is not null);
        // Single also fails if the event was sent twice, so one loss of focus must give one
        // record.
        Assert.Equal("Popup_pause", sink.Find("app_ignore").Single()["screen"]);
        Assert.Equal("Home", sink.Find("app_back").Single()["screen"]);
    }
}
