/*
 * Loads real boss levels through GameBootstrap and checks that what a fight looks up by name is
 * there. Each case names a scene and the skeleton events its boss needs. Animations, health bar,
 * camera shakes and pooled prefabs are then checked on the live scene, so a broken reference shows
 * up here and not in mid-fight.
 */
using System.Reflection;
using Game.Core;
using Game.Enemies.Bosses;

namespace Game.Tests.Bosses;

[Collection("GameScenes")]
public class BossLevelTests
{
    [Theory]
    [InlineData("Level10", "jump", "attack")]
    [InlineData("Level20", "attack")]
    public void Each_arena_loads_clean_with_its_boss_rig_bar_shakes_and_pools(string scene, params string[] events)
    {
        using var t = new GameTestHost();
        Assert.True(GameBootstrap.Start(t.Host, scene));
        t.Host.RunFrames(3, 1f / 60f);
        Assert.Equal(0, t.Host.Log.ErrorCount);

        var boss = EngineObject.FindObjectOfType<BossBase>()!;
        var data = boss.skeletonAnimation!.SkeletonData!;
        // Reflection on the boss's runtime type picks up public anim_ fields, so a newly added one
        // is checked without touching this test.
        var names = boss.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.Name.StartsWith("anim_", StringComparison.Ordinal)).Select(f => (string)f.GetValue(boss)!).ToList();
        Assert.NotEmpty(names);
        Assert.All(names, n => Assert.NotNull(data.FindAnimation(n)));
        Assert.All(events, e => Assert.NotNull(data.FindEvent(e)));

        // The bar's fill must sit at least two levels deep, under a parent that has a parent
        // itself.
        Assert.NotNull(boss.heathValue!.Parent!.Parent);
        Assert.True(boss.maxHeathWidth > 0f);
        Assert.NotNull(boss.objCoinKillBoss);
        Assert.NotNull(boss.stunObj);
        var cam = Camera.Main!;
        Assert.Contains(cam.shakePresets, p => p.name == "SmallExplosion");
        Assert.Contains(cam.shakePresets, p => p.name == "AttackBoss");

        var pools = PoolingManager.Instance;
        Assert.NotNull(pools.GetObject(NamePrefabPool.KeyBoss));
        Assert.NotNull(pools.GetObject(NamePrefabPool.HeathAttack));
        Assert.NotNull(pools.GetVFX(NamePrefabPool.SwordHit));
        Assert.NotNull(pools.GetVFX(NamePrefabPool.BombVFX));
    }
}
