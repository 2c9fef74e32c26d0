namespace Engine;

/// <summary>Two colliders by id, smaller first, so either order finds the same pair.</summary>
internal readonly record struct ColliderPair
{
    public ColliderPair(Collider2D a, Collider2D b)
    {
        var x = a.PhysicsId;
        var y = b.PhysicsId;
        Low = Math.Min(x, y);
        High = Math.Max(x, y);
    }

    public int Low { get; }

    public int High { get; }
}
