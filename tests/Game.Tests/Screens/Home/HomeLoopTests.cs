/*
 * Plays one continuous run through LevelRun: start at the splash, win Level1 from an input script,
 * arrive at the home, press play and land in Level2. The single test is an ordered chain, because
 * every stage reads what the one before left in the static fields of MainMenuManager, in
 * GameConfig and in the stored preferences. Shifted retimes the winning script so that it can
 * begin in the middle of a run.
 */
using System.Globalization;
using Game.Core;
using Game.Levels;
using Game.Rewards;
using Game.Screens;
using Game.Tests.Levels;

namespace Game.Tests.Screens.Home;

/// <summary>From a fresh install: the splash, level 1 won, the home screen with the win, and on to level 2.</summary>
[Collection("GameScenes")]
public class HomeLoopTests
{
    private const string NoChaining = """{ "level_remote": { "MergeLevelMax": 0, "MinCoinShowDouble": 100 } }""";

    /// <summary>A winning script moved to start <paramref name="offset"/> seconds later (its times count from start-up).</summary>
    private static string Shifted(string script, double offset) => string.Join("\n", script.Split('\n').Select(line =>
    {
        var trimmed = line.Trim();
        // Blank and # lines carry no time, so they pass through unchanged instead of reaching
        // double.Parse.
        if (trimmed.Length == 0 || trimmed.StartsWith('#'))
        {
            return line;
        }

        // Only the part before the first space is a time: with an offset of 2.25, "1.5 x" becomes
        // "3.75 x". A line without a space makes the slice throw.
        var space = trimmed.IndexOf(' ', StringComparison.Ordinal);
        var time = double.Parse(trimmed[..space], CultureInfo.InvariantCulture) + offset;
        return time.ToString("0.###", CultureInfo.InvariantCulture) + trimmed[space..];
    }));

    [Fact]
    public void A_won_level_comes_home_credits_its_coins_and_play_starts_the_next()
    {
        using var run = new LevelRun("spl", remoteConfig: NoChaining);
        Assert.True(run.RunUntilScene("Level1", 15f));
        run.Run(0.1f);

        // Coins picked up on the way (whatever the level itself holds comes on top).
        GameManager.Instance.CollectCoin(350);
        // The offset is the clock at this moment, after Level1 has loaded, so the script's time
        // zero falls here.
        run.Host.Input.Script = new Engine.InputScriptPlayer(Engine.InputScript.Parse(
            Shifted(LevelRun.WinScript("Level1"), run.Host.Time.RealTime), "Level1 input"));

        Assert.True(run.RunUntilScene("Home", 60f), "level 1 was not won");
        // The total depends on what the level itself paid, so it is captured on arrival and
        // compared with the credited gold later.
        var won = MainMenuManager.collectedWinGold;
        Assert.True(won >= 350, "the level's coins were not carried home");
        Assert.True(MainMenuManager.isWin);
        run.Run(0.5f);
        var menu = MainMenuManager.Instance;
        Assert.True(menu.completedObjects!.ActiveSelf);
        Assert.False(menu.failedObject!.ActiveSelf);
        Assert.Equal("Next\n<size=30>Level 2</size>", menu.playButton!.Transform.GetChild(0).GetComponent<Text>()!.text);

        run.Run(4f);
        Assert.Equal(0, AddingItemsAds.Instance.clickCount);
        // Equal without adding anything, since a fresh install starts with no gold.
        Assert.Equal(won, GameConfig.Gold);
        Assert.Equal(won, GameConfig.TotalCoinCollected);

        // What the store and the analytics log say agrees with the screen.
        Assert.Equal(1, run.PrefInt("LevelUnlocked"));
        // One level is won, so the level to play is already one ahead of LevelUnlocked.
        Assert.Equal(2, run.PrefInt("CurrentLevel"));
        Assert.Equal(won, (int)run.PrefFloat("Gold"));
        Assert.True(run.Logged("Lv_Start1"));
        Assert.True(run.Logged("Lv_Com1"));
        var end = run.Analytics.Last(r => r.Name == "level_end");
        Assert.Equal("1", end["level"]);
        Assert.Equal("true", end["success"]);

        Assert.True(menu.playButton.ActiveSelf || menu.tapToPlayButton!.ActiveSelf);
        // Either of two play buttons may be showing by now; the visible one is pressed.
        var play = (menu.playButton.ActiveSelf ? menu.playButton : menu.tapToPlayButton!).GetComponent<Button>();
        Assert.True(run.Click(play));
        Assert.True(run.RunUntilScene("Level2", 10f));
        run.Run(0.5f);
        Assert.False(MainMenuManager.isHome);
        Assert.Equal(2, GameConfig.CurrentLevel);
        Assert.Equal(0, run.Errors);
    }
}
