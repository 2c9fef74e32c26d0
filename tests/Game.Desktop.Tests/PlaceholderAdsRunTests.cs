/*
 * Watches a rewarded placeholder ad in the AdsDemo scene and checks when and how often its reward
 * is logged. Each test writes its own click script into a temp folder, which doubles as the game's
 * data folder. One test turns automatic closing off and clicks the close button itself; the other
 * leaves it on and only opens the ad.
 */
using Game.Desktop;

namespace Game.Desktop.Tests;

public class PlaceholderAdsRunTests
{
    [Fact]
    public void A_rewarded_placeholder_watched_to_the_end_and_closed_reports_success()
    {
        var dir = Directory.CreateTempSubdirectory("emberblade-ads-").FullName;
        try
        {
            var script = Path.Combine(dir, "watch.txt");
            // Each line gives a time in seconds, the action and a position. The last two clicks
            // hit the same point, so only their time can make the difference between them.
            File.WriteAllText(script, "1 Click 960 600\n6 Click 1795 955\n11.5 Click 1795 955\n");
            // Headless placeholders close themselves; this run closes its own, as a player does.
            Assert.Equal(0, Program.Main(["--headless", "--data-dir", dir, "--scene", "AdsDemo", "--placeholder-ads", "--set", "ads-autoclose=0", "--input", script, "--frames", "760", "--seed", "1"]));
            var lines = File.ReadAllLines(Path.Combine(dir, "game.log"));
            Assert.Contains(lines, l => l.EndsWith("Ad type fake:rewarded", StringComparison.Ordinal));

            // The click at 6 s finds no close button (the countdown still runs); the one after it ends does.
            var success = Assert.Single(lines, l => l.EndsWith("ads demo: Reward: success  (earned 1)", StringComparison.Ordinal));
            // The log line starts with its time in seconds. A reward between 11.5 and 11.6 comes
            // from the last click, not from the one at 6 or from an ad closing on its own.
            Assert.InRange(double.Parse(success.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture), 11.5, 11.6);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_headless_placeholder_closes_itself_when_its_countdown_ends()
    {
        var dir = Directory.CreateTempSubdirectory("emberblade-ads-").FullName;
        try
        {
            var script = Path.Combine(dir, "watch.txt");
            // No closing click is scripted, so the one reward line expected below can only follow
            // from the placeholder closing itself.
            File.WriteAllText(script, "1 Click 960 600\n");
            Assert.Equal(0, Program.Main(["--headless", "--data-dir", dir, "--scene", "AdsDemo", "--placeholder-ads", "--input", script, "--frames", "760", "--seed", "1"]));
            var lines = File.ReadAllLines(Path.Combine(dir, "game.log"));
            Assert.Single(lines, l => l.EndsWith("ads demo: Reward: success  (earned 1)", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
