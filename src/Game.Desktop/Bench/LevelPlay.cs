using System.Diagnostics;
using Game.Core;

namespace Game.Desktop;

/// <summary>One play of a level as the game runs it: a fresh host, the scene loaded (timed), the scripted run measured.</summary>
public sealed class LevelPlay : IDisposable
{
    private LevelPlay(EngineHost host) => Host = host;

    public EngineHost Host { get; }

    public double LoadMs { get; private set; }

    /// <summary>The copies of enemies and pickups added (0 at scale 1).</summary>
    public int Added { get; private set; }

    /// <summary>Loads <paramref name="scene"/> in a quiet host; null when the load fails.</summary>
    public static LevelPlay? Load(CommandLine command, string scene, int scale)
    {
        var host = Benchmarks.QuietHost(command);
        GameBootstrap.Prepare(host, scene);
        // The garbage of the plays before (the warm-up makes and drops many hosts) is collected first, so the
        // load is not charged with a collection it did not cause.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var start = Stopwatch.GetTimestamp();
        if (!host.Scenes.LoadScene(scene))
        {
            host.Dispose();
            return null;
        }

        var play = new LevelPlay(host) { LoadMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds };
        play.Added = LevelScaler.Multiply(host, scale);
        host.Input.Script = new InputScriptPlayer(InputScript.Parse(LevelBenchmark.RunRight, "bench"));
        return play;
    }

    /// <summary>Plays the lead-in unmeasured, then measures <paramref name="frames"/> frames.</summary>
    public FrameStats Measure(int frames)
    {
        Host.RunFrames(LevelBenchmark.LeadIn);
        return FrameStats.Measure(Host, frames, Benchmarks.Foreign(Host));
    }

    public void Dispose() => Host.Dispose();
}
