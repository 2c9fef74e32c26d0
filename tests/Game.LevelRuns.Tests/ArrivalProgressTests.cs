/*
 * Checks that a level can be started with the progress a player would have on arriving there.
 * ArrivalProgress makes, writes and reads the key files, and LevelRun.FromArrival starts a level
 * from such a file or, without one, from a preset. The tests cover a seeded run, the fallback and
 * a write and read round trip, using a temp folder for the files they write themselves.
 */
using Game.Core;
using Vexlar;

namespace Game.Tests.Levels;

/// <summary>Runs that start from a level's arrival progress, stored through the launch's prefs seed.</summary>
public sealed class ArrivalProgressTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("emberblade-arrival-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_run_seeded_with_level_twelves_arrival_has_the_levels_before_the_sword_the_pet_and_the_double_jump()
    {
        // The level tool's committed file when there is one, else the same keys from the campaign's rules.
        var committed = ArrivalProgress.FileOf(12) is not null;
        if (!committed)
        {
            ArrivalProgress.Write(Path.Combine(folder, "Level12.json"), ArrivalProgress.ByRules(12));
        }

        // Null leaves the choice of folder to the harness, which suits the committed file;
        // otherwise it is pointed at the file written above.
        using var run = LevelRun.FromArrival(12, arrivalFolder: committed ? null : folder);
        // FromArrival also works without a file, so the log line is needed to show that this run
        // was really seeded.
        Assert.True(run.LogContains("prefs-seed: stored the keys"), "the run was not seeded");
        run.Run(0.5f);

        // Arriving at level 12 means that 11 levels are won.
        Assert.Equal(11, run.PrefInt("LevelUnlocked"));
        var hero = FireController.Instance;
        Assert.True(GameConfig.UnlockUseSwordSkill);
        Assert.True(hero.canAttack, "no sword");
        Assert.True(hero.checkActiveDoubleJump, "no double jump");
        // Here 0 stands for a chosen pet and not for none, as the next check wants an active pet
        // in the scene.
        Assert.Equal(0, GameConfig.SelectedPet);
        Assert.Contains(EngineObject.FindObjectsOfType<PetsMove>(), p => p.GameObject.ActiveInHierarchy);
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void The_harness_stores_every_key_of_a_levels_file_with_its_type_and_falls_back_to_the_preset_without_one()
    {
        File.WriteAllText(Path.Combine(folder, "Level7.json"), """{ "LevelUnlocked": 6, "CurrentLevel": 7, "Gold": 1234.5, "Heart": 3.0, "NameSkin": "knight" }""");
        var keys = ArrivalProgress.Read(Path.Combine(folder, "Level7.json"));
        // The order is that of the file, and the types count too: 3.0 comes back as a float
        // because of its decimal point, while 6 and 7 are ints.
        Assert.Equal([6, 7, 1234.5f, 3f, "knight"], keys.Values);

        // The block disposes this run before the preset run below starts.
        using (var run = LevelRun.FromArrival(7, arrivalFolder: folder))
        {
            Assert.Equal(6, run.PrefInt("LevelUnlocked"));
            Assert.Equal(1234.5f, run.PrefFloat("Gold"));
            Assert.Equal(3f, run.PrefFloat("Heart"));
            Assert.Equal("knight", run.PrefString("NameSkin"));
        }

        // The folder holds only Level7.json, so level 10 finds no file and takes the preset, with
        // 9 levels won.
        using var preset = LevelRun.FromArrival(10, arrivalFolder: folder);
        Assert.False(preset.LogContains("prefs-seed"));
        Assert.Equal(9, preset.PrefInt("LevelUnlocked"));
        Assert.True(GameConfig.UnlockUseSwordSkill, "a boss level starts with the sword");
    }

    [Fact]
    public void Keys_written_by_the_rules_read_back_with_their_types()
    {
        var path = Path.Combine(folder, "Level5.json");
        // These values are the ones likely to change on the way: 2f would read back as an int if
        // written without a point, 0.1f has no exact binary form, and the quotes need escaping.
        var keys = new Dictionary<string, object>(ArrivalProgress.ByRules(5)) { ["Gold"] = 2f, ["Heart"] = 0.1f, ["Note"] = "a \"b\"" };
        ArrivalProgress.Write(path, keys);
        Assert.Equal(keys, ArrivalProgress.Read(path));
        Assert.Equal(4, keys["LevelUnlocked"]);
        Assert.Equal(0, keys["SelectedPet"]);
    }
}
