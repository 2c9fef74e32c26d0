using Engine;

namespace Game.Rewards;

/// <summary>Where an opened box shows each kind of prize: the amount views with their labels, the skin figure, the sword picture.</summary>
internal readonly record struct PrizeSpots(
    GameObject? Coin,
    Text? CoinText,
    GameObject? Heart,
    Text? HeartText,
    GameObject? Magnet,
    Text? MagnetText,
    GameObject? Skin,
    SkeletonGraphic? SkinFigure,
    Image? Sword,
    IReadOnlyList<Sprite?> SwordSprites);
