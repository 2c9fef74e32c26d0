namespace Game.Monetization;

/// <summary>A marker of the in-game native ad network; it has no behaviour.</summary>
public sealed class RequestAdWithCollision : Component
{
}
