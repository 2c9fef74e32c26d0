using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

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
        Span<Vector2> corners = stackalloc Vector2[4];
        var (first, second, radius, straight) = Outline(corners, toBody);
        ShapeBuilder.AddCircle(into, first, radius, density);
        if (!straight)
        {
            return;
        }

        ShapeBuilder.AddCircle(into, second, radius, density);
        ShapeBuilder.AddPolygon(into, corners, density);
    }

    private protected override bool Reshape(List<Fixture> set, Matrix3x2 toBody, float density)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        var (first, second, radius, straight) = Outline(corners, toBody);
        if (set.Count != (straight ? 3 : 1) || set[0].Shape is not CircleShape a || radius <= 0f || a.Density != density)
        {
            return false;
        }

        if (!straight)
        {
            return ShapeBuilder.TryReshapeCircle(a, first, radius, density);
        }

        // The box goes first: it is the only part that can refuse, and a refusal must leave the set as it was.
        return set[1].Shape is CircleShape b && b.Density == density && set[2].Shape is PolygonShape box
            && ShapeBuilder.TryReshapePolygon(box, corners, density)
            && ShapeBuilder.TryReshapeCircle(a, first, radius, density)
            && ShapeBuilder.TryReshapeCircle(b, second, radius, density);
    }

    /// <summary>The end circles' centres and radius in the body's frame, and whether there is a straight part (its box in <paramref name="corners"/>).</summary>
    private (Vector2 First, Vector2 Second, float Radius, bool Straight) Outline(Span<Vector2> corners, Matrix3x2 toBody)
    {
        var s = Vector2.Abs(size);
        var vertical = direction == CapsuleDirection2D.Vertical;
        var radius = (vertical ? s.X : s.Y) * 0.5f;
        var straight = MathF.Max(0f, ((vertical ? s.Y : s.X) * 0.5f) - radius);
        var axis = vertical ? new Vector2(0f, straight) : new Vector2(straight, 0f);
        var scale = ShapeBuilder.AxisScale(toBody);
        var scaledRadius = radius * (vertical ? scale.X : scale.Y);
        var o = Offset;
        var half = vertical ? new Vector2(radius, straight) : new Vector2(straight, radius);
        corners[0] = Vector2.Transform(o + new Vector2(-half.X, -half.Y), toBody);
        corners[1] = Vector2.Transform(o + new Vector2(half.X, -half.Y), toBody);
        corners[2] = Vector2.Transform(o + new Vector2(half.X, half.Y), toBody);
        corners[3] = Vector2.Transform(o + new Vector2(-half.X, half.Y), toBody);
        return (Vector2.Transform(o + axis, toBody), Vector2.Transform(o - axis, toBody), scaledRadius, straight > 0f);
    }
}
