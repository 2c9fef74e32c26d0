/*
 * Pins what each calendar day pays. DailyPay.Of turns a day index and the doubled flag into a
 * payment, looking at what the player already owns, and Grant then applies that payment to
 * GameConfig. The table test compares the computed payments without granting them; the last test
 * grants the final day both ways.
 */
using Game.Core;
using Game.Rewards;

namespace Game.Tests.Rewards;

/// <summary>The calendar's day table: what each day's plain and doubled claims pay, by what is owned, and the toast.</summary>
[Collection("GameScenes")]
public class DailyPayTests
{
    /// <summary>
    /// Day indexes start at 0, and -1 stands for no skin or sword. Days 1 and 4 give their item for
    /// the doubled claim and coins once it is owned: day 1 doubled gives skin 2, or 10000 coins to
    /// an owner. Index 7 lies past the last day and pays nothing. Toasts are compared exactly,
    /// including the space before the line break in the doubled text of day 6.
    /// </summary>
    public static TheoryData<int, bool, bool, int, int, int, int, string?> Days => new()
    {
        // day index, doubled, its item owned; coins, lives, skin, sword, toast
        { 0, false, false, 5000, 0, -1, -1, "+ 5000 COINS" },
        { 0, true, false, 10000, 0, -1, -1, "+ 10000 COINS" },
        { 1, false, false, 0, 0, -1, -1, null },
        { 1, true, false, 0, 0, 2, -1, null },
        { 1, false, true, 5000, 0, -1, -1, "+ 5000 COINS" },
        { 1, true, true, 10000, 0, -1, -1, "+ 10000 COINS" },
        { 2, false, false, 0, 3, -1, -1, "+ 3 LIVES" },
        { 2, true, false, 0, 6, -1, -1, "+ 6 LIVES" },
        { 3, true, false, 20000, 0, -1, -1, "+ 20000 COINS" },
        { 4, false, false, 0, 0, -1, -1, null },
        { 4, true, false, 0, 0, -1, 4, null },
        { 4, true, true, 10000, 0, -1, -1, "+ 10000 COINS" },
        { 5, false, false, 0, 5, -1, -1, "+ 5 LIVES" },
        { 6, false, false, 20000, 10, -1, -1, "+ 10 LIVES\n+ 20000 COINS" },
        { 6, true, false, 40000, 20, 7, -1, "+ 20 LIVES \n+ 40000 COINS" },
        { 7, true, false, 0, 0, -1, -1, null },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void Each_day_pays_its_row(int d, bool doubled, bool owned, int gold, int lives, int skin, int sword, string? toast)
    {
        using var t = new GameTestHost();
        if (owned)
        {
            // Both items are unlocked whatever the day, since a row's result depends on its own
            // day's item.
            GameConfig.UnlockSkin(DailyPay.ItemSkin);
            GameConfig.UnlockSkill(DailyPay.ItemSword);
        }

        Assert.Equal(new DailyPay(gold, lives, skin, sword, toast), DailyPay.Of(d, doubled));
    }

    [Fact]
    public void The_plain_last_day_leaves_the_selected_skin_and_the_doubled_one_selects_its_skin()
    {
        using var t = new GameTestHost();
        GameConfig.SelectedSkin = 3;
        DailyPay.Of(6, doubled: false).Grant();
        Assert.Equal(3, GameConfig.SelectedSkin);
        Assert.False(GameConfig.IsUnlockedSkin(4));
        DailyPay.Of(6, doubled: true).Grant();
        Assert.Equal(7, GameConfig.SelectedSkin);
        Assert.True(GameConfig.IsUnlockedSkin(7));
        // Both claims add up: 20000 from the plain one and 40000 from the doubled one.
        Assert.Equal(60000f, GameConfig.Gold);
    }
}
