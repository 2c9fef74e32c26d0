using System.Diagnostics;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Game.Desktop;

/// <summary>
/// 500 boxes dropped on a floor and stepped for 10 s of game time, once through our physics layer
/// and once by Aether alone on the same bodies, in the same run: time and allocation per step and
/// their ratio. The main layout stacks them 20 high, so they stay awake and busy all run; a second,
/// "resting", lays them 5 high, so they land and go to sleep, which shows our fixed cost per body.
/// Our own allocation is given over the whole run (the landing grows our pair and event tables
/// once) and over its last 5 s, when nothing new happens. <c>in_run_ratio</c> is our whole step over
/// Aether's step inside it, as the level case measures it: the ratio to the separate Aether world moves
/// from process to process with where each world's objects sit in memory, this one much less.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmarkCase
{
    private const int Bodies = 500;
    private const float Step = 0.02f;
    private const int Steps = 500;
    private const int Rounds = 7;
    private const float Friction = 0.4f;

    public string Name => "physics";

    public IEnumerable<string> Run(CommandLine command)
    {
        foreach (var (prefix, columns) in new[] { ("physics", 25), ("physics_resting", 100) })
        {
            // Warm both paths up once so neither pays for JIT in its measured rounds.
            RunOurs(command, columns, 50);
            RunRaw(command, columns, 50);
            var ours = Result.Worst;
            var raw = Result.Worst;
            for (var round = 0; round < Rounds; round++)
            {
                ours = Result.Faster(ours, RunOurs(command, columns, Steps));
                raw = Result.Faster(raw, RunRaw(command, columns, Steps));
            }

            var own = Math.Max(0, ours.AllocPerStep - ours.ForeignPerStep);
            yield return BenchLine.Format(
                ("case", prefix + "_ours"), ("bodies", Bodies), ("steps", Steps), ("step_ms", ours.MsPerStep),
                ("alloc_b_per_step", ours.AllocPerStep), ("aether_alloc_b_per_step", ours.ForeignPerStep), ("own_alloc_b_per_step", own),
                ("own_alloc_b_per_step_last_5s", ours.SteadyOwnPerStep), ("awake_at_end", ours.Awake));
            yield return BenchLine.Format(
                ("case", prefix + "_raw"), ("bodies", Bodies), ("steps", Steps), ("step_ms", raw.MsPerStep),
                ("alloc_b_per_step", raw.AllocPerStep), ("awake_at_end", raw.Awake));
            yield return BenchLine.Format(
                ("case", prefix + "_ratio"), ("time_ratio", raw.MsPerStep > 0 ? ours.MsPerStep / raw.MsPerStep : 0),
                ("added_ms_per_step", ours.MsPerStep - raw.MsPerStep), ("in_run_ratio", ours.InRunRatio), ("own_alloc_b_per_step", own),
                ("own_alloc_b_per_step_last_5s", ours.SteadyOwnPerStep));
        }
    }

    private static Vector2 Spot(int i, int columns) => new(((i % columns) - (columns * 0.5f)) * 1.2f, 1.2f + ((i / columns) * 1.2f));

    private static float FloorWidth(int columns) => (columns * 1.2f) + 10f;

    private static Result RunOurs(CommandLine command, int columns, int steps)
    {
        using var host = Benchmarks.QuietHost(command);
        var floor = new GameObject("Floor");
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(FloorWidth(columns), 1f);
        for (var i = 0; i < Bodies; i++)
        {
            var go = new GameObject("Box");
            go.Transform.Position = new Vector3(Spot(i, columns), 0f);
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<BoxCollider2D>();
        }

        var world = host.Physics;
        var simStart = world.SimulateTicks;
        var aetherStart = world.AetherStepTicks;
        var foreignStart = world.ForeignAllocatedBytes;
        var allocStart = GC.GetAllocatedBytesForCurrentThread();
        long foreignHalf = 0, allocHalf = 0;
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < steps; i++)
        {
            if (i == steps / 2)
            {
                foreignHalf = world.ForeignAllocatedBytes;
                allocHalf = GC.GetAllocatedBytesForCurrentThread();
            }

            world.Simulate(Step);
        }

        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var end = GC.GetAllocatedBytesForCurrentThread();
        var steadyOwn = (end - allocHalf - (world.ForeignAllocatedBytes - foreignHalf)) / (steps - (steps / 2));
        var aether = world.AetherStepTicks - aetherStart;
        var inRun = aether > 0 ? (world.SimulateTicks - simStart) / (double)aether : 0;
        return new Result(ms / steps, (end - allocStart) / steps, (world.ForeignAllocatedBytes - foreignStart) / steps, world.AwakeBodyCount, steadyOwn, inRun);
    }

    private static Result RunRaw(CommandLine command, int columns, int steps)
    {
        using var host = Benchmarks.QuietHost(command);
        var g = host.Project.Gravity;
        var world = new AWorld(new AVector2(g.X, g.Y));
        world.CreateRectangle(FloorWidth(columns), 1f, 1f, AVector2.Zero, 0f, BodyType.Static).FixtureList[0].Friction = Friction;
        for (var i = 0; i < Bodies; i++)
        {
            var p = Spot(i, columns);
            var body = world.CreateRectangle(1f, 1f, 1f, new AVector2(p.X, p.Y), 0f, BodyType.Dynamic);
            body.FixtureList[0].Friction = Friction;
            body.AngularDamping = 0.05f;
        }

        var allocStart = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < steps; i++)
        {
            world.Step(Step);
        }

        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var alloc = (GC.GetAllocatedBytesForCurrentThread() - allocStart) / steps;
        var awake = 0;
        foreach (var body in world.BodyList)
        {
            awake += body.BodyType == BodyType.Dynamic && body.Awake ? 1 : 0;
        }

        return new Result(ms / steps, alloc, alloc, awake, 0, 1);
    }

    /// <param name="InRunRatio">Our whole step over Aether's step inside it, in the same run (as the level case gives it).</param>
    private readonly record struct Result(double MsPerStep, long AllocPerStep, long ForeignPerStep, int Awake, long SteadyOwnPerStep, double InRunRatio)
    {
        public static Result Worst => new(double.MaxValue, 0, 0, 0, 0, 0);

        public static Result Faster(Result a, Result b) => a.MsPerStep <= b.MsPerStep ? a : b;
    }
}
