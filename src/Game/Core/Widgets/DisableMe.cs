/*
 * Deactivates its own object or its parent's; without a parent, the second does nothing.
 */
using Engine;

namespace Game.Core.Widgets;

/// <summary>Switch-off helpers for animation events.</summary>
public sealed class DisableMe : Component
{
    public void DisableObject() => GameObject.SetActive(false);

    public void DisableParentObject() => Transform.Parent?.GameObject.SetActive(false);
}
