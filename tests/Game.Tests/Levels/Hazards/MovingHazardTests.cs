using System.Numerics;
using Game.Levels.Hazards;
using Game.Tests.Enemies;

namespace Game.Tests.Levels.Hazards;

/// <summary>The moving hazards' schedules on the test clock (the hero stands far off unless a test needs it).</summary>
[Collection("GameScenes")]
public class MovingHazardTests
{
    // A tween starts on the frame after the one that made it, so a leg runs a frame behind its wait.
    private const float Near = 0.1f;

    private static string Points(params (string Id, float X, float Y)[] points) =>
        string.Join(", ", points.Select(p => $$"""{ "id": "{{p.Id}}", "name": "{{p.Id}}", "position": [{{p.X}}, {{p.Y}}] }"""));

    /// <summary>
    /// Ignores z, and a distance equal to the tolerance passes. Callers widen it for fast legs,
    /// where a frame of lag covers more ground, and narrow it to 1e-4 for things that must not
    /// move.
    /// </summary>
    private static void Close(Vector2 expected, Vector3 actual, float within = Near) =>
        Assert.True(Vector2.Distance(expected, actual.XY()) <= within, $"expected {expected}, was {actual.XY()}");

    // Rest (0, -1), thrust (0, 1): d = 2, thrust 0.5 s at 4, return 1 s at 2 (in-out), waits 0.25 + 0.5 and 0.25.
    private const string Rhythm = """
        "delayTimeStartMove": 0.25, "delayTimeMoveBack": 0.5, "delayTimeNextMove": 0.25, "speedMove": 2, "speedMoveBack": 4, "easeMoveBack": "InOutQuad"
        """;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_column_cycle_lasts_both_waits_and_both_legs_with_or_without_a_column(bool withColumn)
    {
        // The fragment brings its own leading comma, so the JSON stays valid whether it is spliced
        // in or left empty.
        var column = withColumn ? """, "column1": "@col" """ : string.Empty;
        using var f = new EnemyFixture($$"""
            { "name": "Columns", "components": [ { "type": "ColumnSpikeController", "pos1Column": "@r", "pos2Column": "@o"{{column}}, {{Rhythm}} } ],
              "children": [ {{Points(("r", 0, -1), ("o", 0, 1), ("col", 5, 5))}} ] }
            """, heroX: -20f);
        var c = f.Find<ColumnSpikeController>("Columns");
        var clock = new HazardClock(f);
        // The names run against the motion: speedMove 2 gives the 1 s return held in
        // timeMoveColumn, and speedMoveBack 4 gives the 0.5 s thrust in timeMoveBackColumn. Both
        // are worked out from the two points, so they hold without a column too.
        Assert.Equal(1f, c.timeMoveColumn, 4);
        Assert.Equal(0.5f, c.timeMoveBackColumn, 4);
        var col = GameObject.Find("Columns/col")!.Transform;
        // Without the column1 reference the "col" object still exists but nothing drives it, so it
        // must stay at (5, 5) throughout.
        var restAt = withColumn ? new Vector2(0, -1) : new Vector2(5, 5);
        Close(restAt, col.Position);

        // A cycle of 0.5 + 0.5 + 0.25 + 1 = 2.25 s after the first 0.25 s: the leg flag flips at 1.25, 2.5, 3.5, 4.75.
        var flips = new List<double>();
        // Comparing with the last value records changes only; the flag's starting value adds no
        // flip.
        var was = c.isMoveBack;
        (double At, Vector2 Where)[] samples = [(0.7, restAt), (1.0, new(0, 0)), (1.4, new(0, 1)), (1.75, new(0, 0.75f)), (2.7, restAt)];
        var next = 0;
        while (clock.Now < 5)
        {
            // Steps a single frame at a time, so that a flip is timed to the frame it happens on.
            clock.To(clock.Now + EnemyFixture.Frame);
            if (c.isMoveBack != was)
            {
                flips.Add(clock.Now);
                was = c.isMoveBack;
            }

            // The half-frame window lets one frame match each sample. The thrust runs 0.75 to 1.25
            // and the return 1.5 to 2.5, so 1.75 is a quarter into the return: 2 * 0.25 * 0.25 =
            // 0.125 of 2 units, down from 1 to 0.75.
            if (next < samples.Length && Math.Abs(clock.Now - samples[next].At) < EnemyFixture.Frame / 2)
            {
                // Linear halfway out at 1.0; a quarter of the in-out return at 1.75 has covered an eighth.
                Close(withColumn ? samples[next].Where : restAt, col.Position);
                next++;
            }
        }

        // Guards the loop above: a sample time that no frame matched would otherwise go unchecked
        // and the test would still pass.
        Assert.Equal(samples.Length, next);
        // Rounds to the nearest twentieth of a second to absorb the frame lag: 1.27 * 20 = 25.4
        // rounds to 25, which is 1.25.
        Assert.Equal([1.25, 2.5, 3.5, 4.75], flips.Select(t => Math.Round(t * 20) / 20));
    }

    [Fact]
    public void The_pairs_second_column_keeps_the_firsts_durations_so_farther_points_make_it_faster()
    {
        // The first column travels 2 units and the second 4. Both start at (9, 9), so finding them
        // at their rest points shows that the component placed them.
        using var f = new EnemyFixture($$"""
            { "name": "Pair", "components": [ { "type": "TwoColumnSpikeController", "column1": "@c1", "column2": "@c2",
                "pos1Column1": "@r1", "pos2Column1": "@o1", "pos1Column2": "@r2", "pos2Column2": "@o2", {{Rhythm}} } ],
              "children": [ {{Points(("r1", 0, -1), ("o1", 0, 1), ("r2", 2, -1), ("o2", 2, 3), ("c1", 9, 9), ("c2", 9, 9))}} ] }
            """, heroX: -20f);
        var clock = new HazardClock(f);
        var near = GameObject.Find("Pair/c1")!.Transform;
        var far = GameObject.Find("Pair/c2")!.Transform;
        Close(new(0, -1), near.Position);
        Close(new(2, -1), far.Position);

        clock.To(1.0);
        Close(new(0, 0), near.Position);
        // Four units in the first column's 0.5 s is 8 units a second, twice the first's speed, so
        // a late frame costs twice the distance and the tolerance is wider.
        Close(new(2, 1), far.Position, 2.5f * Near);
        // The thrust ends at 1.25 and the return starts at 1.5, so both columns are held at their
        // far points here.
        clock.To(1.3);
        Close(new(0, 1), near.Position);
        Close(new(2, 3), far.Position);
    }

    [Fact]
    public void A_fire_jet_pauses_then_swings_out_and_straight_back_in_out_and_its_tweens_die_with_it_uncompleted()
    {
        // The only movement is along x, from 0 to 4 at height 3. At 1.0 the jet is a quarter into
        // its in-out leg, an eighth of 4 units, hence 0.5.
        using var f = new EnemyFixture($$"""
            { "name": "Jet", "children": [ {{Points(("a", 0, 3), ("b", 4, 3))}},
              { "name": "Flame", "position": [0, 3], "components": [ { "type": "FireMoveController", "timeMove": 1, "timeDelayMove": 0.5,
                "timeStartDelayMove": 0.25, "posMove1": "@a", "posMove2": "@b" } ] } ] }
            """, heroX: -20f);
        var clock = new HazardClock(f);
        var jet = GameObject.Find("Jet/Flame")!;

        // Out 0.75 to 1.75 (after the start wait and the pause), back 1.75 to 2.75, pause, out from 3.25.
        (double At, float X)[] legs = [(0.7, 0), (1.0, 0.5f), (1.25, 2), (1.8, 4), (2.25, 2), (3.1, 0), (3.75, 2)];
        foreach (var (at, x) in legs)
        {
            clock.To(at);
            // An in-out leg of 4 units in 1 s peaks at 8 units a second halfway, so the mid-leg
            // samples need more room than the default tolerance.
            Close(new(x, 3), jet.Transform.Position, 0.2f);
        }

        // Counted at 3.75, in the middle of a leg, so that the jet's own tween is among the active
        // ones and exactly one must go.
        var tweens = f.Host.Tweens.ActiveCount;
        EngineObject.Destroy(jet);
        f.Frames(2);
        Assert.False(Tween.IsTweening(jet.Transform));
        Assert.Equal(tweens - 1, f.Host.Tweens.ActiveCount);
        // A tween that was completed as it was killed would have put the jet on its end point, x =
        // 4; it has to stay where it was, near 2.
        Close(new(2, 3), jet.Transform.Position, 0.2f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(3f, false)]
    [InlineData(0f, true)]
    [InlineData(3f, true)]
    public void A_rail_saw_turns_at_its_ends_spinning_one_way_out_and_the_other_back(float start, bool moveY)
    {
        // The same numbers go on either axis. The 3 starts the blade beyond pos2, which lies at 2.
        var at = moveY ? $"0, {start}" : $"{start}, 0";
        var (a, b) = moveY ? ("0, -2", "0, 2") : ("-2, 0", "2, 0");
        using var f = new EnemyFixture($$"""
            { "name": "Rail", "position": [0, 4], "components": [ { "type": "Saw", "speedRotate": 90, "speedMove": 4, "pos1": "@a", "pos2": "@b", "saw": "@s",
                "moveY": {{(moveY ? "true" : "false")}} } ],
              "children": [ { "id": "a", "name": "A", "position": [{{a}}] }, { "id": "b", "name": "B", "position": [{{b}}] },
                { "id": "s", "name": "Blade", "position": [{{at}}] } ] }
            """, heroX: -20f);
        var rail = f.Find<Saw>("Rail");
        var blade = rail.saw!;
        // Gives the blade's place along the rail. The rail object stands at y = 4, so the vertical
        // case takes that off and both cases share the range -2 to 2.
        float Along() => moveY ? blade.Position.Y - 4f : blade.Position.X;

        // Its first run spins as on the way back (+), whichever way it first goes; beyond pos2 it turns back at once.
        var (p0, r0) = (Along(), blade.Rotation);
        f.Frames(3);
        // From 0 the blade heads for pos2; from 3 it is already past it and must head back.
        Assert.Equal(start > 2f ? -1 : 1, MathF.Sign(Along() - p0));
        Assert.True(blade.Rotation > r0, "the first run spins +");

        // At 4 units a second, 0 to pos2 takes 0.5 s and the full rail of 4 units 1 s, so 1.5 s
        // leaves room for either wait.
        Assert.True(f.RunUntil(() => rail.move < 0f, 1.5f), "it turns back at pos2");
        Assert.True(f.RunUntil(() => rail.move > 0f, 1.5f), "and again at pos1");
        Assert.Equal(-90f, rail.rotate);
        var (p1, r1) = (Along(), blade.Rotation);
        f.Frames(6);
        Assert.True(Along() > p1 && blade.Rotation < r1, "toward pos2 it spins the other way (-)");
        // The extra 0.2 at each end allows for the blade passing a point before the frame that
        // turns it.
        Assert.InRange(Along(), -2.2f, 2.2f);
    }

    [Fact]
    public void A_loop_saw_visits_its_points_in_order_pausing_at_each_and_spins_whole_turns()
    {
        using var f = new EnemyFixture($$"""
            { "name": "Loop", "components": [ { "type": "SawMoveItemController", "speedRotate": 2, "directionRotate": -1, "speedMove": 2,
                "timeStartDelayMove": 0.5, "timeDelayMoveOfTurn": 0.5, "listPosMove": ["@p0", "@p1", "@p2"], "sawTransform": "@s" } ],
              "children": [ {{Points(("p0", 0, 3), ("p1", 2, 3), ("p2", 2, 5), ("s", 9, 9))}} ] }
            """, heroX: -20f);
        var clock = new HazardClock(f);
        var saw = GameObject.Find("Loop/s")!.Transform;
        // The blade is authored at (9, 9), so this shows it is put on the first point at the
        // start, before the 0.5 s delay is over.
        Close(new(0, 3), saw.Position);

        // Legs of 1, 1 and 1.41 s at 2 units a second, 0.5 s still before the first and at every point.
        (double At, Vector2 Where)[] path = [(0.45, new(0, 3)), (1.0, new(1, 3)), (1.75, new(2, 3)), (2.5, new(2, 4)), (3.25, new(2, 5)),
            (3.5 + 0.707, new(1, 4)), (5.15, new(0, 3)), (5.9, new(1, 3))];
        // The legs run 0.5 to 1.5, 2 to 3, 3.5 to 4.914 and, back on the first leg, from 5.414.
        // Samples fall in the middle of a leg or within a pause, away from the moments of change.
        foreach (var (at, where) in path)
        {
            clock.To(at);
            Close(where, saw.Position, 0.1f);
        }

        // One turn the negative way every 2 s, past -180 rather than the short way round.
        clock.To(7.9);
        // 7.9 s is 3.95 turns of 2 s, and the angle starts again with each turn, so 0.95 of -360
        // gives -342. The range leaves room for frame lag.
        Assert.InRange(saw.Rotation, -350f, -320f);
    }

    [Theory]
    [InlineData("[\"@p0\"]", 0f, 3f)]
    [InlineData("[]", 9f, 9f)]
    public void A_loop_saw_with_one_point_or_none_only_spins(string points, float x, float y)
    {
        // One point places the blade at (0, 3) and an empty list leaves it at its authored (9, 9).
        // The point object exists in both cases; only the list differs.
        using var f = new EnemyFixture($$"""
            { "name": "Loop", "components": [ { "type": "SawMoveItemController", "speedRotate": 1, "directionRotate": 1, "speedMove": 2,
                "listPosMove": {{points}}, "sawTransform": "@s" } ],
              "children": [ {{Points(("p0", 0, 3), ("s", 9, 9))}} ] }
            """, heroX: -20f);
        var loop = f.Find<SawMoveItemController>("Loop");
        var saw = loop.sawTransform!;
        f.Run(0.5f);
        Assert.False(loop.isMove);
        Close(new(x, y), saw.Position, 1e-4f);
        // Half a second of a 1 s turn is 180 degrees, less a little for the late start of the
        // tween.
        Assert.InRange(saw.Rotation, 150f, 200f);
        f.Run(2f);
        Close(new(x, y), saw.Position, 1e-4f);
        Assert.Equal(0, f.Host.Log.ErrorCount);
    }

    [Fact]
    public void A_spiked_rock_runs_its_points_without_pausing()
    {
        // With no pauses the legs join at 1.5, 2.5 and 3.914, so the sample at 1.5 falls right on
        // a corner. The last one, 0.5 s after 3.914, shows the loop starting over.
        using var f = new EnemyFixture($$"""
            { "name": "Rock", "components": [ { "type": "RockSpikeMoveItemController", "speedMove": 2, "timeStartDelayMove": 0.5,
                "listPosMove": ["@p0", "@p1", "@p2"], "rockTransform": "@s" } ],
              "children": [ {{Points(("p0", 0, 3), ("p1", 2, 3), ("p2", 2, 5), ("s", 9, 9))}} ] }
            """, heroX: -20f);
        var clock = new HazardClock(f);
        var rock = GameObject.Find("Rock/s")!.Transform;
        (double At, Vector2 Where)[] path = [(0.45, new(0, 3)), (1.0, new(1, 3)), (1.5, new(2, 3)), (2.0, new(2, 4)),
            (2.5 + 0.707, new(1, 4)), (3.914 + 0.5, new(1, 3))];
        foreach (var (at, where) in path)
        {
            clock.To(at);
            Close(where, rock.Position, 0.1f);
        }
    }

    [Fact]
    public void A_spiked_rock_with_one_point_stays_on_it_with_legs_of_no_length()
    {
        using var f = new EnemyFixture($$"""
            { "name": "Rock", "components": [ { "type": "RockSpikeMoveItemController", "speedMove": 2, "listPosMove": ["@p0"], "rockTransform": "@s" } ],
              "children": [ {{Points(("p0", 0, 3), ("s", 9, 9))}} ] }
            """, heroX: -20f);
        var rock = f.Find<RockSpikeMoveItemController>("Rock");
        f.Run(1f);
        // Unlike the loop saw, the rock counts as moving with a single point. Its next index wraps
        // to 0, and a distance of 0 at speed 2 gives legs of 0 s.
        Assert.True(rock.isMove);
        Assert.Equal(0, rock.indexTransformMove);
        Assert.Equal(0f, rock.timeMove);
        Assert.True(Tween.IsTweening(rock.rockTransform!), "it keeps re-targeting its point");
        Close(new(0, 3), rock.rockTransform!.Position, 1e-4f);
        Assert.Equal(0, f.Host.Log.ErrorCount);
    }

    [Fact]
    public void A_turning_rock_from_startIndex_1_shows_90_turns_to_180_idles_a_cycle_then_turns_on()
    {
        // The turns fall at 1 to 1.5, 2.5 to 3, 4 to 4.5 and so on. The second one aims at the 180
        // already reached, so nothing is seen to move at 2.75.
        using var f = new EnemyFixture("""
            { "name": "Turner", "components": [ { "type": "RockMoveRotate", "objectRotate": "@r", "rotateSpeed": 0.5, "rotateInterval": 1, "startIndex": 1 } ],
              "children": [ { "id": "r", "name": "Rock" } ] }
            """, heroX: -20f);
        var clock = new HazardClock(f);
        var rock = GameObject.Find("Turner/Rock")!.Transform;

        // Each cycle: a 1 s pause, a 0.5 s turn.
        (double At, float Angle)[] angles = [(0.5, 90), (1.6, 180), (2.75, 180), (3.1, 180), (4.6, 270), (6.1, 360), (7.6, 450)];
        foreach (var (at, angle) in angles)
        {
            clock.To(at);
            // The angle keeps growing past a full turn: 360 and 450, not 0 and 90.
            Assert.Equal(angle, rock.Rotation, 1);
        }
    }

    [Fact]
    public void A_quarter_turn_goes_the_shortest_way()
    {
        using var f = new EnemyFixture("""
            { "name": "Turner", "components": [ { "type": "RockMoveRotate", "objectRotate": "@r", "rotateSpeed": 0.5, "rotateInterval": 0.5 } ],
              "children": [ { "id": "r", "name": "Rock" } ] }
            """, heroX: -20f);
        var rock = GameObject.Find("Turner/Rock")!.Transform;

        // Knocked to 700 (that is, -20) before its turn to 90: 110 degrees up, not 610 down.
        rock.Rotation = 700f;
        // The turn runs from 0.5 to 1.0, so 0.75 is in the middle of it. The way up leads from 700
        // to 810, which is 720 + 90; the long way down would leave this range at once.
        f.Run(0.75f);
        Assert.InRange(rock.Rotation, 700f, 810f);
        f.Run(0.5f);
        // Once the turn is over the angle reads 90 itself, not the equal 810.
        Assert.Equal(90f, rock.Rotation, 1);
    }

    [Fact]
    public void A_hero_in_a_tweened_zone_is_hurt_once_a_window_and_not_once_the_zone_is_gone()
    {
        // The override widens the template's collider to 6 units, so the hero at x = 0 is within
        // its reach without having to move.
        using var f = new EnemyFixture("""
            { "template": "SpikeColumn", "name": "Column", "position": [0, 0],
              "components": [ { "type": "ColumnSpikeController", "delayTimeStartMove": 0, "delayTimeMoveBack": 0.5, "delayTimeNextMove": 1.2 } ],
              "overrides": { "Column": { "components": [ { "type": "BoxCollider2D", "size": [6, 1.9] } ] } } }
            """, heroX: 0f);
        var clock = new HazardClock(f);
        // Enough health to outlive every hit at 2 each, so that health and the sound count can be
        // compared.
        f.Hero.numberHeath = 100;
        f.Frames(10);
        Assert.Equal(0, f.Shots("DamagePlayer"));

        // Out from 0.5 (0.23 s at 10), held 1.2 s, back by 2.7 (0.77 s at 3), out again at 3.2.
        clock.To(2.0);
        var hits = f.Shots("DamagePlayer");
        Assert.InRange(hits, 4, 8);
        Assert.Equal(100 - (2 * hits), f.Hero.numberHeath);
        clock.To(2.8);
        var back = f.Shots("DamagePlayer");
        // The zone is back at rest from 2.7 until 3.2 with the hero still in place, so a higher
        // count here would mean hits from a zone that has left.
        clock.To(3.2);
        Assert.Equal(back, f.Shots("DamagePlayer"));
    }
}
