/*
 * Runs the real Home scene and drives its pet panel through the live UI. A test stores its pet and
 * coin state before start-up, opens the panel with one frame to settle, then advances simulated
 * time and reads the results back from GameConfig. The order matters, because the state has to be
 * in place before the scene loads.
 */
using Game.Core;
using Quenlit;
using Vexlar;

namespace Game.Tests.Screens.Home;

/// <summary>The shipped home's pet panel: unlocking by ads, the follower, and the coins the pets earn.</summary>
[Collection("GameScenes")]
public class PetPageTests
{
    private const float Frame = 1f / 60f;

    private static GameTestHost Home(Action before) => ShippedHome.Start(before);

    private static PetUIManager Open(GameTestHost t)
    {
        UIManager.Instance.ShowPage("PetPage");
        t.Host.RunFrame(Frame);
        return PetUIManager.Instance;
    }

    [Fact]
    public void Every_unlocked_pet_earns_its_rate_including_the_last_one()
    {
        using var t = Home(() =>
        {
            // Pets 0 and 3 are unlocked but only pet 0 is selected, so a sum of both rates shows
            // that earning follows unlocking, not selection.
            GameConfig.SetPetProgress(0, 1);
            GameConfig.SetPetProgress(3, 1);
            GameConfig.SelectedPet = 0;
        });
        var panel = Open(t);
        var rates = PetsScriptableObject.Load()!.listPettInfo;
        Assert.Equal(rates[0].coinPerSecValues + rates[3].coinPerSecValues, panel.coinsPerSec);
    }

    [Fact]
    public void Closed_the_pets_earn_by_the_second_open_by_the_five_seconds()
    {
        using var t = Home(() =>
        {
            GameConfig.SetPetProgress(0, 1);
            GameConfig.SelectedPet = 0;
        });
        var panel = Open(t);
        Assert.Equal(1, Preferences.GetInt("OpenPetUI", 0));
        Assert.Equal(0, GameConfig.CoinPetSaved);

        // The extra 0.05 s is three frames past the five-second mark, so exactly one open-panel
        // payment has landed.
        t.Host.RunFor(5.05f, Frame);
        Assert.Equal(panel.coinsPerSec, GameConfig.CoinPetSaved);

        UIManager.Instance.ShowDefaultPage();
        t.Host.RunFor(10f, Frame);
        Open(t);
        // One payment from the open panel plus ten closed seconds at one each comes to 11 rates;
        // the lower bound of 10 allows for a tick still due.
        Assert.InRange(GameConfig.CoinPetSaved, panel.coinsPerSec * 10, panel.coinsPerSec * 11);
    }

    [Theory]
    [InlineData(999, 999, false)]
    [InlineData(1000, 0, true)]
    public void A_claim_below_a_thousand_is_credited_at_once_and_from_a_thousand_flies_in(int saved, int creditedAtOnce, bool flies)
    {
        using var t = Home(() =>
        {
            GameConfig.SetPetProgress(0, 1);
            GameConfig.SelectedPet = 0;
            GameConfig.CoinPetSaved = saved;
        });
        var panel = Open(t);
        Assert.True(panel.btnHandTutorial!.ActiveSelf);
        panel.ClaimCoin();
        // With 999 saved, Gold is 999 straight away. With 1000 it is still 0 here and reaches 1000
        // only during the four seconds run below.
        Assert.Equal(creditedAtOnce, GameConfig.Gold);
        Assert.Equal(0, GameConfig.CoinPetSaved);
        Assert.True(GameConfig.ShowTutorialHand);
        Assert.False(panel.btnHandTutorial.ActiveSelf);
        Assert.Equal(flies, Game.Rewards.AddingItemsAds.Instance.content!.ActiveSelf);
        t.Host.RunFor(4f, Frame);
        Assert.Equal(saved, GameConfig.Gold);
    }

    [Fact]
    public void Ads_count_toward_a_pet_which_is_selected_when_unlocked_and_unselecting_stores_minus_two()
    {
        using var t = Home(() => GameConfig.SelectedPet = -1);
        var panel = Open(t);
        Assert.Equal(0, panel.indexIdPetSelect);
        Assert.True(panel.btn_Ads!.ActiveSelf);
        // The click needs a loaded reward ad, so wait for one first.
        Assert.True(t.RunUntil(() => Game.Monetization.API.TryGetInstance()?.IsRewardLoaded() == true, 5f));
        panel.ClickBtnAds();
        Assert.True(t.RunUntil(() => GameConfig.IsUnlockedPet(0), 5f));
        Assert.Equal(0, GameConfig.SelectedPet);
        Assert.True(panel.btn_UnSelect!.ActiveSelf);
        Assert.True(panel.petItemUIs[0].tickUse!.ActiveSelf);

        panel.ClickBtnUnSelect();
        Assert.Equal(-2, GameConfig.SelectedPet);
        Assert.True(panel.btn_Select!.ActiveSelf);
        Assert.False(panel.petItemUIs[0].tickUse!.ActiveSelf);
    }
}
