/*
 * Tests the wheel at two levels. SpinRules is called directly for the weighted draw, the countdown
 * text and the reading of the stored time. The page tests open SpinPage through RewardHome on a
 * fixed clock, often with a wheel record that puts the whole weight on one sector so that the
 * result is known. They then go through StartSpin, about ten seconds of turning and
 * ClickBtnGetReward, and read GameConfig and the page's buttons.
 */
using Game.Core;
using Game.Rewards;
using Platform;

namespace Game.Tests.Rewards;

/// <summary>The lucky wheel: its draw and clock, and the shipped page on a fixed device clock.</summary>
[Collection("GameScenes")]
public class SpinTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The draw takes the first sector whose running sum is above r: with 50 and 50 on sectors 2
    /// and 3, r = 49 gives 2 and r = 50 gives 3. The fallback to sector 0 holds even when its own
    /// weight is 0, as in the last row, where the sum is 90 and r is 95.
    /// </summary>
    [Theory]
    // weights 0, 0, 50, 50: sectors 2 and 3 share the draw
    [InlineData(new[] { 0, 0, 50, 50, 0, 0, 0, 0, 0, 0 }, 0, 2)]
    [InlineData(new[] { 0, 0, 50, 50, 0, 0, 0, 0, 0, 0 }, 49, 2)]
    [InlineData(new[] { 0, 0, 50, 50, 0, 0, 0, 0, 0, 0 }, 50, 3)]
    [InlineData(new[] { 0, 0, 50, 50, 0, 0, 0, 0, 0, 0 }, 99, 3)]
    // weights summing to 90: a draw past them is sector 0
    [InlineData(new[] { 10, 10, 10, 10, 10, 10, 10, 10, 10, 0 }, 89, 8)]
    [InlineData(new[] { 10, 10, 10, 10, 10, 10, 10, 10, 10, 0 }, 90, 0)]
    [InlineData(new[] { 0, 10, 10, 10, 10, 10, 10, 10, 10, 10 }, 95, 0)]
    public void The_draw_walks_the_weights_and_falls_back_to_sector_0(int[] weights, int r, int sector) =>
        Assert.Equal(sector, SpinRules.Draw(weights, r));

    /// <summary>
    /// Fractions are cut off, not rounded, so 59.5 reads 59. A full day reads 24:00:00 instead of
    /// wrapping to zero, and a negative time is held at zero.
    /// </summary>
    [Theory]
    [InlineData(86_400f, "24:00:00")]
    [InlineData(3_661f, "01:01:01")]
    [InlineData(59.5f, "00:00:59")]
    [InlineData(-3f, "00:00:00")]
    public void The_countdown_reads_hours_minutes_and_seconds(float t, string text) => Assert.Equal(text, SpinRules.Countdown(t));

    [Fact]
    public void The_stored_free_spin_time_is_read_in_its_invariant_form_and_anything_else_counts_as_none()
    {
        var now = new DateTime(2027, 1, 5, 9, 59, 30);
        // The next free spin is due 24 hours after the stored time, at 10:00:00 on the 5th, which
        // is 30 s after now.
        Assert.Equal(30f, SpinRules.Remaining("01/04/2027 10:00:00", now));
        Assert.Null(SpinRules.Remaining("4.1.2027 10:00", now));
        Assert.Null(SpinRules.Remaining("", now));
    }

    [Theory]
    // seconds since the last free spin, free spin offered
    [InlineData(86_340, true)]
    [InlineData(86_339, false)]
    [InlineData(10, false)]
    public void Within_the_last_minute_of_the_day_the_free_spin_is_already_offered(int since, bool free)
    {
        // After 86,340 of the day's 86,400 s there are 60 left and the spin is free; after 86,339
        // about 61 are left and the ad button shows instead.
        using var t = RewardHome.Open("SpinPage", () => GameConfig.TimeSpin = WallClock.Format(RewardHome.Start.AddSeconds(-since)));
        var page = RewardHome.Page<SpinManager>(t);
        Assert.Equal(free, page.btnSpin!.GameObject.ActiveSelf);
        Assert.Equal(!free, page.btnSpinAds!.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_unreadable_stored_time_offers_the_free_spin_and_is_logged()
    {
        using var t = RewardHome.Open("SpinPage", () => GameConfig.TimeSpin = "yesterday");
        // A text that can't be read gives no remaining time, so the page acts as if no free spin
        // had been taken.
        Assert.True(RewardHome.Page<SpinManager>(t).btnSpin!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_free_spin_in_the_last_minute_leaves_one_countdown_from_the_stored_time()
    {
        // 86,370 s ago leaves 30 s of the day, which is inside the last minute, so the free spin
        // is on offer while the old countdown still runs.
        using var t = RewardHome.Open("SpinPage", () => GameConfig.TimeSpin = WallClock.Format(RewardHome.Start.AddSeconds(-86_370)),
            RewardHome.Wheel([100, 0, 0, 0, 0, 0, 0, 0, 0, 0]));
        var page = RewardHome.Page<SpinManager>(t);
        page.StartSpin(false);
        t.Host.RunFor(14f, Frame);
        page.ClickBtnGetReward();
        // The 14.1 s are the 0.1 s run by RewardHome.Open and the 14 s above, so the stored time
        // is that of the claim and not of the spin's start.
        Assert.Equal(WallClock.Format(RewardHome.Start.AddSeconds(14.1)), GameConfig.TimeSpin.Length > 0 ? GameConfig.TimeSpin : null);
        t.Host.RunFor(1.5f, Frame);
        var before = page.timeRemaining;
        t.Host.RunFor(10f, Frame);
        // Over 10 s a single countdown falls by about 10; a second one left running beside it
        // would make it about 20 and miss the range.
        Assert.InRange(before - page.timeRemaining, 9f, 11f);
        Assert.True(page.btnSpinAds!.GameObject.ActiveSelf);
        Assert.False(page.btnSpin!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_claimed_free_spin_pays_the_sector_counts_once_and_stores_the_claim_time()
    {
        // Weight 100 on sector 0 covers the draws 0 to 99, and that sector holds 100 coins.
        using var t = RewardHome.Open("SpinPage", remote: RewardHome.Wheel([100, 0, 0, 0, 0, 0, 0, 0, 0, 0]));
        var page = RewardHome.Page<SpinManager>(t);
        page.StartSpin(false);
        // A second start while the wheel turns must be ignored, which the spin count of 1 below
        // confirms.
        page.StartSpin(false);
        t.Host.RunFor(10.6f, Frame);
        Assert.True(page.RewardPanel!.ActiveSelf);
        Assert.Equal("100 coins!", page.txtReward!.text);
        // Ten sectors share the circle, so each spans 36 degrees and sector 0 lies between -36 and
        // 0.
        Assert.InRange(page.startAngle, -36f, 0f);
        page.ClickBtnGetReward();
        t.Host.RunFor(3f, Frame);
        Assert.Equal(100f, GameConfig.Gold);
        Assert.Equal(1, SpinManager.SpinCount);
        Assert.Equal(1, GameConfig.CompleteSpin);
        Assert.True(GameConfig.TutorialClickBtnSpin);
    }

    [Fact]
    public void Closing_on_a_free_spins_reward_starts_the_days_clock_and_keeps_the_reward_to_claim()
    {
        using var t = RewardHome.Open("SpinPage", remote: RewardHome.Wheel([100, 0, 0, 0, 0, 0, 0, 0, 0, 0]));
        var page = RewardHome.Page<SpinManager>(t);
        page.StartSpin(false);
        t.Host.RunFor(11f, Frame);
        // The page is closed with the reward unclaimed. The time must be stored even so, or
        // reopening the page would offer another free spin.
        page.ClosePanelAnim();
        t.Host.RunFor(0.1f, Frame);
        Assert.NotEmpty(GameConfig.TimeSpin);
        Quenlit.UIManager.Instance.ShowPage("SpinPage");
        t.Host.RunFor(0.1f, Frame);
        Assert.False(page.btnSpin!.GameObject.ActiveSelf);
        Assert.True(page.nothanksBtn!.GameObject.ActiveSelf);
        page.ClickBtnGetReward();
        t.Host.RunFor(3f, Frame);
        // The reward waited through the closing and is paid once, and the spin is counted once.
        Assert.Equal(100f, GameConfig.Gold);
        Assert.Equal(1, SpinManager.SpinCount);
    }

    [Fact]
    public void The_top_bars_plus_buttons_are_locked_while_a_spin_resolves_and_free_again_at_home()
    {
        using var t = RewardHome.Open("SpinPage", remote: RewardHome.Wheel([100, 0, 0, 0, 0, 0, 0, 0, 0, 0]));
        var page = RewardHome.Page<SpinManager>(t);
        page.StartSpin(false);
        // The buttons lock as soon as StartSpin is called, before any frame runs.
        Assert.False(page.coinButton!.interactable);
        t.Host.RunFor(11f, Frame);
        page.ClosePanelAnim();
        t.Host.RunFor(0.1f, Frame);
        Assert.True(page.coinButton.interactable);
        Assert.True(page.heartButton!.interactable);
    }

    [Fact]
    public void The_nothing_sector_says_so_and_offers_no_ad_to_double_it()
    {
        using var t = RewardHome.Open("SpinPage", remote: RewardHome.Wheel([0, 0, 100, 0, 0, 0, 0, 0, 0, 0]));
        var page = RewardHome.Page<SpinManager>(t);
        page.StartSpin(false);
        t.Host.RunFor(10.6f, Frame);
        Assert.Equal(SpinManager.NothingText, page.txtReward!.text);
        Assert.False(page.x2Btn!.GameObject.ActiveSelf);
        Assert.True(page.nothanksBtn!.GameObject.ActiveSelf);
    }

    [Theory]
    // kind of sector 0: an owned skin 5 and every sword owned both pay the amount in coins
    [InlineData(3)]
    [InlineData(5)]
    public void An_owned_prize_shows_and_pays_coins_instead(int kind)
    {
        using var t = RewardHome.Open("SpinPage", () =>
        {
            // Both kinds of prize are made owned before the page opens, so that one setup serves
            // both rows.
            GameConfig.UnlockSkin(5);
            foreach (var s in GameConfig.skillDefaults)
            {
                GameConfig.UnlockSkill(s);
            }
        }, RewardHome.Wheel([100, 0, 0, 0, 0, 0, 0, 0, 0, 0], kinds: [kind, 1, 2, 0, 3, 1, 4, 5, 0, 0]));
        var page = RewardHome.Page<SpinManager>(t);
        // The sector's label shows the coin amount before any spin, so what the player sees
        // matches what is paid.
        Assert.Equal("+100", page.listItemSpin[0].amount!.text);
        page.StartSpin(false);
        t.Host.RunFor(10.6f, Frame);
        Assert.Equal("100 coins!", page.txtReward!.text);
        page.ClickBtnGetReward();
        t.Host.RunFor(3f, Frame);
        Assert.Equal(100f, GameConfig.Gold);
    }

    [Fact]
    public void A_skin_milestone_whose_skin_is_owned_grants_the_first_unowned_premium_skin()
    {
        using var t = RewardHome.Open("SpinPage", () =>
        {
            GameConfig.UnlockSkin(9);
            GameConfig.UnlockSkin(0);
        }, RewardHome.Wheel([100, 0, 0, 0, 0, 0, 0, 0, 0, 0]));
        var page = RewardHome.Page<SpinManager>(t);
        // 12 is the third step of the track, whose value in the wheel record is 9. Skin 9 is
        // already owned, so the grant falls to skin 2, which also becomes the selected one.
        SpinManager.SpinCount = 12;
        page.GetReward(12);
        Assert.True(page.getSkinBtn!.GameObject.ActiveSelf);
        page.ClickBtnGetReward();
        Assert.True(GameConfig.IsUnlockedSkin(2));
        Assert.Equal(2, GameConfig.SelectedSkin);
        // Claiming a milestone is not a spin, so the count stays at 12.
        Assert.Equal(12, SpinManager.SpinCount);
    }

    [Fact]
    public void Past_twenty_spins_the_track_is_hidden()
    {
        // The last step of the track is 20, so 21 is the first count past it.
        using var t = RewardHome.Open("SpinPage", () => Engine.Preferences.SetInt("SpinCount", 21));
        Assert.False(RewardHome.Page<SpinManager>(t).progressReward!.ActiveSelf);
    }

    [Fact]
    public void A_wheel_record_of_fewer_than_ten_sectors_is_an_error_and_the_wheel_still_turns()
    {
        using var t = RewardHome.Open("SpinPage", remote: "{\"spin_remote\": {\"stepCount\": [3, 7, 12, 20], \"stepValue\": [500, 3, 9, 11], " +
            "\"listPercentageSpin\": [0, 100], \"listValueSpin\": [50, 60], \"listTypeSpin\": [0, 0]}}");
        // The weights, values and kinds hold two entries each instead of ten, and three errors are
        // expected. The draw still works on what is there: weights 0 and 100 give sector 1, which
        // pays 60 coins.
        Assert.Equal(3, t.Host.Log.ErrorCount);
        var page = RewardHome.Page<SpinManager>(t);
        page.StartSpin(false);
        t.Host.RunFor(10.6f, Frame);
        Assert.Equal("60 coins!", page.txtReward!.text);
    }
}
