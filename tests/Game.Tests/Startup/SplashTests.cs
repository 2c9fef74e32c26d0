/*
 * Runs the splash from stored progress and remote settings, then checks which start events are
 * logged, when they come and which scene follows. Run creates the host, applies the optional
 * preparation, boots from the first scene and advances in steps of a sixtieth of a second. The
 * fixed step lets the timing tests allow a few frames of slack and no more. Progress and
 * preferences are shared static state, so the preparation has to happen between creating the host
 * and booting.
 */
using Game.Core;
using Game.Screens;
using Platform;

namespace Game.Tests.Startup;

[Collection("GameScenes")]
public class SplashTests
{
    private const float Frame = 1f / 60f;

    private static GameTestHost Run(Action? before = null, Dictionary<string, string>? settings = null, float seconds = 3f)
    {
        var t = new GameTestHost(settings: settings);
        // Stored values go in after the host is created and before the bootstrap, because the
        // splash reads them while it starts.
        before?.Invoke();
        Assert.True(GameBootstrap.Start(t.Host, GameBootstrap.FirstScene));
        t.Host.RunFor(seconds, Frame);
        return t;
    }

    /// <summary>
    /// The prefix match also takes in the "_Only" variants, so a test sees both when they are
    /// logged and when they are absent.
    /// </summary>
    private static string[] Events(GameTestHost t) =>
        [.. AnalyticsSink.Of(t.Host).Records.Select(r => r.Name).Where(n => n.StartsWith("StartSPL", StringComparison.Ordinal) || n.StartsWith("EndSPL", StringComparison.Ordinal))];

    /// <summary>
    /// First throws when the event was not logged, so a missing event fails the test here and is
    /// not taken for a time of zero.
    /// </summary>
    private static double TimeOf(GameTestHost t, string eventName) => AnalyticsSink.Of(t.Host).Find(eventName).First().T;

    [Fact]
    public void A_fresh_install_logs_the_start_events_in_order_and_lands_in_level_one()
    {
        using var t = Run();
        Assert.Equal(["StartSPL", "StartSPL_Only", "EndSPL_Only", "EndSPL"], Events(t));
        Assert.Equal(1, GameConfig.CurrentLevel);
        // The first run leaves 2 under this key. The next test stores the same value beforehand to
        // pass for an install that has already been launched.
        Assert.Equal(2, Preferences.GetInt(SplashSceneManager.LoadedGameKey));
        Assert.Equal("Level1", t.Host.Scenes.ActiveScene.Name);
        Assert.False(GameConfig.UnlockUseSwordSkill);
        Assert.Equal("BG", Quenlit.AudioManager.Instance.currentTrack);
        Assert.Equal(0, t.Host.Log.ErrorCount);
    }

    [Fact]
    public void A_second_launch_logs_the_once_per_install_events_no_more()
    {
        using var t = Run(() => Preferences.SetInt(SplashSceneManager.LoadedGameKey, 2));
        Assert.Equal(["StartSPL", "EndSPL"], Events(t));
    }

    /// <summary>
    /// The larger stored number wins: unlocked 0 and latest 6 become 6 unlocked, so level 7 is
    /// current. The sword is still locked at 1 and open at 2. With 100 unlocked the current level
    /// is 101 and home is requested instead of a level.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 6, "Level7", true)]
    [InlineData(1, 0, 1, "Level2", false)]
    [InlineData(2, 0, 2, "Level3", true)]
    [InlineData(100, 0, 100, "Home", true)]
    public void The_stored_progress_picks_the_first_level_not_yet_won(int unlocked, int latest, int unlockedAfter, string requested, bool sword)
    {
        using var t = Run(() =>
        {
            GameConfig.LevelUnlocked = unlocked;
            GameConfig.LastestLevel = latest;
        });
        Assert.Equal(unlockedAfter, GameConfig.LevelUnlocked);
        Assert.Equal(unlockedAfter + 1, GameConfig.CurrentLevel);
        Assert.Equal(sword, GameConfig.UnlockUseSwordSkill);
        // The log tells which scene was asked for. The active scene can differ, since a level
        // without a scene falls back to home.
        Assert.True(t.Host.Log.Contains("LoadScene: " + requested));

        // Levels without a scene yet end at home through the loader's fallback; so does the last one.
        if (requested != "Home" && !t.Host.Scenes.Exists(requested))
        {
            requested = "Home";
        }

        Assert.Equal(requested, t.Host.Scenes.ActiveScene.Name);
        Assert.Equal(requested == "Home", MainMenuManager.isHome);
    }

    [Fact]
    public void Remote_data_that_never_arrive_hold_the_start_for_five_seconds_of_real_time_at_most()
    {
        using var t = Run(settings: new() { [RemoteConfigService.HangSetting] = "1" }, seconds: 7f);
        var started = TimeOf(t, "StartSPL");
        // Three frames of slack at 1/60 s make the upper bound 5.05 s, so the start may not come
        // before the five-second limit nor noticeably after it.
        Assert.InRange(started, 5.0, 5.0 + (3 * Frame));
        Assert.Equal("Level1", t.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Remote_data_arriving_late_start_the_game_in_the_frame_they_arrive()
    {
        using var t = Run(settings: new() { [RemoteConfigService.DelaySetting] = "3" }, seconds: 5f);
        var started = TimeOf(t, "StartSPL");
        // The data arrive at 3 s, well inside the five-second limit, so a start between 3.0 and
        // 3.05 s must come from the arrival and not from the timeout.
        Assert.InRange(started, 3.0, 3.0 + (3 * Frame));
    }
}
