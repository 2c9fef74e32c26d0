/*
 * Times the frame loop over 2000 objects that each rotate once a frame, with FrameStats measuring
 * and BenchLine writing the result.
 */
using System.Numerics;

namespace Game.Desktop;

/// <summary>The engine's own frame loop: many objects with an update each, nothing new starting.</summary>
public sealed class EngineLoopBenchmark : IBenchmarkCase
{
    public string Name => "engine";

    public IEnumerable<string> Run(CommandLine command)
    {
        using var host = Benchmarks.QuietHost(command);
        const int count = 2000;
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject("mover" + i);
            go.AddComponent<Mover>();
            // Integer division lays them out 50 to a row, so object 1999 sits at (49, 39).
            go.Transform.LocalPosition = new Vector3(i % 50, i / 50, 0);
        }

        // Run unmeasured, so the new objects' first updates stay out of the figures.
        host.RunFrames(60);
        var stats = FrameStats.Measure(host, LevelBenchmark.Frames);

        yield return BenchLine.Format([("case", "engine_loop"), ("objects", count), .. stats.Summary(0)]);
    }

    private sealed class Mover : Component
    {
        protected override void Update() => Transform.Rotate(90f * Time.DeltaTime);
    }
}
