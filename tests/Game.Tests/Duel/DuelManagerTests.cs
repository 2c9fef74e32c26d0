/*
 * Plays the arena duel in its loaded scene and checks who wins, when the outcome is posted, and
 * what a win, a loss or an upgrade writes to GameConfig. A test seeds GameConfig in the fixture's
 * before callback, which runs ahead of the scene load, then starts the duel with Manager.Fight or
 * the fight button. RunUntil waits for an event newer than its own call, so it has to follow the
 * action that causes the event.
 */
using Game.Core;
using Game.Duel;
using Vexlar;

namespace Game.Tests.Duel;

[Collection("GameScenes")]
public class DuelManagerTests
{
    /// <summary>
    /// One and a half frames, 0.025 s: events are seen on frame boundaries, so a measured delay can
    /// come out a frame off.
    /// </summary>
    private const float Tolerance = 1.5f * DuelFixture.Frame;

    [Fact]
    public void A_fresh_player_beats_four_creeps_then_loses_to_the_boss()
    {
        using var f = new DuelFixture();
        // The strengths are read inside the handler, at the moment of each outcome, since the
        // manager moves on to the next opponent afterwards.
        var fought = new List<(int Hero, int Enemy)>();
        void Record(object? s, object[]? p) => fought.Add((f.Manager.characterStrength, f.Manager.enemyStrength));
        EventDispatcher.RegisterListener(EventID.FendraxModeWinStep, Record);
        EventDispatcher.RegisterListener(EventID.FendraxModeLose, Record);
        Assert.False(GameConfig.TutorialAttack);

        f.Screen.FightButtonClick();
        f.Run(1.3f);

        // The button's face has flown up between the two bars as the duel's badge.
        var face = f.Screen.fightButton!.Transform.Children[0];
        Assert.True(f.Screen.healthBarObj!.ActiveSelf);
        Assert.Equal(f.Screen.healthBarObj.Transform.Position.Y - 50f, face.Position.Y, 1f);
        f.RunUntil(EventID.FendraxModeLose);

        // The creeps come with strengths 1 to 4 against the hero's 5 and the boss with 6, so the
        // fifth fight is the first one lost.
        Assert.Equal([(5, 1), (5, 2), (5, 3), (5, 4), (5, 6)], fought);
        Assert.Equal(4, f.Events.Count(e => e.Id == EventID.FendraxModeWinStep));
        Assert.True(GameConfig.TutorialAttack);
        Assert.True(f.Manager.isLose && !f.Manager.isWin);
        Assert.Equal(LevelMode.BOSS, f.Manager.levelMode);
        Assert.Equal((1, 5, 5, 6), (GameConfig.FendraxCurrentLevel, GameConfig.FendraxCurrentStepOfLevel, GameConfig.FendraxEnemyLevel, GameConfig.FendraxEnemyStrength));
        var pending = GameConfig.CurrentGoldEarnStep;
        Assert.InRange(pending, 4 * 200, 4 * 800);
        Assert.Equal(0, pending % 100);

        // 6 against 5: the hero's bar is empty and the enemy keeps a sixth of its bar.
        var width = f.Screen.sizeHealthBarFill.X;
        Assert.Equal(0f, f.Screen.playerHealthBarFillRect!.sizeDelta.X, 0.5f);
        Assert.Equal(width / 6f, f.Screen.enemyHealthBarFillRect!.sizeDelta.X, 0.5f);
    }

    /// <summary>
    /// Step 1 is a creep, decided 2.5 s after Fight; step 5 is the boss, which takes a second
    /// longer. Strength 100 secures the win in both rows.
    /// </summary>
    [Theory]
    [InlineData(1, 2.5f, EventID.FendraxModeWinStep)]
    [InlineData(5, 3.5f, EventID.FendraxModeWinLevel)]
    public void The_fight_is_decided_after_the_run_in_and_the_attack_time(int step, float after, EventID outcome)
    {
        using var f = new DuelFixture(before: () =>
        {
            GameConfig.TutorialAttack = true;
            GameConfig.FendraxCurrentStepOfLevel = step;
            GameConfig.FendraxCharacterStrength = 100;
        });

        var start = f.Now;
        f.Manager.Fight();
        var decided = f.RunUntil(outcome);
        Assert.InRange(decided - start, after - Tolerance, after + Tolerance);
        if (step == 1)
        {
            // The next creep comes 0.5 s later on its own and is decided 3 s after that.
            var next = f.RunUntil(EventID.FendraxModeWinStep);
            // Measured from the first win: 0.5 + 3 = 3.5 s. RunUntil had already counted that win,
            // so it cannot return it again.
            Assert.InRange(next - decided, 3.5f - Tolerance, 3.5f + Tolerance);
        }
    }

    [Fact]
    public void A_tie_goes_to_the_hero()
    {
        using var f = new DuelFixture(before: () =>
        {
            GameConfig.TutorialAttack = true;
            GameConfig.FendraxCurrentStepOfLevel = 2;
            GameConfig.FendraxCharacterStrength = 7;
            GameConfig.FendraxEnemyStrength = 7;
        });

        f.Manager.Fight();
        f.RunUntil(EventID.FendraxModeWinStep);
        // 7 against 7 sets isWin, and the stored step moves from 2 to 3 as after any won creep
        // fight.
        Assert.True(f.Manager.isWin);
        Assert.Equal(3, GameConfig.FendraxCurrentStepOfLevel);
    }

    [Fact]
    public void A_lost_duel_changes_nothing_and_the_same_opponent_waits()
    {
        using var f = new DuelFixture(before: () =>
        {
            GameConfig.TutorialAttack = true;
            GameConfig.FendraxCurrentLevel = 4;
            GameConfig.FendraxCurrentStepOfLevel = 3;
            GameConfig.FendraxEnemyLevel = 18;
            GameConfig.FendraxEnemyStrength = 40;
            GameConfig.CurrentGoldEarnStep = 700;
        });

        f.Manager.Fight();
        f.RunUntil(EventID.FendraxModeLose);
        // After a won step the next creep comes in 0.5 s, so one extra second is long enough for
        // an unwanted FendraxModeNextStep to show up.
        f.Run(1f);
        Assert.Equal((4, 3, 18, 40, 700), (GameConfig.FendraxCurrentLevel, GameConfig.FendraxCurrentStepOfLevel,
            GameConfig.FendraxEnemyLevel, GameConfig.FendraxEnemyStrength, GameConfig.CurrentGoldEarnStep));
        Assert.True(f.Host.Log.Contains("Log Event: arena_failed_lv_4"));
        Assert.DoesNotContain(f.Events, e => e.Id == EventID.FendraxModeNextStep);
    }

    [Fact]
    public void A_boss_win_logs_the_old_level_returns_to_step_one_and_opens_the_chest()
    {
        using var f = new DuelFixture(before: () =>
        {
            GameConfig.TutorialAttack = true;
            GameConfig.FendraxCurrentLevel = 2;
            GameConfig.FendraxCurrentStepOfLevel = 5;
            GameConfig.FendraxCharacterStrength = 50;
            GameConfig.FendraxEnemyStrength = 20;
        });
        var chest = f.Manager.boxSkeleton!.GameObject;
        Assert.False(chest.ActiveSelf);

        f.Manager.Fight();
        f.RunUntil(EventID.FendraxModeWinLevel);
        // The log names level 2 although the stored level is 3 by now, so it has to use the level
        // from before the raise.
        Assert.True(f.Host.Log.Contains("Log Event: arena_win_lv_2"));
        Assert.Equal((1, 3, 3), (GameConfig.FendraxCurrentStepOfLevel, GameConfig.FendraxCurrentLevel, GameConfig.FendraxLevelUnlocked));
        // The next opponent gains 2 to 8 on the beaten 20, which gives 22 to 28.
        Assert.InRange(GameConfig.FendraxEnemyStrength, 22, 28);
        Assert.InRange(GameConfig.CurrentGoldEarnStep, 1000, 1500);
        f.Run(1.2f);
        Assert.True(chest.ActiveSelf);
        Assert.Equal("open", f.Manager.currentBoxAnimState);

        // The result popup follows 3 s after the win.
        f.Run(2f);
        Assert.True(f.Screen.resultPanel!.ActiveSelf);
    }

    [Fact]
    public void After_the_tutorial_a_drawn_enemy_strength_never_equals_the_hero()
    {
        using var f = new DuelFixture(before: () => GameConfig.TutorialAttack = true);
        var seen = new HashSet<int>();
        for (var i = 0; i < 300; i++)
        {
            // Both strengths are reset on each pass so the gains do not pile up. From 30, a gain
            // of 2 to 8 gives 32 to 38, and 35 drops out because it equals the hero's strength.
            GameConfig.FendraxEnemyStrength = 30;
            GameConfig.FendraxCharacterStrength = 35;
            f.Manager.EnemyLevelUp();
            seen.Add(GameConfig.FendraxEnemyStrength);
        }

        Assert.Equal([32, 33, 34, 36, 37, 38], seen.Order());
        // The level is not reset in the loop, so it climbs by one per call: 1 + 300 = 301.
        Assert.Equal(301, GameConfig.FendraxEnemyLevel);
    }

    [Fact]
    public void Starting_at_the_fifth_step_is_the_boss_step()
    {
        using var f = new DuelFixture(before: () => GameConfig.FendraxCurrentStepOfLevel = 5);
        Assert.Equal(LevelMode.BOSS, f.Manager.levelMode);
        Assert.True(GameConfig.TutorialAttack);
        Assert.True(f.Manager.bossController!.isActive);
        Assert.False(f.Manager.enemyController!.isActive);
    }

    [Fact]
    public void Overlapping_upgrades_store_both_gains_at_once_and_the_label_counts_up_to_them()
    {
        using var f = new DuelFixture(before: () =>
        {
            GameConfig.TutorialAttack = true;
            GameConfig.FendraxCharacterStrength = 20;
            GameConfig.FendraxCharacterCurrentDameUpgrade = 10;
        });

        f.Manager.Upgrade(1, false);
        Assert.Equal(30, GameConfig.FendraxCharacterStrength);
        f.Run(0.35f);
        // An upgrade draws the next gain, from 10 to 20, so it is pinned to 15 here to make the
        // total exact: 20 + 10 + 15 = 45.
        GameConfig.FendraxCharacterCurrentDameUpgrade = 15;
        f.Manager.Upgrade(1, false);
        Assert.Equal(45, GameConfig.FendraxCharacterStrength);
        // The stored strength is final at once while the label is still on its way from 20 to 45.
        // The first count-up, aimed at 30, must not pull either of them back.
        Assert.InRange(f.Manager.characterStrengthLabel, 21, 44);
        Assert.InRange(GameConfig.FendraxCharacterCurrentDameUpgrade, 10, 20);

        f.Run(3f);
        Assert.Equal(45, GameConfig.FendraxCharacterStrength);
        Assert.Equal(45, f.Manager.characterStrengthLabel);
        Assert.Equal("45", f.Screen.characterStrengthText!.text);
        Assert.Equal("45", f.Screen.characterStrengthInfoText!.text);
    }
}
