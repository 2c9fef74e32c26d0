/*
 * Exercises the aroundMe mover, the spring and the rolling box in small scenes. Mover and Ends
 * build the JSON for a mover with two end markers or none; the other scenes come from templates.
 * The tests then step frames, hold an axis or post the revive event, and compare positions and
 * flags. Several expected values are counts of frames, so they hold for the fixture's step of a
 * sixtieth of a second.
 */
using System.Numerics;
using Game.Levels.Movers;
using Game.Tests.Enemies;
using Vexlar;

namespace Game.Tests.Levels.Movers;

[Collection("GameScenes")]
public class MoverTests
{
    /// <summary>
    /// Takes the aroundMe fields as raw JSON; children is put in after the components and so must
    /// bring its own leading comma.
    /// </summary>
    private static string Mover(string fields, string children = "") => $$"""
        { "name": "Mover", "position": [0, 4], "components": [ { "type": "aroundMe", {{fields}} } ]{{children}} }
        """;

    /// <summary>
    /// Markers one unit to each side of the mover, so pos1 is at world x -1 and pos2 at x 1.
    /// </summary>
    private const string Ends = """, "children": [ { "id": "a", "name": "A", "position": [-1, 0] }, { "id": "b", "name": "B", "position": [1, 0] } ]""";

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 31)]
    public void A_mover_at_pos1_turns_back_at_once_or_after_half_a_second(bool delayMove, int framesOnPos1)
    {
        using var f = new EnemyFixture(Mover($"\"pos1\": \"@a\", \"pos2\": \"@b\", \"speed\": 1, \"delayMove\": {(delayMove ? "true" : "false")}", Ends), heroX: -20f);
        var mover = f.Find<aroundMe>("Mover");
        bool OnPos1() => MathF.Abs(mover.Transform.Position.X + 1f) < 1e-5f;
        Assert.True(f.RunUntil(OnPos1, 1.2f), "it reaches pos1 in a second at 1 unit a second");
        // pos is the marker being headed for; it has already switched to pos2 on the frame that
        // reaches pos1.
        Assert.Same(mover.pos2, mover.pos);

        var on = 0;
        for (var i = 0; i < 60; i++)
        {
            // Counted before each step, so the arrival frame is included: 1 without a delay, and 1
            // + 30 = 31 with half a second at 60 frames a second.
            on += OnPos1() ? 1 : 0;
            f.Frames(1);
        }

        Assert.Equal(framesOnPos1, on);
        Assert.True(mover.Transform.Position.X > -1f, "then it heads for pos2");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void A_spinner_without_pos1_turns_z_degrees_every_frame_at_any_frame_rate(int fps)
    {
        using var f = new EnemyFixture(Mover("\"z\": 3"), heroX: -20f);
        var spinner = f.Find<aroundMe>("Mover");
        var before = spinner.Transform.Rotation;
        f.Host.RunFrames(20, 1f / fps);
        // 20 frames of 3 degrees make 60 at either rate, so the turn is not scaled by the frame
        // time.
        Assert.Equal(60f, spinner.Transform.Rotation - before, 3);
    }

    [Fact]
    public void A_revive_puts_the_mover_on_pos2_and_keeps_its_target()
    {
        using var f = new EnemyFixture(Mover("\"pos1\": \"@a\", \"pos2\": \"@b\", \"speed\": 1", Ends), heroX: -20f);
        var mover = f.Find<aroundMe>("Mover");
        f.Run(0.3f);
        EventDispatcher.PostEvent(EventID.RevivePlayer, null);
        // After 0.3 s the mover is near x -0.3. The jump goes to marker B's place in the scene, 0
        // + 1 = 1, so the markers must not travel with the mover although they are its children.
        Assert.Equal(new Vector3(1f, 4f, 0f), mover.Transform.Position);
        Assert.Same(mover.pos1, mover.pos);
    }

    [Fact]
    public void A_spring_launches_the_hero_once_per_landing_about_five_units_high()
    {
        using var f = new EnemyFixture("""{ "template": "Spring", "name": "Spring", "position": [3, 0] }""");
        f.Hero.Transform.Position = new Vector3(3f, 0.7f, 0f);
        f.Hero.SetVelocityZero();
        Assert.True(f.RunUntil(() => f.Hero.isJumpWithSpring, 1f), "landing on the pad launches");
        Assert.Equal(1, f.Shots("jump"));

        var top = 0f;
        Assert.True(f.RunUntil(() =>
        {
            // Tracks the highest point between the first launch and the second, which is the
            // height of one flight.
            top = MathF.Max(top, f.Hero.Transform.Position.Y);
            return f.Shots("jump") == 2;
        }, 4f), "after the hero left the pad, the next landing launches again");
        Assert.InRange(top, 4.5f, 6.5f);
    }

    [Fact]
    public void A_second_hero_object_tagged_PlayerIce_gets_no_launch()
    {
        using var f = new EnemyFixture("""
            { "template": "Spring", "name": "Spring", "position": [3, 0] },
            { "name": "Ice", "tag": "PlayerIce", "position": [3, 1.5], "components": [
              { "type": "Rigidbody2D", "freezeRotation": true }, { "type": "BoxCollider2D", "size": [0.4, 0.8] } ] }
            """);
        var ice = GameObject.Find("Ice")!.GetComponent<Rigidbody2D>()!;
        f.Run(1.5f);
        // The object falls from 1.5 onto the pad without setting off the jump sound, so the launch
        // does not answer to just any body that lands.
        Assert.Equal(0, f.Shots("jump"));
        Assert.True(ice.Position.Y < 1f, "it rests on the pad");
        Assert.False(f.Hero.isJumpWithSpring);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.09f, false)]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_hero_is_on_the_box_from_a_tenth_above_its_y(float above, bool onTop) =>
        Assert.Equal(onTop, BoxMoving.IsOnTop(2f + above, 2f));

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void On_top_of_the_rolling_box_walking_rolls_it_the_other_way(float axis)
    {
        using var f = new EnemyFixture("""{ "template": "RollingBox", "name": "RollingBox", "position": [0, 0] }""");
        var box = f.Find<BoxMoving>("RollingBox");
        f.Hero.Transform.Position = new Vector3(0f, 1.05f, 0f);
        f.Hero.SetVelocityZero();
        f.Run(0.5f);
        Assert.True(box.checkUp && f.Hero.isAboveBox, "the hero stands on the box");
        Assert.NotNull(box.targetBoxDetech);
        Assert.True(box.targetBoxDetech!.IsCollisionBox());

        var x = box.Transform.Position.X;
        f.Test.Axis(axis);
        f.Run(0.15f);
        // Multiplying by axis lets one test serve both directions: holding 1 must give a shift
        // below -0.02, holding -1 a shift above 0.02.
        Assert.True((box.Transform.Position.X - x) * axis < -0.02f, $"holding {axis} moves the box against it");
    }

    [Fact]
    public void Walking_into_the_box_side_is_not_on_top_and_pushes_nothing_by_the_box()
    {
        using var f = new EnemyFixture("""{ "template": "RollingBox", "name": "RollingBox", "position": [0, 0] }""", heroX: -1.5f);
        var box = f.Find<BoxMoving>("RollingBox");
        f.Test.Axis(1f);
        // Contact alone sets isPlayerCollision; checkUp also needs the hero to be above the box,
        // and here he is beside it.
        Assert.True(f.RunUntil(() => box.isPlayerCollision, 1f), "the hero reaches the box");
        Assert.False(box.checkUp);
        Assert.False(f.Hero.isAboveBox);
    }
}
