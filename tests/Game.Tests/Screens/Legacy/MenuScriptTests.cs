/*
 * Plays click scripts from the content folder against MenuYard and reads the outcome from
 * preferences, the log and the page in view. Play builds a run with a fixed clock day and an
 * optional preference seed, advances it and requires zero errors before handing it back. Tests
 * that span several days chain runs: Keep copies chosen preferences out of one run, and the
 * callback it returns writes them into the host of the next.
 */
using Game.Core;
using Game.Tests.Levels;
using Platform;

namespace Game.Tests.Screens.Legacy;

/// <summary>The click scripts of content/inputs/menu/, played headless in MenuYard at the fixed universal clock.</summary>
[Collection("GameScenes")]
public class MenuScriptTests
{
    /// <summary>
    /// Throws when no content folder is found, so that cause is reported instead of a later file
    /// error.
    /// </summary>
    private static string Folder => Path.Combine(ContentLocator.Find() ?? throw new DirectoryNotFoundException("no content folder"), "inputs", "menu");

    /// <summary>
    /// The day is pasted into an ISO timestamp in January 2027 and so needs two digits, "05" and
    /// not "5". The script has had the given seconds to play when the run returns, and the caller
    /// must dispose it.
    /// </summary>
    private static LevelRun Play(string script, float seconds, string day = "04", string? seed = null, Action<EngineHost>? before = null)
    {
        var settings = new Dictionary<string, string> { ["ads-countdown"] = "1", [WallClock.Setting] = "2027-01-" + day + "T10:00:00Z" };
        if (seed is not null)
        {
            settings[PrefsSeed.Setting] = Path.Combine(Folder, seed + ".json");
        }

        var run = new LevelRun("MenuYard", File.ReadAllText(Path.Combine(Folder, script + ".txt")), before: before, settings: settings);
        run.Run(seconds);
        Assert.Equal(0, run.Errors);
        return run;
    }

    /// <summary>Carries the named keys of a run into the next one, as a rerun on the same data folder would.</summary>
    private static Action<EngineHost> Keep(LevelRun run, string[] ints, string[] floats, string[] texts)
    {
        // Keys the run never wrote are left out, so the next run sees them as absent and not as a
        // stored zero. The values are copied here at once, so the returned callback reads nothing
        // from the old run.
        var i = ints.Where(run.Host.Prefs.HasKey).ToDictionary(k => k, k => run.PrefInt(k));
        var f = floats.Where(run.Host.Prefs.HasKey).ToDictionary(k => k, k => run.PrefFloat(k));
        var t = texts.Where(run.Host.Prefs.HasKey).ToDictionary(k => k, k => run.PrefString(k));
        return h =>
        {
            foreach (var (k, v) in i)
            {
                h.Prefs.SetInt(k, v);
            }

            foreach (var (k, v) in f)
            {
                h.Prefs.SetFloat(k, v);
            }

            foreach (var (k, v) in t)
            {
                h.Prefs.SetString(k, v);
            }
        };
    }

    [Fact]
    public void Bonus_pays_day_one_then_lives_on_the_third_day()
    {
        using var first = Play("bonus", 5f);
        Assert.Equal(1, first.PrefInt("DAYCOUNT"));
        Assert.Equal(5000f, first.PrefFloat("Gold"));
        // The clock starts at 10:00:00 and moves with the run, so this stamp puts the claim three
        // seconds into the script.
        Assert.Equal("01/04/2027 10:00:03", first.PrefString("lastDay"));

        // Only these four keys cross over to the next day; a preference missing from the lists
        // would start afresh. Days 04, 05 and 06 follow without a gap, which takes DAYCOUNT from 1
        // to 3.
        using var second = Play("bonus", 5f, "05", before: Keep(first, ["DAYCOUNT"], ["Gold", "Heart"], ["lastDay"]));
        using var third = Play("bonus", 5f, "06", before: Keep(second, ["DAYCOUNT"], ["Gold", "Heart"], ["lastDay"]));
        Assert.Equal(3, third.PrefInt("DAYCOUNT"));
        Assert.Equal(4f, third.PrefFloat("Heart"));
        // Still the 5000 of day one, so the second and third days added no gold.
        Assert.Equal(5000f, third.PrefFloat("Gold"));
    }

    [Fact]
    public void Quests_claim_the_easy_track_and_redraw_the_next_day()
    {
        using var first = Play("quests", 6f, seed: "quests");
        Assert.Equal(2, first.PrefInt("questE"));
        Assert.Equal(1, first.PrefInt("point"));
        Assert.Equal(100f, first.PrefFloat("Gold"));

        // No seed is given here: the progress comes from the first run alone. The later day clears
        // win and questE, and lastQuest holds the bare date, hence midnight, whereas lastDay keeps
        // the time.
        using var next = Play("quests", 6f, "05", before: Keep(first, ["nhanQuestE", "nhanQuestN", "nhanQuestH", "questE", "win", "point", "DAYCOUNT"], ["Gold"], ["lastQuest", "lastDay"]));
        Assert.Equal(0, next.PrefInt("win"));
        Assert.Equal(0, next.PrefInt("questE"));
        Assert.Equal("01/05/2027 00:00:00", next.PrefString("lastQuest"));
    }

    [Fact]
    public void Ready_spends_the_life_and_starts_level_one()
    {
        using var run = Play("ready", 5f, seed: "ready");
        Assert.Equal(0f, run.PrefFloat("Heart"));
        Assert.Equal(1, run.PrefInt("CurrentLevel"));
        Assert.Equal(1, run.PrefInt("CurrentLevelID"));
        // CurrentScene holds Forest1 while the scene that gets loaded is Level1, so the two names
        // must not be mixed up.
        Assert.Equal("Forest1", run.PrefString("CurrentScene"));
        Assert.True(run.RunUntilScene("Level1", 10f));
    }

    [Fact]
    public void Ready_without_lives_says_so_and_stays()
    {
        // The same script as the test above; only the seed differs, so the refusal comes from the
        // stored data and not from other clicks.
        using var run = Play("ready", 5f, seed: "ready-empty");
        Assert.True(run.LogContains("toast: You are out of Stamina."));
        Assert.Equal("MenuYard", run.Scene);
        Assert.Equal("RefillPage", Quenlit.UIManager.Instance.currentPage);
    }

    [Fact]
    public void Map_press_on_level_four_chooses_it()
    {
        using var run = Play("map", 4f, seed: "map");
        // The press stores the level and its scene name and opens ReadyPage; starting the level is
        // a separate step.
        Assert.Equal(4, run.PrefInt("CurrentLevel"));
        Assert.Equal("Forest4", run.PrefString("CurrentScene"));
        Assert.Equal("ReadyPage", Quenlit.UIManager.Instance.currentPage);
    }

    [Fact]
    public void Rate_with_five_stars_marks_rated_and_opens_the_store_page()
    {
        using var run = Play("rate", 5f);
        Assert.Equal(1, run.PrefInt("Rated"));
        Assert.Equal(["https://example.com/emberblade"], UrlOpener.Of(run.Host).Opened);
        Assert.Equal("HomePage", Quenlit.UIManager.Instance.currentPage);
    }

    [Fact]
    public void Victory_after_the_later_button_pays_the_plain_coins_and_goes_home()
    {
        // Long enough for the plain claim button, which appears only after 3 s, to show and be
        // clicked before the run ends.
        using var run = Play("victory", 13f);
        Assert.Equal(100f, run.PrefFloat("Gold"));
        Assert.True(run.LogContains("LoadScene: Home"));
    }

    [Fact]
    public void Quit_asks_the_host_to_close()
    {
        using var run = Play("quit", 3f);
        Assert.True(run.Host.QuitRequested);
    }
}
