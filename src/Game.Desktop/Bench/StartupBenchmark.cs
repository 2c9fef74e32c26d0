using System.Diagnostics;
using System.Globalization;

namespace Game.Desktop;

/// <summary>
/// Start to first frame: starts this executable again and again on the splash scene, in a window when a display
/// is there (headless when not), and reads the time its first frame reports. The first start is the cold one
/// (files and the runtime not yet in the page cache); the median of the others is the warm figure.
/// </summary>
public sealed class StartupBenchmark : IBenchmarkCase
{
    public const string FirstFrameLine = "first frame shown";
    private const int Starts = 6;

    public string Name => "startup";

    public IEnumerable<string> Run(CommandLine command)
    {
        var windowed = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var times = new List<double>();
        string? error = null;
        for (var i = 0; i < Starts && error is null; i++)
        {
            var (ms, why) = StartOnce(command.Scene ?? GameRunner.StartScene, windowed);
            if (ms is { } t)
            {
                times.Add(t);
            }
            else
            {
                error = why;
            }
        }

        if (error is not null)
        {
            yield return BenchLine.Format([("case", "startup"), ("error", error)]);
            yield break;
        }

        var warm = times.Skip(1).Order().ToList();
        yield return BenchLine.Format([("case", "startup"), ("window", windowed ? 1 : 0), ("first_frame_ms", warm[warm.Count / 2]), ("cold_first_frame_ms", times[0])]);
    }

    private static (double? Ms, string Why) StartOnce(string scene, bool windowed)
    {
        var exe = Environment.ProcessPath;
        if (exe is null || Path.GetFileNameWithoutExtension(exe) == "dotnet")
        {
            return (null, "run_the_built_executable");
        }

        var data = Directory.CreateTempSubdirectory("emberblade-startup-bench-").FullName;
        try
        {
            var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "--scene", scene, "--frames", "1", "--data-dir", data })
            {
                start.ArgumentList.Add(a);
            }

            if (!windowed)
            {
                start.ArgumentList.Add("--headless");
            }

            var clock = Stopwatch.StartNew();
            using var p = Process.Start(start)!;
            var stderr = p.StandardError.ReadToEndAsync();
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            _ = stderr.Result;
            if (!windowed)
            {
                // Headless runs draw nothing: the whole run up to its one frame is the figure.
                return (clock.Elapsed.TotalMilliseconds, "");
            }

            var line = output.Split('\n').FirstOrDefault(l => l.Contains(FirstFrameLine, StringComparison.Ordinal));
            var number = line?.Split(' ').SkipWhile(w => w != "shown").Skip(1).FirstOrDefault();
            return double.TryParse(number, CultureInfo.InvariantCulture, out var ms) ? (ms, "") : (null, "no_first_frame_line");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
