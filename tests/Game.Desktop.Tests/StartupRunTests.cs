/*
 * Starts the game from its normal start scene and checks where a player lands, which events are
 * logged and how long remote data may hold things up. Store prepares a player's progress in
 * prefs.db before a start, and Stored reads it back afterwards. Some tests go through Program.Main
 * for the exit code and files; others use RunInProcess, which returns a live host whose scene can
 * be inspected and run further. The tests share the game's static state, such as GameConfig, as
 * well as the data folder named by Data.
 */
using System.Text.Json;
using Game.Core;
using Game.Screens;

namespace Game.Desktop.Tests;

/// <summary>The whole start-up, headless, from a fresh data folder, as a player's first launch runs it.</summary>
public sealed class StartupRunTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("emberblade-startup-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    private string Data => Path.Combine(dir, "data");

    /// <summary>Runs the command line's start in this process and keeps the host open for a look.</summary>
    private EngineHost RunInProcess(int frames, params string[] extra)
    {
        var command = CommandLine.Parse(["--headless", "--data-dir", Data, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "1", .. extra]);
        var host = GameRunner.CreateHost(command, Data);
        Assert.True(GameBootstrap.Start(host, GameRunner.StartScene));
        host.RunFrames(frames);
        return host;
    }

    private void Store(string key, int value)
    {
        // On a fresh folder no launch has created the directory yet, so it is made before the
        // database is opened.
        Directory.CreateDirectory(Data);
        using var prefs = PreferenceStore.Open(Path.Combine(Data, "prefs.db"), _ => { });
        prefs.SetInt(key, value);
        prefs.Save();
    }

    private int Stored(string key)
    {
        using var prefs = PreferenceStore.Open(Path.Combine(Data, "prefs.db"), _ => { });
        // The default of -1 tells a key that was not stored from a stored 0.
        return prefs.GetInt(key, -1);
    }

    [Fact]
    public void A_first_launch_logs_the_start_events_and_lands_in_level_one()
    {
        Assert.Equal(0, Program.Main(["--headless", "--data-dir", Data, "--frames", "120", "--seed", "1"]));
        // Each line is a JSON document of its own. Other kinds of record share the file, so only
        // those of kind "event" are kept, in the order they were written.
        var names = File.ReadLines(Path.Combine(Data, "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("kind").GetString() == "event")
            .Select(e => e.GetProperty("name").GetString())
            .ToList();
        var start = names.IndexOf("StartSPL");
        // IndexOf gives -1 for a missing name. As start must be 0 or more, a missing EndSPL fails
        // the comparison as well.
        Assert.True(start >= 0 && names.IndexOf("EndSPL") > start, "StartSPL then EndSPL");
        Assert.Equal(1, Stored("CurrentLevel"));

        using var host = RunInProcess(120);
        Assert.Equal("Level1", host.Scenes.ActiveScene.Name);
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Fact]
    public void A_player_who_won_every_level_lands_at_home()
    {
        // With 100 levels won, CurrentLevel moves on to 101 and the start goes to Home instead of
        // a level.
        Store("LevelUnlocked", 100);
        using var host = RunInProcess(120);
        Assert.Equal("Home", host.Scenes.ActiveScene.Name);
        Assert.True(MainMenuManager.isHome);
        Assert.Equal(101, Stored("CurrentLevel"));
    }

    [Fact]
    public void Remote_data_that_never_arrive_delay_the_start_by_five_seconds_at_most()
    {
        // At 60 frames a second this is exactly five seconds, when the start is still waiting; one
        // more second must be enough to reach the level.
        using var host = RunInProcess(5 * 60, "--set", "remote-config-hang=1");
        Assert.NotEqual("Level1", host.Scenes.ActiveScene.Name);
        host.RunFrames(60);
        Assert.Equal("Level1", host.Scenes.ActiveScene.Name);
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Fact]
    public void With_ads_removed_no_start_ad_is_asked_for_even_when_the_remote_switch_asks()
    {
        Store("IsRemoveAds", 1);
        var remote = Path.Combine(dir, "remote.json");
        File.WriteAllText(remote, """{ "ApiInfor": { "ShowInterSplash": 1, "ShowAppOpenSplash": true, "MaxTimeWaitLoadAdsSceneStart": 3 } }""");
        Assert.Equal(0, Program.Main(["--headless", "--data-dir", Data, "--remote-config", remote, "--frames", "120", "--seed", "1"]));
        var lines = File.ReadAllLines(Path.Combine(Data, "analytics.jsonl"));
        // Proves that the splash ran to its end, so the absence of ad events below is not just a
        // start that stopped early.
        Assert.Contains(lines, l => l.Contains("\"name\":\"EndSPL\"", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("\"location\":\"splash\"", StringComparison.Ordinal) || l.Contains("app_open_ads", StringComparison.Ordinal));
    }

    [Fact]
    public void The_home_screen_plays_the_next_level_on_a_click()
    {
        // The big play button sits at the bottom middle of the reference canvas.
        var script = Path.Combine(dir, "play.txt");
        File.WriteAllText(script, "2 Click 960 190\n");
        Store("LevelUnlocked", 100);

        // The welcome calendar's week is done, so no popup covers the button.
        Store("day", 7);
        using var host = RunInProcess(60);
        Assert.Equal("Home", host.Scenes.ActiveScene.Name);
        host.RunFrames(30);
        // The start left CurrentLevel at 101 for this player, so it is set to 1 here for the click
        // to open Level1.
        GameConfig.CurrentLevel = 1;
        host.Input.Script = new InputScriptPlayer(InputScript.Load(script));
        // These 150 frames are 2.5 seconds, enough to pass the 2 seconds at which the script
        // clicks and to load the level.
        host.RunFrames(150);
        Assert.Equal("Level1", host.Scenes.ActiveScene.Name);
    }
}
