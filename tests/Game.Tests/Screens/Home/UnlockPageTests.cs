/*
 * Checks the Home popups that hand over a newly rescued skin or a picked-up sword. A test stores
 * the pending ids before start-up, and the popup chain then opens the matching page. The tests
 * claim or decline through NewSkinUI, which serves both pages, and wait for UIManager to move on
 * to the next page or to HomePage.
 */
using Game.Core;
using Game.Screens;
using Quenlit;

namespace Game.Tests.Screens.Home;

/// <summary>The shipped home's unlock popups for a rescued skin and a picked-up sword.</summary>
[Collection("GameScenes")]
public class UnlockPageTests
{
    private const float Frame = 1f / 60f;

    private static GameTestHost Home(Action before) => ShippedHome.Start(before, settle: 1f);

    /// <summary>
    /// Single makes a missing or duplicated panel fail here rather than in a later assertion.
    /// </summary>
    private static NewSkinUI Page(string name) => UIManager.Instance.panels.Single(p => p.Name == name).GetComponent<NewSkinUI>()!;

    [Fact]
    public void A_claimed_skin_keeps_the_sword_of_the_same_level_for_its_own_page()
    {
        using var t = Home(() =>
        {
            GameConfig.CurrentLevel = 5;
            GameConfig.NewSkinID = 3;
            // Both ids are pending at once, so claiming the skin must clear only NewSkinID and
            // leave 5 for the sword page.
            GameConfig.NewSwordID = 5;
        });
        Assert.Equal("NewSkinPage", UIManager.Instance.currentPage);
        var skin = Page("NewSkinPage");
        Assert.True(skin.adsButton!.ActiveSelf);
        Assert.False(skin.backButton!.ActiveSelf);
        Assert.True(t.RunUntil(() => Game.Monetization.API.TryGetInstance()?.IsRewardLoaded() == true, 5f));
        skin.GetSkin();

        Assert.True(t.RunUntil(() => UIManager.Instance.currentPage == "NewSwordPage", 5f));
        Assert.True(GameConfig.IsUnlockedSkin(3));
        Assert.Equal(3, GameConfig.SelectedSkin);
        Assert.Equal(0, GameConfig.NewSkinID);
        Assert.Equal(5, GameConfig.NewSwordID);
        Assert.True(GameConfig.IsCollectedSkill(5));

        // Declined: the sword stays collected but unowned, for the shop's get-by-ad.
        var sword = Page("NewSwordPage");
        Assert.False(sword.backButton!.ActiveSelf);
        // The way out appears about three seconds after the page opens; 3.1 s steps just past that
        // delay.
        t.Host.RunFor(3.1f, Frame);
        Assert.True(sword.backButton.ActiveSelf);
        sword.ClosePopup();
        Assert.True(t.RunUntil(() => UIManager.Instance.currentPage == "HomePage", 5f));
        Assert.Equal(0, GameConfig.NewSwordID);
        Assert.False(GameConfig.IsUnlockedSkill(5));
        Assert.Equal(0, t.Host.Log.ErrorCount);
    }

    /// <summary>
    /// Level 2 is the last free level and level 3 the first that asks for an ad, so the two rows
    /// sit on either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void In_the_first_two_levels_the_skin_is_free(int level, bool free)
    {
        using var t = Home(() =>
        {
            GameConfig.CurrentLevel = level;
            GameConfig.LevelUnlocked = level;
            GameConfig.NewSkinID = 1;
        });
        var page = Page("NewSkinPage");
        Assert.Equal(free, page.freeButton!.ActiveSelf);
        Assert.Equal(!free, page.adsButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, "win")]
    [InlineData(false, null)]
    public void A_claim_cheers_only_after_a_won_level(bool won, string? cheer)
    {
        using var t = Home(() =>
        {
            GameConfig.CurrentLevel = 1;
            GameConfig.NewSkinID = 1;
        });
        // Set after start-up but before the claim, which is when the flag decides the animation.
        MainMenuManager.isWin = won;
        var page = Page("NewSkinPage");
        page.GetFreeSkin();
        // Read straight after the claim, before any frame can replace the animation on track 0.
        var now = page.playerFire!.AnimationState.GetCurrent(0)!.Animation.Name;
        if (cheer is null)
        {
            Assert.NotEqual("win", now);
        }
        else
        {
            Assert.Equal(cheer, now);
        }

        Assert.True(t.RunUntil(() => UIManager.Instance.currentPage == "HomePage", 3f));
        Assert.True(GameConfig.IsUnlockedSkin(1));
    }
}
