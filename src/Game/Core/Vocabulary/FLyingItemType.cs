namespace Game.Core;

/// <summary>What the reward fly-in animates; its order differs from <see cref="TypeItem"/>.</summary>
public enum FLyingItemType
{
    Heart = 0,
    Coin = 1,
    Magnet = 2,
}
