using Game.Levels;

namespace Vexlar;

/// <summary>Placed in a level's pickups: counts the level's coins for the coin bar when the level starts.</summary>
public sealed class CoinBarCounter : Component
{
    protected override void Start() => LevelManager.TryGetInstance()?.FindTotalCoinItemInLevel();
}
