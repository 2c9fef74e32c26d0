/*
 * Names the kinds of level the select cell draws and opens differently.
 */
namespace Game.Screens;

public enum LevelType
{
    Rescue = 0,
    Boss = 1,
    Coin = 2,
    Bonus = 3,
}
