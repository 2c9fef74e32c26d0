/*
 * Checks GameConfig, the static progress store, against the preferences of the running host. Most
 * tests write through one side and read through the other, which fixes the exact key names, value
 * types and defaults that saved games rely on. Others cover the rules applied on reading or
 * writing, such as clamping, keeping the larger value and counting up to an unlock. Each test
 * needs a live host before it touches GameConfig, and the restart test runs two hosts in turn over
 * one data directory.
 */
using Game.Core;

namespace Game.Tests.Core;

[Collection("GameScenes")]
public class GameConfigTests
{
    [Fact]
    public void A_fresh_store_reads_the_defaults_and_writes_nothing()
    {
        using var t = new GameTestHost();
        // Values are boxed, so Equals compares type as well as number: an int 1 where 1f is
        // expected would fail.
        var reads = new (string Name, object Value, object Expected)[]
        {
            ("CurrentLevel", GameConfig.CurrentLevel, 1),
            ("LevelUnlocked", GameConfig.LevelUnlocked, 0),
            ("Heart", GameConfig.Heart, 1f),
            ("SelectedSkill", GameConfig.SelectedSkill, 1),
            ("SelectedPet", GameConfig.SelectedPet, -1),
            ("LastSelectedSkin", GameConfig.LastSelectedSkin, 100),
            ("UseMusic", GameConfig.UseMusic, true),
            ("UseVibrate", GameConfig.UseVibrate, true),
            ("IsRemoveAds", GameConfig.IsRemoveAds, false),
            ("CurrentScene", GameConfig.CurrentScene, "Home"),
            ("DaySpin", GameConfig.DaySpin, "0/0/0"),
            ("ListlevelCollectGems", GameConfig.ListlevelCollectGems, ""),
            ("CoinPetPerSec", GameConfig.CoinPetPerSec, -1),
            ("PetF", GameConfig.PetF, 1),
            ("ValueJump2", GameConfig.ValueJump2, 4f),
            ("FendraxCharacterStrength", GameConfig.FendraxCharacterStrength, 5),
            ("FendraxEnemyStrength", GameConfig.FendraxEnemyStrength, 1),
            ("FendraxCharacterCurrentDameUpgrade", GameConfig.FendraxCharacterCurrentDameUpgrade, 10),
            ("CanShowRate", GameConfig.CanShowRate, true),
        };
        foreach (var (name, value, expected) in reads)
        {
            Assert.True(Equals(expected, value), $"{name}: {value} instead of {expected}");
        }

        // Reading a default must not store it, or a later change of that default would not reach
        // players who had merely read it.
        Assert.False(t.Host.Prefs.HasPendingChanges);
        Assert.False(t.Host.Prefs.HasKey("CurrentLevel"));
    }

    /// <summary>
    /// A flag is true when the stored number equals one, not when it is non-zero, so 2 and -1 read
    /// as false just like 0.
    /// </summary>
    [Theory]
    [InlineData("UseMusic", 1, true)]
    [InlineData("UseMusic", 2, false)]
    [InlineData("UseMusic", 0, false)]
    [InlineData("UseMusic", -1, false)]
    [InlineData("IsRemoveAds", 1, true)]
    [InlineData("IsRemoveAds", 2, false)]
    [InlineData("Skin12", 1, true)]
    [InlineData("Skin12", 3, false)]
    public void A_stored_flag_is_true_only_for_exactly_one(string key, int stored, bool expected)
    {
        using var t = new GameTestHost();
        t.Host.Prefs.SetInt(key, stored);
        // Any key other than the two named ones reads skin 12, so a row with a new key needs its
        // own arm here or it would test the wrong flag.
        var read = key switch
        {
            "UseMusic" => GameConfig.UseMusic,
            "IsRemoveAds" => GameConfig.IsRemoveAds,
            _ => GameConfig.IsUnlockedSkin(12),
        };
        Assert.Equal(expected, read);
    }

    [Fact]
    public void Setters_write_their_exact_keys_and_types()
    {
        using var t = new GameTestHost();
        GameConfig.UnlockSkin(12);
        GameConfig.UnlockSkill(3);
        GameConfig.LockSkill(3);
        GameConfig.CollectedSkill(4);
        GameConfig.Day = 2;
        GameConfig.CollectGold = 1.5f;
        GameConfig.SetEnemyDeadValue(EnemyName.B3, 7);
        GameConfig.SetEnemyFirstKill(EnemyName.B1, 1);
        GameConfig.SetCompleteAchievement("Kill 10 enemies", 3);
        GameConfig.SetRated();
        var p = t.Host.Prefs;
        Assert.Equal(1, p.GetInt("Skin12"));
        // The default of -9 tells a stored 0 from a missing key: locking writes 0 and does not
        // delete the entry.
        Assert.Equal(0, p.GetInt("Skill3", -9));
        Assert.Equal(1, p.GetInt("IsCollectedSkill4"));
        Assert.Equal(2, p.GetInt("day"));
        Assert.Equal(1.5f, p.GetFloat("collectGold"));
        Assert.Equal(7, p.GetInt("B3Dead"));
        Assert.Equal(7, GameConfig.GetEnemyDeadValue(EnemyName.B3));
        Assert.Equal(1, p.GetInt("B1FirstKill"));
        Assert.Equal(3, p.GetInt("Kill 10 enemiesComplete"));
        // The stored 3 from above does not count as complete.
        Assert.False(GameConfig.IsCompleteAchievement("Kill 10 enemies"));
        Assert.Equal(1, p.GetInt("Rated"));
        Assert.False(GameConfig.CanShowRate);
    }

    /// <summary>
    /// The clamp is applied on reading only: -50 reads as 0 while the store still holds -50.
    /// </summary>
    [Theory]
    [InlineData(-50f, 0f)]
    [InlineData(12.5f, 12.5f)]
    [InlineData(0f, 0f)]
    public void Gold_reads_a_stored_negative_as_zero(float stored, float expected)
    {
        using var t = new GameTestHost();
        GameConfig.Gold = stored;
        Assert.Equal(expected, GameConfig.Gold);
        Assert.Equal(stored, t.Host.Prefs.GetFloat("Gold"));
    }

    /// <summary>
    /// Entries are compared whole, so level 1 is not found inside "12". An entry that is no number,
    /// such as "x", does not keep the 12 after it from being found.
    /// </summary>
    [Theory]
    [InlineData("3,12,", 12, false)]
    [InlineData("3,12,", 1, true)]
    [InlineData("", 1, true)]
    [InlineData("3,x,12,", 12, false)]
    public void The_gem_enemy_shows_while_the_levels_gem_is_not_taken(string gems, int level, bool expected)
    {
        using var t = new GameTestHost();
        GameConfig.ListlevelCollectGems = gems;
        GameConfig.CurrentLevel = level;
        Assert.Equal(expected, GameConfig.CheckShowEnemyGem());
    }

    [Fact]
    public void Taken_gems_are_listed_with_a_comma_after_each()
    {
        using var t = new GameTestHost();
        GameConfig.AddLevelCollectGem(12);
        GameConfig.AddLevelCollectGem(15);
        // The same level added again is listed again; the list is not kept unique.
        GameConfig.AddLevelCollectGem(15);
        Assert.Equal("12,15,15,", GameConfig.ListlevelCollectGems);
    }

    [Fact]
    public void Pet_progress_counts_up_and_jumps_to_100_on_the_last_video()
    {
        using var t = new GameTestHost();
        var seen = new List<(int, bool)>();
        for (var i = 0; i < 3; i++)
        {
            // With three videos needed, the first two calls store 1 and 2 and the third stores 100
            // in place of 3. The pet reads as unlocked only at that 100.
            GameConfig.SetPetProgress(4, 3);
            seen.Add((t.Host.Prefs.GetInt("UnlockPet4"), GameConfig.IsUnlockedPet(4)));
        }

        Assert.Equal([(1, false), (2, false), (100, true)], seen);
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(7, 7)]
    public void Raising_the_duel_level_raises_the_unlocked_one_only_upward(int level, int unlockedAfter)
    {
        using var t = new GameTestHost();
        // The unlocked level starts at 5, so choosing level 3 leaves it alone and choosing 7 lifts
        // it to 7.
        GameConfig.FendraxLevelUnlocked = 5;
        GameConfig.FendraxCurrentLevel = level;
        Assert.Equal(level, GameConfig.FendraxCurrentLevel);
        Assert.Equal(unlockedAfter, GameConfig.FendraxLevelUnlocked);
    }

    [Fact]
    public void Older_map_progress_keeps_the_larger_value()
    {
        using var t = new GameTestHost();
        GameConfig.SetLevelUnLock(4);
        GameConfig.SetLevelUnLock(2);
        GameConfig.SetStarLevel("Level3", 2);
        GameConfig.SetStarLevel("Level3", 1);
        Assert.Equal(4, GameConfig.GetlevelUnlock());
        Assert.Equal(2, GameConfig.GetStarLevel("Level3"));
        // The log line carries the value passed in, 1, although the stored star count stays at 2.
        Assert.True(t.Host.Log.Contains("Level3  1"));
    }

    [Fact]
    public void Dice_without_a_stored_count_starts_from_the_remote_record()
    {
        using var t = new GameTestHost();
        // The services are created before the remote record is asked for, since the expected first
        // count is read from that record.
        EngineObject.Instantiate(t.Host.Resources.LoadTemplate("Services")!);
        var first = Vexlar.FirebaseService.FirebaseRemote.Instance.Getdice_remote().diceNumberFirst;
        Assert.Equal(first, GameConfig.Dice);
        // Taking the count from the remote record does not save it; only the setter below creates
        // the key, and from then on the stored value wins.
        Assert.False(t.Host.Prefs.HasKey("Dice"));
        GameConfig.Dice = first + 4;
        Assert.Equal(first + 4, GameConfig.Dice);
        Assert.Equal(0, t.Host.Log.ErrorCount);
    }

    [Fact]
    public void Progress_written_in_one_scene_is_read_in_the_next_and_after_a_restart()
    {
        // Both hosts use this directory, which is the only thing that carries progress from the
        // first to the second.
        var dir = Directory.CreateTempSubdirectory("emberblade-restart-").FullName;
        try
        {
            StaticState.ResetAll();
            using (var first = new EngineHost(new HostOptions { LogToConsole = false, DataDirectory = dir }))
            {
                first.Scenes.Register("A", """{ "objects": [ { "name": "a" } ] }""");
                first.Scenes.Register("B", """{ "objects": [ { "name": "b" } ] }""");
                first.Scenes.LoadScene("A");
                GameConfig.CurrentLevel = 7;
                GameConfig.Gold = 250f;
                GameConfig.UnlockSkin(3);
                GameConfig.CurrentScene = "Level7";
                first.RunFrame(1f / 60f);
                // The scene change happens within one host, so this half shows that progress does
                // not belong to a scene.
                first.Scenes.LoadScene("B");
                first.RunFrame(1f / 60f);
                Assert.Equal(7, GameConfig.CurrentLevel);
                Assert.Equal(250f, GameConfig.Gold);
            }

            // The first host is already disposed here. Resetting the statics as well means the
            // values below can come only from the data directory and not from memory.
            StaticState.ResetAll();
            using var second = new EngineHost(new HostOptions { LogToConsole = false, DataDirectory = dir });
            Assert.Equal(7, GameConfig.CurrentLevel);
            Assert.Equal(250f, GameConfig.Gold);
            Assert.True(GameConfig.IsUnlockedSkin(3));
            Assert.Equal("Level7", GameConfig.CurrentScene);
        }
        finally
        {
            // The second host is disposed when the try block ends, before this runs, so the
            // directory is deleted with no host still using it.
            StaticState.ResetAll();
            Directory.Delete(dir, recursive: true);
        }
    }
}
