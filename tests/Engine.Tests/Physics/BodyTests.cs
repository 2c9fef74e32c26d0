/*
 * Checks rigid body behaviour through a running host: forces, gravity, rotation, kinematic
 * movement, body type changes, scene loading, and switching objects off and on. Tests build bodies
 * with Make, advance the simulation with host.Steps, and compare the Rigidbody2D with its
 * Transform. A physics step is 0.02 s, and most expected numbers are a step count times that.
 * Small helper components act inside FixedUpdate, where game code would push or move things.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class BodyTests
{
    /// <summary>Adds a force in its next FixedUpdate only, as game code pushing for one step does.</summary>
    private sealed class OneStepPush : Component
    {
        public Vector2 Force { get; set; }

        protected override void FixedUpdate()
        {
            // A zero force means nothing is pending; clearing it after use is what limits the push
            // to one step.
            if (Force != Vector2.Zero)
            {
                GetComponent<Rigidbody2D>()!.AddForce(Force);
                Force = Vector2.Zero;
            }
        }
    }

    /// <summary>Moves its transform a fixed step every FixedUpdate, as a scripted platform does.</summary>
    private sealed class TransformMover : Component
    {
        public Vector2 PerStep { get; set; }

        /// <summary>
        /// Writes the transform and not the body, so the physics side has to pick the movement up
        /// from there.
        /// </summary>
        protected override void FixedUpdate() => Transform.Position += new Vector3(PerStep, 0f);
    }

    [Fact]
    public void An_impulse_and_a_one_step_force_change_velocity_by_impulse_over_mass()
    {
        using var host = TestHost.Create();
        var rb = Make.Body("Puck", Vector2.Zero, Vector2.One, gravityScale: 0f);
        rb.Mass = 2f;
        rb.FreezeRotation = true;
        var push = rb.GameObject.AddComponent<OneStepPush>();

        rb.AddForce(new Vector2(4, 0), ForceMode2D.Impulse);
        // An impulse acts at once, before any step: 4 / 2 kg = 2 units/s.
        Assert.Equal(new Vector2(2, 0), rb.Velocity);

        // 10 N for one 0.02 s step on 2 kg: +0.1 units/s, and nothing more afterwards.
        push.Force = new Vector2(0, 10);
        host.Steps(1);
        Assert.Equal(0.1f, rb.Velocity.Y, 5);
        host.Steps(3);
        Assert.Equal(new Vector2(2, 0.1f), rb.Velocity, new Vector2Comparer(1e-5f));
        // Four steps have run in total, 1 and then 3, at a sideways speed of 2: 0.16 units.
        Assert.Equal(2f * 4 * 0.02f, rb.Position.X, 4);

        // A force in the body's own axes turns with it.
        rb.Rotation = 90f;
        rb.Velocity = Vector2.Zero;
        // At 90 degrees the body's own x axis points along world y, so an impulse of 1 on 2 kg
        // gives (0, 0.5).
        rb.AddRelativeForce(new Vector2(1, 0), ForceMode2D.Impulse);
        Assert.Equal(0f, rb.Velocity.X, 5);
        Assert.Equal(0.5f, rb.Velocity.Y, 5);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(-0.5f)]
    public void Gravity_scale_multiplies_the_world_gravity(float scale)
    {
        using var host = TestHost.Create();
        var rb = Make.Body("Ball", new Vector2(0, 100), Vector2.One, gravityScale: scale);

        host.Steps(25);

        // 25 steps are 0.5 s, so scale 1 ends at -4.905 units/s, scale 0 at rest, and scale -0.5
        // moves upwards at about 2.45.
        Assert.Equal(-9.81f * scale * 0.5f, rb.Velocity.Y, 1e-4f);
        Assert.Equal(rb.Position.Y, rb.Transform.Position.Y);
    }

    [Fact]
    public void Angular_velocity_is_in_degrees_per_second_and_reaches_the_transform()
    {
        using var host = TestHost.Create();
        var rb = Make.Body("Wheel", Vector2.Zero, Vector2.One, gravityScale: 0f);
        // With drag left on, the spin would decay and neither the speed nor the angle below would
        // hold.
        rb.AngularDrag = 0f;
        rb.AngularVelocity = 90f;

        host.Steps(50);

        Assert.Equal(90f, rb.AngularVelocity, 3);
        // 50 steps are one second, so 90 degrees per second turns the wheel by 90 degrees.
        Assert.Equal(90f, rb.Transform.Rotation, 1);

        rb.FreezeRotation = true;
        host.Steps(10);
        // Freezing removes the spin that was already there but keeps the angle reached so far.
        Assert.Equal(0f, rb.AngularVelocity);
        Assert.Equal(90f, rb.Transform.Rotation, 1);
    }

    [Fact]
    public void A_rider_on_a_transform_moved_kinematic_platform_keeps_its_offset()
    {
        using var host = TestHost.Create();
        var platform = Make.Body("Platform", Vector2.Zero, new Vector2(4, 0.5f), RigidbodyType2D.Kinematic);
        platform.GameObject.AddComponent<TransformMover>().PerStep = new Vector2(0.05f, 0.02f);
        // The platform's top is at 0.25 and the rider's half height is 0.5, so it starts 0.01
        // above its resting height of 0.75.
        var rider = Make.Body("Rider", new Vector2(0, 0.76f), Vector2.One);
        rider.Transform.SetParent(platform.Transform);
        // Lets the rider settle first, so that the landing does not count as drift.
        host.Steps(20);
        var offset = rider.Transform.Position - platform.Transform.Position;

        host.Steps(100);

        var now = rider.Transform.Position - platform.Transform.Position;
        Assert.Equal(6f, platform.Transform.Position.X, 3);
        // The platform moves about 0.054 units per step, so a rider lagging by one step, or
        // carried twice in one, would already exceed 0.02.
        Assert.True(Vector3.Distance(offset, now) < 0.02f, $"offset {offset} became {now}");
        Assert.Equal(rider.Position, rider.Transform.Position.XY());
    }

    [Fact]
    public void MovePosition_sweeps_a_kinematic_body_there_in_one_step_and_keeps_its_velocity()
    {
        using var host = TestHost.Create();
        var pusher = Make.Body("Pusher", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic);
        var crate = Make.Body("Crate", new Vector2(1.2f, 0), new Vector2(0.5f, 0.5f), gravityScale: 0f);
        host.Steps(1);

        // The pusher's right edge goes from 0.5 to 1.0 while the crate's left edge is at 0.95, so
        // the two meet only near the end of the sweep.
        pusher.MovePosition(new Vector2(0.5f, 0));
        host.Steps(1);

        Assert.Equal(0.5f, pusher.Position.X, 4);
        // The velocity needed for the sweep must not stay on the body, or it would drift on in
        // later steps.
        Assert.Equal(Vector2.Zero, pusher.Velocity);
        host.Steps(2);
        // The crate has no gravity and was at rest, so any speed to the right comes from the push.
        Assert.True(crate.Velocity.X > 0f, "the sweep pushes what it meets");
    }

    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, true)]
    [InlineData(RigidbodyType2D.Kinematic, false)]
    [InlineData(RigidbodyType2D.Static, false)]
    public void Body_type_switches_at_run_time(RigidbodyType2D switchTo, bool keepsFalling)
    {
        using var host = TestHost.Create();
        var rb = Make.Body("Box", new Vector2(0, 10), Vector2.One);
        host.Steps(10);
        var speed = rb.Velocity.Y;

        rb.BodyType = switchTo;
        host.Steps(10);

        // Ten steps of gravity add about -1.96 units/s, so a body still falling freely clears the
        // margin of 1 and one that ignores gravity does not.
        Assert.Equal(keepsFalling, rb.Velocity.Y < speed - 1f);
        // Only the switch to static clears the velocity; a kinematic body keeps the speed it had
        // when it was switched.
        Assert.Equal(switchTo == RigidbodyType2D.Static, rb.Velocity == Vector2.Zero);
    }

    [Fact]
    public void Switching_a_platform_from_kinematic_to_static_keeps_what_rests_on_it_touching()
    {
        using var host = TestHost.Create();
        var platform = Make.Body("Platform", Vector2.Zero, new Vector2(4, 0.5f), RigidbodyType2D.Kinematic);
        var box = Make.Body("Box", new Vector2(0, 0.8f), Vector2.One);
        var log = box.GameObject.AddComponent<ContactLog>();
        host.Steps(20);

        platform.BodyType = RigidbodyType2D.Static;
        host.Steps(5);

        // Stays are filtered out because their number does not matter here. An exit followed by a
        // second enter would show that the switch had broken the contact.
        Assert.Equal(["CollisionEnter:Platform"], log.Entries.Where(e => !e.StartsWith("CollisionStay", StringComparison.Ordinal)));
        Assert.Equal(0.75f, box.Position.Y, 1);
    }

    [Fact]
    public void A_body_left_out_of_the_simulation_stays_put_and_out_of_queries()
    {
        using var host = TestHost.Create();
        var rb = Make.Body("Ghost", new Vector2(0, 5), Vector2.One);
        rb.Simulated = false;

        host.Steps(20);

        Assert.Equal(5f, rb.Transform.Position.Y);
        // Leaving the simulation also hides the body's collider from queries, even at its own
        // centre.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 5)));
        rb.Simulated = true;
        host.Steps(20);
        Assert.True(rb.Transform.Position.Y < 5f);
    }

    [Fact]
    public void Frozen_axes_hold_against_impulses()
    {
        using var host = TestHost.Create();
        var rb = Make.Body("Slider", Vector2.Zero, Vector2.One, gravityScale: 0f);
        rb.Constraints = RigidbodyConstraints2D.FreezePositionX;

        rb.AddForce(new Vector2(3, 3), ForceMode2D.Impulse);
        host.Steps(10);

        // Compared exactly: the frozen axis may not take up even a trace of the impulse, while y
        // moves 3 * 0.2 s = 0.6.
        Assert.Equal(0f, rb.Position.X);
        Assert.Equal(3f * 10 * 0.02f, rb.Position.Y, 3);
    }

    [Fact]
    public void Bodies_and_colliders_take_their_fields_from_scene_files()
    {
        // Lift sets most body and collider fields, whereas Crate leaves bodyType out and so shows
        // that the default is dynamic.
        const string json = """
            { "objects": [
                { "name": "Lift", "position": [0, 2], "layer": "Platform", "components": [
                    { "type": "Rigidbody2D", "bodyType": "Kinematic", "mass": 3, "gravityScale": 0.5, "constraints": "FreezeRotation" },
                    { "type": "BoxCollider2D", "size": [3, 0.5], "offset": [0, -0.25], "isTrigger": true } ] },
                { "name": "Crate", "position": [0, 5], "components": [
                    { "type": "Rigidbody2D", "mass": 3 },
                    { "type": "CircleCollider2D", "radius": 0.25 } ] }
            ] }
            """;
        using var host = TestHost.WithScene(json);
        var lift = GameObject.Find("Lift")!.GetComponent<Rigidbody2D>()!;
        var box = lift.GetComponent<BoxCollider2D>()!;

        host.Steps(5);

        Assert.Equal((RigidbodyType2D.Kinematic, 3f, 0.5f, true), (lift.BodyType, lift.Mass, lift.GravityScale, lift.FreezeRotation));
        // A kinematic body ignores gravity, so the loaded scale of 0.5 must not move it in these
        // steps.
        Assert.Equal(2f, lift.Position.Y);
        Assert.True(box.IsTrigger);
        Assert.Same(lift, box.AttachedRigidbody);
        Assert.Equal(new Vector2(3, 0.5f), box.Bounds.Size, new Vector2Comparer(0.05f));
        // The collider's offset of -0.25 is added to the object's height of 2.
        Assert.Equal(1.75f, box.Bounds.Center.Y, 2);
        Assert.True(GameObject.Find("Crate")!.Transform.Position.Y < 5f);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Two vectors within tolerance count as equal and must share a hash code, which a hash of
        /// their components could not ensure; a constant does.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
    /// <summary>
    /// The same object is used twice, as a pool would do. The body instance must survive the
    /// switch, while pose, sleep and contacts start again from the transform.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyType2D.Dynamic)]
    [InlineData(RigidbodyType2D.Kinematic)]
    public void A_pooled_body_turned_off_and_on_again_starts_afresh_where_its_transform_is(RigidbodyType2D type)
    {
        using var host = TestHost.Create();
        Make.StaticBox("Floor", new Vector2(0f, -0.5f), new Vector2(40f, 1f));
        var shot = Make.Body("Shot", new Vector2(0f, 0.5f), Vector2.One, type);
        var log = shot.GameObject.AddComponent<ContactLog>();
        shot.AngularVelocity = 90f;
        host.Steps(150);
        var body = shot.Body;

        shot.GameObject.SetActive(false);
        shot.Transform.Position = new Vector3(5f, 3f, 0f);
        // The earlier spin may have left the shot turned, so the angle is reset while it is
        // inactive, together with the position.
        shot.Transform.Rotation = 0f;
        shot.GameObject.SetActive(true);

        Assert.Same(body, shot.Body);
        Assert.Equal(new Vector2(5f, 3f), shot.Position);
        Assert.False(shot.IsSleeping);
        shot.Velocity = new Vector2(0f, -2f);
        host.Steps(90);

        // 90 steps are 1.8 s. The dynamic shot lands on the floor, whose top is at 0, and rests at
        // 0.5; the kinematic one keeps its 2 units/s and passes through to -0.6.
        Assert.Equal(type == RigidbodyType2D.Dynamic ? 0.5f : 3f - (2f * 1.8f), shot.Transform.Position.Y, 1);
        Assert.Equal(5f, shot.Transform.Position.X, 1);
        // Dynamic shots enter once before the switch and once after it; a kinematic body has no
        // collision with a static floor.
        Assert.Equal(type == RigidbodyType2D.Dynamic ? 2 : 0, log.Count("CollisionEnter:Floor"));
    }

    [Fact]
    public void A_ledge_with_no_body_switched_off_moved_and_on_again_keeps_its_static_body_and_holds_where_it_now_is()
    {
        using var host = TestHost.Create();
        var ledge = Make.StaticBox("Ledge", new Vector2(0f, 0f), new Vector2(4f, 0.5f));
        host.Steps(2);
        // The ledge has only a collider, so this is the body it hangs on in the absence of a
        // Rigidbody2D.
        var own = ledge.HostBody;

        ledge.GameObject.SetActive(false);
        ledge.Transform.Position = new Vector3(10f, 2f, 0f);
        ledge.GameObject.SetActive(true);
        var crate = Make.Body("Crate", new Vector2(10f, 4f), Vector2.One);
        var log = crate.GameObject.AddComponent<ContactLog>();
        host.Steps(120);

        Assert.Same(own, ledge.HostBody);
        // Ledge height 2, plus half its thickness 0.25, plus half the crate 0.5. A body left at
        // the old place would have let the crate fall past.
        Assert.Equal(2f + 0.25f + 0.5f, crate.Transform.Position.Y, 1);
        Assert.Equal(1, log.Count("CollisionEnter:Ledge"));

        // Destroyed, its kept body goes with it: nothing holds the crate up any more.
        EngineObject.Destroy(ledge.GameObject);
        host.Steps(60);
        Assert.True(crate.Transform.Position.Y < 0f);
    }
}
