using System.Numerics;

namespace Game.Levels.Movers;

/// <summary>Pins its object to one fixed world point every frame (the point its scene was laid out around).</summary>
public sealed class ChongChong2Transform : Component
{
    public static readonly Vector3 Pin = new(-0.96f, -2.73f, 0f);

    protected override void Update() => Transform.Position = Pin;
}
