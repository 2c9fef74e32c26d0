/*
 * Plays the AdsDemo scene once with a remote config sample and an input script, then compares the
 * native ads seen in the log with the revenue events in the analytics file. Content builds paths
 * into the source tree's content folder. The log shows what was displayed and the analytics what
 * was reported, and both must give the same count of two.
 */
using Game.Desktop;

namespace Game.Desktop.Tests;

public class NativeAdsRunTests
{
    private static string Content(params string[] parts)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Stops at the first ancestor holding Game.slnx, or with null once the drive's root is
        // passed, which the assert turns into a failure.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
        {
            dir = dir.Parent;
        }

        Assert.NotNull(dir);
        return Path.Combine([dir.FullName, "content", .. parts]);
    }

    [Fact]
    public void The_demo_shows_a_native_ad_after_each_interstitial_and_reports_its_revenue()
    {
        var dir = Directory.CreateTempSubdirectory("emberblade-native-").FullName;
        try
        {
            Assert.Equal(0, Program.Main([
                "--headless", "--data-dir", dir, "--scene", "AdsDemo", "--seed", "1", "--frames", "1800",
                "--remote-config", Content("web", "samples", "native-on.json"), "--input", Content("inputs", "ads-demo-inter.txt"),
            ]));
            var log = File.ReadAllText(Path.Combine(dir, "game.log"));
            Assert.Contains("Ads::NativeAdClient: Loading ad with AdUnitId: native-full-desktop", log, StringComparison.Ordinal);
            Assert.Contains("Ads::NativeAdClient: RefreshAd native-full-desktop-2", log, StringComparison.Ordinal);
            // Splitting on a text gives one piece more than its occurrences, so two showings make
            // three pieces.
            Assert.Equal(2, log.Split("Ads::NativeAdClient: Showing native ad.").Length - 1);
            Assert.Equal(2, log.Split("Ads::CreateFullScreenBanner: OnAdClosed").Length - 1);

            var analytics = File.ReadAllLines(Path.Combine(dir, "analytics.jsonl"));
            // Both texts must stand on the same line, so an event of the right name but another ad
            // format is not counted.
            Assert.Equal(2, analytics.Count(l => l.Contains("\"name\":\"ad_impression_admob\"", StringComparison.Ordinal) && l.Contains("\"ad_format\":\"rewarded_inter\"", StringComparison.Ordinal)));
            Assert.Equal(2, analytics.Count(l => l.Contains("\"kind\":\"attribution\",\"name\":\"ad_revenue\"", StringComparison.Ordinal) && l.Contains("\"placement\":\"rewarded_inter\"", StringComparison.Ordinal)));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
