/*
 * Measures what hazards cost the hero by counting DamagePlayer sounds and comparing them with the
 * health lost. The table test runs each source on its own, while the other two follow a laser and
 * a falling rock step by step. Each scene is built by an EnemyFixture with the hero at x 0, and
 * hazards are placed relative to that spot.
 */
using System.Numerics;
using Game.Levels.Hazards;
using Game.Tests.Enemies;

namespace Game.Tests.Levels.Hazards;

/// <summary>What each hazard costs the hero, one hit per 0.2 s window at most (the hero stands at x = 0 with plenty of health).</summary>
[Collection("GameScenes")]
public class DamageTests
{
    /// <summary>
    /// Ends in a comma because it is put in front of other objects. The laser rows need it, as a
    /// laser looks to the level manager for the hero it may hurt.
    /// </summary>
    private const string Level = """{ "name": "Level", "components": [ { "type": "LevelManager" } ] }, """;

    // The hero's knock-back lifts it a little each hit, so a short source loses it after a few windows.
    public static TheoryData<string, float, int, int, int> Sources => new()
    {
        // objects, seconds, damage a hit, fewest and most hits
        { """{ "name": "Zone", "position": [0, 2], "components": [ { "type": "BoxCollider2D", "isTrigger": true, "size": [12, 8] }, { "type": "TriggerAttackPlayer" } ] }""", 1.2f, 2, 5, 7 },
        { """{ "template": "ThornBlock", "name": "Thorns", "position": [0.6, 0] }""", 1.2f, 1, 1, 7 },
        { Level + """{ "template": "Laser", "name": "Laser", "position": [-4, 0.5] }""", 1.2f, 1, 2, 7 },
        { """{ "template": "Turret", "name": "Turret", "position": [-4, 0.2], "rotation": -90 }""", 3f, 2, 1, 1 },
        { """{ "template": "FallingRock", "name": "Rock", "position": [0, 2.6], "overrides": { "Trigger": { "position": [0, -2] } }, "components": [ { "type": "FallingRock", "timeDelayFalling": 0.1 } ] }""", 1.2f, 3, 1, 7 },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Each_source_costs_its_damage_once_a_window(string objects, float seconds, int perHit, int fewest, int most)
    {
        using var f = new EnemyFixture(objects, heroX: 0f);
        // Enough health to outlast the costliest row: 7 hits of 3 take 21.
        f.Hero.numberHeath = 100;
        f.Hero.SetVelocityZero();
        var before = f.Shots("DamagePlayer");
        f.Run(seconds);
        var hits = f.Shots("DamagePlayer") - before;
        // A run of 1.2 s holds six windows of 0.2 s, and a hit at each end makes seven at most.
        Assert.InRange(hits, fewest, most);
        // Ties the two counts together: six sounds from the zone at 2 each must leave 88, so a hit
        // without a sound, or a sound without a hit, fails.
        Assert.Equal(100 - (perHit * hits), f.Hero.numberHeath);
    }

    [Fact]
    public void A_laser_hurts_only_the_levels_hero_and_not_with_canAttack()
    {
        using var f = new EnemyFixture(Level + """
            { "template": "Laser", "name": "Laser", "position": [-4, 0.5] },
            { "name": "Post", "position": [-2, 0.5], "components": [ { "type": "BoxCollider2D", "size": [0.2, 2] } ] }
            """, heroX: 0f);
        var beam = f.Find<SpriteLaser>("Laser/Beam");
        var strikes = 0;
        beam.LaserHit += _ => strikes++;
        f.Frames(10);
        // The event is raised once a frame for as long as the beam touches something, even a plain
        // post.
        Assert.Equal(10, strikes);
        Assert.Equal("Post", beam.LastHit.Collider!.GameObject.Name);
        // The post's near face is at x -2.1, so a length of 1.7 puts the beam's start at -3.8,
        // which is 0.2 in front of the laser's own position.
        Assert.Equal(1.7f, beam.Length, 3);
        Assert.Equal(0, f.Shots("DamagePlayer"));

        GameObject.Find("Post")!.SetActive(false);
        // Despite the name, true switches the damage off. It is set before another frame runs,
        // since the beam reaches the hero as soon as the post is gone.
        f.Find<LaserDetect>("Laser").canAttack = true;
        f.Run(0.5f);
        // Shows that the beam does rest on the hero, so the missing damage is due to the flag and
        // not to a miss.
        Assert.Same(f.Hero.GameObject, beam.LastHit.Collider!.GameObject);
        Assert.Equal(0, f.Shots("DamagePlayer"));
    }

    [Fact]
    public void A_rock_shakes_three_seconds_then_falls_crushes_a_patroller_without_reward_and_stops_on_layer_10()
    {
        // The trigger's offset puts it at (0, 0.5), on the hero, so the shaking starts at once.
        // The patroller's two ends coincide, which keeps it under the rock at x 4.
        using var f = new EnemyFixture("""
            { "template": "FallingRock", "name": "Rock", "position": [4, 3.5], "overrides": { "Trigger": { "position": [-4, -3] } } },
            { "template": "LandingStrip", "name": "Strip", "position": [4, 0] },
            { "template": "E1", "name": "Patrol", "position": [4, 0], "overrides": { "Start": { "position": [0, 0] }, "End": { "position": [0, 0] } } }
            """, heroX: 0f);
        var rock = f.Find<FallingRock>("Rock");
        var kills = f.RecordKills();
        f.Frames(2);
        Assert.Equal(RigidbodyType2D.Kinematic, rock.rb2!.BodyType);
        Assert.True(rock.animator!.GetCurrentAnimatorStateInfo(0).IsName("FallingRock_Vibra"));
        // The two checks enclose the three seconds: still kinematic just before, at about 2.9 s,
        // and dynamic at about 3.1 s.
        f.Run(2.9f);
        Assert.Equal(RigidbodyType2D.Kinematic, rock.rb2.BodyType);
        f.Run(0.2f);
        Assert.Equal(RigidbodyType2D.Dynamic, rock.rb2.BodyType);
        Assert.True(rock.boxTrigger!.ActiveSelf);

        Assert.True(f.RunUntil(() => !rock.boxTrigger.ActiveSelf, 2f), "the hitbox goes when the rock meets layer 10");
        // An enemy that is no longer found counts as gone, just like one that is inactive.
        Assert.False(GameObject.Find("Patrol/Enemy")?.ActiveSelf ?? false);
        Assert.Empty(kills);
        Assert.Empty(f.Active(Game.Core.NamePrefabPool.EffValueCoin));
        Assert.Equal(1, f.Shots("Rock_Fall"));
        // Either a shake still in progress or the explosion in the log is accepted as the sign of
        // the impact.
        Assert.True(Camera.Main!.IsShaking || f.Host.Log.Contains("SmallExplosion 1"));
    }
}
