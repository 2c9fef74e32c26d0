namespace Game.Core;

/// <summary>The kind of a reward or a typed drop.</summary>
public enum TypeItem
{
    COIN = 0,
    HEART = 1,
    MAGNET = 2,
    SKIN = 3,
    SKILL = 4,
    COINPACKCHEST = 5,
}
