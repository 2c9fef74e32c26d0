/*
 * Tests how the duel's fighters look, sound and move, using DuelFixture to build the duel and step
 * it. The before action sets GameConfig values, such as the level step or a strength, ahead of the
 * duel. Fight starts a round, the outcome arrives as an event through the static EventDispatcher,
 * and hero and opponent react to it. Creep and boss are separate controllers, and the one not in
 * play must ignore those events.
 */
using System.Numerics;
using Game.Core;
using Game.Duel;
using Vexlar;

namespace Game.Tests.Duel;

[Collection("GameScenes")]
public class DuelFighterTests
{
    [Fact]
    public void Quick_repeated_upgrades_play_one_level_up_sound_half_a_second_after_the_last()
    {
        using var f = new DuelFixture(withAds: true, before: () => GameConfig.TutorialAttack = true);
        // The upgrades fall at 0, 0.2 and 0.4 s. At 0.8 s only 0.4 s have passed since the last,
        // so nothing has sounded, though a wait counted from the first would have ended at 0.5 s;
        // by 1.1 s the single sound is out.
        for (var i = 0; i < 3; i++)
        {
            f.Manager.Upgrade(1, false);
            f.Run(0.2f);
        }

        f.Run(0.2f);
        Assert.Equal(0, f.Shots("LevelUp"));
        f.Run(0.3f);
        Assert.Equal(1, f.Shots("LevelUp"));
    }

    [Fact]
    public void A_beaten_boss_collapses_and_fades_the_hero_cheers_and_the_next_level_resets_both()
    {
        using var f = new DuelFixture(withAds: true, before: () =>
        {
            // On step 5 the opponent is the boss and not the creep, and a strength of 50 lets the
            // hero win.
            GameConfig.FendraxCurrentStepOfLevel = 5;
            GameConfig.FendraxCharacterStrength = 50;
        });
        var hero = f.Manager.characterBoyController!;
        var boss = f.Manager.bossController!;
        var creep = f.Manager.enemyController!;
        var heroStart = hero.Transform.Position;
        var heroScale = hero.Transform.LocalScale;

        f.Manager.Fight();
        f.RunUntil(EventID.FendraxModeWinLevel);
        Assert.NotEqual(heroStart.X, hero.Transform.Position.X);
        Assert.Equal("boss_lose", Current(boss.enemyAnimationController!.playerSkeleton!));
        // One second is enough for the boss to fade out completely, which also clears the fade
        // flag and hides the shadow.
        f.Run(1f);
        Assert.True(hero.isEndGame);
        Assert.Equal("win_sword", Current(hero.characterAnimationController!.playerSkeleton!));
        Assert.Equal(1, f.Shots("YeahMale"));
        Assert.Equal(1, f.Shots("EnemyDead"));
        Assert.Equal(0f, boss.enemyAnimationController.alphaSkeleton);
        Assert.False(boss.enemyAnimationController.fadeOutAlpha);
        Assert.False(boss.shadowFakeObj!.ActiveSelf);

        EventDispatcher.PostEvent(EventID.FendraxModeNextLevel, null);
        f.Run(0.1f);
        Assert.Equal(heroStart, hero.Transform.Position);
        Assert.Equal(heroScale, hero.Transform.LocalScale);
        Assert.False(hero.isEndGame);
        Assert.Equal("idle_sword", Current(hero.characterAnimationController.playerSkeleton!));
        // The new level starts with the creep, so the creep is fully visible while the boss stays
        // at alpha 0.
        Assert.True(creep.isActive);
        Assert.Equal(1f, creep.enemyAnimationController!.alphaSkeleton);
        Assert.Equal(0f, boss.enemyAnimationController.alphaSkeleton);
        Assert.Equal(new Vector2(creep.startPos.X, creep.startPos.Y), creep.Transform.Position.XY());
    }

    [Fact]
    public void A_lost_duel_drops_the_hero_while_the_opponent_cheers()
    {
        using var f = new DuelFixture(withAds: true, before: () =>
        {
            GameConfig.TutorialAttack = true;
            GameConfig.FendraxEnemyStrength = 50;
        });
        f.Manager.Fight();
        f.RunUntil(EventID.FendraxModeLose);
        f.Run(1.5f);
        var hero = f.Manager.characterBoyController!;
        var entry = hero.characterAnimationController!.playerSkeleton!.AnimationState.GetCurrent(0)!;
        // The fall must not loop, or the beaten hero would go down again and again.
        Assert.Equal(("lose", false), (entry.Animation.Name, entry.Loop));
        Assert.True(hero.isEndGame);
        Assert.Equal(1, f.Shots("Die"));
        Assert.Equal(1, f.Shots("EnemyYeah"));
        // The cheer is over by 1.5 s and the creep is back in its idle animation.
        Assert.Equal("creep_idle", Current(f.Manager.enemyController!.enemyAnimationController!.playerSkeleton!));
    }

    [Fact]
    public void The_inactive_opponent_ignores_outcomes_and_resets()
    {
        using var f = new DuelFixture();
        var boss = f.Manager.bossController!;
        // The duel opens against the creep, so the boss is hidden; this snapshot must still match
        // after four events and a direct call to Fight.
        var before = (boss.enemyAnimationController!.currentAnimationState, boss.enemyAnimationController.alphaSkeleton, boss.Transform.Position);
        foreach (var id in new[] { EventID.FendraxModeWinLevel, EventID.FendraxModeLose, EventID.FendraxModeNextStep, EventID.FendraxModeReplayLevel })
        {
            EventDispatcher.PostEvent(id, null);
        }

        boss.Fight();
        f.Run(1.5f);
        Assert.Equal(before, (boss.enemyAnimationController.currentAnimationState, boss.enemyAnimationController.alphaSkeleton, boss.Transform.Position));
        Assert.Equal(0f, before.alphaSkeleton);
    }

    [Fact]
    public void A_new_fade_direction_replaces_the_old_and_a_finished_fade_stops()
    {
        using var f = new DuelFixture();
        var look = f.Manager.enemyController!.enemyAnimationController!;
        // The argument true fades in and false fades out. The second call must clear the first
        // flag, or both directions would pull at the same alpha.
        look.SetFade(true);
        look.SetFade(false);
        Assert.Equal((false, true), (look.fadeInAlpha, look.fadeOutAlpha));
        f.Run(0.6f);
        // A full fade ends within 0.6 s and clears its own flag, and the skeleton's colour follows
        // alphaSkeleton.
        Assert.Equal((false, false, 0f), (look.fadeInAlpha, look.fadeOutAlpha, look.alphaSkeleton));
        Assert.Equal(0f, look.playerSkeleton!.Color.A);
        look.SetFade(true);
        f.Run(0.6f);
        Assert.Equal((false, false, 1f), (look.fadeInAlpha, look.fadeOutAlpha, look.alphaSkeleton));
    }

    [Fact]
    public void Creeps_wear_skins_0_to_3_and_bosses_1_to_7()
    {
        using var f = new DuelFixture();
        var creeps = new HashSet<int>();
        var bosses = new HashSet<int>();
        // Two hundred draws make it very unlikely that one of the seven boss skins is missed, and
        // the comparison of whole sets also fails on an ID outside the range.
        for (var i = 0; i < 200; i++)
        {
            f.Manager.enemyController!.RandomSkinID();
            creeps.Add(GameConfig.FendraxCreepSkinSelectedID);
            f.Manager.bossController!.RandomSkinID();
            bosses.Add(GameConfig.FendraxBossSkinSelectedID);
        }

        Assert.Equal([0, 1, 2, 3], creeps.Order());
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], bosses.Order());
        // A skin name is a prefix plus the stored ID: creep ID 2 wears C2 and boss ID 2 wears
        // boss2.
        Assert.Equal("C" + GameConfig.FendraxCreepSkinSelectedID, f.Manager.enemyController!.enemyAnimationController!.playerSkeleton!.Skeleton.Skin!.Name);
        Assert.Equal("boss" + GameConfig.FendraxBossSkinSelectedID, f.Manager.bossController!.enemyAnimationController!.playerSkeleton!.Skeleton.Skin!.Name);
    }

    /// <summary>
    /// Reads track 0 and gives null when nothing is playing there.
    /// </summary>
    private static string? Current(SkeletonAnimation skeleton) => skeleton.AnimationState.GetCurrent(0)?.Animation.Name;
}
