/*
 * Guards the shortcuts a physics step takes by setting up a state where work can be skipped, then
 * making one change that must still be noticed. The changes are waking a sleeping body, adding or
 * destroying a contact listener, switching an effector, moving a child collider and moving or
 * scaling a kinematic body. After a few more steps the tests compare transforms, bounds or event
 * counts with values worked out from the change.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>A step skips what cannot have changed (sleeping bodies, pairs nobody hears, its own write-back); nothing real is missed.</summary>
public class QuietStepTests
{
    [Theory]
    [InlineData("velocity")]
    [InlineData("force")]
    [InlineData("landing box")]
    [InlineData("move position")]
    public void A_sleeping_body_set_going_moves_and_its_transform_follows(string how)
    {
        using var host = TestHost.Create();
        Make.StaticBox("Floor", new Vector2(0f, -0.5f), new Vector2(40f, 1f));
        var crate = Make.Body("Crate", new Vector2(0f, 0.5f), Vector2.One);
        crate.FreezeRotation = true;
        host.Steps(150);
        // The rest of the test means something only if the crate is really asleep by now.
        Assert.True(crate.IsSleeping);
        var start = crate.Transform.Position;

        switch (how)
        {
            case "velocity":
                crate.Velocity = new Vector2(3f, 0f);
                break;
            case "force":
                crate.AddForce(new Vector2(0f, 600f));
                break;
            case "landing box":
                // Dropped from y = 4 but off centre by 0.4, so it lands on the crate, whose top is
                // at 1.
                Make.Body("Falling", new Vector2(0.4f, 4f), Vector2.One);
                break;
            default:
                crate.MovePosition(new Vector2(0.5f, 0.5f));
                break;
        }

        // The falling box needs about 36 steps to drop the 2.5 units to the crate; the direct
        // changes must show after one.
        host.Steps(how == "landing box" ? 60 : 1);

        // The comparison is exact, so even a tiny shift of the crate counts as movement.
        Assert.NotEqual(start, crate.Transform.Position);
        Assert.Equal(crate.Position, crate.Transform.Position.XY());
    }

    [Fact]
    public void A_listener_added_while_a_pair_touches_hears_its_stays_from_the_next_step_and_none_once_gone()
    {
        using var host = TestHost.Create();
        var zone = Make.StaticBox("Zone", Vector2.Zero, new Vector2(4f, 4f), trigger: true);
        var mover = Make.Body("Mover", Vector2.Zero, new Vector2(0.5f, 0.5f), gravityScale: 0f);
        // The pair begins to touch here with nobody listening, so its enter event has passed
        // before the first log exists.
        host.Steps(3);

        var log = mover.GameObject.AddComponent<ContactLog>();
        host.Steps(4);
        // Four steps must give exactly four stays: none missed after the log is added and none
        // made up for the earlier steps.
        Assert.Equal(4, log.Count("TriggerStay:Zone"));

        var zoneLog = zone.GameObject.AddComponent<ContactLog>();
        EngineObject.DestroyImmediate(log);
        host.Steps(3);
        // The destroyed component's entries can still be read; its count must stay at 4 while the
        // log on the other object collects 3.
        Assert.Equal(4, log.Count("TriggerStay:Zone"));
        Assert.Equal(3, zoneLog.Count("TriggerStay:Mover"));
    }

    [Fact]
    public void A_one_way_ledge_is_solid_while_its_effector_is_off_and_one_way_once_it_comes_on()
    {
        using var host = TestHost.Create();
        var ledge = Make.StaticBox("Ledge", new Vector2(0f, 2f), new Vector2(4f, 0.3f));
        ledge.usedByEffector = true;
        var effector = ledge.GameObject.AddComponent<PlatformEffector2D>();
        effector.Enabled = false;

        // Throws a fresh ball from below without gravity and returns its peak. A solid ledge stops
        // the centre near 1.85 - 0.25 = 1.6; with a free path 60 steps at speed 6 reach about 7.2.
        float Throw()
        {
            var ball = Make.Body("Ball", Vector2.Zero, new Vector2(0.5f, 0.5f), gravityScale: 0f);
            ball.Velocity = new Vector2(0f, 6f);
            var top = 0f;
            for (var i = 0; i < 60; i++)
            {
                host.Steps(1);
                top = MathF.Max(top, ball.Transform.Position.Y);
            }

            // The step after Destroy clears the ball away before the next throw starts from the
            // same place.
            EngineObject.Destroy(ball.GameObject);
            host.Steps(1);
            return top;
        }

        Assert.True(Throw() < 2f, "a switched-off effector leaves the ledge solid");
        effector.Enabled = true;
        Assert.True(Throw() > 2.5f, "once on, the ledge lets a body through from below");
        effector.Enabled = false;
        Assert.True(Throw() < 2f, "and off again, solid again");
    }

    [Fact]
    public void A_child_collider_carried_by_its_falling_body_still_takes_a_later_move_of_its_own()
    {
        using var host = TestHost.Create();
        var body = Make.Body("Body", new Vector2(0f, 10f), Vector2.One);
        var child = new GameObject("Feeler");
        child.Transform.SetParent(body.Transform);
        child.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        var feeler = child.AddComponent<BoxCollider2D>();
        feeler.Size = new Vector2(0.5f, 0.5f);
        host.Steps(20);

        // For 20 steps the child has moved only because its body fell, and its bounds must have
        // kept up with the body.
        Assert.Equal(body.Position.X + 2f, feeler.Bounds.Center.X, 3);
        Assert.Equal(body.Position.Y, feeler.Bounds.Center.Y, 3);

        child.Transform.LocalPosition = new Vector3(-1f, 0.5f, 0f);
        host.Steps(1);

        // The body goes on falling during this step, so the expected centre is taken from its
        // current position, not from a fixed number.
        Assert.Equal(body.Position.X - 1f, feeler.Bounds.Center.X, 3);
        Assert.Equal(body.Position.Y + 0.5f, feeler.Bounds.Center.Y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kinematic_mover_moved_by_its_transform_keeps_its_shape_in_step_and_takes_a_new_scale(bool scaleTheParent)
    {
        using var host = TestHost.Create();
        var holder = new GameObject("Holder");
        var mover = Make.Body("Mover", Vector2.Zero, new Vector2(1f, 1f), RigidbodyType2D.Kinematic);
        mover.Transform.SetParent(holder.Transform);
        var box = mover.GetComponent<BoxCollider2D>()!;

        // Patrolling by its transform: the box rides the body, which follows the transform.
        for (var i = 1; i <= 10; i++)
        {
            mover.Transform.LocalPosition = new Vector3(0.2f * i, 0f, 0f);
            mover.Transform.LocalRotation = 3f * i;
            host.Steps(1);
        }

        // The last pass left the box turned by 30 degrees, which widens its bounds; without the
        // turn they show the plain width of 1.
        mover.Transform.LocalRotation = 0f;
        host.Steps(1);
        Assert.Equal(2f, box.Bounds.Center.X, 2);
        Assert.Equal(1f, box.Bounds.Size.X, 1);

        // Then a turn and a stretch, as a patroller facing the other way grows.
        var scaled = scaleTheParent ? holder.Transform : mover.Transform;
        scaled.LocalScale = new Vector3(-3f, 1f, 1f);
        host.Steps(1);

        Assert.Equal(3f, box.Bounds.Size.X, 1);
        // The mover sits at local x = 2. Scaling the mover leaves its centre there, but scaling
        // the holder by -3 also multiplies the position, giving -6. The width is 3 either way.
        Assert.Equal(scaleTheParent ? -6f : 2f, box.Bounds.Center.X, 2);
    }
}
