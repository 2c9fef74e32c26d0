/*
 * Kills a separate process while it is writing preferences, then opens the file it left in this
 * process and checks that the values belong together. Both tests go through RunChildAndKill, which
 * starts the child, waits for an agreed first line on its standard output, lets it run on for a
 * set time and kills it. The store is opened only after that call returns, so the child is no
 * longer meant to be writing. A child that stays silent or exits by itself fails the test with its
 * error output.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Engine.Tests.Prefs;

public sealed class PreferenceStoreKillTests
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_writer_killed_mid_frame_leaves_a_readable_store_holding_one_whole_frame()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        var previous = 0;
        // Each run reopens what the last kill left behind, with its write-ahead log still unmerged.
        foreach (var runMilliseconds in new[] { 0, 40, 150 })
        {
            RunChildAndKill(path, runMilliseconds);

            var warnings = new List<string>();
            using var store = PreferenceStore.Open(path, warnings.Add);
            Assert.Empty(warnings);
            var frame = store.GetInt("a");
            // This holds for the 0 ms run too, so at least one new frame must already be in the
            // file soon after the child has said "ready".
            Assert.True(frame > previous, $"frame {frame} after a run that started from {previous}");
            var text = frame.ToString(CultureInfo.InvariantCulture);
            Assert.Equal(text, store.GetString("b"));
            Assert.Equal(frame, store.GetFloat("c"));
            Assert.StartsWith(text + "x", store.GetString("pad"));
            // The key is expected on odd frames only: frame 7 must read 7 and frame 8 must read
            // the default -1. A 7 left over beside frame 8 would show that two frames were mixed.
            Assert.Equal(frame % 2 == 1 ? frame : -1, store.GetInt("odd", -1));
            previous = frame;
        }
    }

    [Fact]
    public void A_game_killed_in_the_victory_show_keeps_the_level_it_just_won()
    {
        using var folder = new TempFolder();
        var dataDir = folder.File("data");
        // The show lasts 180 frames that each take real time; 200 ms after the win is a dozen frames into it.
        RunChildAndKill(["victory", dataDir], "won", 200, TimeSpan.FromSeconds(120));

        var warnings = new List<string>();
        using var store = PreferenceStore.Open(Path.Combine(dataDir, "prefs.db"), warnings.Add);
        Assert.Empty(warnings);
        Assert.Equal(1, store.GetInt("LevelUnlocked"));
        Assert.Equal(1, store.GetInt("win"));
    }

    private static void RunChildAndKill(string storePath, int runMilliseconds) =>
        RunChildAndKill([storePath], "ready", runMilliseconds, StartTimeout);

    /// <summary>Starts the child, waits for its first line to be <paramref name="signal"/>, lets it run on a moment and kills it.</summary>
    private static void RunChildAndKill(string[] args, string signal, int runMilliseconds, TimeSpan signalTimeout)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The host takes the dll to run as its first argument, so this must be added before the
        // child's own arguments.
        start.ArgumentList.Add(ChildDll());
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        var errors = new StringBuilder();
        using var child = Process.Start(start)!;
        // Error lines arrive on another thread while the test thread may be reading the buffer for
        // a failure message, hence the lock here and in Snapshot.
        child.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        // Draining the redirected error stream in the background keeps a talkative child from
        // blocking on a full pipe.
        child.BeginErrorReadLine();
        try
        {
            var firstLine = child.StandardOutput.ReadLineAsync();
            // Wait returns false on a timeout, and the result is then not touched, since reading
            // it would block. A child that closes its output without a line gives null, which
            // differs from the signal and fails as well.
            if (!firstLine.Wait(signalTimeout) || firstLine.Result != signal)
            {
                Assert.Fail($"the child never said '{signal}'; stderr: {Snapshot(errors)}");
            }

            Thread.Sleep(runMilliseconds);
            // A child that ended by itself may have closed its store in the normal way, and the
            // test would then prove nothing about a kill.
            Assert.False(child.HasExited, $"the child stopped by itself; stderr: {Snapshot(errors)}");
        }
        finally
        {
            // Process.Kill is SIGKILL on Unix: no finalizers, no Dispose, no flush.
            child.Kill(entireProcessTree: true);
            // Kill does not wait for the process to end, so this gives it up to 10 s before the
            // caller opens the same file.
            child.WaitForExit(10_000);
        }
    }

    private static string Snapshot(StringBuilder errors)
    {
        lock (errors)
        {
            return errors.ToString();
        }
    }

    private static string ChildDll()
    {
        // The path comes from an assembly metadata entry that the build has to supply; Single
        // throws if the entry is missing or present twice.
        var path = typeof(PreferenceStoreKillTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "PrefsKillChild").Value!;
        Assert.True(File.Exists(path), $"kill child not built at {path}");
        return path;
    }

    private static string DotnetHost()
    {
        // DOTNET_HOST_PATH wins if it names an existing file, then the current process if it is
        // itself dotnet. Otherwise the bare name is left for the system to find on the search
        // path.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }

        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
