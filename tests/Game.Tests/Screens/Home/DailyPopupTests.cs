/*
 * Starts the home screen with chosen progress and a fixed device clock, then checks when the
 * reward calendar opens and what its claims pay. Home writes the saved values before the screen
 * starts, because the calendar decides to open during start-up. Popup then finds the open
 * calendar, and the tests press its claims and run frames until payment and closing are done.
 */
using Game.Core;
using Game.Rewards;
using Game.Screens;

namespace Game.Tests.Screens.Home;

/// <summary>The shipped home's welcome calendar on a fixed device clock.</summary>
[Collection("GameScenes")]
public class DailyPopupTests
{
    private const string Monday = "2027-01-04T10:00:00";

    /// <summary>
    /// Level 7 with 6 unlocked is far enough for the calendar to appear. Without a lastClaim the
    /// saved date is left untouched, as for a player who has never claimed.
    /// </summary>
    private static GameTestHost Home(int day, DateTime? lastClaim = null, string clock = Monday) => ShippedHome.Start(() =>
    {
        GameConfig.CurrentLevel = 7;
        GameConfig.LevelUnlocked = 6;
        GameConfig.Day = day;
        if (lastClaim is { } date)
        {
            GameConfig.FirstDay = DailyDate.Of(date);
        }
    }, more: new Dictionary<string, string> { [Platform.WallClock.Setting] = clock });

    /// <summary>
    /// Gives null when no calendar is active in the hierarchy, which the tests read as closed.
    /// </summary>
    private static DailyRewards? Popup(GameTestHost t) =>
        t.Host.AllObjects.Select(o => o.GetComponent<DailyRewards>()).FirstOrDefault(c => c != null && c.GameObject.ActiveInHierarchy);

    [Theory]
    [InlineData(0, null, Monday, true)] // the first arrival past level 6
    [InlineData(1, "2027-01-04T08:00:00", Monday, false)] // claimed earlier today
    [InlineData(1, "2027-01-03T23:59:00", Monday, true)] // claimed yesterday
    [InlineData(3, "2027-12-31T12:00:00", "2028-01-01T00:30:00", true)] // across the new year
    [InlineData(7, "2027-01-01T12:00:00", Monday, false)] // the week is done
    public void The_calendar_opens_once_a_calendar_day_until_its_week_is_done(int day, string? last, string clock, bool opens)
    {
        // The invariant culture makes the dates parse the same on any machine.
        using var t = Home(day, last is null ? null : DateTime.Parse(last, System.Globalization.CultureInfo.InvariantCulture), clock);
        Assert.Equal(opens, Popup(t) is not null);
    }

    [Fact]
    public void The_plain_claim_shows_after_three_seconds_pays_the_day_and_closes_the_popup()
    {
        using var t = Home(0);
        var popup = Popup(t)!;
        // The date is saved when the calendar opens, before any claim is pressed.
        Assert.Equal(DailyDate.Of(new DateTime(2027, 1, 4)), GameConfig.FirstDay);
        Assert.False(popup.btnClaim!.ActiveSelf);
        Assert.True(popup.btnClaimX2!.ActiveSelf);
        // Only the doubled claim is offered at first; the plain one appears within these three
        // seconds.
        t.Host.RunFor(3f, ShippedHome.Frame);
        Assert.True(popup.btnClaim.ActiveSelf);
        popup.Claim();
        // The second press must do nothing: gold stays at 5000 and the day moves on by one only.
        popup.Claim();
        Assert.Equal(5000f, GameConfig.Gold);
        Assert.Equal(1, GameConfig.Day);
        Assert.Equal(1, GameConfig.DailyRewardDay);
        t.Host.RunFor(1.5f, ShippedHome.Frame);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.True(MainMenuManager.TryGetInstance()!.hasSettedData);
    }

    [Fact]
    public void The_item_day_offers_its_skin_for_an_ad_and_its_plain_claim_pays_nothing_but_moves_on()
    {
        // One day done and the last claim yesterday opens the second day, whose reward is an item.
        using var t = Home(1, new DateTime(2027, 1, 3));
        var popup = Popup(t)!;
        Assert.True(popup.btnClaimSkin!.ActiveSelf);
        Assert.False(popup.btnClaimX2!.ActiveSelf);
        t.Host.RunFor(3f, ShippedHome.Frame);
        // The plain claim gives neither gold nor skin 2, yet the day still goes from 1 to 2.
        popup.Claim();
        Assert.Equal(0f, GameConfig.Gold);
        Assert.False(GameConfig.IsUnlockedSkin(2));
        Assert.Equal(2, GameConfig.Day);
    }

    [Fact]
    public void The_doubled_last_day_selects_skin_7_with_20_lives_and_40000_coins()
    {
        // Day 6 stands for six days done, so this claim is the seventh and last and leaves Day at
        // 7, where the calendar stops opening.
        using var t = Home(6, new DateTime(2027, 1, 3));
        var popup = Popup(t)!;
        // Lives are compared with the count before the claim, since the player already has some.
        var lives = GameConfig.Heart;
        popup.ClaimX2();
        t.Host.RunFor(1.5f, ShippedHome.Frame);
        Assert.Equal(7, GameConfig.SelectedSkin);
        Assert.Equal(40000f, GameConfig.Gold);
        Assert.Equal(lives + 20, GameConfig.Heart);
        Assert.Equal(7, GameConfig.Day);
    }
}
