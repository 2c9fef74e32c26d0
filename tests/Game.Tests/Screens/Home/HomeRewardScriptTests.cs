/*
 * Replays the home's reward popups from click scripts and checks the preferences they leave
 * behind. Play does the shared work: it picks the seed file, fixes the wall clock, optionally sets
 * how the home is arrived at, runs for a given time and hands back the live run for the test to
 * inspect and dispose. The calendar test chains three runs by writing the state of the first into
 * the later ones.
 */
using Game.Core;
using Game.Tests.Levels;

namespace Game.Tests.Screens.Home;

/// <summary>The lottery, calendar and word-box click scripts of content/inputs/home/, headless on their seeds and a fixed clock.</summary>
[Collection("GameScenes")]
public class HomeRewardScriptTests
{
    /// <summary>
    /// The time given must outlast the script, since the run simply stops there and the checks read
    /// whatever is stored. A null seed starts without a preferences file, and before then supplies
    /// the state instead.
    /// </summary>
    private static LevelRun Play(string script, string? seed, float seconds, string clock = "2027-01-04T10:00:00", string? arrive = null, Action? before = null)
    {
        var folder = Path.Combine(ContentLocator.Find() ?? throw new DirectoryNotFoundException("no content folder"), "inputs", "home");
        var settings = new Dictionary<string, string> { ["ads-countdown"] = "1", [Platform.WallClock.Setting] = clock };
        if (seed is not null)
        {
            settings[PrefsSeed.Setting] = Path.Combine(folder, seed + ".json");
        }

        if (arrive is not null)
        {
            settings[Game.Screens.HomeArrival.Setting] = arrive;
        }

        var run = new LevelRun("Home", File.ReadAllText(Path.Combine(folder, script + ".txt")), before: _ => before?.Invoke(), settings: settings);
        run.Run(seconds);
        // Checked here so that a logged error fails a script test even when its own values come
        // out right.
        Assert.Equal(0, run.Errors);
        return run;
    }

    [Fact]
    public void Lottery_opens_the_first_box_and_pays_a_best_prize()
    {
        using var run = Play("lottery", "lottery", 7f, arrive: "win");
        Assert.Equal(1, run.PrefInt("CountRewardLottery"));
        int[] skins = [2, 10, 5, 16, 9, 11, 7];
        var skin = run.PrefInt("SelectedSkin");
        var sword = run.PrefInt("SelectedSkill", 1);
        // The exclusive or demands a skin or a sword, not both. An untouched run gives neither: no
        // selected skin reads as 0, which is not in the list, and sword 1 lies below the range.
        Assert.True((skins.Contains(skin) && run.PrefInt("Skin" + skin) == 1) ^ (sword is >= 2 and <= 12 && run.PrefInt("Skill" + sword) == 1));
    }

    [Fact]
    public void Calendar_plain_claim_pays_day_one_and_the_next_morning_the_item_claim_gives_skin_2()
    {
        using (var run = Play("calendar", "calendar", 6f))
        {
            Assert.Equal(5000f, run.PrefFloat("Gold"));
            Assert.Equal(1, run.PrefInt("day"));
            // FirstDay is the clock's date counted in days since the start of year 1, so the run
            // one day later stores 739985.
            Assert.Equal(739984, run.PrefInt("FirstDay"));
            Assert.Equal(1, run.PrefInt("DailyRewardDay"));
            Assert.True(run.LogContains("toast: + 5000 COINS"));
        }

        // What the first run left, as a rerun on its folder finds it.
        void Claimed()
        {
            GameConfig.LevelUnlocked = 6;
            GameConfig.CurrentLevel = 7;
            GameConfig.Day = 1;
            GameConfig.FirstDay = 739984;
            GameConfig.Gold = 5000f;
        }

        // Ten hours later but on the same date, so the claim pays nothing and the day stays at 1.
        using (var run = Play("calendar-next", null, 5f, clock: "2027-01-04T20:00:00", before: Claimed))
        {
            Assert.Equal(1, run.PrefInt("day"));
            Assert.Equal(0, run.PrefInt("Skin2"));
        }

        // Only 23 hours after the first claim's clock, so what counts is a new date, not a full 24
        // hours.
        using (var run = Play("calendar-next", null, 5f, clock: "2027-01-05T09:00:00", before: Claimed))
        {
            Assert.Equal(1, run.PrefInt("Skin2"));
            Assert.Equal(2, run.PrefInt("SelectedSkin"));
            Assert.Equal(2, run.PrefInt("day"));
            Assert.Equal(739985, run.PrefInt("FirstDay"));
        }
    }

    [Fact]
    public void Word_box_opens_doubles_its_500_coins_and_leaves()
    {
        using var run = Play("wordbox", "wordbox", 12f, arrive: "word");
        Assert.Equal(1500f, run.PrefFloat("Gold"));
        // The popup must have closed by the end of the script, not only have paid.
        Assert.False(Game.Screens.MainMenuManager.TryGetInstance()!.wordCompletedPopup!.ActiveSelf);
    }
}
