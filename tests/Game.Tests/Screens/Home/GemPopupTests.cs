/*
 * Starts the home screen with a number of gems and checks when the chest popup opens, what its
 * chests cost and which rewards they unlock. Home sets the gems before start-up, because the popup
 * decides then whether to open, and Popup finds it while it is active. The tests then open chests
 * directly and compare the gem count, the buttons and the unlocked items, with
 * GameConfig.NumberGems as the count shared between test and popup.
 */
using Game.Core;
using Game.Rewards;
using Game.Screens;
using Quenlit;

namespace Game.Tests.Screens.Home;

/// <summary>The shipped home's gem-chest popup.</summary>
[Collection("GameScenes")]
public class GemPopupTests
{
    private const float Frame = 1f / 60f;

    private static GameTestHost Home(int gems) => ShippedHome.Start(() => GameConfig.NumberGems = gems);

    private static GemCompleted? Popup(GameTestHost t) =>
        t.Host.AllObjects.Select(o => o.GetComponent<GemCompleted>()).FirstOrDefault(g => g != null && g.GameObject.ActiveInHierarchy);

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void Three_gems_open_the_popup_and_two_do_not(int gems, bool opens)
    {
        using var t = Home(gems);
        Assert.Equal(opens, Popup(t) is not null);
    }

    [Fact]
    public void The_fourth_chest_pays_the_unowned_sword_drawn_at_opening_and_the_seventh_the_coin_skin()
    {
        using var t = Home(3);
        var popup = Popup(t)!;
        // Both ids are read before a chest is opened, so the checks at the end show that the
        // rewards paid are the ones drawn at opening.
        var sword = popup.idSwordReward;
        var skin = popup.idSkinReward;
        Assert.InRange(sword, 2, 12);
        Assert.Contains(skin, GameConfig.skinCoinDefaults);

        // Three gems pay for three chests. With none left, the close and ad buttons show and the
        // prompt to choose goes.
        for (var i = 0; i < 3; i++)
        {
            popup.chests[i].OpenChest();
        }

        Assert.True(popup.btnClose!.ActiveSelf);
        Assert.True(popup.btn_AdsGem!.ActiveSelf);
        Assert.False(popup.txt_Chose!.ActiveSelf);

        GameConfig.NumberGems += 3;
        // The popup is handed the new count after gems are added, before more chests are opened.
        popup.SetShowGem(GameConfig.NumberGems);
        popup.chests[3].OpenChest();
        popup.chests[4].OpenChest();
        popup.chests[5].OpenChest();
        GameConfig.NumberGems += 3;
        popup.SetShowGem(GameConfig.NumberGems);
        // Of these three gems only one is spent, on the seventh chest; the frames after it give
        // the rewards time to be applied.
        popup.chests[6].OpenChest();
        t.Host.RunFor(2f, Frame);
        Assert.True(GameConfig.IsUnlockedSkill(sword));
        Assert.Equal(sword, GameConfig.SelectedSkill);
        Assert.True(GameConfig.IsUnlockedSkin(skin));
        Assert.Equal(skin, GameConfig.SelectedSkin);
    }

    [Fact]
    public void With_more_gems_than_closed_chests_the_popup_can_close_and_keeps_the_gems()
    {
        using var t = Home(3);
        var popup = Popup(t)!;
        // A chest costs one gem, so 12 gems open all eight and leave 4. The count is changed
        // without telling the popup, so OpenChest must go by the saved number.
        GameConfig.NumberGems = 12;
        foreach (var chest in popup.chests)
        {
            chest.OpenChest();
        }

        Assert.Equal(4, GameConfig.NumberGems);
        Assert.True(popup.btnClose!.ActiveSelf);
        // With no closed chest left, more gems would be of no use, so the ad button is hidden.
        Assert.False(popup.btn_AdsGem!.ActiveSelf);

        // A tap on an open chest spends nothing.
        popup.chests[0].OpenChest();
        Assert.Equal(4, GameConfig.NumberGems);

        popup.ClosePopup();
        // Closing takes a few frames, so the popup is looked for only after half a second.
        t.Host.RunFor(0.5f, Frame);
        Assert.Null(Popup(t));
        Assert.Equal(4, GameConfig.NumberGems);
        Assert.True(MainMenuManager.Instance.hasSettedData);
    }

    [Fact]
    public void A_tap_without_gems_opens_nothing()
    {
        using var t = Home(3);
        var popup = Popup(t)!;
        // The popup needs three gems to open at all, so the count is set to zero only once it is
        // showing.
        GameConfig.NumberGems = 0;
        popup.chests[0].OpenChest();
        Assert.False(popup.chests[0].hasOpen);
    }
}
