using System.Diagnostics;
using System.Runtime;

namespace Game.Desktop;

/// <summary>
/// Repeats a piece of work until the JIT has settled: at least <see cref="MinSeconds"/> of wall time and
/// one whole repeat in which the measured part compiled no method (tiered recompilation included), at most
/// <see cref="MaxSeconds"/>. Only the measured part counts: loading a scene compiles serializers anew each time.
/// </summary>
public static class JitWarmup
{
    public const double MinSeconds = 1.0;
    public const double MaxSeconds = 6.0;

    /// <summary>Methods compiled (on any thread) while <paramref name="part"/> ran.</summary>
    public static long Compiled(Action part)
    {
        var before = JitInfo.GetCompiledMethodCount();
        part();
        return JitInfo.GetCompiledMethodCount() - before;
    }

    /// <summary>Returns the seconds spent; <paramref name="work"/> returns what its measured part compiled.</summary>
    public static double Run(Func<long> work)
    {
        var start = Stopwatch.GetTimestamp();
        while (true)
        {
            var settled = work() == 0;
            var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            if ((seconds >= MinSeconds && settled) || seconds >= MaxSeconds)
            {
                return seconds;
            }
        }
    }
}
