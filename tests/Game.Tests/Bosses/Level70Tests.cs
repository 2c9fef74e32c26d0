/*
 * Tests the built Level70 scene from two sides. One test loads it through GameBootstrap and
 * compares the boss's rig, tuning values and rain objects with what the fight needs. The other
 * plays it through LevelRun, wounds the boss, kills the hero without hearts and checks that the
 * same fight goes on from the door.
 */
using Game.Core;
using Game.Enemies.Bosses;
using Game.Tests.Levels;
using Quenlit;
using Vexlar;

namespace Game.Tests.Bosses;

/// <summary>Boss 7's arena as the level tool builds it: the rig and the rain's pieces in place, and the free revive of a late boss level.</summary>
[Collection("GameScenes")]
public class Level70Tests
{
    [Fact]
    public void The_arena_loads_clean_with_the_drake_its_rain_and_its_pools()
    {
        using var t = new GameTestHost();
        Assert.True(GameBootstrap.Start(t.Host, "Level70"));
        t.Host.RunFrames(3, GameTestHost.Frame);
        Assert.Equal(0, t.Host.Log.ErrorCount);

        var boss = EngineObject.FindObjectOfType<Boss_07>()!;
        var data = boss.skeletonAnimation!.SkeletonData!;
        Assert.All(new[] { boss.anim_Attack1, boss.anim_Attack2, boss.anim_AttackNormal, boss.anim_Idle, boss.anim_Run, boss.anim_Stun, boss.anim_StunLoop, boss.anim_StunHit },
            n => Assert.NotNull(data.FindAnimation(n)));
        Assert.All(new[] { "attack", "attack end" }, e => Assert.NotNull(data.FindEvent(e)));
        Assert.Equal((3f, 18f, 2.5f, 5f), (boss.posXFlyMin, boss.posXFlyMax, boss.posYFlyMin, boss.posYFlyMax));
        Assert.Equal((150f, 10, 5f), (boss.bossHeath, boss.playerDamage, boss.timeCountDownStun));
        Assert.Equal(4, boss.posSpawFires.Count);
        // The sevens belong together: each pattern lists seven points, and there are seven fire
        // balls and seven warnings to go with them. Changing one count in the level means changing
        // the others.
        Assert.All(boss.posSpawFires, p => Assert.Equal(7, p.listVector2.Count));
        Assert.Equal(7, boss.perentSetPos!.Transform.ChildCount);
        Assert.Equal(7, boss.perentNotifis!.Transform.ChildCount);
        Assert.False(boss.perentNotifis.ActiveSelf);
        // The two groups are hidden differently. The warnings are off through their parent,
        // whereas the fire balls are switched off one by one.
        Assert.All(boss.perentSetPos.Transform.Children, b => Assert.False(b.GameObject.ActiveSelf));
        // This arena leaves the stun marker unset, so code for this boss has to cope with null
        // here.
        Assert.Null(boss.stunObj);
        Assert.NotNull(PoolingManager.Instance.GetVFX(NamePrefabPool.VFXBoomBoss7));
    }

    [Fact]
    public void A_death_without_lives_revives_free_at_the_start_door_and_the_boss_keeps_its_health()
    {
        using var run = new LevelRun("Level70", before: _ =>
        {
            // Progress and hearts are set in the callback, ahead of the run, so that the level
            // starts with them.
            GameConfig.UnlockUseSwordSkill = true;
            GameConfig.LevelUnlocked = 69;
            GameConfig.Heart = 0f;
        });
        run.Run(0.5f);
        var hero = FireController.Instance;
        var boss = EngineObject.FindObjectOfType<Boss_07>()!;
        var door = hero.doorStart!.Transform.Position;
        boss.SetTriggerPlayerTarget();
        boss.TakeDameByPlayer([boss.Transform, true]);
        // One hit takes playerDamage from the starting health: 150 - 10 = 140.
        Assert.Equal(140f, boss.bossHeath);

        hero.Transform.Position = door + new System.Numerics.Vector3(8f, 0f, 0f);
        hero.TakeTheHit(3, null);
        run.Run(1f);
        Assert.NotEqual("RevivePage", UIManager.Instance.GetCurrentPage());
        Assert.False(hero.isDead);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(door.X, hero.Transform.Position.X, 1);
        // Still 140 and not 150, which shows that the revive did not reset the boss.
        Assert.Equal(140f, boss.bossHeath);
        Assert.False(boss.isDefeated);
        Assert.Equal(0, run.Errors);
    }
}
