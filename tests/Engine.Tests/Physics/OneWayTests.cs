/*
 * Tests a ledge with a PlatformEffector2D that lets bodies through from one side and holds them on
 * the other. Ledge builds the platform, and the tests throw a box up from below or drop one from
 * above, then read its height.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class OneWayTests
{
    private static BoxCollider2D Ledge(bool usedByEffector, float rotation = 0f)
    {
        var ledge = Make.StaticBox("Ledge", new Vector2(0f, 2f), new Vector2(4f, 0.3f));
        ledge.usedByEffector = usedByEffector;
        ledge.GameObject.AddComponent<PlatformEffector2D>();
        if (rotation != 0f)
        {
            ledge.Transform.Rotation = rotation;
        }
        return ledge;
    }

    /// <summary>
    /// Turning the ledge by 180 degrees leaves its outline unchanged but points the one-way side
    /// down, so it blocks a throw from below just as a plain collider does.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(false, 0f, false)]
    [InlineData(true, 180f, false)]
    public void A_body_thrown_up_passes_a_one_way_ledge_and_lands_on_it_but_a_collider_not_used_by_the_effector_is_solid(
        bool usedByEffector, float rotation, bool passes)
    {
        using var host = TestHost.Create();
        Ledge(usedByEffector, rotation);
        var ball = Make.Body("Ball", new Vector2(0f, 0f), new Vector2(0.5f, 0.5f));
        ball.FreezeRotation = true;
        ball.Velocity = new Vector2(0f, 9f);

        // The peak is tracked on each step because the resting height alone can't tell whether the
        // ball got through.
        var top = 0f;
        for (var i = 0; i < 150; i++)
        {
            host.Steps(1);
            top = MathF.Max(top, ball.Transform.Position.Y);
        }

        if (passes)
        {
            Assert.True(top > 2.5f, $"it went through, up to {top}");
            // The ledge's top is at 2 + 0.15 and the ball's half height is 0.25, so it rests at
            // 2.4.
            Assert.Equal(2.15f + 0.25f, ball.Transform.Position.Y, 1);
        }
        else
        {
            Assert.True(top < 2f, $"it stayed below, up to {top}");
        }
    }

    [Fact]
    public void A_body_dropped_on_a_one_way_ledge_stands_on_it()
    {
        using var host = TestHost.Create();
        Ledge(true);
        var box = Make.Body("Box", new Vector2(1f, 4f), new Vector2(0.5f, 0.5f));
        box.FreezeRotation = true;
        host.Steps(120);
        Assert.Equal(2.4f, box.Transform.Position.Y, 1);
    }
}
