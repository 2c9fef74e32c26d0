/*
 * Compares shapes changed in place by ShapeBuilder's TryReshape methods with shapes newly built
 * from the same input, and checks that a refused reshape changes nothing. These tests call
 * ShapeBuilder directly, without a host. The last test goes through real colliders instead: it
 * scales a GameObject on each step and checks that the fixtures stay the same objects while the
 * bounds follow the new size.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Tests.Physics;

/// <summary>A shape reshaped in place must be the shape a fresh build gives, or contacts would differ by path.</summary>
public class ReshapeTests
{
    /// <summary>
    /// A negative X scale mirrors the box and so reverses the order in which its corners run round
    /// it; the flipped rows cover that path.
    /// </summary>
    public static TheoryData<string, float, float> Frames => new()
    {
        { "shrunk", 0.4f, 0f },
        { "flipped", -1f, 0f },
        { "turned", 1.3f, 37f },
        { "flipped and turned", -0.7f, 200f },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_reshaped_polygon_matches_a_new_one_vertex_for_vertex(string frame, float scaleX, float degrees)
    {
        _ = frame;
        // The product applies from left to right: scale first, then rotation, then translation.
        var toBody = Matrix3x2.CreateScale(scaleX, 0.8f) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(0.3f, -2f);
        foreach (var (density, radius) in new[] { (1f, 0f), (0f, 0f), (1f, 0.1f) })
        {
            var target = Box(new Vector2(2f, 1f), new Vector2(0.25f, 0.5f), toBody);
            var built = new List<Shape>();
            ShapeBuilder.AddPolygon(built, target, density, radius);
            var fresh = (PolygonShape)Assert.Single(built);

            // The list is emptied so that the unit box, built with the same density and radius, is
            // at index 0. That shape is then reshaped to the target that fresh was built from.
            built.Clear();
            ShapeBuilder.AddPolygon(built, Box(Vector2.One, Vector2.Zero, Matrix3x2.Identity), density, radius);
            var reused = (PolygonShape)built[0];
            Assert.True(ShapeBuilder.TryReshapePolygon(reused, target, density, radius));

            // Vertex order counts too: a reshape that starts from another corner would fail here.
            Assert.Equal(fresh.Vertices, reused.Vertices);
            Assert.Equal(fresh.Normals, reused.Normals);
            Assert.Equal(fresh.MassData, reused.MassData);
            Assert.Equal(fresh.Radius, reused.Radius);
        }
    }

    [Fact]
    public void A_reshape_that_cannot_match_a_new_shape_leaves_the_shape_as_it_was()
    {
        var built = new List<Shape>();
        ShapeBuilder.AddPolygon(built, Box(Vector2.One, Vector2.Zero, Matrix3x2.Identity), 1f);
        var shape = (PolygonShape)built[0];
        // ToArray takes a copy; comparing with the live vertex list would pass even if a refused
        // reshape had altered it.
        var before = shape.Vertices.ToArray();

        Assert.False(ShapeBuilder.TryReshapePolygon(shape, Box(new Vector2(1f, 0f), Vector2.Zero, Matrix3x2.Identity), 1f)); // no area
        Assert.False(ShapeBuilder.TryReshapePolygon(shape, Box(Vector2.One, Vector2.Zero, Matrix3x2.Identity), 0f)); // another density
        Assert.False(ShapeBuilder.TryReshapePolygon(shape, [new(0, 0), new(1, 0), new(1, 1)], 1f)); // another vertex count
        Assert.False(ShapeBuilder.TryReshapePolygon(shape, [new(0, 0), new(2, 0), new(1, 0.2f), new(1, 2)], 1f)); // concave
        Assert.Equal(before, shape.Vertices);
    }

    [Fact]
    public void A_reshaped_circle_matches_a_new_one()
    {
        var built = new List<Shape>();
        ShapeBuilder.AddCircle(built, new Vector2(1f, 2f), 0.75f, 1f);
        ShapeBuilder.AddCircle(built, Vector2.Zero, 0.5f, 1f);
        var (fresh, reused) = ((CircleShape)built[0], (CircleShape)built[1]);

        // The second circle starts at another place and size and must take on the first one's
        // values, including the mass data derived from them.
        Assert.True(ShapeBuilder.TryReshapeCircle(reused, new Vector2(1f, 2f), 0.75f, 1f));
        Assert.Equal(fresh.Position, reused.Position);
        Assert.Equal(fresh.Radius, reused.Radius);
        Assert.Equal(fresh.MassData, reused.MassData);
        // A circle with radius 0 is refused, like the polygon without area.
        Assert.False(ShapeBuilder.TryReshapeCircle(reused, Vector2.Zero, 0f, 1f));
    }

    [Theory]
    [InlineData("box")]
    [InlineData("circle")]
    [InlineData("capsule")]
    public void A_collider_shrinking_every_step_keeps_its_fixtures_and_its_size_follows(string kind)
    {
        using var host = TestHost.Create();
        var go = new GameObject("Hero");
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        Collider2D collider = kind switch
        {
            "box" => go.AddComponent<BoxCollider2D>(),
            "circle" => go.AddComponent<CircleCollider2D>(),
            _ => go.AddComponent<CapsuleCollider2D>(),
        };
        var child = new GameObject("Probe");
        child.Transform.SetParent(go.Transform, false);
        var probe = child.AddComponent<BoxCollider2D>();
        host.Steps(1);
        // ToList takes a snapshot of the fixtures after the first step, so later changes to the
        // colliders' own lists can't alter what is compared.
        var kept = collider.Fixtures.Concat(probe.Fixtures).ToList();

        // Each pass changes the parent's scale and the child's local position together, so the
        // probe gets a new size and a new place on the body in one step.
        for (var s = 1f; s > 0.3f; s -= 0.05f)
        {
            go.Transform.LocalScale = new Vector3(s, s, 1f);
            child.Transform.LocalPosition = new Vector3(0f, -s, 0f);
            host.Steps(1);
            Assert.Equal(kept, collider.Fixtures.Concat(probe.Fixtures));
            Assert.InRange(probe.Bounds.Max.X - probe.Bounds.Min.X - s, 0f, 0.03f); // the bounds carry the polygon skin
            // The local offset -s is itself scaled by the parent's s: at s = 0.5 the centre is at
            // -0.25.
            Assert.Equal(-s * s, (probe.Bounds.Min.Y + probe.Bounds.Max.Y) * 0.5f, 3);
        }
    }

    /// <summary>
    /// Returns the corners counter-clockwise from the lower left. The offset is added before the
    /// transform, so it is scaled and turned along with the box.
    /// </summary>
    private static Vector2[] Box(Vector2 size, Vector2 offset, Matrix3x2 toBody)
    {
        var h = size * 0.5f;
        return
        [
            Vector2.Transform(offset + new Vector2(-h.X, -h.Y), toBody),
            Vector2.Transform(offset + new Vector2(h.X, -h.Y), toBody),
            Vector2.Transform(offset + new Vector2(h.X, h.Y), toBody),
            Vector2.Transform(offset + new Vector2(-h.X, h.Y), toBody),
        ];
    }
}
