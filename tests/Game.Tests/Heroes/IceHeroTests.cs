/*
 * Checks the second hero in a yard with a GameManager, where the first hero is also present but
 * kept far away. Each test builds the scene with Yard, adds hazards or floes as extra JSON, and
 * reads the hero through IceController.Instance. The respawn point hs links most of the tests:
 * standing on ground updates it, vanishing ice does not, and a spent life brings the hero back to
 * it.
 */
using System.Numerics;
using Game.Core;
using Game.Tests.Enemies;
using Vexlar;

namespace Game.Tests.Heroes;

/// <summary>The second hero: a held jump, death by fire, where it comes back and what a life costs.</summary>
[Collection("GameScenes")]
public class IceHeroTests
{
    /// <summary>
    /// The extra text is pasted straight after the last object, so it must begin with a comma.
    /// </summary>
    private static EnemyFixture Yard(string extra = "", float x = 6f, float y = 0.05f) => new($$"""
        { "name": "Level", "components": [ { "type": "GameManager" } ] },
        { "template": "IceHero", "name": "Ice", "position": [{{x}}, {{y}}] }{{extra}}
        """, heroX: -20f);

    private static IceController Ice => IceController.Instance;

    [Fact]
    public void A_held_jump_jumps_again_on_landing()
    {
        using var f = Yard();
        f.Run(0.5f);
        Assert.True(Ice.m_Grounded);
        f.Host.Input.Virtual[(int)VirtualControl.Jump] = 1f;
        var takeoffs = 0;
        var wasUp = false;
        for (var i = 0; i < 200; i++)
        {
            f.Frames(1);
            // A take-off is counted only when the speed first rises above 3, so the many rising
            // frames of one jump add 1.
            var up = Ice.m_Rigidbody2D.VelocityY > 3f;
            takeoffs += up && !wasUp ? 1 : 0;
            wasUp = up;
        }

        Assert.True(takeoffs >= 2, $"it took off {takeoffs} times while the jump was held");
        Assert.True(f.Shots("JumpIce") >= 2);
    }

    [Fact]
    public void Fire_kills_at_once_and_a_life_is_spent_1_5_s_later_with_the_hero_back_one_above_its_last_stand()
    {
        using var f = Yard("""
            , { "name": "Fire", "tag": "Fire", "layer": "Trigger", "position": [9, 0.5], "components": [ { "type": "BoxCollider2D", "isTrigger": true, "size": [0.5, 1] } ] }
            """);
        GameConfig.Heart = 2f;
        f.Run(0.5f);
        Assert.Equal(6f, Ice.hs.X, 1);
        // The ground's top is at 0, so a height of 1 is the stand raised by one.
        Assert.Equal(1f, Ice.hs.Y, 1);

        f.Test.Axis(1f);
        Assert.True(f.RunUntil(() => Ice.isDead, 1.5f), "walking into fire kills");
        f.Test.Axis(0f);
        // The point is copied at the moment of death, since standing again after the respawn may
        // change hs.
        var stand = Ice.hs;
        Assert.InRange(stand.X, 7.5f, 9f);
        Assert.Equal(1f, stand.Y, 1);

        f.Run(0.3f + 1.4f);
        // 1.7 s after death the life is still there; at 1.9 s it is gone. The 0.3 + 1.5 = 1.8 s
        // moment lies between the two checks.
        Assert.Equal(2f, GameConfig.Heart);
        Assert.True(Ice.isDead);
        f.Run(0.2f);
        Assert.Equal(1f, GameConfig.Heart);
        Assert.False(Ice.isDead);
        Assert.Equal(stand.X, Ice.Transform.Position.X, 1);
    }

    [Fact]
    public void Before_any_standing_contact_the_respawn_point_is_the_start_not_the_origin()
    {
        using var f = Yard(x: 4f, y: 3f);
        // After two frames the hero is still falling from y = 3, so hs must be the exact start,
        // without the raise of one.
        f.Frames(2);
        Assert.Equal(new Vector3(4f, 3f, 0f), Ice.hs);
    }

    [Fact]
    public void Standing_on_vanishing_ice_leaves_the_respawn_point()
    {
        using var f = Yard("""
            , { "template": "IceFloe", "name": "Floe", "position": [12, 3] }
            """);
        f.Run(0.5f);
        var ground = Ice.hs;
        Ice.Transform.Position = new Vector3(12f, 3.2f, 0f);
        f.Run(0.6f);
        Assert.True(Ice.Transform.Position.Y > 2.5f, "it stands on the floe");
        Assert.Equal(ground, Ice.hs);
    }

    [Fact]
    public void With_no_life_left_the_level_s_death_runs_and_the_second_hero_stays_down()
    {
        // This trigger spans x = 5.5 to 6.5, over the hero's start at 6, so it dies without
        // walking.
        using var f = Yard("""
            , { "name": "Fire", "tag": "black", "layer": "Trigger", "position": [6, 0.5], "components": [ { "type": "BoxCollider2D", "isTrigger": true, "size": [1, 1] } ] }
            """);
        GameConfig.Heart = 0f;
        Assert.True(f.RunUntil(() => Ice.isDead, 0.5f));
        f.Run(0.5f);
        Assert.Equal(0f, f.Host.Time.TimeScale);
        f.Host.RunFor(2f, GameTestHost.Frame);
        Assert.True(Ice.isDead);
        Assert.False(f.Hero.isDead);
    }
}
