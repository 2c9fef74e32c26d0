using System.Diagnostics;

namespace Game.Desktop;

/// <summary>Frame times and allocation over a run of frames.</summary>
public sealed class FrameStats
{
    // Sized up front so the measurement itself allocates nothing while frames run.
    private readonly List<double> frameMs = new(4096);
    private long allocStart;
    private long foreignStart;
    private long frameStart;
    private long peakBytes;

    public void Begin(long foreignBytes)
    {
        allocStart = GC.GetAllocatedBytesForCurrentThread();
        foreignStart = foreignBytes;
    }

    public void FrameStart() => frameStart = Stopwatch.GetTimestamp();

    public void FrameEnd()
    {
        frameMs.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
    }

    public (string, object)[] Summary(long foreignBytesNow)
    {
        var frames = Math.Max(1, frameMs.Count);
        var total = GC.GetAllocatedBytesForCurrentThread() - allocStart;
        var foreign = foreignBytesNow - foreignStart;
        var sorted = frameMs.Order().ToArray();
        var p99 = sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];
        using (var self = Process.GetCurrentProcess())
        {
            peakBytes = Math.Max(peakBytes, self.PeakWorkingSet64);
        }

        return
        [
            ("update_ms_mean", frameMs.Count == 0 ? 0 : frameMs.Average()),
            ("update_ms_p99", p99),
            ("alloc_b_per_frame", total / frames),
            ("alloc_b_per_frame_own", Math.Max(0, total - foreign) / frames),
            ("peak_mb", peakBytes / (1024 * 1024)),
        ];
    }
}
