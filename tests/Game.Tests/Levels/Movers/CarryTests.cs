/*
 * Checks which bodies moving things take along: a platform that carries hero and crate, a lift
 * that carries only the hero, and a fan that lifts either. EnemyFixture builds the scene from JSON
 * templates and steps it. Being carried shows as the body's Transform.Parent becoming the
 * platform, so the tests look at parents first and then at positions.
 */
using System.Numerics;
using Game.Levels.Movers;
using Game.Tests.Enemies;

namespace Game.Tests.Levels.Movers;

[Collection("GameScenes")]
public class CarryTests
{
    [Fact]
    public void The_hero_rides_a_carry_all_platform_a_full_trip_with_a_crate_on_it()
    {
        using var f = new EnemyFixture("""
            { "template": "MovingPlatform", "name": "Raft", "position": [0, 2] },
            { "template": "Crate", "name": "Load", "position": [0.8, 2.05] }
            """, heroX: -0.6f);
        var raft = f.Find<aroundMe>("Raft");
        var crate = GameObject.Find("Load")!.Transform;
        // Placed just above the raft at rest, so the hero drops the last bit and lands by a real
        // contact.
        f.Hero.Transform.Position = new Vector3(-0.6f, 2.1f, 0f);
        f.Hero.SetVelocityZero();
        f.Run(0.3f);
        Assert.Same(raft.Transform, f.Hero.Transform.Parent);
        Assert.Same(raft.Transform, crate.Parent);

        // Offsets are taken after both have settled; from here on neither body may slide on the
        // raft, to one decimal.
        var heroOffset = f.Hero.Transform.Position.X - raft.Transform.Position.X;
        var crateOffset = crate.Position.X - raft.Transform.Position.X;
        var minX = float.MaxValue;
        var maxX = float.MinValue;
        // Eight seconds must cover both ends of the trip, since the raft is expected to have
        // touched x -3 and x 3 by the end.
        for (var t = 0f; t < 8f; t += EnemyFixture.Frame)
        {
            f.Frames(1);
            minX = MathF.Min(minX, raft.Transform.Position.X);
            maxX = MathF.Max(maxX, raft.Transform.Position.X);
            Assert.Equal(heroOffset, f.Hero.Transform.Position.X - raft.Transform.Position.X, 1);
            Assert.Equal(crateOffset, crate.Position.X - raft.Transform.Position.X, 1);
        }

        Assert.Equal(-3f, minX, 3);
        Assert.Equal(3f, maxX, 3);
        Assert.True(f.Hero.Transform.Position.Y > 1.9f && crate.Position.Y > 1.9f, "both are still on board");
    }

    [Fact]
    public void A_hero_only_lift_leaves_a_crate_behind()
    {
        using var f = new EnemyFixture("""{ "template": "MovingPlatformHero", "name": "Lift", "position": [4, 2] }""", heroX: 3.4f);
        var lift = f.Find<aroundMe>("Lift");
        f.Hero.Transform.Position = new Vector3(3.4f, 2.1f, 0f);
        // The crate is dropped at x 4.8 and the hero stands at 3.4, on either side of the lift's
        // centre at 4, so they do not push each other.
        EngineObject.Instantiate(f.Host.Resources.LoadTemplate("Crate")!, new Vector3(4.8f, 2.05f, 0f), 0f);
        Assert.True(f.RunUntil(() => f.Hero.Transform.Parent == lift.Transform, 1.5f), "the hero lands on the sinking lift and rides it");
        Assert.Null(GameObject.Find("Crate(Clone)")!.Transform.Parent);
    }

    [Theory]
    [InlineData("hero")]
    [InlineData("crate")]
    public void An_updraft_sets_any_body_inside_rising_at_three(string who)
    {
        using var f = new EnemyFixture("""{ "template": "Fan", "name": "Fan", "position": [4, 0] }""");
        Rigidbody2D body;
        if (who == "hero")
        {
            f.Hero.Transform.Position = new Vector3(4f, 1.5f, 0f);
            body = f.Hero.GetComponent<Rigidbody2D>()!;
        }
        else
        {
            body = EngineObject.Instantiate(f.Host.Resources.LoadTemplate("Crate")!, new Vector3(4f, 1.5f, 0f), 0f).GetComponent<Rigidbody2D>()!;
        }

        // The velocity must be exactly (0, 3), so the fan sets it: a force added to gravity would
        // differ between the hero and the crate.
        f.Frames(3);
        Assert.Equal(new Vector2(0f, 3f), body.Velocity);
    }
}
