/*
 * Starts a real level and asks its pools for each effect and object listed here. EnemyFixture
 * writes its own pool list, so the other enemy tests would still pass if a level lacked an entry.
 */
using Game.Core;
using Game.Tests.Levels;

namespace Game.Tests.Enemies;

[Collection("GameScenes")]
public class EnemyPoolTests
{
    [Fact]
    public void A_level_started_normally_has_every_pool_its_enemies_take_from()
    {
        using var run = new LevelRun("Level3");
        run.Run(0.1f);
        var pool = PoolingManager.Instance;
        foreach (var vfx in new[] { NamePrefabPool.BombVFX, NamePrefabPool.BoomPoisonExplosionVFX, NamePrefabPool.ExplosionBulletE8, NamePrefabPool.ExplosionBulletB3 })
        {
            // The message carries the pool name, because the loop would otherwise not show which
            // entry failed.
            Assert.True(pool.GetVFX(vfx, default, null) != null, vfx + " has no pool entry");
        }

        foreach (var obj in new[]
        {
            NamePrefabPool.EffValueCoin, NamePrefabPool.GemCollectVFX, NamePrefabPool.BombEnemyE3, NamePrefabPool.BulletE8,
            NamePrefabPool.Bullet, NamePrefabPool.BulletB3, NamePrefabPool.Axe_Boss, NamePrefabPool.WindSlash, NamePrefabPool.TXTEFF_Good,
        })
        {
            Assert.True(pool.GetObject(obj, default, null) != null, obj + " has no pool entry");
        }

        Assert.Equal(0, run.Errors);
    }
}
