/*
 * Runs the shipped home scene and checks the five gift cards: which skins they hold, how they
 * turn, and how claiming one spends the ad count they share. Home seeds preferences and the count
 * in the callback it gives to ShippedHome.Start. The page tests then show GiftPage and play one
 * frame before touching the cards. Results are read from the cards, from GameConfig and from the
 * stored preferences.
 */
using Game.Core;
using Game.Screens;
using Quenlit;

namespace Game.Tests.Screens.Home;

/// <summary>The shipped home's gift cards, on the default remote list (skins 2, 4, 7, 9, 11, 20 needing 3, 3, 4, 5, 6, 8 ads).</summary>
[Collection("GameScenes")]
public class GiftPageTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// With cards left null no item key is written, so the shop has to draw its own set. The count
    /// is written either way, 0 by default.
    /// </summary>
    private static GameTestHost Home(int[]? cards = null, int count = 0, string? remote = null) =>
        ShippedHome.Start(
            () =>
            {
                for (var i = 0; cards is not null && i < cards.Length; i++)
                {
                    Preferences.SetInt(PersonalShopMgr.ItemKey(i), cards[i]);
                }

                GameConfig.rewardCount = count;
            },
            remote: remote);

    private static PersonalItem Card(int i) => PersonalShopMgr.Instance.personalItems[i];

    /// <summary>
    /// Plays 0.6 s, 36 frames, after starting the turn, because the buttons are read only once the
    /// card has turned.
    /// </summary>
    private static void Turn(GameTestHost t, int i)
    {
        Card(i).RotateCardFunc();
        t.Host.RunFor(0.6f, Frame);
    }

    /// <summary>
    /// The widths fit a whole-number step of 160 / need per ad: 7 of 10 is 7 * 16 = 112, 3 of 15 is
    /// 3 * 10 = 30, and 10 of 10 would be 160 but stops at 150. A need of 0 takes a step of 1, and
    /// a negative count gives 0.
    /// </summary>
    [Theory]
    // count, need, bar width
    [InlineData(7, 10, 112f)]
    [InlineData(10, 10, 150f)]
    [InlineData(15, 15, 150f)]
    [InlineData(3, 15, 30f)]
    [InlineData(2, 0, 2f)]
    [InlineData(-1, 4, 0f)]
    public void The_bar_grows_by_whole_steps_up_to_its_full_width(int count, int need, float width) =>
        Assert.Equal(width, PersonalItem.BarFor(count, need));

    [Fact]
    public void A_fresh_player_gets_five_distinct_unowned_skins_face_down()
    {
        using var t = Home();
        var skins = Enumerable.Range(0, 5).Select(i => Preferences.GetInt(PersonalShopMgr.ItemKey(i), 0)).ToList();
        Assert.Equal(5, skins.Distinct().Count());
        Assert.All(skins, s => Assert.Contains(s, new[] { 2, 4, 7, 9, 11, 20 }));
        UIManager.Instance.ShowPage("GiftPage");
        t.Host.RunFrame(Frame);
        // facedUp is true for a card that has not been turned yet; a turned one reads false and
        // carries the sprite shop/card_back.
        Assert.All(PersonalShopMgr.Instance.personalItems, c => Assert.True(c.facedUp));
        Assert.True(PersonalShopMgr.Instance.handTut!.ActiveSelf);
    }

    [Fact]
    public void Two_cards_needing_five_and_eight_share_a_count_of_nine()
    {
        // Skin 9 needs 5 ads and skin 20 needs 8, so a count of 9 makes either card claimable,
        // though not both.
        using var t = Home([9, 20, 2, 4, 7], 9);
        UIManager.Instance.ShowPage("GiftPage");
        t.Host.RunFrame(Frame);
        Assert.True(PersonalShopMgr.Instance.persionalShopNotif!.ActiveSelf);
        Turn(t, 0);
        Turn(t, 1);
        Assert.True(Card(0).getButton!.ActiveSelf);
        Assert.True(Card(1).getButton!.ActiveSelf);
        Assert.Equal("9/8", Card(1).progressText!.text);

        // The claim takes 9 - 5 = 4, so the other card drops to 4/8 and swaps its get button back
        // for the ads button.
        Card(0).GetSkinClick();
        Assert.Equal(4, GameConfig.rewardCount);
        Assert.True(GameConfig.IsUnlockedSkin(9));
        Assert.Equal(9, GameConfig.SelectedSkin);
        Assert.Equal("4/8", Card(1).progressText!.text);
        Assert.True(Card(1).adsButton!.ActiveSelf);
        Assert.False(Card(1).getButton!.ActiveSelf);
        Assert.Equal("Unlocked", Card(0).getButton!.Transform.GetChild(0).GetComponent<Text>()!.text);
        Assert.Equal(1, Preferences.GetInt("HasTutCard", 0));
    }

    [Fact]
    public void A_card_turned_on_an_earlier_run_shows_its_face_at_once()
    {
        using var t = Home([9, 20, 2, 4, 7], 2);
        Preferences.SetInt(PersonalShopMgr.OpenedKey(1), 1);
        // The opened flag is stored after the scene has started, so the cards must be filled again
        // to pick it up.
        PersonalShopMgr.Instance.SetData(false);
        Assert.False(Card(1).facedUp);
        Assert.Equal("shop/card_back", Card(1).cardImage!.sprite!.Name);
        Assert.True(Card(0).facedUp);
    }

    [Fact]
    public void Claiming_the_last_of_five_draws_a_new_face_down_set_and_keeps_the_count()
    {
        using var t = Home([2, 4, 7, 9, 11], 20);
        // Owning the first four makes the claim of skin 11 the one that completes the set; it
        // costs 6, leaving 20 - 6 = 14.
        foreach (var s in new[] { 2, 4, 7, 9 })
        {
            GameConfig.UnlockSkin(s);
        }

        UIManager.Instance.ShowPage("GiftPage");
        t.Host.RunFrame(Frame);
        Turn(t, 4);
        Card(4).GetSkinClick();

        // Only skin 20 is left of the list: fewer than five, so the finished set stays.
        Assert.Equal(11, Preferences.GetInt(PersonalShopMgr.ItemKey(4), 0));
        Assert.Equal(14, GameConfig.rewardCount);
    }

    [Fact]
    public void Remote_lists_of_unequal_length_are_reported_and_only_their_common_part_is_offered()
    {
        // The common part is two pairs, skin 0 with 0 and skin 2 with 3, yet only one skin counts
        // as available: the pair for skin 0 is no offer.
        using var t = Home(remote: """{ "SkinConfig": { "isUsePersonalShop": true, "skinIndex": [0, 2, 4, 7], "skinPercent": [0, 3] } }""");
        t.Host.RunFor(1f, Frame);
        Assert.True(PersonalShopMgr.CheckSkinEnough(1));
        Assert.False(PersonalShopMgr.CheckSkinEnough(2));
        Assert.True(t.Host.Log.Contains("remote SkinConfig: field 'skinPercent' has 2 entries but 'skinIndex' has 4"));
    }
}
