/*
 * Follows a win from the check at the door to the scene it leads to, and checks the progress,
 * coins, kills and skins recorded on the way. Start registers the small Yard scene and sets the
 * saved progress before it loads, so a test can play any level number in the same scene. Win then
 * triggers the victory, and the tests run the clock until the log shows the next scene being asked
 * for. The remote config's MergeLevelMax decides whether a win chains into the next level or
 * returns home.
 */
using Game.Core;
using Game.Levels;
using Game.Levels.Exits;
using Game.Screens;
using Game.Tests.Screens;
using Vexlar;

namespace Game.Tests.Levels;

[Collection("GameScenes")]
public class VictoryTests
{
    private const string Yard = """
    {
      "objects": [
        { "name": "Main Camera", "tag": "MainCamera", "position": [0, 2, -10], "components": [ { "type": "Camera" } ] },
        { "name": "Ground", "tag": "Ground", "layer": "Ground", "position": [15, -0.5],
          "components": [ { "type": "BoxCollider2D", "size": [60, 1] } ] },
        { "name": "DoorStart", "tag": "DoorStart", "position": [0, 0] },
        { "template": "ExitDoor", "name": "ExitDoor", "position": [24, 0] },
        { "template": "Hero", "name": "Hero", "position": [0, 0.2] },
        { "name": "Level", "components": [ { "type": "GameManager" }, { "type": "LevelManager" } ] },
        { "template": "LevelCanvas", "name": "LevelCanvas" }
      ]
    }
    """;

    /// <summary>
    /// Progress is set as if the level before had just been won. The before callback runs last, so
    /// a test can add to these values or override them while the scene is still unloaded.
    /// </summary>
    private static LevelRun Start(int level, string? remote = null, Action? before = null) => new("WinYard", remoteConfig: remote, before: h =>
    {
        h.Scenes.Register("WinYard", Yard);
        GameConfig.CurrentLevel = level;
        GameConfig.LastestLevel = level - 1;
        GameConfig.LevelUnlocked = level - 1;
        before?.Invoke();
    });

    private static GameManager Manager => GameManager.Instance;

    /// <summary>
    /// The door flag is set before the check, so that the check finds the level won.
    /// </summary>
    private static void Win(int newSkinID = 0)
    {
        OpenDoor.openFire = true;
        Manager.CheckWin(newSkinID);
    }

    [Fact]
    public void A_win_checked_on_every_step_starts_one_victory_and_the_level_kills_go_to_the_statistics()
    {
        // Two E1 kills are already on record, so the total checked at the end shows whether the
        // level's kills are added to it or replace it.
        using var run = Start(5, before: () => GameConfig.SetEnemyDeadValue(EnemyName.E1, 2));
        using var victories = new EventCounter(EventID.Victory);
        run.Run(0.3f);
        Assert.True(run.Logged("Lv_Start5"));
        Assert.Equal(5, GameConfig.LastestLevel);

        foreach (var kill in (ReadOnlySpan<EventID>)[EventID.KillE1, EventID.KillE1, EventID.KillE1, EventID.KillB2, EventID.KillB6])
        {
            EventDispatcher.PostEvent(kill, null);
        }

        // Five events were posted but four count: three E1 and one B2. KillB6 adds nothing here.
        Assert.Equal(4, Manager.enemyKillOfLevel);
        Assert.Equal(3, Manager.e1KillOfLevel);
        Assert.Equal(1, Manager.b2KillOfLevel);
        Manager.CollectCoin(GameConfig.coinValue);
        Manager.CollectCoin(GameConfig.coinValue);

        // Repeats the check on 50 frames in a row; only the first may start a victory, or the
        // event and the win count would go past 1.
        for (var i = 0; i < 50; i++)
        {
            Win();
            run.Host.RunFrame(LevelRun.Frame);
        }

        Assert.Equal(1, victories.Count);
        Assert.Equal(1, run.PrefInt("win"));
        Assert.Equal(200, MainMenuManager.collectedWinGold);
        Assert.True(FireController.Instance.isWin);
        Assert.True(run.RunUntil(() => run.LogContains("LoadScene: Level6"), 4f));
        Assert.Equal(5, GameConfig.LevelUnlocked);
        Assert.Equal(6, GameConfig.CurrentLevel);
        Assert.True(run.Logged("Lv_Com5"));
        // The 2 recorded before plus 3 from this level make 5. The overall total is 4, because the
        // preset went into E1's own value only.
        Assert.Equal(5, GameConfig.GetEnemyDeadValue(EnemyName.E1));
        Assert.Equal(1, GameConfig.GetEnemyDeadValue(EnemyName.B2));
        Assert.Equal(4, GameConfig.TotalEnemyKiled);
        Assert.Equal(1, GameConfig.GetEnemyFirstKill(EnemyName.B2));
        Assert.Equal(0, GameConfig.GetEnemyFirstKill(EnemyName.B1));
    }

    [Fact]
    public void Without_an_interstitial_the_next_level_is_asked_for_three_real_seconds_after_the_win()
    {
        const string remote = """{ "level_remote": { "MergeLevelMax": 20, "MinCoinShowDouble": 100 } }""";
        using var run = Start(3, remote);
        run.Run(0.3f);
        Win();
        // Taken right after the win with no frame in between, so the difference below is the whole
        // wait.
        var won = run.Host.Time.RealTime;
        Assert.True(run.RunUntil(() => run.LogContains("LoadScene: Level4"), 4f));
        Assert.InRange(run.Host.Time.RealTime - won, 3.0, 3.1);
    }

    [Fact]
    public void A_coin_skip_past_the_chained_levels_goes_home_without_the_last_wins_coins()
    {
        const string remote = """{ "level_remote": { "MergeLevelMax": 12, "MinCoinShowDouble": 100 }, "game_remote": { "ShowInterVictory": false } }""";
        using var run = Start(13, remote, () =>
        {
            // The skip takes exactly these 300, so gold ends at 0 and any coins paid out
            // afterwards would show.
            GameConfig.Gold = 300f;
            GameConfig.Day = 7;
            GameConfig.TotalCoinCollected = 2300;
        });
        run.Run(0.3f);
        // If the skip were treated as a real win, these coins would be paid again at home and
        // raise both the gold and the collected total.
        MainMenuManager.collectedWinGold = 2300; // left by the last real win
        GamePlayCanvasController.Instance.SkipLevelCoinBtnClick();
        Assert.True(run.RunUntilScene("Home", 20f));
        Assert.True(MainMenuManager.isWin);
        // Gives the home screen time for any payout before the totals are read.
        run.Run(6f);
        Assert.Equal(0f, GameConfig.Gold);
        Assert.Equal(2300, GameConfig.TotalCoinCollected);
    }

    /// <summary>
    /// Level 21 lies past a limit of 20. Level 100 is within its limit of 200, but no level follows
    /// it.
    /// </summary>
    [Theory]
    [InlineData(21, 20)]
    [InlineData(100, 200)]
    public void Past_the_chained_levels_or_at_the_last_level_a_victory_goes_home_won(int level, int mergeLevelMax)
    {
        var remote = $$"""{ "level_remote": { "MergeLevelMax": {{mergeLevelMax}}, "MinCoinShowDouble": 100 } }""";
        using var run = Start(level, remote);
        run.Run(0.3f);
        Win();
        Assert.True(run.RunUntil(() => run.LogContains("LoadScene: Home"), 20f));
        Assert.True(MainMenuManager.isWin);
        Assert.False(run.Logged("Lv_Com" + level));
        // The win still unlocks the level, up from level - 1, but CurrentLevel stays where it is,
        // unlike a chained win, which moves it on by one.
        Assert.Equal(level, GameConfig.LevelUnlocked);
        Assert.Equal(level, GameConfig.CurrentLevel);
    }

    /// <summary>
    /// Skin 8 is unlocked beforehand, so rescuing it records -1, while skin 6 is new and its own
    /// number is recorded.
    /// </summary>
    [Theory]
    [InlineData(6, 6)]
    [InlineData(8, -1)]
    public void A_rescued_skin_is_recorded_new_or_owned_and_the_hero_cheers_in_place(int skin, int recorded)
    {
        using var run = Start(3, before: () => GameConfig.UnlockSkin(8));
        run.Run(0.3f);
        Win(skin);
        Assert.Equal(recorded, GameConfig.NewSkinID);
        run.Run(0.3f);

        // A new skin holds the hero's stop for half a second of real time.
        Assert.Equal(recorded == -1, FireController.Instance.isWin);
        // 0.3 s was inside the half second and 0.3 + 0.4 = 0.7 s is past it, so by now the hero
        // has stopped in both cases.
        run.Run(0.4f);
        Assert.True(FireController.Instance.isWin);
    }

    [Fact]
    public void The_coin_bar_counts_nothing_until_a_total_is_set()
    {
        using var run = Start(2);
        run.Run(0.3f);
        var manager = LevelManager.Instance;
        // No total has been set in this scene, so the call must leave the count at 0.
        manager.CollectCoin();
        Assert.Equal(0, manager.currentAmountCoinCollectInLevel);
    }

    /// <summary>
    /// With three levels won nothing changes. With four, a selection of -1 becomes pet 0, which is
    /// unlocked too, while -2 is left alone.
    /// </summary>
    [Theory]
    [InlineData(3, -1, -1)]
    [InlineData(4, -1, 0)]
    [InlineData(4, -2, -2)]
    public void The_starter_pet_comes_once_four_levels_are_won(int unlocked, int selected, int after)
    {
        using var run = new LevelRun("WinYard", before: h =>
        {
            h.Scenes.Register("WinYard", Yard);
            GameConfig.LevelUnlocked = unlocked;
            GameConfig.SelectedPet = selected;
        });
        run.Run(0.1f);
        Assert.Equal(after, GameConfig.SelectedPet);
        Assert.Equal(after == 0, GameConfig.IsUnlockedPet(0));
    }
}
