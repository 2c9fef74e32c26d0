using System.Numerics;
using Game.Levels.Switches;
using Game.Tests.Enemies;

namespace Game.Tests.Levels.Switches;

[Collection("GameScenes")]
public class ChainHangTests
{
    /// <summary>
    /// A block resting on a kinematic stop (tag "pos") under a growing chain, and a block standing on the ground
    /// under a shrinking one, both chains hung from y = 8.
    /// </summary>
    private static EnemyFixture Yard() => new(string.Join(",",
        """{ "name": "Stop", "tag": "pos", "position": [3, 4.5], "components": [ { "type": "Rigidbody2D", "bodyType": "Kinematic" }, { "type": "BoxCollider2D", "size": [0.4, 1] } ] }""",
        """{ "template": "ChainBlock", "name": "Down", "position": [3, 8], "overrides": { "Links": { "position": [0, -1.025], "components": [ { "type": "SpriteRenderer", "size": [0.2, 2.05] } ] }, "Block": { "position": [0, -2] } } }""",
        """{ "template": "ChainLift", "name": "Up", "position": [8, 8], "overrides": { "Links": { "position": [0, -3.525], "components": [ { "type": "SpriteRenderer", "size": [0.2, 7.05] } ] }, "Block": { "position": [0, -7] } } }"""),
        heroX: -10f);

    [Fact]
    public void A_block_on_its_stop_waits_then_its_chain_lets_it_down_while_the_other_lifts_its_block_until_a_limit()
    {
        using var f = Yard();
        var down = GameObject.Find("Down/Block")!;
        var up = GameObject.Find("Up/Block")!;
        var links = GameObject.Find("Down/Links")!.GetComponent<SpriteRenderer>()!;
        f.Run(1f);
        Assert.False(xich.len);
        Assert.Equal(6f, down.Transform.Position.Y, 1);
        Assert.Equal(1f, up.Transform.Position.Y, 1);

        // The stop sinks away faster than a chain grows: the block drops onto its chain's end and the chains move
        // a step a frame.
        GameObject.Find("Stop")!.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0f, -2f);
        f.Run(0.5f);
        Assert.True(xich.len);
        var y = down.Transform.Position.Y;
        var lifted = up.Transform.Position.Y;
        f.Frames(60);
        Assert.Equal(y - 0.6f, down.Transform.Position.Y, 1);
        Assert.Equal(lifted + 0.6f, up.Transform.Position.Y, 1);
        Assert.Equal(3f, down.Transform.Position.X, 3);

        // The links stay hung from the top, so their lower end meets the block.
        var chain = GameObject.Find("Down/Links")!.Transform;
        Assert.Equal(8f - links.size.Y, chain.Position.Y - (links.size.Y / 2f), 3);

        // The growing chain reaches 5 first (2.05 + 2.95): both stop, the block 2.95 below where it rested and the
        // lifted one 2.95 over its chain's first end (drawn 0.05 below where it stood).
        f.Run(5f);
        Assert.False(xich.len);
        Assert.Equal(6f - 2.95f, down.Transform.Position.Y, 1);
        Assert.Equal(0.95f + 2.95f, up.Transform.Position.Y, 1);
        f.Run(1f);
        Assert.Equal(6f - 2.95f, down.Transform.Position.Y, 1);
    }
}
