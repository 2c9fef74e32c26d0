/*
 * Checks the hero preview of the home scene: the skin carousel, the buttons offered for a skin,
 * the tried skin, the shop badge, the pet and the special skin offer. State that must exist at
 * entry is seeded in the HomeFixture callback, before the scene loads. State changed later is
 * picked up only when the test calls the matching check, such as CheckSkin or CheckSkinShopNotif,
 * or posts an event. Waits go through RunUntil where the moment is not fixed.
 */
using Game.Core;
using Game.Screens;

namespace Game.Tests.Screens.Home;

[Collection("GameScenes")]
public class HeroPreviewTests
{
    private const float Frame = HomeFixture.Frame;

    /// <summary>
    /// Joins the names of the visible buttons in this fixed order, so one string shows both which
    /// are offered and that the others are hidden.
    /// </summary>
    private static string Buttons(HomeFixture f) =>
        string.Join(",", new[] { "Select", "Get", "Try", "Buy" }.Where(b => f.Active("Canvas/" + b)));

    [Fact]
    public void The_carousel_wraps_at_both_ends()
    {
        using var f = new HomeFixture();
        var p = f.Preview;
        // The last index is 28, so indexes run from 0 to 28: next from 28 gives 0, and previous
        // from 0 gives 28 again.
        p.index = GameConfig.SkinCount - 1;
        p.NextClick();
        Assert.Equal(0, p.index);
        p.PreviousClick();
        Assert.Equal(28, p.index);
    }

    /// <summary>
    /// Skin 3 changes from Try and Buy to Get between levels 10 and 11, that is with ten levels
    /// behind, and skin 1 between levels 1 and 2. Skin 10 is still not offered for an ad at level
    /// 50, so the skin matters as well as the level.
    /// </summary>
    [Theory]
    [InlineData(3, 11, "Get")]
    [InlineData(3, 10, "Try,Buy")]
    [InlineData(1, 2, "Get")]
    [InlineData(1, 1, "Try,Buy")]
    [InlineData(10, 50, "Try,Buy")]
    public void Rescue_skins_are_offered_for_an_ad_once_enough_levels_are_behind(int skin, int currentLevel, string shown)
    {
        using var f = new HomeFixture();
        GameConfig.CurrentLevel = currentLevel;
        f.Preview.index = skin;
        // Level and index are set after entry, so the buttons are stale until CheckSkin runs.
        f.Preview.CheckSkin();
        Assert.Equal(shown, Buttons(f));
    }

    [Fact]
    public void An_owned_skin_offers_select_unless_it_is_worn()
    {
        using var f = new HomeFixture(() => GameConfig.UnlockSkin(4));
        f.Preview.index = 4;
        f.Preview.CheckSkin();
        Assert.Equal("Select", Buttons(f));
        f.Preview.SelectSkinClick();
        Assert.Equal(4, GameConfig.SelectedSkin);
        Assert.Equal(string.Empty, Buttons(f));
        Assert.Equal("Char/B4", f.Preview.playerFire!.Skeleton.Skin!.Name);
    }

    /// <summary>
    /// An owned skin comes back after the trial; skin 7 is worn but not owned, so the default skin
    /// 0 is restored instead.
    /// </summary>
    [Theory]
    [InlineData(4, true, 4)]
    [InlineData(7, false, 0)]
    public void A_tried_skin_is_taken_off_at_the_next_home_entry(int worn, bool owned, int restored)
    {
        using var f = new HomeFixture(() =>
        {
            if (owned)
            {
                GameConfig.UnlockSkin(worn);
            }

            GameConfig.SelectedSkin = worn;
            // With level 5 unlocked the next level is 6, which is the scene the tried skin is
            // taken into.
            GameConfig.LevelUnlocked = 5;
        });
        f.Host.RunFor(1.5f, Frame);
        f.Preview.index = 9;
        f.Preview.TryClick();
        Assert.True(f.RunUntil(() => f.Host.Log.Contains("LoadScene: Level6"), 5f));
        // During the trial SelectedSkin holds the tried skin, while LastSelectedSkin keeps the one
        // to put back.
        Assert.Equal(9, GameConfig.SelectedSkin);
        Assert.Equal(restored, GameConfig.LastSelectedSkin);

        // A sword tried in the level ends the same way.
        GameConfig.LastSelectedSkill = 1;
        GameConfig.SelectedSkill = 3;
        f.Host.RunFor(1f, Frame);
        // Entering the home scene again is what undoes both trials; the frame after it lets the
        // new scene's scripts run.
        Assert.True(f.Host.Scenes.LoadScene("HomeYard"));
        f.Host.RunFrame(Frame);
        Assert.Equal(restored, GameConfig.SelectedSkin);
        // Once the skin and the sword are restored, both Last fields read 100, which lies outside
        // the skin indexes 0 to 28.
        Assert.Equal(100, GameConfig.LastSelectedSkin);
        Assert.Equal(1, GameConfig.SelectedSkill);
        Assert.Equal(100, GameConfig.LastSelectedSkill);
        Assert.Equal(restored, f.Preview.index);
    }

    [Fact]
    public void The_shop_badge_points_to_coin_skins_and_over_that_to_a_reached_rescue_skin()
    {
        using var f = new HomeFixture(() => GameConfig.Gold = 3000);
        Assert.Equal(2, f.Preview.skinShopTabIndex);
        Assert.True(f.Active("Canvas/ShopBadge"));

        // The gold is still 3000 here, so both reasons hold at once and the rescue tab 1 must win
        // over the coin tab 2.
        GameConfig.LevelUnlocked = 15;
        f.Preview.CheckSkinShopNotif();
        Assert.Equal(1, f.Preview.skinShopTabIndex);

        // With neither reason left the tab index becomes -1 and the badge is hidden.
        GameConfig.Gold = 10;
        GameConfig.LevelUnlocked = 0;
        f.Preview.CheckSkinShopNotif();
        Assert.Equal(-1, f.Preview.skinShopTabIndex);
        Assert.False(f.Active("Canvas/ShopBadge"));
    }

    [Fact]
    public void A_stored_pet_outside_the_list_shows_no_pet()
    {
        using var f = new HomeFixture(() => GameConfig.SelectedPet = 40);
        f.Host.RunFor(0.5f, Frame);
        Assert.False(f.Active("Canvas/Pet"));
        Assert.False(f.Preview.isPetMoving);
        Assert.Equal(0, f.Host.Log.ErrorCount);
    }

    [Fact]
    public void After_a_win_the_hero_cheers_once_then_idles()
    {
        using var f = new HomeFixture(() => MainMenuManager.isWin = true);
        f.Host.RunFor(1.1f, Frame);
        var state = f.Preview.playerFire!.AnimationState;
        // The cheer is still playing after 1.1 s; three seconds later the same track must have
        // moved on to idle.
        Assert.Equal("win", state.GetCurrent(0)!.Animation.Name);
        f.Host.RunFor(3f, Frame);
        Assert.Equal("idle", state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void The_special_skin_button_offers_skin_28_then_the_others_and_gives_way_to_hearts()
    {
        // Skin 14 is owned from the start so that the later draw from skinList can be shown to
        // pass over it.
        using var f = new HomeFixture(() => GameConfig.UnlockSkin(14));
        var special = f.Find("Canvas/Special").GetComponent<GetSkinAdsHome>()!;
        Assert.Equal(28, special.indexSkin);
        Assert.Equal("Char/B28", f.Find("Canvas/Special/Figure").GetComponent<SkeletonGraphic>()!.Skeleton.Skin!.Name);

        f.Host.RunFor(1f, Frame);
        special.GetSkin();
        Assert.True(f.RunUntil(() => GameConfig.IsUnlockedSkin(28), 5f));
        Assert.Equal(28, GameConfig.SelectedSkin);
        Assert.Contains(special.indexSkin, special.skinList);
        Assert.NotEqual(14, special.indexSkin);

        foreach (var s in special.skinList)
        {
            GameConfig.UnlockSkin(s);
        }

        // Switching the object off and on makes it choose again. With the whole list owned it
        // finds nothing to offer, hides itself and shows the heart button.
        special.GameObject.SetActive(false);
        special.GameObject.SetActive(true);
        Assert.False(f.Active("Canvas/Special"));
        Assert.True(f.Active("Canvas/HeartAd"));
    }

    [Fact]
    public void The_selected_pet_wanders_beside_the_hero_until_it_is_put_away()
    {
        using var f = new HomeFixture(() => GameConfig.SelectedPet = 0);
        var pet = f.Find("Canvas/Pet");
        Assert.True(pet.ActiveSelf);
        Assert.True(f.Preview.isPetMoving);
        Assert.True(pet.GetComponent<SkeletonGraphic>()!.IsValid);

        var rt = (RectTransform)pet.Transform;
        var start = rt.anchoredPosition;
        Assert.True(f.RunUntil(() => Tween.IsTweening(rt), 4f), "the pet never set off");
        Assert.True(f.RunUntil(() => !Tween.IsTweening(rt), 20f));
        // The hero stands at x = 0, so a distance of at least 90 to either side keeps the pet from
        // stopping in front of it.
        Assert.True(MathF.Abs(rt.anchoredPosition.X) >= 90f);
        Assert.NotEqual(start, rt.anchoredPosition);
        Assert.InRange(rt.anchoredPosition.Y, -100f, 10f);

        // The value is stored before the event is posted: the event carries null, so the pet has
        // to be read from GameConfig.
        GameConfig.SelectedPet = -2;
        Vexlar.EventDispatcher.PostEvent(Vexlar.EventID.SelectPet, null);
        Assert.False(pet.ActiveSelf);
        Assert.False(f.Preview.isPetMoving);
    }
}
