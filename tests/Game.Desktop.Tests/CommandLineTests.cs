/*
 * Pins down how launch arguments become settings: what parses, what is off by default and what is
 * refused with an ArgumentException. All tests but the last only call CommandLine.Parse and look
 * at the outcome. The last runs Program.Main in a temporary data folder and checks its exit codes.
 */
using Game.Desktop;

namespace Game.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_argument_parses_into_its_setting()
    {
        var c = CommandLine.Parse([
            "--data-dir", "d", "--headless", "--scene", "Level3", "--frames", "120", "--input", "in.txt",
            "--screenshot", "s.png", "--remote-config", "rc.json", "--ads", "nofill", "--seed", "7",
            "--set", "network=none", "--set", "store-url=https://example.com/a=b",
        ]);
        Assert.Equal(("d", true, "Level3", 120, "in.txt"), (c.DataDir, c.Headless, c.Scene, c.Frames, c.InputScript));
        Assert.Equal(("s.png", "rc.json", "nofill", 7), (c.Screenshot, c.RemoteConfig, c.Ads, c.Seed));
        // --ads fills both the Ads property and the settings entry of the same name.
        Assert.Equal("nofill", c.Settings()["ads"]);
        // A --set pair splits at its first =, so the second value keeps the = inside a=b.
        Assert.Equal(("none", "https://example.com/a=b"), (c.Settings()["network"], c.Settings()["store-url"]));
    }

    [Fact]
    public void Placeholder_ads_are_a_launch_setting_that_is_off_unless_asked_for()
    {
        Assert.False(CommandLine.Parse([]).Settings().ContainsKey(Game.Monetization.API.PlaceholderAdsSetting));
        Assert.Equal("1", CommandLine.Parse(["--placeholder-ads"]).Settings()[Game.Monetization.API.PlaceholderAdsSetting]);
    }

    [Fact]
    public void Fixed_step_is_off_unless_asked_for()
    {
        Assert.False(CommandLine.Parse([]).FixedStep);
        Assert.True(CommandLine.Parse(["--fixed-step"]).FixedStep);
    }

    /// <summary>
    /// In order: not a number, negative, an unknown choice, a missing value, an unknown flag, a
    /// pair without = and a pair with an empty name.
    /// </summary>
    [Theory]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "-1")]
    [InlineData("--ads", "maybe")]
    [InlineData("--scene")]
    [InlineData("--fly")]
    [InlineData("--set", "network")]
    [InlineData("--set", "=none")]
    public void A_bad_argument_is_an_error_not_a_guess(params string[] args) =>
        Assert.Throws<ArgumentException>(() => CommandLine.Parse(args));

    [Fact]
    public void Bench_takes_an_optional_case_name()
    {
        // What follows --bench is another flag here, so it is not taken as the case name.
        Assert.Null(CommandLine.Parse(["--bench", "--scene", "Level1"]).BenchCase);
        Assert.Equal("engine", CommandLine.Parse(["--bench", "engine"]).BenchCase);
    }

    [Fact]
    public void A_headless_run_of_a_small_scene_exits_zero_and_an_unknown_scene_does_not()
    {
        var dir = Directory.CreateTempSubdirectory("emberblade-cli-").FullName;
        try
        {
            Assert.Equal(0, Program.Main(["--headless", "--data-dir", dir, "--scene", "EngineDemo", "--frames", "120", "--seed", "1"]));
            Assert.Equal(2, Program.Main(["--headless", "--data-dir", dir, "--scene", "NoSuchScene", "--frames", "5"]));
            Assert.True(File.Exists(Path.Combine(dir, "game.log")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
