using System.Collections;
using System.Reflection;
using Game.Core;

namespace Game.Screens;

public sealed partial class HomeSkinUI
{
    /// <summary>The shop badge: a coin skin the wallet can draw, or (over that) a rescue skin whose level was reached.</summary>
    public void CheckSkinShopNotif()
    {
        skinShopTabIndex = -1;
        var show = GetSkinCoinsAvalalable() > 0 && GameConfig.Gold >= HomeRemote.Game.RandomCost;
        skinShopTabIndex = show ? 2 : -1;
        var levels = GameConfig.skinRescueLv;
        var rescue = GameConfig.skinRescueDefaults;
        for (var i = 0; i < rescue.Length && i < levels.Length; i++)
        {
            if (!GameConfig.IsUnlockedSkin(rescue[i]) && levels[i] <= GameConfig.LevelUnlocked)
            {
                show = true;
                skinShopTabIndex = 1;
                break;
            }
        }

        skinShopNotif?.SetActive(show);
    }

    public int GetSkinCoinsAvalalable()
    {
        var n = 0;
        foreach (var s in GameConfig.skinCoinDefaults)
        {
            if (!GameConfig.IsUnlockedSkin(s))
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>The skin shop locks the wallet buttons during its draw.</summary>
    public void SetInteractShopButton(bool value)
    {
        if (goldShopButton != null)
        {
            goldShopButton.interactable = value;
        }

        if (heartShopButton != null)
        {
            heartShopButton.interactable = value;
        }
    }

    public void CheckAchievementNotif() => achievementNotif?.SetActive(IsAchivemenRewardAvailable());

    /// <summary>Some goal is complete and unpaid, or has reached its target without being marked yet.</summary>
    public bool IsAchivemenRewardAvailable()
    {
        if (achievementScriptable is null || Member(achievementScriptable, "listAchievementInfo") is not IEnumerable goals)
        {
            return false;
        }

        foreach (var goal in goals)
        {
            if (goal is null || Member(goal, "infomation") is not string key)
            {
                continue;
            }

            var complete = GameConfig.IsCompleteAchievement(key);
            var collected = GameConfig.IsRewardCollectedAchievement(key);
            if (collected)
            {
                continue;
            }

            if (complete)
            {
                return true;
            }

            var kind = Member(goal, "typeAchievement") is { } k ? Convert.ToInt32(k, System.Globalization.CultureInfo.InvariantCulture) : -1;
            var target = Member(goal, "valueToComplete") is { } v ? Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture) : int.MaxValue;
            if (Progress(kind) is { } progress && progress >= target)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The counter a goal kind reads; null for kinds that count only through their flag.</summary>
    public static int? Progress(int kind) => kind switch
    {
        0 => GameConfig.TotalCoinCollected,
        1 => GameConfig.LevelUnlocked,
        2 => GameConfig.TotalEnemyKiled,
        >= 3 and <= 10 => GameConfig.GetEnemyDeadValue((EnemyName)(kind - 3)),
        17 => GameConfig.DailyRewardDay,
        18 => GameConfig.CompleteSpin,
        >= 21 and <= 25 => GameConfig.GetEnemyFirstKill(EnemyName.B1 + (kind - 21)),
        _ => null,
    };

    // The achievement list comes with a later screen; it is read by its field names.
    private static object? Member(object target, string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        var type = target.GetType();
        return type.GetField(name, flags)?.GetValue(target) ?? type.GetProperty(name, flags)?.GetValue(target);
    }
}
