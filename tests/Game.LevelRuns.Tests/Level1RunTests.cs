/*
 * Plays Level1 by its winning script and checks both ways out of a victory: on to Level2, or home
 * when the remote config sets MergeLevelMax to 0. Each test steps its own run until a log line or
 * scene appears, then checks events and saved progress.
 */
using Game.Core;
using Game.Screens;

namespace Game.Tests.Levels;

public class Level1RunTests
{
    [Fact]
    public void Level_one_played_from_the_door_to_victory_chains_into_level_two()
    {
        using var run = new LevelRun("Level1", LevelRun.WinScript("Level1"));
        Assert.True(run.RunUntil(() => run.LogContains("LoadScene: Level2"), 60f), "the victory never asked for Level2");
        // Take(1) compares the first Lv_ event alone, so later ones may follow, but a run with
        // none fails.
        Assert.Equal(["Lv_Start1"], run.Events.Where(e => e.StartsWith("Lv_", StringComparison.Ordinal)).Take(1));
        Assert.True(run.Logged("Lv_Com1"));
        Assert.Equal(1, run.PrefInt("LevelUnlocked"));
        Assert.Equal(2, run.PrefInt("CurrentLevel"));
        Assert.Equal(1, run.PrefInt("win"));

        // Until the next level's scene exists the loader falls back home; either way the request is Level2.
        var next = run.Host.Scenes.Exists("Level2") ? "Level2" : "Home";
        Assert.True(run.RunUntilScene(next, 10f));
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void With_no_levels_chained_the_victory_goes_home_won_without_a_level_complete()
    {
        const string remote = """{ "level_remote": { "MergeLevelMax": 0, "MinCoinShowDouble": 100 } }""";
        using var run = new LevelRun("Level1", LevelRun.WinScript("Level1"), remote);
        Assert.True(run.RunUntilScene("Home", 60f));
        Assert.False(run.Logged("Lv_Com1"));
        // Finding the start event shows that events were recorded, so Lv_Com1 is not missing
        // merely because the log is empty.
        Assert.True(run.Logged("Lv_Start1"));
        Assert.True(MainMenuManager.isWin);
        Assert.Equal(1, GameConfig.LevelUnlocked);
        // Steps on after Home is reached, so errors logged in its first second count too.
        run.Run(1f);
        Assert.Equal(0, run.Errors);
    }
}
