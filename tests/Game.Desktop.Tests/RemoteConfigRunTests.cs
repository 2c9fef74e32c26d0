/*
 * Checks that a remote config file given on the command line reaches the game's tuning. A complete
 * run through Program.Main shows the value in the log. A second start through GameRunner and
 * GameBootstrap then keeps its host open, so the live record can be read before and after the
 * fetch.
 */
using Game.Core;
using Vexlar.FirebaseService;

namespace Game.Desktop.Tests;

public class RemoteConfigRunTests
{
    [Fact]
    public void A_headless_run_takes_its_tuning_from_the_remote_config_file()
    {
        var dir = Directory.CreateTempSubdirectory("emberblade-remote-").FullName;
        try
        {
            var file = Path.Combine(dir, "tuning.json");
            // The value 20 differs from the 10 that the record holds before the fetch, so reading
            // 20 proves the file was used.
            File.WriteAllText(file, """{ "level_remote": { "MergeLevelMax": 20 } }""");
            string[] args = ["--headless", "--data-dir", Path.Combine(dir, "data"), "--remote-config", file, "--scene", "EngineDemo", "--frames", "60", "--seed", "1"];

            Assert.Equal(0, Program.Main(args));
            var log = File.ReadAllText(Path.Combine(dir, "data", "game.log"));
            Assert.Contains("Tag Vexlar log  FirebaseRemote - key level_remote:{\"MergeLevelMax\":20}", log, StringComparison.Ordinal);

            // The same start, kept open to read the live record the level flow will read.
            var command = CommandLine.Parse(args);
            // A data folder of its own keeps the first run's stored data out of this start.
            using var host = GameRunner.CreateHost(command, Path.Combine(dir, "data2"));
            Assert.True(GameBootstrap.Start(host, command.Scene!));
            // No frame has run yet, so the record still has its default; the fetch completes
            // within the 60 frames that follow.
            Assert.Equal(10, FirebaseRemote.Instance.Getlevel_remote().MergeLevelMax);
            host.RunFrames(60);
            Assert.True(FirebaseRemote.IsFirebaseGetDataCompleted);
            Assert.Equal(20, FirebaseRemote.Instance.Getlevel_remote().MergeLevelMax);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
