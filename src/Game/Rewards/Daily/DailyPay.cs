using System.Globalization;
using Game.Core;
using Vexlar;

namespace Game.Rewards;

/// <summary>What one calendar claim pays: coins, lives, an item (-1 for none) and the toast that says so (null for none).</summary>
public readonly record struct DailyPay(int Gold, int Lives, int Skin, int Sword, string? Toast)
{
    public const int ItemSkinDay = 1;
    public const int ItemSwordDay = 4;
    public const int LastDay = 6;
    public const int ItemSkin = 2;
    public const int ItemSword = 4;
    public const int LastDaySkin = 7;

    private static readonly DailyPay Nothing = new(0, 0, -1, -1, null);

    /// <summary>Day index <paramref name="d"/>'s plain claim (<paramref name="doubled"/> false) or its rewarded-ad claim, for what is owned now.</summary>
    public static DailyPay Of(int d, bool doubled)
    {
        var times = doubled ? 2 : 1;
        return d switch
        {
            0 or 2 or 3 or 5 => Single(d, GameConfig.DailyReward[d] * times),
            ItemSkinDay when GameConfig.IsUnlockedSkin(ItemSkin) => Coins(GameConfig.coinDailyIfUnlockSkin * times),
            ItemSkinDay => doubled ? Nothing with { Skin = ItemSkin } : Nothing,
            ItemSwordDay when GameConfig.IsUnlockedSkill(ItemSword) => Coins(GameConfig.coinDailyIfUnlockSkin * times),
            ItemSwordDay => doubled ? Nothing with { Sword = ItemSword } : Nothing,
            LastDay => Week(GameConfig.DailyReward[7] * times, GameConfig.DailyReward[6] * times, doubled),
            _ => Nothing,
        };
    }

    /// <summary>Credits the claim and tells the player; an item is owned and selected.</summary>
    public void Grant()
    {
        GameConfig.Gold += Gold;
        GameConfig.Heart += Lives;
        if (Skin >= 0)
        {
            GameConfig.UnlockSkin(Skin);
            GameConfig.SelectedSkin = Skin;
        }

        if (Sword >= 0)
        {
            GameConfig.UnlockSkill(Sword);
            GameConfig.SelectedSkill = Sword;
        }

        if (Toast is not null)
        {
            EventDispatcher.PostEvent(EventID.ShowToast, null, [Toast]);
        }
    }

    private static DailyPay Single(int d, int amount) => d is 2 or 5
        ? Nothing with { Lives = amount, Toast = "+ " + N(amount) + " LIVES" }
        : Coins(amount);

    private static DailyPay Coins(int amount) => Nothing with { Gold = amount, Toast = "+ " + N(amount) + " COINS" };

    // The doubled week's end also gives its skin; its toast has a blank before the line break.
    private static DailyPay Week(int lives, int coins, bool doubled) => new(coins, lives, doubled ? LastDaySkin : -1, -1,
        "+ " + N(lives) + (doubled ? " LIVES \n+ " : " LIVES\n+ ") + N(coins) + " COINS");

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
