/*
 * Places pickups in a scene and lets the hero reach them, covering chests, skin and sword tries,
 * the sword prize and the first sword. Tests that need a rewarded ad build an ads fixture first
 * and run the pickup fixture on its host; Take then walks the hero in and plays the ad to its end.
 * Results are read mostly from GameConfig, the saved state the pickups change.
 */
using Game.Core;
using Game.Tests.Monetization;
using Platform;
using Vexlar;

namespace Game.Tests.Pickups;

[Collection("GameScenes")]
public class ChestAndTryTests
{
    [Fact]
    public void The_sword_breaks_a_chest_once_and_its_drop_comes_out_of_the_pools_when_the_break_ends()
    {
        using var f = new PickupFixture();
        var chest = f.Place<ChestInGame>("Chest", 5f, 0f);
        f.Frames(2);
        Assert.Equal("idle", chest.skeleton!.AnimationState.GetCurrent(0)!.Animation.Name);

        // The chest is hit twice, once by message and once directly, before any frame runs. One
        // ChestOpen object and one sound show that the second hit is ignored.
        chest.GameObject.SendMessage("TakeDameByPlayer");
        chest.TakeDameByPlayer();
        Assert.False(chest.myColiider!.Enabled);
        Assert.Equal(1f, chest.Transform.LocalScale.X);
        Assert.Single(f.ActivePooled(NamePrefabPool.ChestOpen));
        f.Frames(2);
        Assert.Equal(1, f.Shots("WoodBreak"));
        Assert.True(f.RunUntil(() => f.ActivePooled(NamePrefabPool.SwordHit).Count == 1, 2f));
        // The drop may be coins, a magnet or a heart, so the three pools are counted together and
        // must hold exactly one active object.
        var drops = f.ActivePooled(NamePrefabPool.CoinPackChest).Concat(f.ActivePooled(NamePrefabPool.MagnetNormal)).Concat(f.ActivePooled(NamePrefabPool.HeartNormal));
        Assert.Single(drops);
    }

    /// <summary>
    /// Of the three values only -1 lets the egg open. -2 also selects no pet in use, yet the egg
    /// stays shut, so a test for negative numbers would be too wide.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(-2, false)]
    [InlineData(1, false)]
    public void The_chest_egg_opens_only_for_a_player_who_never_had_a_pet_and_then_gives_pet_0(int selectedPet, bool opens)
    {
        using var f = new PickupFixture();
        GameConfig.SelectedPet = selectedPet;
        var egg = f.Place<ChestInGame>("ChestEgg", 2f, 0f);
        f.Axis(1f);
        f.Run(1.5f);
        Assert.Equal(opens, !egg.myColiider!.Enabled && GameConfig.SelectedPet == 0);
        if (opens)
        {
            Assert.True(GameConfig.IsUnlockedPet(0));
            Assert.True(f.Hero.pet!.ActiveSelf);
        }
        else
        {
            Assert.Equal(selectedPet, GameConfig.SelectedPet);
        }
    }

    [Fact]
    public void A_skin_try_is_not_offered_for_an_owned_skin_or_while_a_try_runs_and_then_reports_no_display()
    {
        using var f = new PickupFixture();
        GameConfig.UnlockSkin(3);
        var owned = f.Place<SkinInGame>("TrySkin", 10f, 0f);
        f.Frames(1);
        // A LastSelectedSkin of 0 means a try is running with skin 0 to give back; the 100 set
        // further down means that none is.
        GameConfig.LastSelectedSkin = 0;
        var duringTry = f.Place<SkinInGame>("TrySkin", 14f, 0f);
        duringTry.skinIndex = 5;
        f.Frames(1);
        Assert.False(owned.GameObject.ActiveSelf);
        Assert.False(duringTry.GameObject.ActiveSelf);
        Assert.Empty(AnalyticsSink.Of(f.Host).Find("ADS_REWARD_DISPLAY"));

        GameConfig.LastSelectedSkin = 100;
        var offered = f.Place<SkinInGame>("TrySkin", 18f, 0f);
        // The index is set before the pickup's first frame, in which it picks its avatar sprite
        // and reports the display.
        offered.skinIndex = 5;
        f.Frames(1);
        Assert.True(offered.GameObject.ActiveSelf);
        Assert.Single(AnalyticsSink.Of(f.Host).Find("ADS_REWARD_DISPLAY"));
        Assert.Equal("hero/b5_head", offered.playerAvatar!.SpriteName);
    }

    /// <summary>
    /// The columns are the selected skin, whether it is owned, and the skin kept to give back. An
    /// owned 7 is kept as 7, but a 7 that is not owned falls back to 0, so a skin never unlocked is
    /// not handed back.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(7, true, 7)]
    [InlineData(7, false, 0)]
    public void A_watched_skin_try_dresses_the_hero_and_keeps_the_owned_skin_to_give_back(int selected, bool selectedOwned, int kept)
    {
        using var ads = new AdsFixture();
        using var f = new PickupFixture(host: ads.T);
        if (selectedOwned)
        {
            GameConfig.UnlockSkin(selected);
        }

        GameConfig.SelectedSkin = selected;
        var dressed = 0;
        // Counts the events that redraw the hero; a watched try must send exactly one.
        EventDispatcher.RegisterListener(EventID.UpdateShopSkin, (_, _) => dressed++);
        var pickup = f.Place<SkinInGame>("TrySkin", 2f, 0f);
        pickup.skinIndex = 9;
        Take(f, ads);
        Assert.Equal((kept, 9, 1), (GameConfig.LastSelectedSkin, GameConfig.SelectedSkin, dressed));
        Assert.False(pickup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_sword_try_before_going_home_keeps_the_owned_sword_to_give_back()
    {
        using var ads = new AdsFixture();
        using var f = new PickupFixture(host: ads.T);
        GameConfig.UnlockSkill(3);
        GameConfig.SelectedSkill = 3;
        var first = f.Place<SkillInGame>("TrySword", 2f, 0f);
        first.skillIndex = 5;
        Take(f, ads);
        Assert.Equal((3, 5), (GameConfig.LastSelectedSkill, GameConfig.SelectedSkill));

        // The hero goes back to the start so that the second pickup at x = 2 is walked into like
        // the first.
        f.Teleport(0f);
        var second = f.Place<SkillInGame>("TrySword", 2f, 0f);
        second.skillIndex = 8;
        Take(f, ads);
        // The kept sword is still 3. Had the second try saved the current selection, it would be
        // 5, the sword that was only on trial.
        Assert.Equal((3, 8), (GameConfig.LastSelectedSkill, GameConfig.SelectedSkill));
    }

    [Fact]
    public void The_sword_prize_offers_a_random_locked_sword_shows_it_on_the_hero_and_leaves_it_locked()
    {
        using var f = new PickupFixture();
        // Unlocking 2 to 12 except 6 leaves one candidate, which makes the random choice
        // predictable.
        for (var id = 2; id <= 12; id++)
        {
            if (id != 6)
            {
                GameConfig.UnlockSkill(id);
            }
        }

        var prize = f.Place<SwordInGame>("SwordPrize", 2f, 0f);
        f.Frames(1);
        Assert.Equal(6, prize.indexSkill);
        Assert.Equal("hero/sword_s6", prize.spriteRenderer!.SpriteName);
        f.Axis(1f);
        Assert.True(f.RunUntil(() => !prize.GameObject.ActiveSelf, 2f));
        Assert.Equal(6, GameConfig.NewSwordID);
        // The prize is noted in NewSwordID without being unlocked, so the unlock has to happen
        // elsewhere.
        Assert.False(GameConfig.IsUnlockedSkill(6));

        GameConfig.UnlockSkill(6);
        // With no locked sword left to offer, the prize hides itself in its first frame.
        var none = f.Place<SwordInGame>("SwordPrize", 20f, 0f);
        f.Frames(1);
        Assert.False(none.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Expects a pickup within two seconds' walk to the right. The show counter is read while the
    /// overlay is still up, and the network events wait until it has risen. They are then raised in
    /// the order of a watched ad, impression, reward, close, and three frames let the pickup react.
    /// </summary>
    private static void Take(PickupFixture f, AdsFixture ads)
    {
        f.Axis(1f);
        Assert.True(f.RunUntil(() => ads.Api.IsFullScreenAdBusy, 2f));
        f.Axis(0f);
        var shows = ads.M.rewardShows;
        Assert.True(f.RunUntil(() => ads.M.rewardShows > shows, 2f));
        ads.M.RewardAdImpressionEvent("test");
        ads.M.RewardAdRewardedEvent("test");
        ads.M.RewardAdCloseEvent("test");
        f.Frames(3);
    }

    [Fact]
    public void The_first_sword_walks_the_hero_over_unlocks_the_sword_and_then_hides_the_sword_and_its_glow()
    {
        using var f = new PickupFixture();
        var point = f.Place<SwordCollectionController>("SwordCollection", 3f, 0f);
        f.Axis(1f);
        // Losing control marks the start of the scripted walk. The axis is released afterwards, so
        // reaching x = 3 is the script's work and not the input's.
        Assert.True(f.RunUntil(() => !f.Hero.canMove, 2f));
        f.Axis(0f);
        Assert.False(point.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(f.RunUntil(() => GameConfig.UnlockUseSwordSkill, 5f));
        Assert.Equal(3f, f.Hero.Transform.Position.X, 2);
        // The sword and its glow are hidden and control returns within 1.1 s of the unlock, not at
        // the unlock itself.
        f.Run(1.1f);
        Assert.False(point.Transform.Children[0].GameObject.ActiveSelf);
        Assert.False(point.Transform.Children[1].GameObject.ActiveSelf);
        Assert.True(f.Hero.canMove);

        // Once the sword skill is unlocked, a newly placed point switches itself off in its first
        // frame.
        var again = f.Place<SwordCollectionController>("SwordCollection", 10f, 0f);
        f.Frames(1);
        Assert.False(again.GameObject.ActiveSelf);
    }
}
