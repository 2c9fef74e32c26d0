using System.Diagnostics;

namespace Game.Desktop;

/// <summary>
/// The physics of a real level (its terrain, patrolling kinematic enemies, triggers, the hero on the scripted
/// run), warm: our whole physics phase against Aether's own step inside it, at scale 1 and at ten times the
/// enemies and pickups (or the --scale given). Of five plays the least disturbed (fastest) one is given.
/// </summary>
public sealed class PhysicsLevelBenchmark : IBenchmarkCase
{
    public const string DefaultScene = "Level19";
    private const int Rounds = 5;

    public string Name => "physics-level";

    public IEnumerable<string> Run(CommandLine command)
    {
        var scene = command.Scene ?? DefaultScene;
        int[] scales = command.Scale is { } k ? [k] : [1, 10];
        foreach (var scale in scales)
        {
            LevelBenchmark.WarmUp(command, scene, scale);
            Result? best = null;
            for (var round = 0; round < Rounds; round++)
            {
                var r = Play(command, scene, scale);
                if (r is null)
                {
                    break;
                }

                best = best is null || r.Value.OursMs < best.Value.OursMs ? r : best;
            }

            if (best is not { } b)
            {
                yield return BenchLine.Format(("case", "physics_level"), ("scene", scene), ("error", "load_failed"));
                continue;
            }

            yield return BenchLine.Format(
                ("case", "physics_level"), ("scene", scene), ("scale", scale), ("steps", b.Steps),
                ("bodies", b.Bodies), ("colliders", b.Colliders),
                ("physics_ms_per_step", b.OursMs), ("aether_ms_per_step", b.AetherMs), ("added_ms_per_step", b.OursMs - b.AetherMs),
                ("aether_alloc_b_per_step", b.AetherAlloc),
                ("physics_level_ratio", b.AetherMs > 0 ? b.OursMs / b.AetherMs : 0));
        }
    }

    private static Result? Play(CommandLine command, string scene, int scale)
    {
        using var play = LevelPlay.Load(command, scene, scale);
        if (play is null)
        {
            return null;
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
        return new Result(steps, world.BodyCount, world.ColliderCount, ours, aether, (world.ForeignAllocatedBytes - foreign0) / steps);
    }

    private readonly record struct Result(int Steps, int Bodies, int Colliders, double OursMs, double AetherMs, long AetherAlloc);
}
