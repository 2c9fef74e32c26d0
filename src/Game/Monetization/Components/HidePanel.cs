/*
 * Adds no state or behaviour of its own to its object.
 */
namespace Game.Monetization;

public sealed class HidePanel : Component
{
}
