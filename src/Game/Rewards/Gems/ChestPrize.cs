namespace Game.Rewards;

/// <summary>What a gem chest pays.</summary>
public enum ChestPrize
{
    Coin,
    Heart,
    Magnet,
    Skin,
    Sword,
}
