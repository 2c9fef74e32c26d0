/*
 * Checks how the collider shapes behave in a running simulation: where they come to rest, whether
 * contacts survive a change of shape, how a child collider belongs to its parent's body, and what
 * the debug outlines contain. Most tests build objects, step until they have landed and compare
 * the height with the sum of the half sizes. Contact events are read from ContactLog components,
 * whose entries have the form event:other object.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class ShapeTests
{
    /// <summary>
    /// The expected height is the body's origin above ground at y = 0: half the height for the
    /// centred shapes, such as 1.5 / 2 = 0.75 for the capsule. The L's lowest points have y = 0 in
    /// its own space, so its origin ends up on the ground, and scale 2 lifts the box to 1.
    /// </summary>
    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("circle", 0.5f)]
    [InlineData("capsule", 0.75f)]
    [InlineData("polygon", 0f)] // an L: concave, so split into convex pieces
    [InlineData("scaled box", 1f)]
    public void Each_shape_comes_to_rest_on_an_edge_chain(string shape, float expectedHeight)
    {
        using var host = TestHost.Create();
        var ground = new GameObject("Ground").AddComponent<EdgeCollider2D>();
        // The inner points at -2 and 2 make a chain of three edges rather than a single one.
        ground.Points = [new(-10, 0), new(-2, 0), new(2, 0), new(10, 0)];
        var go = new GameObject("Thing");
        go.Transform.Position = new Vector3(0, 3, 0);
        var rb = go.AddComponent<Rigidbody2D>();
        // Without rotation no shape can tip over, the lopsided L included, so the resting height
        // is known.
        rb.FreezeRotation = true;
        switch (shape)
        {
            case "box":
                go.AddComponent<BoxCollider2D>();
                break;
            case "circle":
                go.AddComponent<CircleCollider2D>();
                break;
            case "capsule":
                go.AddComponent<CapsuleCollider2D>().Size = new Vector2(0.5f, 1.5f);
                break;
            case "polygon":
                go.AddComponent<PolygonCollider2D>().Points = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];
                break;
            default:
                go.Transform.LocalScale = new Vector3(2, 2, 1);
                go.AddComponent<BoxCollider2D>();
                break;
        }

        host.Steps(150);

        Assert.Equal(expectedHeight, rb.Position.Y, 1);
        Assert.Equal(0f, rb.Velocity.Y, 2);
        Assert.True(go.GetComponent<Collider2D>()!.IsTouching(ground));
    }

    [Fact]
    public void Resizing_or_flipping_a_resting_collider_keeps_its_contact()
    {
        using var host = TestHost.Create();
        var floor = Make.StaticBox("Floor", Vector2.Zero, new Vector2(10, 1));
        var rb = Make.Body("Hero", new Vector2(0, 1.2f), Vector2.One);
        var log = rb.GameObject.AddComponent<ContactLog>();
        // The hero drops 0.2 onto the floor and rests there before its collider is changed.
        host.Steps(40);

        // Turning round by a negative scale and growing the box rebuild the shapes; the pair carries on.
        rb.Transform.LocalScale = new Vector3(-1, 1, 1);
        host.Steps(5);
        rb.GetComponent<BoxCollider2D>()!.Size = new Vector2(1.5f, 1f);
        host.Steps(5);

        // Stays are filtered out, as their number depends on the step count. A single enter and no
        // exit show that neither change of shape broke the contact.
        Assert.Equal(["CollisionEnter:Floor"], log.Entries.Where(e => !e.StartsWith("CollisionStay", StringComparison.Ordinal)));
        Assert.Equal(1.5f, rb.GetComponent<BoxCollider2D>()!.Bounds.Size.X, 1);

        // Growing it into a trigger ends the collision and begins an overlap.
        rb.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        host.Steps(1);
        // Both events must come within the one step, the exit before the trigger's enter.
        Assert.Equal(["CollisionEnter:Floor", "CollisionExit:Floor", "TriggerEnter:Floor"], log.Entries.Where(e => !e.Contains("Stay", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_child_collider_rides_its_parents_body_and_both_objects_hear_its_contacts()
    {
        using var host = TestHost.Create();
        Make.StaticBox("Floor", Vector2.Zero, new Vector2(10, 1));
        var hero = new GameObject("Hero");
        hero.Transform.Position = new Vector3(0, 3, 0);
        var rb = hero.AddComponent<Rigidbody2D>();
        var heroLog = hero.AddComponent<ContactLog>();
        var feet = new GameObject("Feet");
        feet.Transform.SetParent(hero.Transform);
        // The hero has no collider itself. The feet's centre is 0.5 below it and their half height
        // is 0.1, so on a floor with its top at 0.5 the hero stops at 0.5 + 0.1 + 0.5 = 1.1.
        feet.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        var feetBox = feet.AddComponent<BoxCollider2D>();
        feetBox.Size = new Vector2(0.5f, 0.2f);
        var feetLog = feet.AddComponent<ContactLog>();

        host.Steps(80);

        Assert.Same(rb, feetBox.AttachedRigidbody);
        Assert.Equal(1.1f, rb.Position.Y, 1);
        // The one contact is reported on the body's object as well as on the collider's own, once
        // each.
        Assert.Equal(1, heroLog.Count("CollisionEnter:Floor"));
        Assert.Equal(1, feetLog.Count("CollisionEnter:Floor"));

        // Without the body the collider turns static where it is.
        EngineObject.DestroyImmediate(rb);
        // No step runs in between: the collider must have let go of the body and be found by
        // queries at once, with its centre at 1.1 - 0.5 = 0.6.
        Assert.Null(feetBox.AttachedRigidbody);
        Assert.Equal("Feet", Physics2D.OverlapPoint(new Vector2(0, 0.6f))!.Name);
    }

    [Fact]
    public void Debug_outlines_trace_every_shape_in_world_space()
    {
        using var host = TestHost.Create();
        var box = Make.StaticBox("Box", new Vector2(2, 1), new Vector2(2, 1));
        box.Transform.Rotation = 90f;
        new GameObject("Ball").AddComponent<CircleCollider2D>().Radius = 0.5f;
        new GameObject("Line").AddComponent<EdgeCollider2D>();
        var points = new List<Vector2>();
        var outlines = new List<PhysicsOutline>();

        // Outlines show the simulation, which takes the turned transform at the next sync.
        Physics2D.SyncTransforms();
        Assert.False(host.Physics.DebugDraw);
        // Outlines can be collected while DebugDraw is off. The points of all shapes go into one
        // flat list, and each outline marks its own part of it by Start and Count.
        host.Physics.CollectOutlines(points, outlines);

        Assert.Equal(100f, host.Physics.PixelsPerUnit);
        var boxOutline = outlines.Single(o => o.Collider == box);
        Assert.True(boxOutline.Closed && boxOutline.IsStatic && !boxOutline.IsTrigger);
        var corners = points.Skip(boxOutline.Start).Take(boxOutline.Count).ToList();
        Assert.Equal(4, corners.Count);
        // Turned by 90 degrees, the 2 by 1 box is 1 wide and 2 high, so its corners lie 0.5 and 1
        // from the centre (2, 1).
        Assert.All(corners, c => Assert.True(MathF.Abs(MathF.Abs(c.X - 2) - 0.5f) < 1e-4f && MathF.Abs(MathF.Abs(c.Y - 1) - 1f) < 1e-4f, $"{c}"));
        var line = outlines.Single(o => o.Collider.Name == "Line");
        // An edge collider with its default points gives one open line of two points.
        Assert.Equal((2, false), (line.Count, line.Closed));
        var ball = outlines.Single(o => o.Collider.Name == "Ball");
        // The ball is centred on the origin, so a point's length is its distance from the centre.
        Assert.All(points.Skip(ball.Start).Take(ball.Count), p => Assert.Equal(0.5f, p.Length(), 4));
    }
}
