/*
 * Drives the victory and rate popups inside a headless MenuYard run and checks the coins, button
 * visibility and page changes that follow. The scene tests open a run, find the popup component
 * and either call its click handlers directly or let run.Run pass the time a delayed button needs.
 * Gold, the current level and the current page are reached through statics, so the class sits in
 * the GameScenes collection, whose classes xUnit does not run in parallel with one another.
 */
using Game.Core;
using Game.Levels;
using Game.Screens.Legacy;
using Platform;

namespace Game.Tests.Screens.Legacy;

/// <summary>The victory and rate popups of the older menu set, on the shipped MenuYard.</summary>
[Collection("GameScenes")]
public class LegacyPopupTests
{
    [Fact]
    public void Victory_without_a_level_offers_100_coins_and_makes_no_level()
    {
        using var run = MenuYard.Open();
        Assert.Equal(100, VictoryPopup.CoinsOfLevel());
        MenuYard.Show(run, "CompletedPage");
        var popup = MenuYard.Find<VictoryPopup>(run);
        Assert.Equal(100, popup.valueCoin);
        Assert.Null(GameManager.TryGetInstance());
        Assert.False(run.LogContains("Lv_Start"));

        // the plain claim shows only after 3 s
        Assert.False(popup.noThanksButton!.GameObject.ActiveSelf);
        run.Run(3.1f);
        Assert.True(popup.noThanksButton.GameObject.ActiveSelf);
        Assert.Equal(0, run.Errors);
    }

    /// <summary>
    /// Six edges bound five slots. -299 lies between -300 and -100, which gives slot 1 and
    /// multiplier 3. The lower edge belongs to its slot, so -500 is slot 0, while 500 is already
    /// outside and gives -1, for which no multiplier may be looked up.
    /// </summary>
    [Theory]
    [InlineData(-500f, 0, 2)]
    [InlineData(-299f, 1, 3)]
    [InlineData(0f, 2, 5)]
    [InlineData(150f, 3, 3)]
    [InlineData(499f, 4, 2)]
    [InlineData(500f, -1, 0)]
    public void Slots_are_read_between_their_edges(float x, int slot, int multiplier)
    {
        float[] edges = [-500, -300, -100, 100, 300, 500];
        Assert.Equal(slot, VictoryPopup.SlotAt(edges, x));
        if (slot >= 0)
        {
            Assert.Equal(multiplier, VictoryPopup.Multipliers[slot]);
        }
    }

    [Fact]
    public void The_ad_claim_over_the_middle_slot_pays_five_times_and_never_offers_the_plain_claim()
    {
        using var run = MenuYard.Open();
        MenuYard.Show(run, "CompletedPage");
        var popup = MenuYard.Find<VictoryPopup>(run);
        Assert.True(run.RunUntilRewardedAdReady());
        popup.StopSlider();
        // The slider is stopped first so that it cannot carry the arrow away again. x = 0 lies
        // between the edges -100 and 100, so the short run that follows yields multiplier 5, and 5
        // times the base 100 coins makes the 500 gold below.
        popup.arrowRect!.anchoredPosition = popup.arrowRect.anchoredPosition with { X = 0f };
        run.Run(0.05f);
        Assert.Equal(5, popup.valueXCoin);
        popup.RewardCoinButtonClick();
        Assert.True(run.RunUntil(() => GameConfig.Gold >= 500f, 8f));
        Assert.Equal(500f, GameConfig.Gold);
        // Longer than the 3 s delay of the plain claim, so a button still hidden here was
        // cancelled and is not merely late.
        run.Run(3.5f);
        Assert.False(popup.noThanksButton!.GameObject.ActiveSelf);
        Assert.True(run.LogContains("LoadScene: Home"));
    }

    [Fact]
    public void Closing_below_the_interstitial_level_goes_straight_home()
    {
        Assert.False(VictoryPopup.AsksInterstitial(3, 5));
        Assert.True(VictoryPopup.AsksInterstitial(5, 5));

        using var run = MenuYard.Open(remote: "{\"game_remote\": {\"LevelShowInter\": 5}}");
        GameConfig.CurrentLevel = 3;
        MenuYard.Find<VictoryPopup>(run).CloseButtonClick();
        Assert.True(run.LogContains("LoadScene: Home"));
    }

    [Fact]
    public void Four_stars_offer_the_rate_button_and_two_after_them_only_close()
    {
        using var run = MenuYard.Open();
        MenuYard.Show(run, "RatePage");
        var rate = MenuYard.Find<RatePanel>(run);
        Assert.False(rate.rateBtn!.GameObject.ActiveSelf);
        rate.ClickStarButton(3);
        Assert.True(rate.rateBtn.GameObject.ActiveSelf);
        // The argument is a zero-based star index: 3 was the fourth star, 1 is the second.
        // Lowering the choice leaves the button visible but clears canRate, so btnYesRate only
        // returns to the home page.
        rate.ClickStarButton(1);
        Assert.True(rate.rateBtn.GameObject.ActiveSelf);
        Assert.False(rate.canRate);
        rate.btnYesRate();
        Assert.False(GameConfig.Rated);
        Assert.Empty(UrlOpener.Of(run.Host).Opened);
        Assert.Equal("HomePage", Quenlit.UIManager.Instance.currentPage);
    }

    [Fact]
    public void The_later_button_shows_after_3_s_of_real_time_with_the_clock_stopped()
    {
        using var run = MenuYard.Open();
        // Stopped before the page opens, so the whole delay has to be counted in real time.
        Time.TimeScale = 0f;
        MenuYard.Show(run, "RatePage");
        var rate = MenuYard.Find<RatePanel>(run);
        Assert.False(rate.noRateBtn!.GameObject.ActiveSelf);
        run.Run(3.1f);
        Assert.True(rate.noRateBtn.GameObject.ActiveSelf);
        Assert.False(rate.rateBtn!.GameObject.ActiveSelf);
        rate.BtnLaterRate();
        Assert.Equal("CompletedPage", Quenlit.UIManager.Instance.currentPage);
    }
}
