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
            Assert.True(frame > previous, $"frame {frame} after a run that started from {previous}");
            var text = frame.ToString(CultureInfo.InvariantCulture);
            Assert.Equal(text, store.GetString("b"));
            Assert.Equal(frame, store.GetFloat("c"));
            Assert.StartsWith(text + "x", store.GetString("pad"));
            Assert.Equal(frame % 2 == 1 ? frame : -1, store.GetInt("odd", -1));
            previous = frame;
        }
    }

    private static void RunChildAndKill(string storePath, int runMilliseconds)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(ChildDll());
        start.ArgumentList.Add(storePath);

        var errors = new StringBuilder();
        using var child = Process.Start(start)!;
        child.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        child.BeginErrorReadLine();
        try
        {
            var firstLine = child.StandardOutput.ReadLineAsync();
            if (!firstLine.Wait(StartTimeout) || firstLine.Result != "ready")
            {
                Assert.Fail($"the child never committed a frame; stderr: {Snapshot(errors)}");
            }

            Thread.Sleep(runMilliseconds);
            Assert.False(child.HasExited, $"the child stopped by itself; stderr: {Snapshot(errors)}");
        }
        finally
        {
            // Process.Kill is SIGKILL on Unix: no finalizers, no Dispose, no flush.
            child.Kill(entireProcessTree: true);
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
        var path = typeof(PreferenceStoreKillTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "PrefsKillChild").Value!;
        Assert.True(File.Exists(path), $"kill child not built at {path}");
        return path;
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }

        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
