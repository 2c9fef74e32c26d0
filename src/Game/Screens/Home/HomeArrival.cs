using System.Globalization;
using Engine;

namespace Game.Screens;

/// <summary>
/// A desktop aid: <c>--set arrive=win|lose|word</c> (with <c>arrive-coins=N</c>) makes a start at home
/// arrive as after such a level, so a home popup or result can be looked at without playing a level first.
/// </summary>
public static class HomeArrival
{
    public const string Setting = "arrive";
    public const string CoinsSetting = "arrive-coins";

    /// <summary>Sets the level-to-home channel from the launch settings; a value it does not know is logged and leaves the plain home start.</summary>
    public static void Apply(EngineHost host)
    {
        var settings = host.Options.Settings;
        if (!settings.TryGetValue(Setting, out var arrive) || arrive.Length == 0)
        {
            return;
        }

        if (arrive is not ("win" or "lose" or "word"))
        {
            host.Log.Error($"setting {Setting}={arrive}: not one of win, lose, word; the home starts as from the splash");
            return;
        }

        var coins = 0;
        if (settings.TryGetValue(CoinsSetting, out var text) && !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out coins))
        {
            host.Log.Error($"setting {CoinsSetting}={text}: not a whole number; no coins arrive");
            coins = 0;
        }

        MainMenuManager.isHome = false;
        MainMenuManager.isWin = arrive != "lose";
        MainMenuManager.isWordComplete = arrive == "word";
        MainMenuManager.collectedWinGold = Math.Max(coins, 0);
    }
}
