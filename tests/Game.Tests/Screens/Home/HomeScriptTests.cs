/*
 * Runs the home's click scripts for the shop, unlock, level, pet, gift and gem pages and checks
 * the preferences, log and analytics they leave. Play loads the script and the seed of the same
 * name, so the two files belong together and a change to one can shift the results of the other.
 * Each test gives a running time that has to cover its whole script.
 */
using Game.Core;
using Game.Tests.Levels;

namespace Game.Tests.Screens.Home;

/// <summary>The click scripts of content/inputs/home/, played headless on their seeds as the desktop runs them.</summary>
[Collection("GameScenes")]
public class HomeScriptTests
{
    /// <summary>
    /// The run is returned still alive so that the test can read its store and log; the caller
    /// disposes it.
    /// </summary>
    private static LevelRun Play(string name, float seconds)
    {
        var root = ContentLocator.Find() ?? throw new DirectoryNotFoundException("no content folder");
        var folder = Path.Combine(root, "inputs", "home");
        var run = new LevelRun("Home", File.ReadAllText(Path.Combine(folder, name + ".txt")), settings: new Dictionary<string, string>
        {
            ["ads-countdown"] = "1",
            [PrefsSeed.Setting] = Path.Combine(folder, name + ".json"),
        });
        run.Run(seconds);
        // A logged error fails the script even when the stored values are as expected.
        Assert.Equal(0, run.Errors);
        return run;
    }

    [Fact]
    public void Shop_draws_one_coin_skin_and_refuses_the_sword_tab()
    {
        using var run = Play("shop", 13f);
        Assert.Equal(3000f, run.PrefFloat("Gold"));
        // Collects the coin skins owned after the draw; exactly one must be there, and it must
        // also be the one now worn.
        var won = GameConfig.skinCoinDefaults.Where(s => run.PrefInt("Skin" + s) == 1).ToList();
        Assert.Single(won);
        Assert.Equal(won[0], run.PrefInt("SelectedSkin"));
        Assert.True(run.LogContains("toast: UNLOCK LV 3"));
    }

    [Fact]
    public void Unlock_claims_the_skin_and_declines_the_sword()
    {
        using var run = Play("unlock", 11f);
        Assert.Equal(1, run.PrefInt("Skin3"));
        Assert.Equal(3, run.PrefInt("SelectedSkin"));
        // Declining still marks the offer as collected, while Skill5 stays 0 because the sword was
        // not taken.
        Assert.Equal(1, run.PrefInt("IsCollectedSkill5"));
        Assert.Equal(0, run.PrefInt("Skill5"));
        // The default of -1 tells a stored 0 from a missing key, so both entries must really have
        // been written.
        Assert.Equal(0, run.PrefInt("NewSkinID", -1));
        Assert.Equal(0, run.PrefInt("NewSwordID", -1));
    }

    [Fact]
    public void Levels_ignores_a_level_past_the_next_and_replays_level_12_without_its_start_event()
    {
        using var run = Play("levels", 6f);
        Assert.Equal("Level12", run.Scene);
        Assert.Equal(12, run.PrefInt("CurrentLevel"));
        // Level 12 is already won, so entering it again must not log another start.
        Assert.False(run.Logged("Lv_Start12"));
        Assert.False(run.LogContains("LoadScene: Level16"));
    }

    [Fact]
    public void Pets_counts_one_ad_toward_the_second_pet()
    {
        using var run = Play("pets", 7f);
        Assert.Equal(1, run.PrefInt("OpenPetUI"));
        Assert.Equal(1, run.PrefInt("UnlockPet1"));
        Assert.Equal(1, run.PrefInt("PetShopUnlocked"));
    }

    [Fact]
    public void Gifts_turns_the_first_card_and_claims_its_skin()
    {
        using var run = Play("gifts", 6f);
        // The -1 default again proves that the 0 was stored.
        Assert.Equal(0, run.PrefInt("rewardCount", -1));
        Assert.Equal(1, run.PrefInt("Skin2"));
        Assert.Equal(1, run.PrefInt("PersonalItemOpened0"));
        Assert.Equal(1, run.PrefInt("HasTutCard"));
    }

    [Fact]
    public void Gems_opens_three_chests_buys_three_gems_and_the_fourth_chest_pays_a_sword()
    {
        using var run = Play("gems", 13f);
        Assert.Equal(2, run.PrefInt("NumberGems"));
        // Sword 1 is left out of the count, so that only a sword paid by a chest is found; it must
        // also be the selected one.
        var swords = GameConfig.skillDefaults.Where(s => s != 1 && run.PrefInt("Skill" + s) == 1).ToList();
        Assert.Single(swords);
        Assert.Equal(swords[0], run.PrefInt("SelectedSkill"));
    }
}
