using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine;

/// <summary>
/// A box with round ends: <see cref="Size"/> is its full width and height, and the ends are on the
/// long side given by <see cref="Direction"/>. Built as two circles and a box on one body.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    [SerializeField]
    private Vector2 size = new(0.5f, 1f);

    [SerializeField]
    private CapsuleDirection2D direction = CapsuleDirection2D.Vertical;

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

    public CapsuleDirection2D Direction
    {
        get => direction;
        set
        {
            // Setting the same value again (a pose held every frame) must not rebuild the shape.
            if (direction == value)
            {
                return;
            }

            direction = value;
            Rebuild();
        }
    }

    private protected override void BuildShapes(List<Shape> into, Matrix3x2 toBody, float density)
    {
        var s = Vector2.Abs(size);
        var vertical = direction == CapsuleDirection2D.Vertical;
        var radius = (vertical ? s.X : s.Y) * 0.5f;
        var straight = MathF.Max(0f, ((vertical ? s.Y : s.X) * 0.5f) - radius);
        var axis = vertical ? new Vector2(0f, straight) : new Vector2(straight, 0f);
        var scale = ShapeBuilder.AxisScale(toBody);
        var scaledRadius = radius * (vertical ? scale.X : scale.Y);
        var o = Offset;
        ShapeBuilder.AddCircle(into, Vector2.Transform(o + axis, toBody), scaledRadius, density);
        if (straight <= 0f)
        {
            return;
        }

        ShapeBuilder.AddCircle(into, Vector2.Transform(o - axis, toBody), scaledRadius, density);
        var half = vertical ? new Vector2(radius, straight) : new Vector2(straight, radius);
        Span<Vector2> corners =
        [
            Vector2.Transform(o + new Vector2(-half.X, -half.Y), toBody),
            Vector2.Transform(o + new Vector2(half.X, -half.Y), toBody),
            Vector2.Transform(o + new Vector2(half.X, half.Y), toBody),
            Vector2.Transform(o + new Vector2(-half.X, half.Y), toBody),
        ];
        ShapeBuilder.AddPolygon(into, corners, density);
    }
}
