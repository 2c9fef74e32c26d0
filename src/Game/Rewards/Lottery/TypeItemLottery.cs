namespace Game.Rewards;

/// <summary>What a lottery box pays.</summary>
public enum TypeItemLottery
{
    COIN = 0,
    HEART = 1,
    MAGNET = 2,
    SKIN = 3,
    SKILL = 4,
}
