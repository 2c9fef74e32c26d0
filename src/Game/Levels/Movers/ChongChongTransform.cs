using System.Numerics;

namespace Game.Levels.Movers;

/// <summary>Holds its object where it was made, whatever its parent does.</summary>
public sealed class ChongChongTransform : Component
{
    public Vector3 temp;

    protected override void Awake() => temp = Transform.Position;

    protected override void Update() => Transform.Position = temp;
}
