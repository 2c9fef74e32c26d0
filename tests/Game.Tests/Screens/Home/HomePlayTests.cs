/*
 * Drives the home menu's play, duel, skip and coin-ad actions through HomeFixture and checks which
 * scene loads, which ads appear and what is stored. Home seeds the number of levels won, Ready
 * lets the start-up settle, and Replay does both before choosing an earlier level. Results are
 * read from GameConfig, from the LoadScene lines of the host log and from the records in the
 * analytics sink. Toasts are caught by a listener that a test registers and removes itself.
 */
using Game.Core;
using Game.Screens;
using Game.Tests.Remote;
using Vexlar;

namespace Game.Tests.Screens.Home;

[Collection("GameScenes")]
public class HomePlayTests
{
    private const string InterOn = """{"game_remote": {"StartLevelInter": true, "RequestCoinCount": 300, "MagnetTime": 30}}""";

    /// <summary>
    /// The menu stands on the level after the last one won, so Home(5) leads to CurrentLevel 6 and
    /// Home(100) to 101.
    /// </summary>
    private static HomeFixture Home(int unlocked) => new(() => GameConfig.LevelUnlocked = unlocked, remote: InterOn);

    private static void Ready(HomeFixture f)
    {
        RemoteRun.RunUntilReady(f.Host);
        f.Host.RunFor(1f, HomeFixture.Frame);
        // Checks that the home has finished setting CurrentLevel, so that a test can rely on it or
        // overwrite it from here on.
        Assert.Equal(unlockedPlusOne(f), GameConfig.CurrentLevel);
        static int unlockedPlusOne(HomeFixture f) => GameConfig.LevelUnlocked + 1;
    }

    /// <summary>
    /// Gives "state/location" strings in sink order. The tests only count them or match the
    /// "/PlayGame" ending, so the state part does not matter to them.
    /// </summary>
    private static string[] Interstitials(HomeFixture f) =>
        [.. f.Sink.Find("ads").Where(r => (string?)r["type"] == "interstitial").Select(r => $"{r["state"]}/{r["location"]}")];

    /// <summary>Past level 5, replaying an earlier level: the ad gates themselves would allow an interstitial.</summary>
    private static HomeFixture Replay(int level)
    {
        var f = Home(5);
        Ready(f);
        // Has to come after Ready, which asserts that CurrentLevel is still 6.
        GameConfig.CurrentLevel = level;
        return f;
    }

    [Fact]
    public void Level_3_loads_at_once_without_an_interstitial()
    {
        using var f = Replay(3);
        // Counted just before the press, so an interstitial recorded during start-up cannot
        // disturb the comparison.
        var before = Interstitials(f).Length;
        f.Menu.PlayGame(true);
        Assert.False(MainMenuManager.isHome);
        Assert.True(f.RunUntil(() => f.Host.Log.Contains("LoadScene: Level3"), 1f));
        Assert.Equal(before, Interstitials(f).Length);
    }

    [Fact]
    public void From_level_4_an_interstitial_comes_first_and_the_level_loads_after_it()
    {
        using var f = Replay(4);
        var before = Interstitials(f).Length;
        f.Menu.PlayGame(true);
        f.Host.RunFrame(HomeFixture.Frame);
        // One frame after the press the level must still be waiting for the ad; the next line then
        // allows five seconds for the ad to end and the load to follow.
        Assert.False(f.Host.Log.Contains("LoadScene: Level4"));
        Assert.True(f.RunUntil(() => f.Host.Log.Contains("LoadScene: Level4"), 5f));
        Assert.Contains(Interstitials(f).Skip(before), e => e.EndsWith("/PlayGame", StringComparison.Ordinal));
    }

    [Fact]
    public void Above_the_last_level_a_toast_says_coming_soon_and_nothing_loads()
    {
        using var f = Home(100);
        Ready(f);
        var toasts = new List<string>();
        Action<object?, object[]?> listener = (_, p) => toasts.Add((string)p![0]);
        // The delegate is kept in a variable because the same one has to be handed to
        // RemoveListener afterwards.
        EventDispatcher.RegisterListener(EventID.ShowToast, listener);
        f.Menu.PlayGame(true);
        f.Host.RunFor(1f, HomeFixture.Frame);
        EventDispatcher.RemoveListener(EventID.ShowToast, listener);
        Assert.Equal(["Comming Soon"], toasts);
        Assert.Equal("HomeYard", f.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_duel_button_opens_the_duel_once_its_scene_is_there_else_a_toast()
    {
        using var f = Home(6);
        Ready(f);
        var toasts = new List<string>();
        Action<object?, object[]?> listener = (_, p) => toasts.Add((string)p![0]);
        EventDispatcher.RegisterListener(EventID.ShowToast, listener);
        // The expected result follows from whether the duel scene is registered: if so, no toast,
        // ArenaPlayed 1 and the scene opens; if not, one toast and ArenaPlayed stays 0.
        var exists = f.Host.Scenes.Exists(MainMenuManager.FendraxScene);
        f.Menu.PlayFendraxMode();
        f.Host.RunFor(1f, HomeFixture.Frame);
        EventDispatcher.RemoveListener(EventID.ShowToast, listener);
        Assert.Equal(exists ? [] : ["Comming Soon"], toasts);
        Assert.Equal(exists ? 1 : 0, Preferences.GetInt("ArenaPlayed", 0));
        if (exists)
        {
            Assert.True(f.RunUntil(() => f.Host.Scenes.ActiveScene.Name == MainMenuManager.FendraxScene, 5f));
            Assert.Equal(0, f.Host.Log.ErrorCount);
        }
    }

    [Fact]
    public void A_watched_skip_ad_wins_the_level_and_plays_the_next_without_an_interstitial()
    {
        using var f = Home(6);
        Ready(f);
        Assert.Equal(7, GameConfig.CurrentLevel);
        f.Menu.SkipLevelAds();
        Assert.True(f.RunUntil(() => f.Host.Log.Contains("LoadScene: Level8"), 5f));
        // The skip counts as a win of level 7: LevelUnlocked goes from 6 to 7, CurrentLevel from 7
        // to 8, and the analytics get the same completion events as for a played level.
        Assert.Equal(7, GameConfig.LevelUnlocked);
        Assert.Equal(8, GameConfig.CurrentLevel);
        Assert.Single(f.Sink.Find("Lv_Com7"));
        Assert.Contains(f.Sink.Find("level_end"), r => (string?)r["level"] == "7" && (string?)r["success"] == "true");
        // Looks at the whole run, not only at what followed the skip: the watched ad must not be
        // followed by a PlayGame interstitial.
        Assert.DoesNotContain(Interstitials(f), e => e.EndsWith("/PlayGame", StringComparison.Ordinal));
    }

    /// <summary>
    /// With 99 won the menu stands on level 100, which can still be skipped; with 100 won it stands
    /// on 101, which does not exist.
    /// </summary>
    [Theory]
    [InlineData(99, true)]
    [InlineData(100, false)]
    public void The_skip_button_is_offered_only_while_a_level_is_left(int unlocked, bool offered)
    {
        using var f = Home(unlocked);
        Ready(f);
        Assert.Equal(offered, f.Menu.skipLevelButton!.ActiveSelf);
        if (offered)
        {
            return;
        }

        // A stray call past the last level spends no ad and marks no level 101 won.
        f.Menu.SkipLevelAds();
        f.Host.RunFor(3f, HomeFixture.Frame);
        Assert.Equal(100, GameConfig.LevelUnlocked);
        Assert.Equal(101, GameConfig.CurrentLevel);
        Assert.Empty(f.Sink.Find("Lv_Com101"));
        Assert.DoesNotContain(f.Sink.Find("ads"), r => (string?)r["location"] == "SkipInHome");
        // Matched without a level name, so a load of any scene would fail the test.
        Assert.False(f.Host.Log.Contains("LoadScene:"));
    }

    [Fact]
    public void An_ad_that_fails_grants_nothing()
    {
        // Built directly because Home passes no settings; "nofill" makes the ad requests come back
        // without an ad.
        using var f = new HomeFixture(() => GameConfig.LevelUnlocked = 6, settings: new() { ["ads"] = "nofill" });
        f.Host.RunFor(1.5f, HomeFixture.Frame);
        f.Menu.SkipLevelAds();
        f.Menu.GetCoinsAds();
        f.Host.RunFor(3f, HomeFixture.Frame);
        Assert.Equal(6, GameConfig.LevelUnlocked);
        Assert.Equal(7, GameConfig.CurrentLevel);
        // Neither rewarded action may pay out: the level stays unwon and the gold stays at zero.
        Assert.Equal(0, GameConfig.Gold);
    }
}
