/*
 * Two exit door kinds; an unset field is Normal, value 0.
 */
namespace Game.Levels.Exits;

public enum TypeDoor
{
    Normal = 0,
    Boss = 1,
}
