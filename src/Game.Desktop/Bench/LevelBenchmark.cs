using System.Diagnostics;

namespace Game.Desktop;

/// <summary>Loads each level (or the scene named) and plays it headless for 1800 frames.</summary>
public sealed class LevelBenchmark : IBenchmarkCase
{
    public const int Frames = 1800;

    public string Name => "levels";

    public IEnumerable<string> Run(CommandLine command)
    {
        using var probe = Benchmarks.QuietHost(command);
        var scenes = command.Scene is { } one
            ? [one]
            : probe.Project.Scenes.Where(s => s.StartsWith("Level", StringComparison.Ordinal) && probe.Scenes.Exists(s)).ToList();
        if (scenes.Count == 0)
        {
            scenes = ["EngineDemo"];
        }

        // One throwaway load first, so the figures are steady-state loads and not the program's first-use costs.
        probe.Scenes.LoadScene(scenes[0]);
        probe.Dispose();
        foreach (var scene in scenes)
        {
            yield return RunScene(command, scene);
        }
    }

    private static string RunScene(CommandLine command, string scene)
    {
        using var host = Benchmarks.QuietHost(command);
        var start = Stopwatch.GetTimestamp();
        if (!host.Scenes.LoadScene(scene))
        {
            return BenchLine.Format(("scene", scene), ("error", "load_failed"));
        }

        var loadMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        // Warm up so the first frames' JIT work is not counted as steady state.
        host.RunFrames(60);
        var stats = new FrameStats();
        stats.Begin(Benchmarks.Foreign(host));
        for (var i = 0; i < Frames; i++)
        {
            stats.FrameStart();
            host.RunFrame(1f / 60f);
            stats.FrameEnd();
        }

        return BenchLine.Format([("scene", scene), ("load_ms", loadMs), .. stats.Summary(Benchmarks.Foreign(host))]);
    }
}
