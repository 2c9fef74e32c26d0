/*
 * Checks the rewards that fly across the home screen: when the badge and the magnet bar show and
 * hide, and when gold, hearts and magnet time are credited. A test calls ShowFlying with a kind
 * and an amount, runs a measured time and compares the saved values. Moments are pinned from both
 * sides, with one check about 0.05 s before an event is due and one about 0.05 s after it.
 */
using Game.Core;
using Game.Rewards;

namespace Game.Tests.Screens.Home;

[Collection("GameScenes")]
public class FlyInTests
{
    private const float Frame = HomeFixture.Frame;

    /// <summary>
    /// The screen runs for half a second first, so the times in the tests count from ShowFlying and
    /// not from the scene's start.
    /// </summary>
    private static HomeFixture Home()
    {
        var f = new HomeFixture();
        f.Host.RunFor(0.5f, Frame);
        return f;
    }

    [Fact]
    public void Coins_leave_a_tenth_apart_and_each_credits_its_share_on_landing()
    {
        using var f = Home();
        f.Fly.ShowFlying(FLyingItemType.Coin, 100);
        Assert.True(f.Active("Canvas/Fly/Badge"));
        Assert.Equal("+100", f.TextOf("Canvas/Fly/Badge/Count"));
        Assert.Equal("ui/coin", f.Find("Canvas/Fly/Badge/Icon").GetComponent<Image>()!.sprite!.Name);

        // The first coin lands about 1.5 s after the call: nothing is credited at 1.45 s and 10 at
        // 1.55 s. The other nine land over the next 0.9 s, which makes 100 at 2.45 s, and the
        // badge is gone by 2.55 s.
        f.Host.RunFor(1.45f, Frame);
        Assert.Equal(0, GameConfig.Gold);
        f.Host.RunFor(0.1f, Frame);
        Assert.Equal(10, GameConfig.Gold);
        f.Host.RunFor(0.9f, Frame);
        Assert.Equal(100, GameConfig.Gold);
        Assert.True(f.Active("Canvas/Fly/Badge"));
        f.Host.RunFor(0.1f, Frame);
        Assert.False(f.Active("Canvas/Fly/Badge"));
        Assert.Equal(0, f.Fly.clickCount);
    }

    [Theory]
    [InlineData(25)]
    [InlineData(7)]
    [InlineData(1234)]
    public void A_coin_reward_credits_exactly_its_amount(int amount)
    {
        using var f = Home();
        f.Fly.ShowFlying(FLyingItemType.Coin, amount);
        f.Host.RunFor(3f, Frame);
        Assert.Equal(amount, GameConfig.Gold);
    }

    [Fact]
    public void Zero_hearts_show_the_badge_and_hide_it_a_second_later()
    {
        using var f = Home();
        var hearts = GameConfig.Heart;
        f.Fly.ShowFlying(FLyingItemType.Heart, 0);
        Assert.Equal("+0", f.TextOf("Canvas/Fly/Badge/Count"));
        // With nothing to land, the badge still stays for about a second: up at 0.95 s, gone at
        // 1.05 s.
        f.Host.RunFor(0.95f, Frame);
        Assert.True(f.Active("Canvas/Fly/Badge"));
        f.Host.RunFor(0.1f, Frame);
        Assert.False(f.Active("Canvas/Fly/Badge"));
        Assert.Equal(hearts, GameConfig.Heart);
    }

    [Fact]
    public void Two_hearts_land_one_by_one()
    {
        using var f = Home();
        var hearts = GameConfig.Heart;
        f.Fly.ShowFlying(FLyingItemType.Heart, 2);
        // One heart has landed by 1.55 s and the other by 1.85 s, so they are credited separately.
        f.Host.RunFor(1.55f, Frame);
        Assert.Equal(hearts + 1, GameConfig.Heart);
        f.Host.RunFor(0.3f, Frame);
        Assert.Equal(hearts + 2, GameConfig.Heart);
    }

    [Fact]
    public void Magnet_time_lands_in_one_step_and_its_bar_hides_a_second_after_the_badge()
    {
        using var f = Home();
        f.Fly.ShowFlying(FLyingItemType.Magnet, 30);
        Assert.Equal("+30s", f.TextOf("Canvas/Fly/Badge/Count"));
        Assert.True(f.Active("Canvas/MagnetBar"));
        // All 30 seconds arrive at once about 1 s after the call, unlike coins, which are credited
        // in shares.
        f.Host.RunFor(0.95f, Frame);
        Assert.Equal(0, GameConfig.MagnetTime);
        f.Host.RunFor(0.1f, Frame);
        Assert.Equal(30, GameConfig.MagnetTime);
        f.Host.RunFor(0.1f, Frame);
        Assert.False(f.Active("Canvas/Fly/Badge"));
        Assert.True(f.Active("Canvas/MagnetBar"));

        // A second magnet fly-in before the bar hides keeps it up.
        f.Host.RunFor(0.5f, Frame);
        f.Fly.ShowFlying(FLyingItemType.Magnet, 30);
        // The second fly-in began 1.65 s after the first. This run reaches 2.65 s, past the moment
        // the first one would have hidden the bar, so its pending hide must not take effect.
        f.Host.RunFor(1f, Frame);
        Assert.True(f.Active("Canvas/MagnetBar"));
        // About 2.2 s after the second call the bar is gone, with 30 + 30 = 60 seconds credited.
        f.Host.RunFor(1.2f, Frame);
        Assert.Equal(60, GameConfig.MagnetTime);
        Assert.False(f.Active("Canvas/MagnetBar"));
    }

    [Fact]
    public void Overlapping_fly_ins_share_the_coins_and_each_credits_its_own_amount()
    {
        using var f = Home();
        f.Fly.ShowFlying(FLyingItemType.Coin, 100);
        f.Host.RunFor(0.2f, Frame);
        f.Fly.ShowFlying(FLyingItemType.Coin, 55);
        // The badge shows the newest amount, not the sum of the two.
        Assert.Equal("+55", f.TextOf("Canvas/Fly/Badge/Count"));

        // The later one launches its last coin at 1.6 s and the badge goes 1.1 s after that.
        f.Host.RunFor(2.45f, Frame);
        Assert.True(f.Active("Canvas/Fly/Badge"));
        f.Host.RunFor(0.1f, Frame);
        Assert.False(f.Active("Canvas/Fly/Badge"));
        // 100 + 55: sharing the coin objects must not lose or mix up either amount.
        Assert.Equal(155, GameConfig.Gold);
    }

    [Fact]
    public void Leaving_the_screen_mid_flight_credits_what_had_not_landed()
    {
        using var f = Home();
        var hearts = GameConfig.Heart;
        f.Fly.ShowFlying(FLyingItemType.Coin, 100);
        f.Fly.ShowFlying(FLyingItemType.Heart, 3);
        f.Fly.ShowFlying(FLyingItemType.Magnet, 30);
        f.Host.RunFor(1.6f, Frame);
        // Makes sure the scene is left while some coins have landed and others are still in the
        // air; otherwise the checks below would prove nothing.
        Assert.InRange(GameConfig.Gold, 1, 99);

        f.Host.Scenes.Register("Elsewhere", """{"objects": []}""");
        Assert.True(f.Host.Scenes.LoadScene("Elsewhere"));
        f.Host.RunFor(2f, Frame);
        // The totals are exact, so leaving pays only the part still in flight and does not pay
        // landed items a second time.
        Assert.Equal(100, GameConfig.Gold);
        Assert.Equal(hearts + 3, GameConfig.Heart);
        Assert.Equal(30, GameConfig.MagnetTime);
    }
}
