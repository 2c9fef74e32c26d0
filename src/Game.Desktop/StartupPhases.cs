using System.Diagnostics;

namespace Game.Desktop;

/// <summary>
/// Times the phases of a start (process start to the first frame) when EMBERBLADE_STARTUP_PHASES is set;
/// written to the log with the first-frame line, so a slow start shows where it went.
/// </summary>
public static class StartupPhases
{
    private static readonly bool Enabled = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("EMBERBLADE_STARTUP_PHASES"));
    private static readonly List<(string Phase, double Ms)> Marks = [];

    public static double SinceProcessStart() =>
        (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    public static void Mark(string phase)
    {
        if (Enabled)
        {
            lock (Marks)
            {
                Marks.Add((phase, SinceProcessStart()));
            }
        }
    }

    /// <summary>"phase=ms ..." (milliseconds since the process started), or null when not enabled.</summary>
    public static string? Summary()
    {
        if (!Enabled)
        {
            return null;
        }

        lock (Marks)
        {
            return string.Join(' ', Marks.Select(m => $"{m.Phase}={m.Ms:0}"));
        }
    }
}
