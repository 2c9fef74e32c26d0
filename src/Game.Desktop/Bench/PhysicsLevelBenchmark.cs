using System.Diagnostics;

namespace Game.Desktop;

/// <summary>
/// The physics of a real level (its terrain, patrolling kinematic enemies, triggers, the hero on the scripted
/// run), warm: our whole physics phase against Aether's own step inside it, at scale 1 and at ten times the
/// enemies and pickups (or the --scale given).
/// </summary>
public sealed class PhysicsLevelBenchmark : IBenchmarkCase
{
    public const string DefaultScene = "Level19";

    public string Name => "physics-level";

    public IEnumerable<string> Run(CommandLine command)
    {
        var scene = command.Scene ?? DefaultScene;
        int[] scales = command.Scale is { } k ? [k] : [1, 10];
        foreach (var scale in scales)
        {
            LevelBenchmark.WarmUp(command, scene, scale);
            using var play = LevelPlay.Load(command, scene, scale);
            if (play is null)
            {
                yield return BenchLine.Format(("case", "physics_level"), ("scene", scene), ("error", "load_failed"));
                continue;
            }

            play.Host.RunFrames(LevelBenchmark.LeadIn);
            var world = play.Host.Physics;
            var steps0 = world.StepCount;
            var sim0 = world.SimulateTicks;
            var aether0 = world.AetherStepTicks;
            var foreign0 = world.ForeignAllocatedBytes;
            play.Host.RunFrames(LevelBenchmark.Frames);
            var steps = Math.Max(1, world.StepCount - steps0);
            var ours = (world.SimulateTicks - sim0) * 1000.0 / Stopwatch.Frequency / steps;
            var aether = (world.AetherStepTicks - aether0) * 1000.0 / Stopwatch.Frequency / steps;
            yield return BenchLine.Format(
                ("case", "physics_level"), ("scene", scene), ("scale", scale), ("steps", steps),
                ("bodies", world.BodyCount), ("colliders", world.ColliderCount),
                ("physics_ms_per_step", ours), ("aether_ms_per_step", aether), ("added_ms_per_step", ours - aether),
                ("aether_alloc_b_per_step", (world.ForeignAllocatedBytes - foreign0) / steps),
                ("physics_level_ratio", aether > 0 ? ours / aether : 0));
        }
    }
}
