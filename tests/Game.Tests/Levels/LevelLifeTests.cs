/*
 * Plays Level1 headless, kills the hero and checks where hearts, checkpoint and level number lead:
 * a revive at the checkpoint, a free one at the start door, or the revive page with the clock
 * stopped. Each test builds its own LevelRun, sets up hearts or flags, calls Kill and lets game
 * time pass before it asserts, since neither a revive nor the page is there at once. Results are
 * read from static state: GameConfig, Time.TimeScale and the singletons behind Hero, Canvas and
 * Page.
 */
using Game.Core;
using Game.Levels;
using Game.Screens;
using Quenlit;
using Vexlar;

namespace Game.Tests.Levels;

/// <summary>Dying on purpose in level 1 and walking the revive paths that need no pet.</summary>
[Collection("GameScenes")]
public class LevelLifeTests
{
    /// <summary>
    /// Looked up again at each use, so a test reads the hero of the run that is current rather than
    /// one held from an earlier scene.
    /// </summary>
    private static FireController Hero => FireController.Instance;

    private static GamePlayCanvasController Canvas => GamePlayCanvasController.Instance;

    private static string? Page => UIManager.Instance.GetCurrentPage();

    /// <summary>
    /// One hit of 3 is enough to kill in these tests; the second argument, null, names nothing as
    /// the source of the hit.
    /// </summary>
    private static void Kill() => Hero.TakeTheHit(3, null);

    [Fact]
    public void A_life_revives_at_the_checkpoint_then_the_page_revives_by_ad_then_giving_up_goes_home()
    {
        using var run = new LevelRun("Level1", LevelRun.WinScript("Level1"));
        Assert.True(run.RunUntil(() => LevelManager.Instance.isChecked, 30f), "the run never reached the checkpoint");
        // The winning script would go on steering the hero past the checkpoint, so it is dropped
        // and held keys are let go before the position is noted.
        run.Host.Input.Script = null;
        run.Host.Input.ReleaseAll();
        var checkpoint = LevelManager.Instance.GetCheckPointPos();

        // One life: spent, and the hero is back at the checkpoint without any page.
        Assert.Equal(1f, GameConfig.Heart);
        Kill();
        run.Run(2.5f);
        Assert.False(Hero.isDead);
        Assert.Equal(0f, GameConfig.Heart);
        Assert.Equal(checkpoint.X, Hero.Transform.Position.X, 1);
        Assert.True(run.Logged("Lv_Failed1"));
        Assert.Equal("GamePage", Page);

        // No life and a checkpoint reached: the clock stops on the revive page; a watched ad revives.
        Kill();
        // Half a second is enough for the page to open, and the heart count is now 0, so the
        // revive above cannot repeat.
        run.Run(0.5f);
        Assert.True(Hero.isDead);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("RevivePage", Page);
        Assert.True(run.Click(Canvas.reviveAdsButton));
        Assert.True(run.RunUntil(() => !Hero.isDead, 10f), "the rewarded revive never came");
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("GamePage", Page);
        Assert.True(run.Logged("reward_revive"));
        Assert.Equal(0f, GameConfig.Heart);

        // Again, and this time give up once the countdown shows the button.
        run.Run(1f);
        Kill();
        run.Run(0.5f);
        Assert.Equal("RevivePage", Page);
        // Too early, the click finds no usable button and returns false. After 3.1 s more, about
        // 3.6 s from the death, the countdown has ended and the same click works.
        Assert.False(run.Click(Canvas.noReviveButton));
        run.Run(3.1f);
        Assert.True(run.Click(Canvas.noReviveButton));
        Assert.True(run.RunUntilScene("Home", 10f));
        Assert.False(MainMenuManager.isWin);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void Without_a_life_or_a_checkpoint_the_hero_revives_free_at_the_start_door()
    {
        using var run = new LevelRun("Level1", before: _ => GameConfig.Heart = 0f);
        run.Run(0.5f);
        var door = Hero.doorStart!.Transform.Position;
        // Six units away from the door, so that standing at door.X afterwards can come only from
        // the revive.
        Hero.Transform.Position = door + new System.Numerics.Vector3(6f, 0f, 0f);
        run.Run(0.3f);
        Kill();
        run.Run(1f);
        Assert.False(Hero.isDead);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(door.X, Hero.Transform.Position.X, 1);
        Assert.NotEqual("RevivePage", Page);
        Assert.Equal(0f, GameConfig.Heart);
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(21, false)]
    [InlineData(60, false)]
    [InlineData(50, true)]
    public void Without_a_checkpoint_only_the_early_boss_levels_open_the_revive_page(int level, bool page)
    {
        using var run = new LevelRun("Level1", before: _ => GameConfig.Heart = 0f);
        run.Run(0.5f);
        // Set after the Level1 scene is up: the scene stays the same and only the level number
        // changes what the death leads to.
        GameConfig.CurrentLevel = level;
        Kill();
        run.Run(0.6f);
        Assert.Equal(page, Page == "RevivePage");
        Assert.Equal(page, Hero.isDead);
        // A free revive leaves the clock at 1 and the hero alive; the page holds it at 0 with the
        // hero dead. Level 20 takes the second way, level 21 the first.
        Assert.Equal(page ? 0f : 1f, Time.TimeScale);
    }

    [Fact]
    public void The_revive_page_counts_down_in_real_time_while_the_clock_is_stopped()
    {
        const string remote = """{ "UISkipConfig": { "UseSkipRevive": true, "UseSkipGamePanel": true } }""";
        using var run = new LevelRun("Level1", remoteConfig: remote, before: _ => GameConfig.Heart = 0f);
        run.Run(0.5f);
        // Marks the checkpoint as reached without walking there, which is what makes a death
        // without hearts open the page in level 1.
        LevelManager.Instance.isChecked = true;
        Kill();
        Assert.True(run.RunUntil(() => Page == "RevivePage", 1f));
        var page = Canvas.revivePanelObject!.GetComponent<TimeRewardsHS>()!;
        var replay = Canvas.replayButtonHasSkip!;
        Assert.True(page.buttonsHasSkip!.ActiveSelf);
        Assert.False(page.buttonsNoSkip!.ActiveSelf);

        // Readings after the page opens: "3" at 0.1 s, "1" at 2.1 s, "0" at 3.1 s with the give-up
        // button shown, and replay usable by 4.1 s. The time scale is 0 throughout, so a countdown
        // on scaled time would stay at "3".
        run.Run(0.1f);
        Assert.Equal("3", page.timeText!.text);
        Assert.False(Canvas.noReviveButton!.GameObject.ActiveSelf);
        Assert.False(replay.interactable);
        run.Run(2f);
        Assert.Equal("1", page.timeText.text);
        run.Run(1f);
        Assert.Equal("0", page.timeText.text);
        Assert.True(Canvas.noReviveButton.GameObject.ActiveSelf);
        Assert.False(replay.interactable);
        run.Run(1f);
        Assert.True(replay.interactable);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void A_revive_ad_that_is_not_watched_leaves_the_page_and_the_stopped_clock()
    {
        // Sets the simulated ads to have nothing to show, so the click is accepted but no reward
        // follows.
        var noFill = new Dictionary<string, string> { [Platform.Ads.AdSimulation.ModeSetting] = "nofill" };
        using var run = new LevelRun("Level1", before: _ => GameConfig.Heart = 0f, settings: noFill);
        run.Run(1.5f);
        LevelManager.Instance.isChecked = true;
        Kill();
        run.Run(0.5f);
        Assert.True(run.Click(Canvas.reviveAdsButton));
        run.Run(3f);
        Assert.True(Hero.isDead);
        Assert.Equal("RevivePage", Page);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(run.Logged("reward_revive"));
    }
}
