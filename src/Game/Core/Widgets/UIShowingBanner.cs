using System.Numerics;
using Engine;

namespace Game.Core.Widgets;

/// <summary>Scene data for banner-aware placement; nothing reads it yet.</summary>
public sealed class UIShowingBanner : Component
{
    public List<GameObject> listObject = [];
    public List<Vector2> newPos = [];
}
