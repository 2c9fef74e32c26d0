/*
 * Covers what the simulation does when a transform, scale, collider setting or layer is changed
 * between steps instead of through forces. The tests run at least one step first, so that bodies
 * and fixtures exist in a settled state, then make the change and step again. They compare the
 * body's position, the transform and the collider's bounds, which must agree after the step, and
 * also look at velocity, contact events and fixture identity.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Bodies and colliders whose transforms code or tweens move, between steps.</summary>
public class MovedBodyTests
{
    /// <summary>
    /// The hitbox has no body of its own and rides as part of the mover, while the rider is a
    /// separate dynamic body that is only parented to it. Both must arrive in the step that moves
    /// the mover, not one step later.
    /// </summary>
    [Fact]
    public void A_moved_kinematic_body_and_what_rides_on_it_arrive_in_the_same_step()
    {
        using var host = TestHost.Create();
        var mover = Make.Body("Mover", Vector2.Zero, new Vector2(4, 0.5f), RigidbodyType2D.Kinematic);
        var hitbox = new GameObject("Hitbox");
        hitbox.Transform.SetParent(mover.Transform);
        hitbox.Transform.LocalPosition = new Vector3(1.5f, 1f, 0f);
        hitbox.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        var rider = Make.Body("Rider", new Vector2(0, 3f), Vector2.One, gravityScale: 0f);
        rider.Transform.SetParent(mover.Transform);
        host.Steps(1);

        var move = new Vector2(0.5f, 0.2f);
        mover.Transform.Position += new Vector3(move, 0f);
        host.Steps(1);

        Assert.Equal(move.X, mover.Position.X, 4);
        Assert.Equal(move.Y, mover.Position.Y, 4);
        Assert.Equal(new Vector3(move, 0f), mover.Transform.Position);
        // The move came from the transform, so no velocity may be left over that would carry the
        // mover on in the next step.
        Assert.Equal(Vector2.Zero, mover.Velocity);
        var box = hitbox.GetComponent<BoxCollider2D>()!.Bounds;
        // With the move of (0.5, 0.2) the hitbox centre goes from (1.5, 1) to (2, 1.2).
        Assert.Equal(1.5f + move.X, (box.Min.X + box.Max.X) * 0.5f, 3);
        Assert.Equal(1f + move.Y, (box.Min.Y + box.Max.Y) * 0.5f, 3);
        Assert.Equal(move.X, rider.Position.X, 3);
        Assert.Equal(3f + move.Y, rider.Position.Y, 3);
        Assert.Equal(rider.Position, rider.Transform.Position.XY());
        Assert.True(rider.Velocity.Length() < 1e-3f, $"the carry leaves the rider's own velocity alone, got {rider.Velocity}");
    }

    [Fact]
    public void A_kinematic_body_moved_by_its_transform_pushes_what_it_meets_and_keeps_the_contact()
    {
        using var host = TestHost.Create();
        var pusher = Make.Body("Pusher", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic);
        var log = pusher.GameObject.AddComponent<ContactLog>();
        var crate = Make.Body("Crate", new Vector2(1.1f, 0), new Vector2(0.5f, 0.5f), gravityScale: 0f);
        host.Steps(1);

        // The half widths add up to 0.75, so the gap at the start is 0.35 and at 0.05 a step the
        // boxes meet after about seven steps. The remaining steps push a crate already in contact.
        for (var i = 0; i < 30; i++)
        {
            pusher.Transform.Position += new Vector3(0.05f, 0f, 0f);
            host.Steps(1);
        }

        Assert.True(crate.Velocity.X > 0f, "the glide pushes what it meets");
        // Touching boxes have centres 0.75 apart; 0.7 leaves room for a slight overlap.
        Assert.True(crate.Position.X > pusher.Position.X + 0.7f, "the crate stays ahead of the pusher");
        // One enter and no exit show that the contact survived all the moves; re-creating it on
        // each move would log more.
        Assert.Equal(1, log.Count("CollisionEnter:Crate"));
        Assert.Equal(0, log.Count("CollisionExit:Crate"));
    }

    /// <summary>
    /// Here the body is placed at once instead of gliding: a kinematic body because 12 units is too
    /// far, a dynamic one even for 0.3. SyncTransforms alone must do it, and the step after must
    /// add neither drift nor velocity.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyType2D.Kinematic, 12f)]
    [InlineData(RigidbodyType2D.Dynamic, 0.3f)]
    public void A_far_jump_or_a_dynamic_body_is_put_where_its_transform_is(RigidbodyType2D type, float jump)
    {
        using var host = TestHost.Create();
        var body = Make.Body("Body", Vector2.Zero, Vector2.One, type, gravityScale: 0f);
        host.Steps(1);

        body.Transform.Position = new Vector3(jump, 0f, 0f);
        Physics2D.SyncTransforms();
        Assert.Equal(jump, body.Position.X, 5);
        host.Steps(1);

        Assert.Equal(jump, body.Position.X, 5);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void A_patroller_turning_round_puts_back_the_fixtures_it_had_for_that_side()
    {
        using var host = TestHost.Create();
        var walker = Make.Body("Walker", Vector2.Zero, new Vector2(1f, 0.5f), RigidbodyType2D.Kinematic);
        var box = walker.GetComponent<BoxCollider2D>()!;
        // The offset puts the box to one side of the body, so a flip of the X scale moves its
        // centre from 1 to -1.
        box.Offset = new Vector2(1f, 0f);
        host.Steps(1);
        // Kept to compare by reference: after an even number of flips the collider must hold this
        // same fixture object again.
        var right = box.Fixtures[0];

        float[] centres = new float[4];
        for (var turn = 0; turn < 4; turn++)
        {
            var s = walker.Transform.LocalScale;
            walker.Transform.LocalScale = s with { X = -s.X };
            host.Steps(1);
            centres[turn] = (box.Bounds.Min.X + box.Bounds.Max.X) * 0.5f;
        }

        Assert.Equal([-1f, 1f, -1f, 1f], centres.Select(c => MathF.Round(c, 3)));
        Assert.Same(right, box.Fixtures[0]);
        Assert.Single(box.Fixtures);

        // A new size, or going back to the old one (a ground probe widening and narrowing with every jump),
        // or a new place: the one kept fixture is put back or reshaped, never a new one made.
        box.Size = new Vector2(2f, 0.5f);
        host.Steps(1);
        Assert.Same(right, box.Fixtures[0]);
        // One decimal is enough here, since the bounds are slightly larger than the box itself.
        Assert.Equal(2f, box.Bounds.Max.X - box.Bounds.Min.X, 1);

        box.Size = new Vector2(1f, 0.5f);
        host.Steps(1);
        Assert.Same(right, box.Fixtures[0]);
        Assert.Equal(1f, box.Bounds.Max.X - box.Bounds.Min.X, 1);
        // Four flips have brought the scale back to positive, so the offset of 1 shows unmirrored.
        Assert.Equal(1f, (box.Bounds.Min.X + box.Bounds.Max.X) * 0.5f, 3);

        box.Offset = new Vector2(0.5f, 0f);
        host.Steps(1);
        Assert.Same(right, box.Fixtures[0]);
        Assert.Equal(1f, box.Bounds.Max.X - box.Bounds.Min.X, 1);
        Assert.Equal(0.5f, (box.Bounds.Min.X + box.Bounds.Max.X) * 0.5f, 3);
        Assert.Single(box.Fixtures);
    }

    [Fact]
    public void A_static_collider_changing_layer_at_run_time_refilters_its_contacts()
    {
        using var host = TestHost.Create();
        Physics2D.IgnoreLayerCollision(8, 9);
        var floor = Make.StaticBox("Floor", Vector2.Zero, new Vector2(6, 1));
        var box = Make.Body("Box", new Vector2(0, 1f), Vector2.One);
        box.GameObject.Layer = 8;
        host.Steps(50);
        // Layers 8 and 9 ignore each other, but the floor is not on 9 yet, so the box rests at 0.5
        // + 0.5 = 1.
        Assert.Equal(1f, box.Position.Y, 1);

        // The pair is already touching when the layer changes, so the existing contact has to be
        // judged again. A free fall of 1 s covers about 4.9 units, far past the -1 checked below.
        floor.GameObject.Layer = 9;
        host.Steps(50);

        Assert.True(box.Position.Y < -1f, $"the box should fall through, it is at {box.Position.Y}");
    }
}
