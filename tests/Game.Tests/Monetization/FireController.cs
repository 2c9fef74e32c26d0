namespace Game.Tests.Monetization;

/// <summary>Stands in for the hero: the step trackers know it by its type name.</summary>
public sealed class FireController : Component
{
}
