using Game.Core;

namespace Game.Desktop;

/// <summary>
/// Loads each level (or the scene named) and plays it headless for 1800 frames: once cold, straight after
/// its first load, then, after the JIT has settled on the same play, once warm. The warm figures carry the
/// plain keys, the cold ones the "cold_" keys. With a scale, each level has that many of its enemies and pickups.
/// </summary>
public sealed class LevelBenchmark(string name = "levels", int defaultScale = 1) : IBenchmarkCase
{
    public const int Frames = 1800;

    /// <summary>Frames played before measuring: the level's start (intro, first Start calls, pools filling) is not steady play.</summary>
    public const int LeadIn = 60;

    /// <summary>The scripted run: hold right for the whole run, jump and double-jump every two seconds, swing now and then.</summary>
    public static readonly string RunRight = BuildRunRight();

    public string Name => name;

    public IEnumerable<string> Run(CommandLine command)
    {
        var scale = command.Scale ?? defaultScale;
        foreach (var scene in Scenes(command))
        {
            yield return RunScene(command, scene, scale);
        }
    }

    /// <summary>The scene named, else every level there is (after one throwaway load, so the first level pays no first-use costs).</summary>
    public static List<string> Scenes(CommandLine command)
    {
        using var probe = Benchmarks.QuietHost(command);
        var scenes = command.Scene is { } one
            ? [one]
            : probe.Project.Scenes.Where(s => Game.Levels.LevelLoader.TryParseLevel(s, out _) && probe.Scenes.Exists(s)).ToList();
        if (scenes.Count == 0)
        {
            scenes = ["EngineDemo"];
        }

        GameBootstrap.Start(probe, scenes[0]);
        return scenes;
    }

    /// <summary>Plays the level's run again and again until the JIT has settled; returns the seconds spent.</summary>
    public static double WarmUp(CommandLine command, string scene, int scale) =>
        JitWarmup.Run(() =>
        {
            using var play = LevelPlay.Load(command, scene, scale);
            return play is null ? 0 : JitWarmup.Compiled(() => play.Host.RunFrames(LeadIn + Frames));
        });

    private static string RunScene(CommandLine command, string scene, int scale)
    {
        (string, object)[] head = scale > 1 ? [("scene", scene), ("scale", scale)] : [("scene", scene)];
        (string, object)[] cold;
        using (var play = LevelPlay.Load(command, scene, scale))
        {
            if (play is null)
            {
                return BenchLine.Format([.. head, ("error", "load_failed")]);
            }

            var stats = play.Measure(Frames);
            cold = [("cold_load_ms", play.LoadMs), .. Cold(stats.Summary(Benchmarks.Foreign(play.Host)))];
            if (play.Added > 0)
            {
                head = [.. head, ("added_objects", play.Added)];
            }
        }

        var warmup = WarmUp(command, scene, scale);
        using var warm = LevelPlay.Load(command, scene, scale)!;
        var warmStats = warm.Measure(Frames);
        return BenchLine.Format([.. head, ("load_ms", warm.LoadMs), .. warmStats.Summary(Benchmarks.Foreign(warm.Host)), .. cold, ("warmup_s", warmup)]);
    }

    private static IEnumerable<(string, object)> Cold((string Key, object Value)[] summary) =>
        summary.Where(p => p.Key != "peak_mb").Select(p => ("cold_" + p.Key, p.Value));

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
