/*
 * Replays recorded click scripts on the Home scene and then reads the stored preferences. Play
 * joins a script with its seed, its remote config if there is one and a fixed clock, runs it for
 * the given seconds and fails on a logged error. The tests depend on the seconds passed in, as the
 * script must have finished before the values are read.
 */
using Game.Core;
using Game.Tests.Levels;
using Platform;

namespace Game.Tests.Rewards;

/// <summary>The wheel, dice and goals click scripts of content/inputs/home/, played headless on their seeds at the fixed clock.</summary>
[Collection("GameScenes")]
public class RewardScriptTests
{
    private static string Folder => Path.Combine(ContentLocator.Find() ?? throw new DirectoryNotFoundException("no content folder"), "inputs", "home");

    private static LevelRun Play(string name, float seconds, string clock = "2027-01-04T10:00:00", bool seed = true, Action<EngineHost>? before = null)
    {
        var settings = new Dictionary<string, string> { ["ads-countdown"] = "1", [WallClock.Setting] = clock };
        // Without the seed the preferences come from the before callback alone, which lets a
        // second run carry on from the first.
        if (seed)
        {
            settings[PrefsSeed.Setting] = Path.Combine(Folder, name + ".json");
        }

        // The remote config is optional: with no such file null is passed on.
        var remote = Path.Combine(Folder, name + ".remote.json");
        var run = new LevelRun("Home", File.ReadAllText(Path.Combine(Folder, name + ".txt")),
            remoteConfig: File.Exists(remote) ? File.ReadAllText(remote) : null, before: before, settings: settings);
        run.Run(seconds);
        Assert.Equal(0, run.Errors);
        return run;
    }

    [Fact]
    public void Spin_takes_the_free_spin_and_the_next_day_another()
    {
        string time;
        float gold;
        using (var run = Play("spin", 22f))
        {
            Assert.Equal(1, run.PrefInt("SpinCount"));
            Assert.Equal(1, run.PrefInt("CompleteSpin"));
            Assert.Equal(100f, run.PrefFloat("Gold"));
            time = run.PrefString("TimeSpin");
            gold = run.PrefFloat("Gold");
            Assert.Equal("01/04/2027 10:00:17", time);
        }

        // the same data folder a day and 30 s later, without the seed
        using var again = Play("spin", 22f, "2027-01-05T10:00:30", seed: false, before: h =>
        {
            h.Prefs.SetInt("SpinCount", 1);
            h.Prefs.SetInt("CompleteSpin", 1);
            h.Prefs.SetString("TimeSpin", time);
            h.Prefs.SetFloat("Gold", gold);
            h.Prefs.SetInt("day", 7);
        });
        Assert.Equal(2, again.PrefInt("SpinCount"));
        Assert.Equal(200f, again.PrefFloat("Gold"));
    }

    [Fact]
    public void Dice_buys_three_dice_and_the_first_throw_pays_its_cell()
    {
        using var run = Play("dice", 9f);
        Assert.Equal(5, run.PrefInt("Dice"));
        Assert.Equal(1, run.PrefInt("FirstTimeOpenDice"));
        Assert.Equal(1, run.PrefInt("CurrentDiceMoveIndex"));
        Assert.Equal(0f, run.PrefFloat("Gold"));
        Assert.Equal(2f, run.PrefFloat("Heart"));
    }

    [Fact]
    public void Goals_collects_the_first_goal()
    {
        using var run = Play("goals", 6f);
        // The goal's own text opens both keys, so changing that text would make these reads miss.
        Assert.Equal(1, run.PrefInt("Win 5 levelsComplete"));
        Assert.Equal(1, run.PrefInt("Win 5 levelsRewardCollected"));
        Assert.Equal(500f, run.PrefFloat("Gold"));
    }
}
