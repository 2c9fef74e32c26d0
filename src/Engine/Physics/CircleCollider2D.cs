using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Engine;

/// <summary>A circle around the offset; a non-uniform scale uses its larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [SerializeField]
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            // Setting the same value again (a pose held every frame) must not rebuild the shape.
            if (radius == value)
            {
                return;
            }

            radius = value;
            Rebuild();
        }
    }

    private protected override void BuildShapes(List<Shape> into, Matrix3x2 toBody, float density)
    {
        ShapeBuilder.AddCircle(into, Vector2.Transform(Offset, toBody), ScaledRadius(toBody), density);
    }

    private protected override bool Reshape(List<Fixture> set, Matrix3x2 toBody, float density) =>
        set.Count == 1 && set[0].Shape is CircleShape circle
        && ShapeBuilder.TryReshapeCircle(circle, Vector2.Transform(Offset, toBody), ScaledRadius(toBody), density);

    private float ScaledRadius(Matrix3x2 toBody)
    {
        var scale = ShapeBuilder.AxisScale(toBody);
        return MathF.Abs(radius) * MathF.Max(scale.X, scale.Y);
    }
}
