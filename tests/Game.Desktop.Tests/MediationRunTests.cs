/*
 * Plays the AdsDemo scene headless from input scripts and judges ads and consent by the files the
 * run leaves behind. Demo launches the game, insists on exit code 0 and returns the lines of
 * game.log, while Input finds the scripts in the source tree. Each test has its own temp data
 * folder and deletes it in a finally block. The consent test launches twice on one folder, so what
 * the first run stored shapes the second.
 */
using Game.Desktop;

namespace Game.Desktop.Tests;

public class MediationRunTests
{
    private static string Input(string name)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries to the nearest folder holding Game.slnx. Above the drive's
        // root Parent is null, which ends the loop and fails the assert below.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
        {
            dir = dir.Parent;
        }

        Assert.NotNull(dir);
        return Path.Combine(dir.FullName, "content", "inputs", name);
    }

    private static string[] Demo(string dir, string input, params string[] extra)
    {
        Assert.Equal(0, Program.Main(["--headless", "--data-dir", dir, "--scene", "AdsDemo", "--input", Input(input), "--frames", "3000", "--seed", "1", .. extra]));
        return File.ReadAllLines(Path.Combine(dir, "game.log"));
    }

    [Theory]
    [InlineData("fill")]
    [InlineData("nofill")]
    [InlineData("error")]
    public void Every_demo_request_under_the_mediation_manager_gets_one_answer(string fill)
    {
        var dir = Directory.CreateTempSubdirectory("emberblade-mediation-").FullName;
        try
        {
            var lines = Demo(dir, "ads-demo-mediation.txt", "--set", "mediation-type=IronSource", "--ads", fill);
            // The marker is 10 characters long, so adding 10 to its index leaves just the message.
            // A line ending in "ads demo: Reward: none  (earned 0)" becomes "Reward: none  (earned
            // 0)", which the checks below compare as a whole entry.
            var demo = lines.Where(l => l.Contains("ads demo: ", StringComparison.Ordinal)).Select(l => l[(l.IndexOf("ads demo: ", StringComparison.Ordinal) + 10)..]).ToList();
            Assert.Equal(10, demo.Count);
            // Ten entries are five pairs, with the request at the even index and its answer at the
            // odd one. A missing or doubled answer would shift the pairs and break one of these
            // two checks.
            for (var i = 0; i < demo.Count; i += 2)
            {
                Assert.EndsWith("asked for...", demo[i], StringComparison.Ordinal);
                Assert.DoesNotContain("asked for", demo[i + 1], StringComparison.Ordinal);
            }

            var analytics = File.ReadAllText(Path.Combine(dir, "analytics.jsonl"));
            if (fill == "fill")
            {
                Assert.Contains("Mediation reward: success", demo);
                Assert.Contains("Reward: success  (earned 1)", demo);
                Assert.Contains("\"ad_network\":\"simulated_network\"", analytics, StringComparison.Ordinal);
                Assert.Contains("\"name\":\"ad_impression_mediation\"", analytics, StringComparison.Ordinal);
                Assert.Contains("\"kind\":\"attribution\",\"name\":\"ad_revenue\",\"params\":{\"source\":\"ironsource_sdk\"", analytics, StringComparison.Ordinal);
            }
            else
            {
                // The nofill and error cases share these checks: no reward is earned, the failed
                // load is recorded, and no revenue is attributed to the mediation source.
                Assert.Contains("Reward: none  (earned 0)", demo);
                Assert.Contains("\"type\":\"rewarded\",\"state\":\"load_failed\"", analytics, StringComparison.Ordinal);
                Assert.DoesNotContain("ironsource_sdk", analytics, StringComparison.Ordinal);
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Consent_given_once_needs_no_form_later_and_a_resume_shows_the_standalone_app_open_ad()
    {
        var dir = Directory.CreateTempSubdirectory("emberblade-consent-").FullName;
        try
        {
            var first = Demo(dir, "ads-demo-standalone.txt", "--set", "consent=required");
            Assert.Contains(first, l => l.EndsWith("consent: form shown", StringComparison.Ordinal));
            Assert.Contains(first, l => l.Contains("App open ad loaded with response", StringComparison.Ordinal));
            Assert.Contains(first, l => l.EndsWith("Showing app open ad.", StringComparison.Ordinal));
            Assert.Contains("AppOpen_Impression", File.ReadAllText(Path.Combine(dir, "analytics.jsonl")), StringComparison.Ordinal);
            Assert.True(File.Exists(Path.Combine(dir, "consent.json")));

            // Removes the first run's "form shown" line, so it cannot be taken for one of the
            // second run. The folder's consent.json stays, and is what the second launch starts
            // from.
            File.Delete(Path.Combine(dir, "game.log"));
            var second = Demo(dir, "ads-demo-standalone.txt", "--set", "consent=required");
            Assert.DoesNotContain(second, l => l.EndsWith("consent: form shown", StringComparison.Ordinal));
            Assert.Contains(second, l => l.EndsWith("consent: Obtained", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
