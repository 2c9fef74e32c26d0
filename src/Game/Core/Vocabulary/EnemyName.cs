namespace Game.Core;

/// <summary>The kind of an enemy or boss; a kill posts event 48 + this value and stored counters use its name.</summary>
public enum EnemyName
{
    E1 = 0,
    E2 = 1,
    E3 = 2,
    E4 = 3,
    E5 = 4,
    E6 = 5,
    E7 = 6,
    E8 = 7,
    B1 = 8,
    B2 = 9,
    B3 = 10,
    B4 = 11,
    B5 = 12,
    B6 = 13,
    B7 = 14,
    B8 = 15,
    B9 = 16,
    B10 = 17,
}
