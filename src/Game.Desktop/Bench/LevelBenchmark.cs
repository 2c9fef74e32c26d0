using System.Diagnostics;
using Game.Core;

namespace Game.Desktop;

/// <summary>Loads each level (or the scene named) and plays it headless for 1800 frames.</summary>
public sealed class LevelBenchmark : IBenchmarkCase
{
    public const int Frames = 1800;

    public string Name => "levels";

    /// <summary>The scripted run: hold right for the whole run, jump and double-jump every two seconds, swing now and then.</summary>
    private static readonly string RunRight = BuildRunRight();

    public IEnumerable<string> Run(CommandLine command)
    {
        using var probe = Benchmarks.QuietHost(command);
        var scenes = command.Scene is { } one
            ? [one]
            : probe.Project.Scenes.Where(s => Game.Levels.LevelLoader.TryParseLevel(s, out _) && probe.Scenes.Exists(s)).ToList();
        if (scenes.Count == 0)
        {
            scenes = ["EngineDemo"];
        }

        // One throwaway load first, so the figures are steady-state loads and not the program's first-use costs.
        GameBootstrap.Start(probe, scenes[0]);
        probe.Dispose();
        foreach (var scene in scenes)
        {
            yield return RunScene(command, scene);
        }
    }

    private static string RunScene(CommandLine command, string scene)
    {
        // The level runs as the game runs it; only the scene's load is timed.
        using var host = Benchmarks.QuietHost(command);
        GameBootstrap.Prepare(host, scene);
        var start = Stopwatch.GetTimestamp();
        if (!host.Scenes.LoadScene(scene))
        {
            return BenchLine.Format(("scene", scene), ("error", "load_failed"));
        }

        var loadMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        host.Input.Script = new InputScriptPlayer(InputScript.Parse(RunRight, "bench"));

        // Warm up so the first frames' JIT work is not counted as steady state.
        host.RunFrames(60);
        var stats = FrameStats.Measure(host, Frames, Benchmarks.Foreign(host));

        return BenchLine.Format([("scene", scene), ("load_ms", loadMs), .. stats.Summary(Benchmarks.Foreign(host))]);
    }

    private static string BuildRunRight()
    {
        var sb = new System.Text.StringBuilder("0 Horizontal 1\n");
        for (var t = 1.0; t < (Frames + 120) / 60.0; t += 2.0)
        {
            sb.Append(System.FormattableString.Invariant($"{t:0.00} Jump down\n{t + 0.1:0.00} Jump up\n{t + 0.35:0.00} Jump down\n{t + 0.45:0.00} Jump up\n"));
            sb.Append(System.FormattableString.Invariant($"{t + 1.2:0.00} Attack 1\n{t + 1.4:0.00} Attack 0\n"));
        }

        return sb.ToString();
    }
}
