using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine;

/// <summary>A closed outline of local points (any simple polygon; concave ones are split into convex pieces).</summary>
public sealed class PolygonCollider2D : Collider2D
{
    [SerializeField]
    private List<Vector2> points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>A copy of the outline; assign a new list to change it.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points.ToArray();
        set
        {
            points = [.. value];
            Rebuild();
        }
    }

    private protected override void BuildShapes(List<Shape> into, Matrix3x2 toBody, float density)
    {
        var mapped = new Vector2[points.Count];
        var o = Offset;
        for (var i = 0; i < mapped.Length; i++)
        {
            mapped[i] = Vector2.Transform(points[i] + o, toBody);
        }

        ShapeBuilder.AddPolygon(into, mapped, density);
    }
}
