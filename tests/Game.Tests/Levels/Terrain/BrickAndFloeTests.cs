/*
 * Steps a crumbling brick and a melting floe through their cycles, asserting just before and just
 * after each change of phase. Each test builds its own fixture scene with the hero parked at x
 * -20, out of reach. The brick tests that need a contact move the hero with Drop and then run
 * frames, because the contact only comes from physics. The brick's state is read from
 * checkTrigger, its animation name and its collider, the floe's from its animator and collider.
 */
using System.Numerics;
using Game.Levels.Terrain;
using Game.Tests.Enemies;

namespace Game.Tests.Levels.Terrain;

/// <summary>The crumbling brick and the vanishing floe on the test clock.</summary>
[Collection("GameScenes")]
public class BrickAndFloeTests
{
    private static EnemyFixture Brick(float x) =>
        new($$"""{ "template": "FlyBrick", "name": "Brick", "position": [{{x}}, 0] }""", heroX: -20f);

    /// <summary>
    /// Clears the velocity so that the fall starts from rest. No frame runs here, so nothing
    /// touches the brick until the test steps the clock.
    /// </summary>
    private static void Drop(EnemyFixture f, float x, float y)
    {
        f.Hero.Transform.Position = new Vector3(x, y, 0f);
        f.Hero.SetVelocityZero();
    }

    [Fact]
    public void A_brick_landed_on_shakes_3_s_drops_for_7_s_and_comes_back_armed()
    {
        using var f = Brick(3f);
        var brick = f.Find<FlyBrick>("Brick");
        var fake = brick.brickFake!;
        Drop(f, 3f, 1.3f);
        Assert.True(f.RunUntil(() => !brick.checkTrigger, 0.5f), "landing on top sets it off");
        Assert.Equal("shake", brick.currentAnimName);
        // With the hero gone, the rest of the cycle has to run by itself, and nothing can set the
        // brick off again once it is back.
        f.Hero.Transform.Position = new Vector3(-20f, 0.1f, 0f);

        // 2.9 s and then 0.2 s more bracket the 3 s shake: still solid at 2.9, gone at 3.1.
        f.Run(2.9f);
        Assert.True(brick.box!.Enabled, "still standing before 3 s");
        f.Run(0.2f);
        Assert.Equal("out", brick.currentAnimName);
        Assert.False(brick.box.Enabled);
        Assert.True(fake.ActiveSelf);
        Assert.Equal(1, f.Shots("FlyBrick_Out"));

        // The brick is 3.1 s into its cycle here, so 6.7 s more reaches 9.8, just short of 3 + 7 =
        // 10, and the next 0.4 s reaches 10.2.
        f.Run(6.7f);
        Assert.False(brick.box.Enabled, "away for 7 s");
        f.Run(0.4f);
        Assert.Equal(1, f.Shots("FlyBrick_In"));
        Assert.False(brick.checkTrigger, "armed only once the return has played");
        f.Run(0.5f);
        Assert.Equal("idle", brick.currentAnimName);
        Assert.True(brick.box.Enabled && brick.checkTrigger);
        Assert.False(fake.ActiveSelf);
    }

    [Fact]
    public void A_touch_from_the_side_or_below_offsetY_sets_nothing_off()
    {
        // A tall trigger, so the hero on the ground beside the brick is inside it, 0 above its origin.
        using var f = new EnemyFixture("""
            { "template": "FlyBrick", "name": "Brick", "position": [3, 0], "components": [ { "type": "BoxCollider2D", "size": [3, 3], "offset": [0, 1] } ] }
            """, heroX: -20f);
        var brick = f.Find<FlyBrick>("Brick");
        // The trigger is 3 wide around x 3, so it spans 1.5 to 4.5 and x 1.6 is just inside its
        // left edge.
        Drop(f, 1.6f, 0.05f);
        f.Run(1f);
        Assert.True(brick.checkTrigger);
        Assert.Equal("idle", brick.currentAnimName);
    }

    [Fact]
    public void A_brick_out_of_sight_drops_and_returns_silently_and_a_set_off_brick_ignores_new_contacts()
    {
        using var f = Brick(30f);
        var brick = f.Find<FlyBrick>("Brick");
        Drop(f, 30f, 1.3f);
        Assert.True(f.RunUntil(() => !brick.checkTrigger, 0.5f));
        Assert.False(brick.isVisible);
        // Dropped from higher up, the hero comes down on the brick again while the 3 s shake is
        // still running.
        f.Hero.Transform.Position = new Vector3(30f, 3f, 0f);
        f.Run(1f);
        Assert.Equal("shake", brick.currentAnimName);

        f.Run(10.5f);
        Assert.True(brick.checkTrigger);
        Assert.Equal(0, f.Shots("FlyBrick_Out") + f.Shots("FlyBrick_In"));
    }

    [Fact]
    public void A_repeated_animation_request_keeps_the_first_callback()
    {
        using var f = Brick(3f);
        var brick = f.Find<FlyBrick>("Brick");
        int first = 0, second = 0;
        brick.SetAnimation("in", false, 1f, () => first++);
        // The same animation is already playing, so this request is dropped together with its
        // callback, and only the first one fires when the play ends.
        brick.SetAnimation("in", false, 1f, () => second++);
        f.Run(0.6f);
        Assert.Equal((1, 0), (first, second));
    }

    [Fact]
    public void A_floe_melts_away_holds_7_s_and_comes_back()
    {
        using var f = new EnemyFixture("""{ "template": "IceFloe", "name": "Floe", "position": [3, 2] }""", heroX: -20f);
        var floe = GameObject.Find("Floe")!;
        var solid = floe.GetComponent<BoxCollider2D>()!;
        var anim = floe.GetComponent<Animator>()!;
        // The animator switching itself off marks the start of the hold, so the 7 s below are
        // counted from this frame.
        Assert.True(f.RunUntil(() => !anim.Enabled, 5f), "the melt's event holds the animator");
        Assert.False(solid.Enabled);
        Assert.True(anim.GetBool("isBienMat"), "still melted while held");

        f.Run(6.9f);
        Assert.False(anim.Enabled);
        Assert.False(solid.Enabled);
        f.Run(0.2f);
        Assert.True(anim.Enabled);
        Assert.False(anim.GetBool("isBienMat"));
        // The animator restarts first and the collider follows during the return, hence a wait of
        // its own.
        Assert.True(f.RunUntil(() => solid.Enabled, 1f), "the floe is solid again");
    }
}
