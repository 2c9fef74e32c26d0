using System.Numerics;
using Game.Levels.Beams;
using Game.Levels.Switches;
using Game.Tests.Enemies;
using static Game.Tests.Levels.Beams.BeamScene;

namespace Game.Tests.Levels.Beams;

[Collection("GameScenes")]
public class ReflectingBeamTests
{
    // From (0, 1) along (1, 0.1) between mirror faces at x = ±3 the k-th hit is at y = 1.3 + 0.6 (k − 1): the 11th at 7.3.
    [Theory]
    [InlineData("ReflectRays", 20f, 12)]
    [InlineData("tia", 20f, 12)]
    [InlineData("ReflectRays", 7.6f, 13)]
    [InlineData("tia", 7.6f, 13)]
    public void Parallel_mirrors_stop_the_line_at_eleven_hits(string type, float mirrorTop, int vertices)
    {
        var h = mirrorTop + 1f;
        using var f = new EnemyFixture(string.Join(",", Reflecting(type, 0f, 1f, 1f, 0.1f),
            Solid("Right", "guong", 3.1f, (mirrorTop - 1f) / 2f, 0.2f, h), Solid("Left", "guong", -3.1f, (mirrorTop - 1f) / 2f, 0.2f, h)), heroX: -20f);
        f.Frames(2);
        var beam = f.Find<ReflectingBeam>("Beam");
        Assert.Equal(11, beam.currentReflections);
        Assert.Equal(vertices, beam.Points.Count);
        Assert.Equal(beam.Points, f.Find<LineRenderer>("Beam").positions);
        Assert.Equal(7.3f, beam.Points[11].Y, 3);
        if (vertices == 13)
        {
            // the 11th reflection, off the right mirror, leaves up and left for the full ray length
            var last = beam.Points[12] - beam.Points[11];
            Assert.Equal(100f, last.Length(), 2);
            Assert.True(last.X < 0f && last.Y > 0f);
        }
    }

    [Fact]
    public void A_first_miss_draws_999_along_the_direction_and_a_reflected_miss_the_ray_length()
    {
        using (var f = new EnemyFixture(Reflecting("ReflectRays", 0f, 1f, 0f, 2f), heroX: -20f))
        {
            f.Frames(2);
            Assert.Equal([new Vector3(0f, 1f, 0f), new Vector3(0f, 1000f, 0f)], f.Find<ReflectRays>("Beam").Points);
        }

        using (var f = new EnemyFixture(string.Join(",", Reflecting("tia", 0f, 1f, 1f, 0f), Solid("Mirror", "guong", 3f, 1f, 0.2f, 2f, -45f)), heroX: -20f))
        {
            f.Frames(2);
            var points = f.Find<tia>("Beam").Points;
            Assert.Equal(3, points.Count);
            Assert.Equal(1f, points[1].Y, 3);
            Assert.Equal(points[1].X, points[2].X, 3);
            Assert.Equal(points[1].Y + 100f, points[2].Y, 2);
        }
    }

    [Fact]
    public void A_moved_emitter_casts_from_where_it_started()
    {
        using var f = new EnemyFixture(Reflecting("ReflectRays", 0f, 1f, 0f, 1f), heroX: -20f);
        f.Frames(1);
        GameObject.Find("Beam")!.Transform.Position = new Vector3(5f, 3f, 0f);
        f.Frames(2);
        Assert.Equal(new Vector3(0f, 1f, 0f), f.Find<ReflectRays>("Beam").Points[0]);
    }

    // One mirror at 45° sends the beam down onto water, with no reflection recorded past the first hit: the
    // reflecting emitter still acts on the water it does not draw to, the gate emitter does not.
    [Theory]
    [InlineData("ReflectRays", true)]
    [InlineData("tia", false)]
    public void A_hit_past_the_limit_freezes_only_for_the_reflecting_emitter(string type, bool freezes)
    {
        using var f = new EnemyFixture(string.Join(",", Reflecting(type, 0f, 4f, 1f, 0f, """, "maxReflections": 0, "tiaxanh": true"""),
            Solid("Mirror", "guong", 3f, 4f, 0.2f, 2f, 45f), Water(3f, 1f)), heroX: -20f);
        f.Frames(2);
        Assert.Equal(2, f.Find<ReflectingBeam>("Beam").Points.Count);
        Assert.Equal(freezes, f.Find<dongBang>("Water").snow!.ActiveSelf);
    }

    // A beam along +x from (0, 2): lamps A at x 3 and B at x 6 (on y 2 and y 4), a wall at x 9 (y 6).
    [Theory]
    [InlineData(0f, 1f, false, true, "lamp A to empty space keeps A open")]
    [InlineData(9f, 4f, false, false, "lamp A to a wall closes A")]
    [InlineData(6f, 2f, true, false, "lamp A straight onto lamp B opens B and closes A")]
    public void The_gate_beam_holds_the_gate_whose_lamp_it_ends_on(float dx, float dy, bool bOpen, bool aOpen, string why)
    {
        using var f = new EnemyFixture(string.Join(",", Reflecting("tia", 0f, 2f, 3f, 0f),
            Solid("A", "pos", 3.2f, 2f, 0.4f, 0.6f, 0f, """, { "type": "RopeMove" }"""),
            Solid("B", "pos", 6.2f, 4f, 0.4f, 0.6f, 0f, """, { "type": "RopeMove" }"""),
            Solid("Wall", "Ground", 9.2f, 6f, 0.4f, 0.6f)), heroX: -20f);
        f.Frames(2);
        var a = f.Find<RopeMove>("A");
        var beam = f.Find<tia>("Beam");
        Assert.True(a.move);
        Assert.Same(a, beam.ropeMove);
        beam.direction = new Vector2(dx, dy);
        f.Frames(2);
        Assert.True(aOpen == a.move, why);
        Assert.Equal(bOpen, f.Find<RopeMove>("B").move);
    }
}
