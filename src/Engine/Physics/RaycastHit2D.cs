using System.Numerics;

namespace Engine;

/// <summary>What a ray or line cast found; converts to true when it hit something.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    public Collider2D? Collider { get; }

    /// <summary>World point where the ray met the collider's surface.</summary>
    public Vector2 Point { get; }

    /// <summary>Surface normal at the hit, facing the ray's start.</summary>
    public Vector2 Normal { get; }

    /// <summary>Distance from the ray's start to the hit.</summary>
    public float Distance { get; }

    /// <summary>Distance as a share of the cast's length (of the longest cast for an unlimited ray).</summary>
    public float Fraction { get; }

    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;

    public override string ToString() => Collider is null ? "no hit" : $"{Collider.Name} at {Point} (d={Distance})";
}
