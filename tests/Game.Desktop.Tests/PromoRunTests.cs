/*
 * Runs the Home and PromoYard scenes headless and checks the promotion of other games through the
 * analytics, the log and the downloaded files. The Home test launches twice on one data folder,
 * because the promotion is expected only once an earlier run has left its data there. The
 * PromoYard test needs a single launch and looks only at the files in its folder.
 */
using Game.Desktop;

namespace Game.Desktop.Tests;

public class PromoRunTests
{
    [Fact]
    public void Two_home_runs_from_one_folder_promote_on_the_second_and_a_scripted_click_opens_the_store_page()
    {
        var dir = Directory.CreateTempSubdirectory("emberblade-promo-").FullName;
        try
        {
            var content = ContentLocator.FindOrThrow();
            // Both launches use these same arguments, so a difference between them comes from what
            // the first left in the folder.
            string[] args = ["--headless", "--data-dir", dir, "--scene", "Home", "--seed", "1", "--frames", "240",
                "--remote-config", Path.Combine(content, "web", "samples", "promo.json"),
                "--input", Path.Combine(content, "inputs", "promo", "download.txt")];
            var analytics = Path.Combine(dir, "analytics.jsonl");

            Assert.Equal(0, Program.Main(args));
            // With no impression after the first run, the single one found later must belong to
            // the second.
            Assert.DoesNotContain(File.ReadAllLines(analytics), l => l.Contains("\"Moregame_Impression\"", StringComparison.Ordinal));

            Assert.Equal(0, Program.Main(args));
            var events = File.ReadAllLines(analytics);
            // The event and the game's name have to be on one line, so an impression of another
            // game would not match.
            Assert.Single(events, l => l.Contains("\"Moregame_Impression\"", StringComparison.Ordinal) && l.Contains("\"GameName\":\"Frostpeak Dash\"", StringComparison.Ordinal));
            Assert.Single(events, l => l.Contains("\"Moregame_Click\"", StringComparison.Ordinal));
            Assert.Contains(File.ReadAllLines(Path.Combine(dir, "game.log")), l => l.EndsWith("open URL: https://store.vexlar.test/apps/details?id=com.vexlar.frostpeak", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_promo_yard_downloads_its_files_into_the_data_folder_and_leaves_no_temporary_file()
    {
        var dir = Directory.CreateTempSubdirectory("emberblade-yard-").FullName;
        try
        {
            Assert.Equal(0, Program.Main(["--headless", "--data-dir", dir, "--scene", "PromoYard", "--seed", "1", "--frames", "300"]));
            Assert.Equal(2, Directory.GetFiles(dir, "*.mp4").Length);
            Assert.Equal(2, Directory.GetFiles(dir, "*.api").Length);
            Assert.False(File.Exists(Path.Combine(dir, "promodownload.temp")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
