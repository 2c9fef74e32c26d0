/*
 * Checks beams that run between fixed points, the water and ice they change, and the control that
 * turns mirrors. Each test builds a scene from JSON, gives it to an EnemyFixture, steps it by
 * frames or seconds and then reads the components' public state. Frames have to run between
 * building the scene and checking it, because a beam acts on its targets as the frames pass. The
 * freezing and melting tests start the change directly with no beam in the scene, so their frame
 * counts measure the water and ice alone. The hero is put at x -20, clear of the rays, which start
 * at x 0 and go down, right or up.
 */
using System.Numerics;
using Game.Levels.Beams;
using Game.Tests.Enemies;
using static Game.Tests.Levels.Beams.BeamScene;

namespace Game.Tests.Levels.Beams;

/// <summary>
/// Test classes that share a collection name do not run in parallel with each other, which matters
/// here because lookups such as GameObject.Find go through static state.
/// </summary>
[Collection("GameScenes")]
public class FixedBeamTests
{
    /// <summary>
    /// The emitter "from" sits on the beam at (0, 3) and "aim" is a child, so toX and toY are an
    /// offset from there: (0, -1) points down and (1, 0) points right. The doubled braces are the
    /// interpolation holes, which leaves single braces free for the JSON.
    /// </summary>
    private static string Single(bool red, float toX, float toY) => $$"""
        { "name": "Beam", "position": [0, 3], "components": [ { "type": "LineRenderer" },
            { "type": "tialv3", "pos1": "@aim", "pos2": "@from", "tiado": {{(red ? "true" : "false")}} } ],
          "children": [ { "id": "from", "name": "From" }, { "id": "aim", "name": "Aim", "position": [{{N(toX)}}, {{N(toY)}}] } ] }
        """;

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void A_blue_beam_freezes_water_and_a_red_one_melts_ice_and_neither_the_other(bool red, bool freezes, bool melts)
    {
        // the beam goes down onto water at x 0, or along onto ice at x 4
        using (var f = new EnemyFixture(string.Join(",", Single(red, 0f, -1f), Water(0f, 1f)), heroX: -20f))
        {
            f.Frames(2);
            // The aim lies at y 2, yet the line ends at y 1.5: the aim gives the direction, and
            // the hit on the water gives the end.
            Assert.Equal(1.5f, f.Find<LineRenderer>("Beam").GetPosition(1).Y, 4);
            Assert.Equal(freezes, f.Find<dongBang>("Water").dongbang);
        }

        using (var f = new EnemyFixture(string.Join(",", Single(red, 1f, 0f), Ice(4f, 3f)), heroX: -20f))
        {
            f.Frames(2);
            Assert.Equal(melts, f.Find<tanBang>("Ice").tanbang);
        }
    }

    /// <summary>Frames until the condition holds, at most 200.</summary>
    private static int FramesUntil(EnemyFixture f, Func<bool> done)
    {
        // The condition is tested before a frame is played, so one that already holds returns 0.
        // One that never holds returns 200, which falls outside the callers' ranges and fails the
        // test instead of hanging it.
        var n = 0;
        while (!done() && n < 200)
        {
            f.Frames(1);
            n++;
        }

        return n;
    }

    [Fact]
    public void Freezing_grows_the_ice_a_tenth_a_frame_to_its_width_then_the_water_is_gone_for_good()
    {
        using var f = new EnemyFixture(Water(0f, 1f), heroX: -20f);
        var water = f.Find<dongBang>("Water");
        var ice = water.snow!;
        water.Freeze(true);
        f.Frames(10);
        Assert.True(ice.ActiveSelf);
        // Ten frames at 0.1 each give a scale of 1.
        Assert.Equal(1f, ice.Transform.LocalScale.X, 3);
        // From 1 to 3 is 20 more steps of 0.1; the range leaves one frame either way for rounding
        // in the sum.
        Assert.InRange(FramesUntil(f, () => !water.GameObject.ActiveSelf), 19, 21);
        // Compared without a tolerance, so the width has to finish at exactly 3, not at a sum of
        // tenths close to it.
        Assert.Equal(3f, ice.Transform.LocalScale.X);
        Assert.False(water.dongbang);
        f.Frames(30);
        Assert.Equal(3f, ice.Transform.LocalScale.X);
        Assert.False(water.GameObject.ActiveSelf);
    }

    [Fact]
    public void Melting_widens_the_puddle_from_nothing_then_the_ice_and_its_collider_are_gone_for_good()
    {
        using var f = new EnemyFixture(Ice(4f, 3f), heroX: -20f);
        var ice = f.Find<tanBang>("Ice");
        Assert.Equal(2.1f, ice.waterSize, 4);
        Assert.Equal(new Vector2(0f, 0.3f), ice.waterSprite!.size);
        ice.tanbang = true;
        f.Frames(1);
        Assert.True(ice.water!.ActiveSelf);
        // With the frame already played this makes about 30 in all, so a puddle of 2.1 widens by
        // about 0.07 a frame.
        Assert.InRange(FramesUntil(f, () => !ice.GameObject.ActiveSelf), 28, 30);
        Assert.False(ice.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(ice.tanbang);
        f.Frames(10);
        Assert.True(ice.water!.ActiveSelf);
        // The last step may overshoot the target by at most one step: 2.1 + 0.07 = 2.17.
        Assert.InRange(ice.waterSprite.size.X, 2.1f, 2.17f);
    }

    // The first ray runs from (0, 3) along +x; a mirror box at x 3 sends the second one up toward (3, 8), onto a lamp.
    private const string TwoSegments = """
        { "name": "Beam", "position": [0, 3], "components": [ { "type": "LineRenderer" },
            { "type": "tia2", "pos1": "@aim", "pos2": "@from", "pos3": "@up", "lr2": "@second",
              "Rope": "@g1", "posR1": "@r1", "posR2": "@r2", "Rope2": "@g2", "posR3": "@r3", "posR4": "@r4" } ],
          "children": [ { "id": "from", "name": "From" }, { "id": "aim", "name": "Aim", "position": [1, 0] },
            { "id": "up", "name": "Up", "position": [3, 5] },
            { "id": "second", "name": "Second", "components": [ { "type": "LineRenderer" } ] },
            { "id": "r1", "name": "R1", "position": [20, 0] }, { "id": "r2", "name": "R2", "position": [20, 2] },
            { "id": "r3", "name": "R3", "position": [22, 2] }, { "id": "r4", "name": "R4", "position": [22, 0] } ] },
        { "id": "g1", "name": "Gate1", "position": [20, 3] }, { "id": "g2", "name": "Gate2", "position": [22, 3] },
        { "name": "LampA", "tag": "pos", "position": [8, 3], "components": [ { "type": "BoxCollider2D", "size": [0.4, 1] } ] },
        { "name": "LampB", "tag": "pos", "position": [3, 7], "components": [ { "type": "BoxCollider2D", "size": [1, 0.4] } ] },
        { "name": "MirrorBox", "tag": "guong", "position": [3, 3], "rotation": 45, "components": [ { "type": "BoxCollider2D", "size": [0.6, 0.6] } ] }
        """;

    [Fact]
    public void The_second_segment_holds_its_gate_after_the_mirror_is_pushed_out_while_the_first_lights_its_lamp()
    {
        using var f = new EnemyFixture(TwoSegments, heroX: -20f);
        var beam = f.Find<tia2>("Beam");
        f.Frames(2);
        Assert.True(beam.ler2);
        Assert.True(beam.move2);
        // The mirror box at x 3 stops the first ray before it can reach LampA at x 8, so the first
        // gate is not yet moving.
        Assert.False(beam.move);
        // LampB is centred at y 7 and is 0.4 high, so a ray from below ends on its lower face at
        // 6.8.
        Assert.Equal(7f - 0.2f, f.Find<LineRenderer>("Beam/Second").GetPosition(1).Y, 2);

        // At y 10 the box is off the first ray, which runs along y 3 and now goes on to LampA.
        GameObject.Find("MirrorBox")!.Transform.Position = new Vector3(3f, 10f, 0f);
        f.Frames(2);
        Assert.False(beam.ler2);
        Assert.False(f.Find<LineRenderer>("Beam/Second").Enabled);
        Assert.True(beam.move);
        // The second line is off by now, but its gate flag stays set.
        Assert.True(beam.move2);
        f.Run(3f);
        // The rope ends are children of the beam at y 3, so a local y of 2 is a world y of 5 for
        // both gates.
        Assert.Equal(5f, GameObject.Find("Gate1")!.Transform.Position.Y, 4);
        Assert.Equal(5f, GameObject.Find("Gate2")!.Transform.Position.Y, 4);
    }

    /// <summary>
    /// With an angle of 30, local x 1 gives 30 degrees, while 40 gives 1200 and is held to 45. The
    /// second mirror ends at twice the first one's angle: 60 and 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(40f, 45f, 90f)]
    [InlineData(-40f, -45f, -90f)]
    [InlineData(1f, 30f, 60f)]
    public void A_mirror_control_turns_its_mirrors_to_its_local_x_times_the_angle_within_45(float localX, float first, float second)
    {
        using var f = new EnemyFixture($$"""
            { "name": "Groove", "position": [5, 2], "children": [ { "name": "Handle", "position": [{{N(localX)}}, 0], "components": [
                { "type": "TiaController", "angle": 30, "guong": "@m1", "guong2": "@m2" } ],
                "children": [ { "id": "m2", "name": "Second", "position": [0, 3], "rotation": 20 } ] } ] },
            { "id": "m1", "name": "First", "position": [5, 6], "rotation": 20 }
            """, heroX: -20f);
        // Both mirrors start at 20 degrees, so the longest turn is the 110 degrees down to -90;
        // twelve seconds leave room for it.
        f.Run(12f);
        Assert.Equal(first, GameObject.Find("First")!.Transform.Rotation, 1);
        var m2 = GameObject.Find("Second")!;
        // The second mirror begins as a child of the handle and is detached, keeping its world
        // position: handle (5 + localX, 2) plus (0, 3).
        Assert.Null(m2.Transform.Parent);
        Assert.Equal(second, m2.Transform.Rotation, 1);
        Assert.Equal(new Vector3(5f + localX, 5f, 0f), m2.Transform.Position);
    }
}
