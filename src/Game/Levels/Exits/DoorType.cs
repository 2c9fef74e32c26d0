/*
 * Two door colours; a doorType left unset is RED, value 0.
 */
namespace Game.Levels.Exits;

public enum DoorType
{
    RED = 0,
    BLUE = 1,
}
