/*
 * Runs a small yard with two bosses, one of them mirrored, and checks that each laser takes its
 * direction from the sign of its boss's x scale, even when that changes during play.
 */
using Game.Enemies.Bosses;
using Game.Tests.Levels;

namespace Game.Tests.Bosses;

[Collection("GameScenes")]
public class SpriteLaserBossTests
{
    [Fact]
    public void The_beam_points_the_way_its_boss_faces_and_turns_with_it()
    {
        using var run = new LevelRun("BossLaserYard", "0 Horizontal 0\n");
        run.Run(0.1f);
        // Keyed by boss name, so two lasers on bosses of the same name would throw here.
        var lasers = EngineObject.FindObjectsOfType<SpriteLaserBoss>().ToDictionary(l => l.boss!.Name);
        Assert.True(lasers["LampBoss"].CastDirection.X < -0.99f, "a positive x scale faces smaller x");
        Assert.True(lasers["LampBossMirrored"].CastDirection.X > 0.99f, "the mirrored boss shines the other way");

        var boss = lasers["LampBoss"].boss!;
        boss.LocalScale = boss.LocalScale with { X = -1f };
        run.Run(0.05f);
        Assert.True(lasers["LampBoss"].CastDirection.X > 0.99f);
        // A length below the maximum means the beam was cut short by something it hit.
        Assert.True(lasers["LampBoss"].Length < lasers["LampBoss"].maxLength, "it now strikes the wall behind");
    }
}
