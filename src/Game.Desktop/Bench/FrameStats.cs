using System.Diagnostics;

namespace Game.Desktop;

/// <summary>Frame times and allocation over a run of frames; only what happens between FrameStart and FrameEnd counts, not the bookkeeping here.</summary>
public sealed class FrameStats
{
    private readonly List<double> frameMs = new(4096);
    private long allocated;
    private long frameAlloc;
    private long foreignStart;
    private long frameStart;
    private long peakBytes;
    private long frameAllocated;
    private long steadyAllocated;
    private long steadyForeign;
    private int steadyFrames;
    private int sceneLoads;
    private int settling;

    /// <summary>
    /// Runs and measures <paramref name="frames"/> frames of 1/60 s; <paramref name="inFrame"/> runs inside
    /// each measured frame, after the host's own work.
    /// </summary>
    public static FrameStats Measure(EngineHost host, int frames, long foreignBytes = 0, Action? inFrame = null)
    {
        var stats = new FrameStats();
        stats.Begin(foreignBytes);
        void Loaded(Scene scene)
        {
            stats.sceneLoads++;
            stats.settling = LevelBenchmark.LeadIn;
        }

        host.Scenes.SceneLoaded += Loaded;
        try
        {
            for (var f = 0; f < frames; f++)
            {
                var foreignBefore = Benchmarks.Foreign(host);
                stats.FrameStart();
                host.RunFrame(1f / 60f);
                inFrame?.Invoke();
                stats.FrameEnd();
                stats.CountSteady(Benchmarks.Foreign(host) - foreignBefore);
            }
        }
        finally
        {
            host.Scenes.SceneLoaded -= Loaded;
        }

        return stats;
    }

    public void Begin(long foreignBytes)
    {
        allocated = 0;
        foreignStart = foreignBytes;
    }

    public void FrameStart()
    {
        frameAlloc = GC.GetAllocatedBytesForCurrentThread();
        frameStart = Stopwatch.GetTimestamp();
    }

    public void FrameEnd()
    {
        var ms = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        frameAllocated = GC.GetAllocatedBytesForCurrentThread() - frameAlloc;
        allocated += frameAllocated;
        frameMs.Add(ms);
        if (frameMs.Count % 60 == 0)
        {
            peakBytes = Math.Max(peakBytes, Environment.WorkingSet);
        }
    }

    /// <summary>
    /// Steady play leaves out a scene load and the lead-in after it (the scripted run dying and restarting,
    /// or reaching the exit and going home): those frames build a scene, as the first load does unmeasured.
    /// </summary>
    private void CountSteady(long foreignThisFrame)
    {
        if (settling > 0)
        {
            settling--;
            return;
        }

        steadyFrames++;
        steadyAllocated += frameAllocated;
        steadyForeign += foreignThisFrame;
    }

    public (string, object)[] Summary(long foreignBytesNow)
    {
        var frames = Math.Max(1, frameMs.Count);
        var total = allocated;
        var foreign = foreignBytesNow - foreignStart;
        var sorted = frameMs.Order().ToArray();
        var p99 = sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];
        peakBytes = Math.Max(peakBytes, Environment.WorkingSet);
        return
        [
            ("update_ms_mean", frameMs.Count == 0 ? 0 : frameMs.Average()),
            ("update_ms_p99", p99),
            ("alloc_b_per_frame", total / frames),
            ("alloc_b_per_frame_own", Math.Max(0, total - foreign) / frames),
            ("alloc_b_per_frame_own_steady", steadyFrames == 0 ? 0 : Math.Max(0, steadyAllocated - steadyForeign) / steadyFrames),
            ("scene_loads", sceneLoads),
            ("peak_mb", peakBytes / (1024 * 1024)),
        ];
    }
}
