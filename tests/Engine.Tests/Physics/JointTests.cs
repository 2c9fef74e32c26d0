/*
 * Exercises the hinge, distance, spring and fixed joints by running whole physics steps and
 * reading back where the bodies end up. A test opens its own host, builds bodies through Make,
 * adds a joint to one body's GameObject, configures it before the first step, then steps and
 * asserts within a tolerance. A joint left without a ConnectedBody is pinned to a point in the
 * world.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class JointTests
{
    /// <summary>
    /// Zero angular drag leaves gravity, the motor and the joint as the only things that change the
    /// bar's spin.
    /// </summary>
    private static Rigidbody2D Bar(Vector2 position, float gravityScale = 1f)
    {
        var rb = Make.Body("Bar", position, new Vector2(2, 0.2f), gravityScale: gravityScale);
        rb.AngularDrag = 0f;
        return rb;
    }

    [Fact]
    public void A_hinge_holds_its_pin_and_stops_at_its_limits()
    {
        using var host = TestHost.Create();
        var bar = Bar(new Vector2(1, 0));
        var hinge = bar.GameObject.AddComponent<HingeJoint2D>();
        // The bar's centre is at (1, 0), so its local left end (-1, 0) lies on the world origin,
        // where the pin must stay.
        hinge.Anchor = new Vector2(-1, 0);
        hinge.Limits = new JointAngleLimits2D(-30, 0);
        hinge.UseLimits = true;

        host.Steps(100);

        // Gravity swings the free end down from 0 degrees, so after 2 s the bar rests on the lower
        // limit, with a small overshoot allowed.
        Assert.InRange(hinge.JointAngle, -32.5f, -29f);
        Assert.True(Vector2.Distance(Vector2.Zero, bar.GetRelativePoint(new Vector2(-1, 0))) < 0.02f);
        Assert.Equal(Vector2.Zero, hinge.ConnectedAnchor);
    }

    [Fact]
    public void A_hinge_motor_turns_the_body_at_its_speed()
    {
        using var host = TestHost.Create();
        var bar = Bar(Vector2.Zero, gravityScale: 0f);
        var hinge = bar.GameObject.AddComponent<HingeJoint2D>();
        hinge.Motor = new JointMotor2D(90f, 1000f);
        hinge.UseMotor = true;

        // 50 steps of 0.02 s make 1 s, so 90 degrees a second gives a quarter turn, less a little
        // for spinning up.
        host.Steps(50);

        Assert.Equal(90f, hinge.JointSpeed, 1);
        Assert.InRange(bar.Rotation, 88f, 91f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_distance_joint_keeps_a_swinging_body_at_its_distance(bool ropeOnly)
    {
        using var host = TestHost.Create();
        var anchor = Make.Body("Anchor", new Vector2(0, 5), new Vector2(0.2f, 0.2f), RigidbodyType2D.Static);
        var bob = Make.Body("Bob", new Vector2(2, 5), new Vector2(0.3f, 0.3f));
        var joint = bob.GameObject.AddComponent<DistanceJoint2D>();
        joint.MaxDistanceOnly = ropeOnly;
        joint.ConnectedBody = anchor;

        // The largest distance over the whole swing is kept, because a stretch in mid-swing would
        // not show in the final position.
        var max = 0f;
        for (var i = 0; i < 100; i++)
        {
            host.Steps(1);
            max = MathF.Max(max, Vector2.Distance(anchor.Position, bob.Position));
        }

        // Distance is never set here: it must have been taken from the 2 units between the bodies
        // at the start.
        Assert.Equal(2f, joint.Distance, 3);
        Assert.InRange(max, 1.95f, 2.05f);
        Assert.Equal(2f, Vector2.Distance(anchor.Position, bob.Position), 1);
    }

    [Fact]
    public void A_spring_settles_a_hanging_body_near_its_rest_length()
    {
        using var host = TestHost.Create();
        var bob = Make.Body("Bob", new Vector2(0, -3), new Vector2(0.3f, 0.3f));
        var spring = bob.GameObject.AddComponent<SpringJoint2D>();
        spring.Distance = 1f;
        spring.Frequency = 2f;
        spring.DampingRatio = 1f;
        spring.ConnectedAnchor = new Vector2(0, -3);

        host.Steps(200);

        // k = m(2 pi f)^2, so gravity stretches it by g / (2 pi f)^2.
        var stretch = 9.81f / MathF.Pow(2 * MathF.PI * 2f, 2);
        // The stretch is 9.81 / (4 pi)^2, about 0.06, so the bob hangs near -4.06.
        Assert.Equal(-3f - 1f - stretch, bob.Position.Y, 1);
    }

    [Fact]
    public void A_fixed_joint_carries_one_body_with_the_other()
    {
        using var host = TestHost.Create();
        var a = Make.Body("A", Vector2.Zero, Vector2.One, gravityScale: 0f);
        var b = Make.Body("B", new Vector2(1.5f, 0), Vector2.One, gravityScale: 0f);
        var weld = b.GameObject.AddComponent<FixedJoint2D>();
        weld.ConnectedBody = a;

        // Only A is pushed, and off the pair's common centre, so the pair also turns; hence the
        // checks on distance and equal rotation.
        a.AddForce(new Vector2(0, 5), ForceMode2D.Impulse);
        host.Steps(50);

        Assert.True(b.Position.Y > 1f);
        Assert.Equal(1.5f, Vector2.Distance(a.Position, b.Position), 2);
        Assert.Equal(a.Rotation, b.Rotation, 1);
    }
}
