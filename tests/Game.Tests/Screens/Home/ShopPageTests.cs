/*
 * Exercises the shop page inside the real Home scene, from opening it to the buttons each item
 * shows. Tests write ownership, coins and level into GameConfig, open the page through UIManager,
 * pick a tab and then act on SkinShopMgr.Instance. The coin draw is followed most closely: the
 * price is taken and the prize stored under PrizeKey first, and the grant comes later, when the
 * shuffle ends, the page is hidden or Home is next entered. Assertions read both the stored state
 * and the visible objects.
 */
using Game.Core;
using Game.Screens;
using Platform;
using Quenlit;

namespace Game.Tests.Screens.Home;

/// <summary>The shipped home's shop page: tabs, cells, buttons and the coin draw.</summary>
[Collection("GameScenes")]
public class ShopPageTests
{
    private const float Frame = 1f / 60f;

    private static GameTestHost Home(Action? before = null) => ShippedHome.Start(before);

    private static SkinShopMgr OpenShop(GameTestHost t)
    {
        UIManager.Instance.ShowPage("SkinPage");
        t.Host.RunFor(0.1f, Frame);
        return SkinShopMgr.Instance;
    }

    /// <summary>
    /// The price comes from the live or template remote config, so the coin tests keep working when
    /// it changes.
    /// </summary>
    private static int Cost => Vexlar.FirebaseService.FirebaseRemote.LiveOrTemplate()!.Getgame_remote().RandomCost;

    /// <summary>
    /// Unlocks the default coin skins except those in left, which fixes exactly what a draw can
    /// still give.
    /// </summary>
    private static void OwnCoinSkinsBut(params int[] left)
    {
        foreach (var s in GameConfig.skinCoinDefaults.Except(left))
        {
            GameConfig.UnlockSkin(s);
        }
    }

    [Fact]
    public void The_side_button_opens_the_shop_and_its_close_returns_home()
    {
        using var t = Home();
        // The name and the HomeShortcut component must both match, so another object called Shop
        // is not picked up.
        var shortcut = t.Host.AllObjects.First(o => o.Name == "Shop" && o.GetComponent<HomeShortcut>() != null);
        shortcut.GetComponent<Button>()!.onClick.Invoke();
        t.Host.RunFor(0.1f, Frame);
        Assert.Equal("SkinPage", UIManager.Instance.currentPage);
        Assert.False(t.Host.AllObjects.First(o => o.Name == "HomePanel").ActiveSelf);
        Assert.True(t.Host.AllObjects.First(o => o.Name == "CoinBar").ActiveInHierarchy);

        SkinShopMgr.Instance.Close();
        t.Host.RunFor(0.5f, Frame);
        Assert.Equal("HomePage", UIManager.Instance.currentPage);
        Assert.False(SkinShopMgr.Instance.GameObject.ActiveSelf);
        Assert.Equal(0, t.Host.Log.ErrorCount);
    }

    [Fact]
    public void A_draw_with_two_skins_left_pays_at_once_shuffles_in_fifths_of_a_second_and_grants_one_of_them()
    {
        using var t = Home(() =>
        {
            OwnCoinSkinsBut(13, 36);
            GameConfig.Gold = Cost + 1000;
        });
        var shop = OpenShop(t);
        shop.SelectTab(2);
        shop.StartRandom();

        // Paid, and the prize kept, before the shuffle shows anything.
        Assert.Equal(1000f, GameConfig.Gold);
        // The pending prize is read back here because the draw is random; either remaining skin is
        // a valid result.
        var prize = Preferences.GetInt(SkinShopMgr.PrizeKey, 0);
        Assert.Contains(prize, new[] { 13, 36 });
        Assert.True(shop.randoming);
        Assert.False(shop.buyRandomButton!.ActiveSelf);

        var seconds = 0f;
        // The 10 s cap turns a shuffle that never ends into a failed range check instead of a hung
        // test.
        while (shop.randoming && seconds < 10f)
        {
            t.Host.RunFrame(Frame);
            seconds += Frame;
        }

        // The shuffle takes 20 to 39 steps of 0.2 s, so 4.0 to 7.8 s, with 0.05 s (three frames)
        // of slack at each end for frame rounding.
        Assert.InRange(seconds, 20 * 0.2f - 0.05f, 39 * 0.2f + 0.05f);
        Assert.True(GameConfig.IsUnlockedSkin(prize));
        Assert.Equal(prize, GameConfig.SelectedSkin);
        // The fallback of -1 tells a key reset to 0 from a key that is missing; a missing key
        // would fail here.
        Assert.Equal(0, Preferences.GetInt(SkinShopMgr.PrizeKey, -1));
        Assert.False(shop.coinNotifiObject!.ActiveSelf);
        Assert.True(shop.closeSkinShopPopupButton!.interactable);
    }

    [Fact]
    public void A_draw_with_one_skin_left_grants_it_without_a_shuffle()
    {
        using var t = Home(() =>
        {
            // With only skin 38 left there is nothing to choose between, so the grant is complete
            // when StartRandom returns and no frames need to run. The buy button is hidden because
            // the pool is then empty.
            OwnCoinSkinsBut(38);
            GameConfig.Gold = Cost;
        });
        var shop = OpenShop(t);
        shop.SelectTab(2);
        shop.StartRandom();
        Assert.True(GameConfig.IsUnlockedSkin(38));
        Assert.Equal(38, GameConfig.SelectedSkin);
        Assert.False(shop.randoming);
        Assert.False(shop.buyRandomButton!.ActiveSelf);
    }

    [Fact]
    public void Leaving_mid_draw_keeps_the_paid_prize()
    {
        using var t = Home(() => GameConfig.Gold = Cost);
        var shop = OpenShop(t);
        shop.SelectTab(2);
        shop.StartRandom();
        // One second is well inside the four-second minimum shuffle, so the prize is paid for but
        // not yet unlocked.
        t.Host.RunFor(1f, Frame);
        var prize = Preferences.GetInt(SkinShopMgr.PrizeKey, 0);
        Assert.False(GameConfig.IsUnlockedSkin(prize));

        // As when the game quits: the page goes away before the shuffle ends.
        shop.GameObject.SetActive(false);
        // Hiding the page must grant the prize within the same call, since no frame runs between
        // the two lines.
        Assert.True(GameConfig.IsUnlockedSkin(prize));
        Assert.Equal(prize, GameConfig.SelectedSkin);
        Assert.Equal(0f, GameConfig.Gold);
    }

    [Fact]
    public void A_prize_left_pending_by_a_quit_is_granted_at_the_next_home_entry()
    {
        // Only the pending key is stored; the shop is not opened, so the grant has to come from
        // Home's own start-up.
        using var t = Home(() => Preferences.SetInt(SkinShopMgr.PrizeKey, 22));
        Assert.True(GameConfig.IsUnlockedSkin(22));
        Assert.Equal(22, GameConfig.SelectedSkin);
        Assert.Equal(0, Preferences.GetInt(SkinShopMgr.PrizeKey, -1));
    }

    [Fact]
    public void Too_few_coins_open_the_coin_request_and_take_nothing()
    {
        // One coin short is the closest failing case: the request popup opens and the balance
        // stays at Cost - 1.
        using var t = Home(() => GameConfig.Gold = Cost - 1);
        var shop = OpenShop(t);
        shop.SelectTab(2);
        shop.StartRandom();
        Assert.True(shop.coinRequest!.ActiveSelf);
        Assert.Equal(Cost - 1, GameConfig.Gold);
        Assert.False(shop.randoming);
    }

    [Theory]
    // tab, item, owned, collected (swords), current level: select, try, get, buy
    [InlineData(0, 2, false, false, 1, false, true, false, false)]
    [InlineData(0, 2, true, false, 1, true, false, false, false)]
    [InlineData(1, 25, false, false, 21, false, true, false, false)]
    [InlineData(1, 25, false, false, 25, false, false, true, false)]
    [InlineData(1, 25, true, false, 30, true, false, false, false)]
    [InlineData(2, 12, false, false, 1, false, true, false, true)]
    [InlineData(2, 12, true, false, 1, true, false, false, true)]
    [InlineData(3, 4, false, false, 5, false, true, false, false)]
    [InlineData(3, 4, false, true, 5, false, false, true, false)]
    [InlineData(3, 4, true, true, 5, true, false, false, false)]
    public void Each_item_shows_the_buttons_of_its_kind_and_state(int tab, int item, bool owned, bool collected, int level,
        bool select, bool tryOn, bool get, bool buy)
    {
        using var t = Home(() =>
        {
            // Without this flag the sword tab refuses to open, and the tab 3 rows could not be
            // checked.
            GameConfig.UnlockUseSwordSkill = true;
            // Swords are unlocked through a separate call from skins, so the same item number
            // means different things on tab 3 and on the other tabs.
            if (owned && tab == 3)
            {
                GameConfig.UnlockSkill(item);
            }
            else if (owned)
            {
                GameConfig.UnlockSkin(item);
            }

            if (collected)
            {
                GameConfig.CollectedSkill(item);
            }
        });
        GameConfig.CurrentLevel = level;
        var shop = OpenShop(t);
        shop.SelectTab(tab);
        // The cast relies on the tab numbers matching the SkinShopType values; reordering either
        // one breaks these rows.
        shop.CheckSkin(item, (SkinShopType)tab);
        Assert.Equal(select, shop.selectButton!.ActiveSelf);
        Assert.Equal(tryOn, shop.tryButton!.ActiveSelf);
        Assert.Equal(get, shop.getAdsButton!.ActiveSelf);
        Assert.Equal(buy, shop.buyRandomButton!.ActiveSelf);
    }

    [Theory]
    // rescue skin, level unlocked: level text, badge, lock icon raised
    [InlineData(25, 20, "Unlock At Level25", false)]
    [InlineData(3, 14, "Unlock At Level15", false)]
    [InlineData(3, 15, null, true)]
    public void Rescue_cells_read_their_unlock_level_with_no_blank_or_show_their_badge(int skin, int unlocked, string? text, bool badge)
    {
        using var t = Home(() => GameConfig.LevelUnlocked = unlocked);
        var shop = OpenShop(t);
        shop.SelectTab(1);
        var cell = shop.skinRescueItems.Single(c => c.skinIndex == skin);
        Assert.Equal(text is not null, cell.unlockLevelInfoText!.GameObject.ActiveSelf);
        if (text is not null)
        {
            Assert.Equal(text, cell.unlockLevelInfoText.text);
            // The lock icon moves up by 15 to make room for the level text, so it is checked only
            // when that text is shown.
            Assert.Equal(15f, ((RectTransform)cell.lockObject!.Transform.GetChild(0)).anchoredPosition.Y);
        }

        Assert.Equal(badge, cell.notificationImage!.ActiveSelf);
    }

    [Fact]
    public void Sword_cells_show_a_badge_for_a_collected_sword_and_the_sword_tab_waits_for_level_3()
    {
        using var t = Home(() => GameConfig.CollectedSkill(6));
        var shop = OpenShop(t);
        // Counted beforehand so that an earlier toast of the same text does not satisfy the check;
        // only the increase matters.
        var toasts = t.Host.Log.Entries.Count(e => e.Text == "toast: UNLOCK LV 3");
        shop.SelectTab(3);
        t.Host.RunFrame(Frame);
        Assert.Equal(toasts + 1, t.Host.Log.Entries.Count(e => e.Text == "toast: UNLOCK LV 3"));
        Assert.False(shop.skillScroll!.ActiveSelf);

        GameConfig.UnlockUseSwordSkill = true;
        shop.SelectTab(3);
        Assert.True(shop.skillScroll.ActiveSelf);
        Assert.True(shop.skinWeaponItems.Single(c => c.skinIndex == 6).notificationImage!.ActiveSelf);
        // Sword 7 is the control with no badge, while sword 1 has no lock although the test never
        // unlocked it.
        Assert.False(shop.skinWeaponItems.Single(c => c.skinIndex == 7).notificationImage!.ActiveSelf);
        Assert.False(shop.skinWeaponItems.Single(c => c.skinIndex == 1).lockObject!.ActiveSelf);
    }

    [Theory]
    [InlineData(14, 14)]
    [InlineData(2, 10)]
    public void The_preview_shop_button_on_a_coin_skin_opens_the_coin_tab(int selected, int previewed)
    {
        using var t = Home(() =>
        {
            GameConfig.UnlockSkin(selected);
            GameConfig.SelectedSkin = selected;
        });
        var preview = HomeSkinUI.Instance;
        // Neither row ends on 15, so the previewed skin does not come from this index. A selected
        // coin skin (14) is kept, while a selected premium skin (2) gives way to coin skin 10.
        preview.index = 15;
        preview.BuyClick();
        t.Host.RunFor(0.1f, Frame);
        var shop = SkinShopMgr.Instance;
        Assert.Equal(SkinShopType.Coin, shop.skinShopType);
        Assert.Equal(previewed, shop.skinIndex);
        // The requested tab is used once and reset to -1, so a later ordinary opening is not sent
        // to the coin tab.
        Assert.Equal(-1, preview.skinShopTabIndex);
    }

    [Fact]
    public void A_premium_skin_a_cage_rescued_shows_owned_in_the_shop_select_and_no_try()
    {
        using var t = Home(() =>
        {
            GameConfig.CurrentLevel = 76;
            GameConfig.LevelUnlocked = 75;
            // A pending skin id makes the start-up popup chain open NewSkinPage, which is how the
            // claim is reached without playing a level.
            GameConfig.NewSkinID = 29;
        });
        Assert.Equal("NewSkinPage", UIManager.Instance.currentPage);
        Assert.True(t.RunUntil(() => Game.Monetization.API.TryGetInstance()?.IsRewardLoaded() == true, 5f));
        UIManager.Instance.panels.Single(p => p.Name == "NewSkinPage").GetComponent<NewSkinUI>()!.GetSkin();
        Assert.True(t.RunUntil(() => UIManager.Instance.currentPage == "HomePage", 5f));
        Assert.True(GameConfig.IsUnlockedSkin(29));

        var shop = OpenShop(t);
        shop.SelectTab(0);
        // Skin 30 was not claimed and acts as the control: every expectation for it is the reverse
        // of skin 29's, apart from the get button, which is hidden for both.
        foreach (var (skin, owned) in new[] { (29, true), (30, false) })
        {
            shop.CheckSkin(skin, SkinShopType.Premium);
            Assert.Equal(owned, shop.selectButton!.ActiveSelf);
            Assert.Equal(!owned, shop.tryButton!.ActiveSelf);
            Assert.False(shop.getAdsButton!.ActiveSelf);
            Assert.Equal(!owned, shop.skinPremiumItems.Single(c => c.skinIndex == skin).lockObject!.ActiveSelf);
        }
    }
}
