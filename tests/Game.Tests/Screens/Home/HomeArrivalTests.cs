/*
 * Gives the host the arrive and coins settings, runs GameBootstrap.Prepare for Home, and reads the
 * static MainMenuManager fields that a finished level would fill.
 */
using Game.Core;
using Game.Screens;

namespace Game.Tests.Screens.Home;

/// <summary>The desktop's arrive setting: a home start as after a won, lost or word-completing level.</summary>
[Collection("GameScenes")]
public class HomeArrivalTests
{
    /// <summary>
    /// An unknown outcome such as "draw" logs one error and counts as a plain home visit. Coins
    /// that are no number, such as "lots", also log one error but keep the win, with 0 gold.
    /// </summary>
    [Theory]
    [InlineData("win", "250", false, true, false, 250, 0)]
    [InlineData("lose", null, false, false, false, 0, 0)]
    [InlineData("word", "10", false, true, true, 10, 0)]
    [InlineData("draw", null, true, false, false, 0, 1)]
    [InlineData("win", "lots", false, true, false, 0, 1)]
    public void The_setting_fills_the_channel_a_level_leaves(string arrive, string? coins, bool home, bool win, bool word, int gold, int errors)
    {
        var settings = new Dictionary<string, string> { [HomeArrival.Setting] = arrive };
        if (coins is not null)
        {
            settings[HomeArrival.CoinsSetting] = coins;
        }

        using var t = new GameTestHost(settings: settings);
        GameBootstrap.Prepare(t.Host, "Home");
        Assert.Equal(home, MainMenuManager.isHome);
        Assert.Equal(win, MainMenuManager.isWin);
        Assert.Equal(word, MainMenuManager.isWordComplete);
        Assert.Equal(gold, MainMenuManager.collectedWinGold);
        Assert.Equal(errors, t.Host.Log.ErrorCount);
    }
}
