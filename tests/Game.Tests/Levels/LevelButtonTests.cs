/*
 * Checks the in-level buttons for skipping, replaying, going home and pausing by running a real
 * level and calling the canvas handlers or clicking the buttons. LevelRun hosts the scene and
 * keeps the logged events and scene loads that the tests search. Level progress, gold and the
 * chosen-level flag live in static state, which a test sets in the "before" callback or once the
 * level is up. Ad tests first wait until a rewarded ad is ready, since the skip depends on it.
 */
using Game.Core;
using Game.Levels;
using Game.Screens;
using Game.Tests.Screens;
using Vexlar;

namespace Game.Tests.Levels;

[Collection("GameScenes")]
public class LevelButtonTests
{
    private static GamePlayCanvasController Canvas => GamePlayCanvasController.Instance;

    [Theory]
    [InlineData(299f, false)]
    [InlineData(300f, true)]
    public void The_coin_skip_needs_and_takes_the_skip_price(float gold, bool skips)
    {
        using var run = new LevelRun("Level1", before: _ => GameConfig.Gold = gold);
        using var coins = new EventCounter(EventID.UpdateCoin);
        using var toasts = new ToastRecorder();
        run.Run(0.3f);
        // Pressed twice on purpose: with 300 gold the second press must neither charge nor raise
        // the event again, and with 299 each press is refused with its own toast.
        Canvas.SkipLevelCoinBtnClick();
        Canvas.SkipLevelCoinBtnClick();
        Assert.Equal(skips ? 0f : gold, GameConfig.Gold);
        Assert.Equal(skips ? 1 : 0, coins.Count);
        Assert.Equal(skips ? [] : [GamePlayCanvasController.NoGoldToast, GamePlayCanvasController.NoGoldToast], toasts.Texts);
        Assert.Equal(skips, run.Logged("SkipLevel"));

        run.Run(3.2f);
        Assert.Equal(skips, run.LogContains("LoadScene: Level2"));
        // A paid skip unlocks the level just as a win does, but the "win" count stays at 0.
        Assert.Equal(skips ? 1 : 0, GameConfig.LevelUnlocked);
        Assert.Equal(0, run.PrefInt("win"));
    }

    [Fact]
    public void A_coin_skip_from_the_pause_page_starts_the_next_level_with_the_clock_running()
    {
        using var run = new LevelRun("Level1", before: _ =>
        {
            GameConfig.Gold = 300f;
            // A running magnet gives the test a countdown that moves only if the clock does.
            GameConfig.MagnetTime = 30f;
        });
        run.Run(0.3f);
        Assert.True(run.Click(Canvas.pauseButton));
        Assert.Equal(0f, Time.TimeScale);
        // Pressed while the time scale is 0, so the skip itself has to get the next level running
        // again.
        Canvas.SkipLevelCoinBtnClick();
        Assert.True(run.RunUntilScene("Level2", 10f));
        var magnet = GameConfig.MagnetTime;
        run.Run(2.5f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(GameConfig.MagnetTime < magnet, "the magnet countdown runs");
    }

    [Fact]
    public void Skip_by_ad_goes_to_the_next_level_and_completes_this_one()
    {
        using var run = new LevelRun("Level1");
        using var toasts = new ToastRecorder();
        Assert.True(run.RunUntilRewardedAdReady());
        Canvas.SkipLevelAdsBtnClick();
        Assert.True(run.RunUntil(() => run.LogContains("LoadScene: Level2"), 10f));
        Assert.True(run.Logged("Lv_Com1"));
        Assert.True(run.Logged("reward_all_ingame"));
        Assert.Equal(1, GameConfig.LevelUnlocked);
        Assert.Equal(2, GameConfig.CurrentLevel);
        Assert.Contains(GamePlayCanvasController.SkipToast, toasts.Texts);
    }

    [Fact]
    public void Skip_by_ad_in_a_replayed_level_goes_to_the_first_level_not_yet_won()
    {
        using var run = new LevelRun("Level1");
        Assert.True(run.RunUntilRewardedAdReady());
        // Levels up to 5 count as won, so the skip leads to 6, not to the level after the one
        // being replayed. Nothing is completed and the unlocked count stays.
        GameConfig.LevelUnlocked = 5;
        MainMenuManager.isChooseLevelSelected = true;
        Canvas.SkipLevelAdsBtnClickRevive();
        Assert.True(run.RunUntil(() => run.LogContains("LoadScene: Level6"), 10f));
        Assert.False(run.Logged("Lv_Com1"));
        Assert.True(run.Logged("reward_revive_skip"));
        Assert.Equal(5, GameConfig.LevelUnlocked);
        Assert.Equal(6, GameConfig.CurrentLevel);
        Assert.False(MainMenuManager.isChooseLevelSelected);
    }

    [Fact]
    public void Skip_by_ad_from_the_last_level_goes_home_with_the_game_finished()
    {
        using var run = new LevelRun("Level1");
        Assert.True(run.RunUntilRewardedAdReady());
        // Only the stored numbers say this is the last level; the scene stays Level1. The skip
        // must raise the unlocked count by one to the total and load Home rather than a level past
        // the end.
        GameConfig.CurrentLevel = GameConfig.TotalLevel;
        GameConfig.LevelUnlocked = GameConfig.TotalLevel - 1;
        Canvas.SkipLevelAdsBtnClick();
        Assert.True(run.RunUntilScene("Home", 10f));
        Assert.False(run.LogContains("LoadScene: Level101"));
        Assert.True(MainMenuManager.isHome);
        Assert.Equal(GameConfig.TotalLevel, GameConfig.LevelUnlocked);
    }

    [Fact]
    public void Replay_and_home_ignore_presses_while_a_scene_loads()
    {
        using var run = new LevelRun("Level1");
        run.Run(0.3f);
        Canvas.ReplayBtnClick();
        run.Host.RunFrame(LevelRun.Frame);
        // The load may have started or even finished its log line by now, so either sign counts.
        Assert.True(LevelLoader.IsLoading || run.LogContains("LoadScene: Level1"));
        Assert.True(run.RunUntil(() => LevelLoader.IsLoading, 5f));
        // Both presses fall inside the load and must be dropped, not kept for later: the run ends
        // in Level1 with no load of Home.
        Canvas.HomeBtnClick();
        Canvas.NoReviveBtnClick();
        Assert.True(run.RunUntil(() => !LevelLoader.IsLoading, 5f));
        Assert.Equal("Level1", run.Scene);
        Assert.False(run.LogContains("LoadScene: Home"));
    }

    [Fact]
    public void Pause_stops_the_clock_and_both_ways_back_restart_it()
    {
        using var run = new LevelRun("Level1");
        using var paused = new EventCounter(EventID.PauseGame);
        using var continued = new EventCounter(EventID.ContinueGame);
        run.Run(0.3f);
        Assert.True(run.Click(Canvas.pauseButton));
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("PausePage", Quenlit.UIManager.Instance.GetCurrentPage());
        Canvas.ResumeBtnClick();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("GamePage", Quenlit.UIManager.Instance.GetCurrentPage());

        Assert.True(run.Click(Canvas.pauseButton));
        // Frames keep running while the time scale is 0, which gives the page time before its
        // button is clicked.
        run.Run(0.5f);
        var close = Canvas.revivePanelObject!.Transform.Parent!.Find("Pause Page/Panel/Continue")!.GetComponent<Engine.Button>();
        Assert.True(run.Click(close));
        Assert.Equal(1f, Time.TimeScale);
        // One pause and one continue event per round, whichever way the page was closed.
        Assert.Equal(2, paused.Count);
        Assert.Equal(2, continued.Count);
    }

    [Fact]
    public void The_pause_key_opens_and_closes_the_pause_page()
    {
        // Each script line is a time, a key and its direction. The second press at 2 s comes while
        // the game is paused, so the input must follow real run time, not the stopped game clock.
        using var run = new LevelRun("Level1", "1 Key Escape down\n1.1 Key Escape up\n2 Key Escape down\n2.1 Key Escape up\n");
        // Stops between the two presses, at 1.5 s, to see the page open.
        run.Run(1.5f);
        Assert.Equal("PausePage", Quenlit.UIManager.Instance.GetCurrentPage());
        Assert.Equal(0f, Time.TimeScale);
        run.Run(1f);
        Assert.Equal("GamePage", Quenlit.UIManager.Instance.GetCurrentPage());
        Assert.Equal(1f, Time.TimeScale);
    }
}
