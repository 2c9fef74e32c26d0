using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Engine;

/// <summary>A rectangle of <see cref="Size"/> around the offset, optionally with rounded corners.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [SerializeField]
    private Vector2 size = Vector2.One;

    [SerializeField]
    private float edgeRadius;

    public Vector2 Size
    {
        get => size;
        set
        {
            // Setting the same value again (a pose held every frame) must not rebuild the shape.
            if (size == value)
            {
                return;
            }

            size = value;
            Rebuild();
        }
    }

    /// <summary>Rounds the corners and grows the box by this radius.</summary>
    public float EdgeRadius
    {
        get => edgeRadius;
        set
        {
            // Setting the same value again (a pose held every frame) must not rebuild the shape.
            if (edgeRadius == MathF.Max(0f, value))
            {
                return;
            }

            edgeRadius = MathF.Max(0f, value);
            Rebuild();
        }
    }

    private protected override Vector4? ShapeKey => new Vector4(size.X, size.Y, edgeRadius, 0f);

    private protected override void BuildShapes(List<Shape> into, Matrix3x2 toBody, float density)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Corners(corners, toBody);
        ShapeBuilder.AddPolygon(into, corners, density, edgeRadius);
    }

    private protected override bool Reshape(List<Fixture> set, Matrix3x2 toBody, float density)
    {
        if (set.Count != 1 || set[0].Shape is not PolygonShape polygon)
        {
            return false;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        Corners(corners, toBody);
        return ShapeBuilder.TryReshapePolygon(polygon, corners, density, edgeRadius);
    }

    private void Corners(Span<Vector2> corners, Matrix3x2 toBody)
    {
        var half = Vector2.Abs(size) * 0.5f;
        var o = Offset;
        corners[0] = Vector2.Transform(o + new Vector2(-half.X, -half.Y), toBody);
        corners[1] = Vector2.Transform(o + new Vector2(half.X, -half.Y), toBody);
        corners[2] = Vector2.Transform(o + new Vector2(half.X, half.Y), toBody);
        corners[3] = Vector2.Transform(o + new Vector2(-half.X, half.Y), toBody);
    }
}
