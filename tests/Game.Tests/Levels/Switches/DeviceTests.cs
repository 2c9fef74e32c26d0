/*
 * Checks the devices that buttons, levers and wheels drive: gears, gates, mirrors, truckle blocks,
 * turning platforms and one-way ledges. Each test builds a small scene from JSON in an
 * EnemyFixture, with the hero parked at x -10 out of the way, then moves a presser or the hero
 * into place and runs the simulation for a set time. Expected positions follow from speed times
 * time, so changing a speed, delay or marker in the scene text means working out the asserted
 * numbers again. Lever and Truckles supply the larger scenes, and their objects refer to each
 * other by id with an @ prefix.
 */
using System.Numerics;
using Game.Levels.Switches;
using Game.Tests.Enemies;
using static Game.Tests.Levels.Switches.SwitchScene;

namespace Game.Tests.Levels.Switches;

[Collection("GameScenes")]
public class DeviceTests
{
    [Fact]
    public void A_gear_button_turns_its_gear_fifty_degrees_a_second_with_one_sound_per_press()
    {
        // Both pressers start far to the left, so nothing touches the button until a test step
        // moves one there.
        using var f = new EnemyFixture(string.Join(",", """{ "template": "GearButton", "name": "GearButton", "position": [0, 0] }""",
            Presser("Box", "box"), Presser("Ice", "PlayerIce", -24f)), heroX: -10f);
        var gear = GameObject.Find("GearButton/Gear")!.Transform;
        Put(f, "Box", 0f);
        var start = gear.Rotation;
        f.Run(2f);
        // Two seconds at 50 degrees a second give 100; the precision of 0 compares whole degrees,
        // which absorbs a frame of error.
        Assert.Equal(100f, gear.Rotation - start, 0);
        // The box has rested on the button for two seconds, so this also shows that staying there
        // does not repeat the sound.
        Assert.Equal(1, f.Shots("pushbutton"));

        Put(f, "Box", -20f);
        var still = gear.Rotation;
        f.Run(0.5f);
        // Exact equality on purpose: with the button free the gear must not creep at all.
        Assert.Equal(still, gear.Rotation);
        Put(f, "Ice", 0f);
        f.Run(0.5f);
        // Half a second gives about 25 degrees, so 20 leaves room for the frames lost at the
        // press.
        Assert.True(gear.Rotation > still + 20f, "the older second hero presses it too");
        Assert.Equal(2, f.Shots("pushbutton"));
    }

    /// <summary>
    /// The gate starts at y 2 between pos1 at y 1 and pos2 at y 4, so the direction it takes shows
    /// which marker was chosen. The mirror starts at 45 degrees, so reaching either 0 or 90 needs a
    /// real turn. The fields argument decides whether the lever works the gate or the mirror.
    /// </summary>
    private static string Lever(float rotation, string fields) => $$"""
        { "name": "Lever", "position": [0, 0], "rotation": {{Num(rotation)}}, "components": [
            { "type": "Rigidbody2D", "bodyType": "Kinematic" }, { "type": "BoxCollider2D", "size": [0.2, 1.4], "offset": [0, 0.7] },
            { "type": "gatCan", {{fields}} } ] },
        { "id": "gate", "name": "Gate", "position": [4, 2] }, { "id": "p1", "name": "P1", "position": [4, 1] }, { "id": "p2", "name": "P2", "position": [4, 4] },
        { "id": "mirror", "name": "Mirror", "position": [6, 2], "rotation": 45 }
        """;

    /// <summary>
    /// Zero and negative turns lead to pos1 at y 1, positive ones to pos2 at y 4. The 350 case is
    /// the same pose as -10 and must also go to pos1, so the angle has to be wrapped before its
    /// sign is read.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 1f)]
    [InlineData(20f, 4f)]
    [InlineData(350f, 1f)]
    public void A_lever_drives_its_gate_by_the_sign_of_its_turn_and_exactly_level_goes_to_pos1(float rotation, float gateY)
    {
        using var f = new EnemyFixture(Lever(rotation, """ "Rope": "@gate", "pos1": "@p1", "pos2": "@p2", "speedMove": 1 """), heroX: -10f);
        var gate = GameObject.Find("Gate")!.Transform;
        f.Run(0.5f);
        // After half a second at speed 1 the gate is at 1.5 or 2.5, depending on the direction.
        Assert.Equal(2f + (MathF.Sign(gateY - 2f) * 0.5f), gate.Position.Y, 1);
        // The total of 2.7 s covers the longer way, 2 units up to pos2, and leaves time to show
        // that the gate stops there.
        f.Run(2.2f);
        Assert.Equal(gateY, gate.Position.Y, 4);
        // A lever that merely stands at an angle is silent; the clank needs a push.
        Assert.Equal(0, f.Shots("GatCan"));
    }

    [Theory]
    [InlineData(-10f, 90f)]
    [InlineData(10f, 0f)]
    public void A_mirror_lever_turns_its_mirror_to_ninety_or_nought_degrees(float rotation, float mirror)
    {
        using var f = new EnemyFixture(Lever(rotation, """ "guong": "@mirror" """), heroX: -10f);
        f.Run(8f);
        Assert.Equal(mirror, GameObject.Find("Mirror")!.Transform.Rotation, 0);
    }

    [Fact]
    public void A_push_by_the_hero_arms_one_clank_above_speed_one_point_two_and_re_arms_after_half_a_second()
    {
        using var f = new EnemyFixture(Lever(-5f, """ "Rope": "@gate", "pos1": "@p1", "pos2": "@p2", "speedMove": 1 """), heroX: -10f);
        var lever = f.Find<gatCan>("Lever");
        var body = lever.GetComponent<Rigidbody2D>()!;
        f.Run(0.1f);
        Hero(f, 0f);
        // The touch alone arms the sound and blocks another arming, but plays nothing while the
        // lever is at rest.
        Assert.True(lever.canSound);
        Assert.False(lever.canSet);
        Assert.Equal(0, f.Shots("GatCan"));

        // A speed of 2 is above the 1.2 threshold. The velocity is set by hand so that the result
        // does not depend on how hard the hero pushes.
        body.Velocity = new Vector2(2f, 0f);
        f.Frames(2);
        body.Velocity = Vector2.Zero;
        Assert.Equal(1, f.Shots("GatCan"));
        Assert.False(lever.canSound);
        // The clank is still less than half a second old after this wait, so the delay has to be
        // counted from the hero's touch.
        f.Run(0.45f);
        Assert.True(lever.canSet, "re-armed half a second after the push");

        // The hero must leave and touch again to arm the sound a second time. He goes to the
        // lever's present position because the push has moved it.
        Hero(f, -10f);
        Hero(f, lever.Transform.Position.X);
        body.Velocity = new Vector2(1f, 0f);
        f.Run(0.2f);
        body.Velocity = Vector2.Zero;
        Assert.True(lever.canSound, "too slow to clank");
        Assert.Equal(1, f.Shots("GatCan"));
    }

    /// <summary>
    /// T0 has a chain of length 2 from its top to its block, T1 one of length 1. Their speeds and
    /// delays differ, so that the two totals differ and the group has a slowest block to wait for.
    /// Both drop markers lie at world y 2. The flag is written out as lowercase text because C#
    /// would print a bool as True, which is not valid JSON.
    /// </summary>
    private static string Truckles(bool moveBack) => $$"""
        { "id": "group", "name": "Group", "components": [ { "type": "TrucklePushButtonItemController", "isMoveBack": {{(moveBack ? "true" : "false")}},
            "truckleItemControl": ["@t0", "@t1"], "pushButtonTruckleControllers": ["@button"] } ] },
        { "id": "t0", "name": "T0", "position": [4, 6], "components": [ { "type": "TruckleItemController", "truckleObject": "@b0",
            "connectPointTrans1": "@top0", "connectPointTrans2": "@b0", "posMove1": "@r0", "posMove2": "@d0", "speedMove": 4, "speedMoveBack": 1,
            "delayTimeMoveBack": 0.5, "delayTimeNextMove": 0 } ],
          "children": [ { "id": "top0", "name": "Top" }, { "id": "b0", "name": "Block", "position": [0, -2] }, { "id": "r0", "name": "Rest", "position": [0, -2] },
                        { "id": "d0", "name": "Drop", "position": [0, -4] } ] },
        { "id": "t1", "name": "T1", "position": [6, 6], "components": [ { "type": "TruckleItemController", "truckleObject": "@b1",
            "connectPointTrans1": "@top1", "connectPointTrans2": "@b1", "posMove1": "@r1", "posMove2": "@d1", "speedMove": 2, "speedMoveBack": 1,
            "delayTimeMoveBack": 0, "delayTimeNextMove": 0.5 } ],
          "children": [ { "id": "top1", "name": "Top" }, { "id": "b1", "name": "Block", "position": [0, -1] }, { "id": "r1", "name": "Rest", "position": [0, -1] },
                        { "id": "d1", "name": "Drop", "position": [0, -4] } ] },
        { "id": "button", "name": "Button", "components": [ { "type": "BoxCollider2D", "isTrigger": true, "size": [1, 0.4], "offset": [0, 0.2] },
            { "type": "PushButtonTruckleController", "trucklePushButtonItemController": "@group", "buttonObject": "@cap", "posMove1": "@up", "posMove2": "@down", "timeMove": 0.2 } ],
          "children": [ { "id": "cap", "name": "Cap", "position": [0, 0.2] }, { "id": "up", "name": "Up", "position": [0, 0.2] }, { "id": "down", "name": "Down", "position": [0, 0.05] } ] }
        """;

    [Fact]
    public void Truckle_times_follow_the_chain_length_and_the_group_waits_for_its_slowest_block()
    {
        using var f = new EnemyFixture(string.Join(",", Truckles(true), Presser("Box", "box")), heroX: -10f);
        var t0 = f.Find<TruckleItemController>("T0");
        var t1 = f.Find<TruckleItemController>("T1");
        // Move times are chain length over speed, not distance travelled: T0 takes 2 / 4 = 0.5 s
        // down and 2 / 1 = 2 s back. Adding its delays of 0.5 and 0 gives 3. T1 takes 1 / 2 = 0.5
        // s down and 1 / 1 = 1 s back, and with its 0.5 delay makes 2, although its block falls 3
        // units.
        Assert.Equal(0.5f, t0.timeMove, 4);
        Assert.Equal(2f, t0.timeMoveBack, 4);
        Assert.Equal(3f, t0.totalTimeMove, 4);
        Assert.Equal(0.5f, t1.timeMove, 4);
        Assert.Equal(2f, t1.totalTimeMove, 4);
        Assert.Equal(3f, f.Find<TrucklePushButtonItemController>("Group").maxTimeTruckleMove, 4);

        var trigger = GameObject.Find("Button")!.GetComponent<BoxCollider2D>()!;
        var block0 = GameObject.Find("T0/Block")!.Transform;
        Put(f, "Box", 0f);
        // The trigger goes off at the press, so the button cannot be pressed again during the
        // cycle.
        Assert.False(trigger.Enabled);
        // The button cap needs 0.2 s to sink, and the blocks wait for it; at 0.15 s the block has
        // not moved.
        f.Run(0.15f);
        Assert.Equal(4f, block0.Position.Y, 4);
        f.Run(0.6f);
        Assert.Equal(2f, block0.Position.Y, 3);
        // This brings the time to 3.2 s: 0.2 for the cap, 0.5 down, 0.5 delay and 2 back up. The
        // block is home, but the cap still has its own 0.2 s to rise.
        f.Run(2.45f);
        Assert.Equal(4f, block0.Position.Y, 3);
        Assert.False(trigger.Enabled);
        f.Run(0.45f);
        Assert.True(trigger.Enabled, "the button is back up at the largest time plus 0.2 s after the drop began");
    }

    [Fact]
    public void Without_move_back_the_blocks_and_buttons_stay_down_and_the_older_second_hero_works_nothing()
    {
        using var f = new EnemyFixture(string.Join(",", Truckles(false), Presser("Box", "box"), Presser("Ice", "PlayerIce", -24f)), heroX: -10f);
        var trigger = GameObject.Find("Button")!.GetComponent<BoxCollider2D>()!;
        Put(f, "Ice", 0f);
        f.Run(1f);
        // An enabled trigger and a block at its rest height show that the press was ignored, not
        // just delayed.
        Assert.True(trigger.Enabled);
        Assert.Equal(4f, GameObject.Find("T0/Block")!.Transform.Position.Y, 4);

        Put(f, "Ice", -24f);
        Put(f, "Box", 0f);
        // Six seconds is well past the 3.4 s that a full cycle with move back would take, so a
        // return would show by now.
        f.Run(6f);
        Assert.False(trigger.Enabled);
        Assert.Equal(2f, GameObject.Find("T0/Block")!.Transform.Position.Y, 3);
        Assert.Equal(2f, GameObject.Find("T1/Block")!.Transform.Position.Y, 3);
        Assert.Equal(0.05f, GameObject.Find("Cap")!.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_platform_wheel_turns_ten_degrees_a_second_clockwise_and_its_platforms_stay_level_on_their_points()
    {
        using var f = new EnemyFixture("""{ "template": "PlatformWheel", "name": "Wheel", "position": [4, 4] }""", heroX: -10f);
        var frame = GameObject.Find("Wheel/Frame")!.Transform;
        var start = frame.Rotation;
        f.Run(3f);
        // DeltaAngle gives the shortest signed turn, so the check holds even if the stored angle
        // wraps past 0 or 360.
        Assert.Equal(-30f, Mathf.DeltaAngle(start, frame.Rotation), 0);
        for (var i = 0; i < 4; i++)
        {
            var platform = GameObject.Find($"Wheel/Platform{i}")!.Transform;
            var point = GameObject.Find($"Wheel/Frame/Point{i}")!.Transform.Position;
            // Each platform must follow its point on the frame without taking over the frame's
            // rotation, sitting 0.14 above the point.
            Assert.Equal(0f, platform.Rotation, 3);
            Assert.Equal(point.X, platform.Position.X, 3);
            Assert.Equal(point.Y + 0.14f, platform.Position.Y, 3);
        }
    }

    [Fact]
    public void A_hero_standing_on_a_wheel_platform_rides_round_with_it()
    {
        using var f = new EnemyFixture("""{ "template": "PlatformWheel", "name": "Wheel", "position": [4, 4], "components": [ { "type": "Rotate4ItemController", "speedRotate": 20 } ] }""", heroX: -10f);
        var platform = GameObject.Find("Wheel/Platform1")!.Transform;
        f.Run(0.1f);
        // Drops the hero from just above the platform with no speed left over; the half second
        // that follows lets him land before his offset is measured.
        f.Hero.Transform.Position = platform.Position + new Vector3(0f, 0.6f, 0f);
        f.Hero.SetVelocityZero();
        f.Run(0.5f);
        var start = platform.Position;
        var onIt = f.Hero.Transform.Position - start;
        f.Run(2f);

        Assert.True(Vector3.Distance(start, platform.Position) > 1f, "the platform did not move");
        var now = f.Hero.Transform.Position - platform.Position;
        // Comparing offsets from the platform, rather than world positions, shows that he is
        // carried along; 0.1 allows for small slips of contact.
        Assert.Equal(onIt.X, now.X, 0.1f);
        Assert.Equal(onIt.Y, now.Y, 0.1f);
    }

    /// <summary>
    /// The effector is in use on the level ledge only; at 15 degrees the same template acts as a
    /// plain solid box.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(15f, false)]
    public void The_hero_jumps_up_through_a_level_one_way_ledge_but_a_tilted_one_is_solid_from_below(float rotation, bool through)
    {
        using var f = new EnemyFixture($$"""{ "template": "OneWayPlatform", "name": "Ledge", "position": [0, 2.4], "rotation": {{Num(rotation)}} }""", heroX: -10f);
        Assert.Equal(through, GameObject.Find("Ledge")!.GetComponent<BoxCollider2D>()!.usedByEffector);
        var box = GameObject.Find("Ledge")!.GetComponent<BoxCollider2D>()!;
        _ = box;
        Hero(f, 0f);
        f.Hero.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0f, 9f);
        var top = 0f;
        for (var i = 0; i < 90; i++)
        {
            f.Frames(1);
            // The peak is kept frame by frame, because the final position alone cannot tell a
            // blocked jump from one that rose through and fell back.
            top = MathF.Max(top, f.Hero.Transform.Position.Y);
        }

        Assert.True(through ? top > 2.4f : top < 2f, $"top {top}");
        // Ending above 2 means that he landed on the ledge; from under the tilted one he comes
        // back down.
        Assert.Equal(through, f.Hero.Transform.Position.Y > 2f);
    }
}
