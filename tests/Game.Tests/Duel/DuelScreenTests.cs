/*
 * Checks what the duel screen shows and what its buttons do: the drain of the health bars, the
 * upgrade price, the step markers, the tutorial hands and the way home. The drain widths are a
 * plain calculation tested without a scene. The other tests load the scene through DuelFixture,
 * call the click handlers directly and read the widgets and GameConfig afterwards.
 */
using Game.Core;
using Game.Duel;
using Game.Screens;

namespace Game.Tests.Duel;

[Collection("GameScenes")]
public class DuelScreenTests
{
    /// <summary>
    /// The results are widths to take away, not widths left. The winner loses width times loser
    /// over winner: 600 * 5 / 6 = 500, or 600 * 4 / 10 = 240. On a tie both bars empty, and 0
    /// against 0 must do the same without dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(600f, 5, 6, 600f, 500f)]
    [InlineData(600f, 5, 5, 600f, 600f)]
    [InlineData(600f, 10, 4, 240f, 600f)]
    [InlineData(600f, 1, 3, 600f, 200f)]
    [InlineData(600f, 0, 0, 600f, 600f)]
    public void The_loser_empties_its_bar_and_the_winner_loses_the_opponents_share(float width, int hero, int enemy, float heroDrain, float enemyDrain)
    {
        var (h, e) = FendraxUIManager.DrainWidths(width, hero, enemy, out _);
        Assert.Equal(heroDrain, h, 0.01f);
        Assert.Equal(enemyDrain, e, 0.01f);
    }

    [Fact]
    public void The_first_upgrade_is_free_then_costs_the_remote_price_and_asks_for_coins_when_short()
    {
        using var f = new DuelFixture(withAds: true, before: () =>
        {
            GameConfig.TutorialAttack = true;
            GameConfig.FendraxCharacterStrength = 20;
            GameConfig.FendraxCharacterCurrentDameUpgrade = 10;
        });
        Assert.True(f.Screen.upgradePanel!.ActiveSelf);
        Assert.True(f.Screen.handUpgrade!.ActiveSelf);
        Assert.Equal("0", f.Screen.upgradeValueText!.text);
        Assert.Equal("+ 10 DMG", f.Screen.upgradeDameNextValueText!.text);

        f.Screen.UpgradeButtonClick(false);
        Assert.Equal(30, GameConfig.FendraxCharacterStrength);
        Assert.True(GameConfig.TutorialUpgrade);
        Assert.False(f.Screen.handUpgrade.ActiveSelf);
        Assert.Equal("500", f.Screen.upgradeValueText.text);
        Assert.Same(f.Screen.grayButtonSprite, f.Screen.upgradeButton!.GetComponent<Image>()!.sprite);

        // With no gold for the price of 500, the click opens the coin request and leaves the
        // strength at 30.
        f.Screen.UpgradeButtonClick(false);
        Assert.True(f.Screen.coinRequestPanel!.ActiveSelf);
        Assert.Equal(30, GameConfig.FendraxCharacterStrength);

        GameConfig.Gold = 600;
        // Gold was written directly, so the test refreshes the button itself before it looks at
        // the sprite. The purchase then leaves 600 - 500 = 100.
        f.Screen.UpdateUpgradeWithCoinButton();
        Assert.Same(f.Screen.blueButtonSprite, f.Screen.upgradeButton.GetComponent<Image>()!.sprite);
        f.Screen.UpgradeButtonClick(false);
        Assert.Equal(100f, GameConfig.Gold);
        Assert.InRange(GameConfig.FendraxCharacterStrength, 40, 50);
    }

    [Fact]
    public void The_markers_light_up_to_the_current_step_with_the_arrow_over_it()
    {
        using var f = new DuelFixture(before: () => GameConfig.FendraxCurrentStepOfLevel = 3);
        var lit = f.Screen.note.Select(n => n!.Transform.Children[0].GameObject.ActiveSelf).ToArray();
        Assert.Equal([true, true, true, false, false], lit);
        // Markers are indexed from 0, so step 3 puts the arrow over note[2].
        Assert.Equal(f.Screen.note[2]!.anchoredPosition.X, f.Screen.arrowNote!.anchoredPosition.X);
        Assert.Equal("Step 3", f.Screen.stepGameText!.text);
        Assert.Equal("Level 1", f.Screen.levelGameText!.text);
    }

    [Fact]
    public void Before_the_attack_tutorial_only_the_attack_hand_shows()
    {
        using var f = new DuelFixture();
        Assert.False(f.Screen.upgradePanel!.ActiveSelf);
        Assert.True(f.Screen.handAttack!.ActiveSelf);
        Assert.False(f.Screen.healthBarObj!.ActiveSelf);
    }

    [Fact]
    public void Home_waits_for_no_scene_load_and_goes_home_after_the_interstitial()
    {
        using var f = new DuelFixture(withAds: true);
        var loader = SceneMgr.Instance;
        // While a scene load is marked as running, the home click must be dropped, not queued: two
        // seconds later the duel scene is still active. Only a new click after the flag is cleared
        // goes home.
        loader.isLoading = true;
        f.Screen.HomeBtnClick();
        f.Run(2f);
        Assert.Equal("FendraxModeScene", f.Host.Scenes.ActiveScene.Name);
        Assert.False(MainMenuManager.isHome);

        loader.isLoading = false;
        f.Screen.HomeBtnClick();
        f.Run(1f);
        if (f.Ads!.M.interShows > 0)
        {
            f.Ads.M.InterAdCloseEvent("test");
        }

        f.Run(2f);
        Assert.True(MainMenuManager.isHome);
        Assert.Equal("Home", f.Host.Scenes.ActiveScene.Name);
    }
}
