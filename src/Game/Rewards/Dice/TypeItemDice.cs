namespace Game.Rewards;

/// <summary>What a board cell or lap chest pays.</summary>
public enum TypeItemDice
{
    COIN = 0,
    HEART = 1,
    MAGNET = 2,
    SKINCOIN = 3,
    SKINPREMIUM = 4,
    SKILL = 5,
    COINPACKCHEST = 6,
}
