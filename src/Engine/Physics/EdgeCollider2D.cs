using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine;

/// <summary>An open line through local points: one-sided ground, ramps and walls. It has no inside and no mass.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    [SerializeField]
    private List<Vector2> points = [new(-0.5f, 0f), new(0.5f, 0f)];

    [SerializeField]
    private float edgeRadius;

    /// <summary>A copy of the line; assign a new list to change it.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points.ToArray();
        set
        {
            points = [.. value];
            Rebuild();
        }
    }

    public int PointCount => points.Count;

    /// <summary>Thickens the line by this radius on each side.</summary>
    public float EdgeRadius
    {
        get => edgeRadius;
        set
        {
            edgeRadius = MathF.Max(0f, value);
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

        ShapeBuilder.AddChain(into, mapped, edgeRadius * ShapeBuilder.AxisScale(toBody).X);
    }
}
