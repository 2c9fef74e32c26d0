using Vexlar;

namespace Game.Screens;

/// <summary>
/// The home screen's controller. Its statics are the only channel from a level scene back home: the
/// level sets them before the home scene loads and the home screen reads them on entry.
/// </summary>
public sealed class MainMenuManager : SingletonBehaviour<MainMenuManager>
{
    /// <summary>The player was sent home by the start-up (all levels won) or by a failed scene load.</summary>
    public static bool isHome;

    /// <summary>A level was just won; the home screen shows its result.</summary>
    public static bool isWin;

    /// <summary>The level being played was picked from the level select: no level analytics.</summary>
    public static bool isChooseLevelSelected;

    /// <summary>The level's letters completed the current word.</summary>
    public static bool isWordComplete;

    /// <summary>Coins earned in the level just won, flown into the balance at home.</summary>
    public static int collectedWinGold;

    static MainMenuManager() => Game.Core.StaticState.Register(() =>
    {
        isHome = false;
        isWin = false;
        isChooseLevelSelected = false;
        isWordComplete = false;
        collectedWinGold = 0;
    });
}
