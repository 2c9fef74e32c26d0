/*
 * Tells a CharacterFendraxStats sheet which of the two heroes it describes.
 */
namespace Game.Duel;

public enum CharacterFendraxName
{
    TambleBoy = 0,
    TambleGirl = 1,
}
