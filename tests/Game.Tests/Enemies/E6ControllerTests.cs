/*
 * Checks that the E6 jumper hops when a wall blocks its run, and that it idles out of range and
 * dies to the sword. The first test waits on the body's velocity instead of fixed times, because
 * the moment it reaches the wall depends on the physics.
 */
using Game.Enemies;

namespace Game.Tests.Enemies;

[Collection("GameScenes")]
public class E6ControllerTests
{
    [Fact]
    public void Stopped_by_a_wall_it_hops_a_little_over_a_second_later()
    {
        using var f = new EnemyFixture("""
        { "template": "E6", "name": "Jumper", "position": [1, 0.05] },
        { "name": "Wall", "tag": "Ground", "layer": "Ground", "position": [-0.5, 1], "components": [ { "type": "BoxCollider2D", "size": [1, 2] } ] }
        """, heroX: -4f);
        var e = f.Find<E6Controller>("Jumper");
        var body = e.GetComponent<Rigidbody2D>()!;
        // The jumper starts at x = 1 with no speed, so the x < 0.6 test rules out the moments
        // before it runs. The wall's right face is at x = 0.
        Assert.True(f.RunUntil(() => body.Velocity.X == 0f && e.move && e.Transform.Position.X < 0.6f, 3f), "it runs into the wall and stops");
        var stopped = f.Host.Time.GameTime;
        Assert.True(f.RunUntil(() => body.Velocity.Y > 1f, 3f), "it hops");
        var waited = f.Host.Time.GameTime - stopped;
        Assert.InRange(waited, 1f, 1.5f);
        Assert.Equal(1, f.Shots("E7_TargetPlayer"));
        f.Frames(3);
        Assert.Equal("jump_up", e.currentAnim);
    }

    [Fact]
    public void Out_of_range_it_idles_and_a_sword_hit_kills_it()
    {
        using var f = new EnemyFixture("""{ "template": "E6", "name": "Jumper", "position": [8, 0.05] }""");
        var e = f.Find<E6Controller>("Jumper");
        f.Run(0.5f);
        Assert.False(e.move);
        Assert.Equal("idle", e.currentAnim);
        var kills = f.RecordKills();
        e.TakeDameByPlayer(EnemyFixture.Sword(f.Hero.Transform));
        // The second hit strikes a dead enemy and must not post a second kill.
        e.TakeDameByPlayer(EnemyFixture.Sword(f.Hero.Transform));
        Assert.Equal([53], kills);
        Assert.True(e.isDie);
    }
}
