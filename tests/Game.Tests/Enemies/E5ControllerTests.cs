/*
 * Checks the E5 chaser, which runs at the hero, counts down and blows itself up. Two tests call
 * its static helpers for blast force and ray direction without a scene; the others run it in an
 * EnemyFixture and read the hero's health, nearby bodies, sounds and kill events. Several set
 * DistanceToPlayer to 0.1 and call SetAnimationAttack themselves, so the blast is tested apart
 * from the chase. An unhurt hero has 3 health, which the damage checks count down from.
 */
using System.Numerics;
using Game.Core;
using Game.Enemies;

namespace Game.Tests.Enemies;

[Collection("GameScenes")]
public class E5ControllerTests
{
    /// <summary>
    /// With no fields the components override is left out entirely, so the template's own
    /// E5Controller values apply.
    /// </summary>
    private static string Chaser(float x, string fields = "") =>
        $$"""{ "template": "E5", "name": "Chaser", "position": [{{x}}, 0.05]{{(fields.Length > 0 ? $", \"components\": [ {{ \"type\": \"E5Controller\", {fields} }} ]" : "")}} }""";

    [Theory]
    [InlineData(0f, 10f, 0f)]
    [InlineData(7f, 10f, 900f)]
    [InlineData(35f, 10f, 500f)]
    [InlineData(70f, 10f, 0f)]
    [InlineData(90f, 10f, 0f)]
    [InlineData(7f, 2f, 180f)]
    public void The_blast_push_fades_linearly_to_nothing_at_seventy_units(float distance, float power, float magnitude)
    {
        var centre = new Vector3(1f, 2f, 0f);
        var dir = Vector3.Normalize(new Vector3(3f, 4f, 0f));
        // The expected size is power * 100 * (1 - distance / 70), and zero from 70 on. Power 10 at
        // 7 units gives 1000 * 0.9 = 900, and power 2 gives 180. At distance 0 there is no
        // direction to push in, and the result is zero.
        var force = E5Controller.BlastForce(centre, centre + (dir * distance), power);
        Assert.Equal(magnitude, force.Length(), 2);
        if (magnitude > 0f)
        {
            // The direction (3, 4) has length 5, so its unit parts are 0.6 and 0.8.
            Assert.Equal(0.6f, force.X / magnitude, 3);
            Assert.Equal(0.8f, force.Y / magnitude, 3);
        }
    }

    [Fact]
    public void The_damage_rays_point_by_radians_all_around_the_circle()
    {
        // The angles run from 5 to 220 in steps of 5. Read as degrees they would stop before the
        // lower right quarter, so the X > 0, Y < 0 check holds only for radians. The first ray,
        // cos(5), is about 0.28 in radians but 0.996 in degrees.
        var directions = Enumerable.Range(1, 44).Select(i => E5Controller.Vector2FromAngle(i * 5)).ToList();
        Assert.Contains(directions, d => d.X < 0f && d.Y < 0f);
        Assert.Contains(directions, d => d.X > 0f && d.Y < 0f);
        Assert.Equal(MathF.Cos(5f), directions[0].X, 5);
    }

    [Fact]
    public void It_chases_once_the_hero_is_in_range_and_explodes_after_its_countdown()
    {
        using var f = new EnemyFixture(Chaser(-1f), heroX: -6f);
        var e = f.Find<E5Controller>("Chaser");
        f.Run(0.5f);
        Assert.True(e.HasSetAnimRun);
        Assert.True(e.GetComponent<Rigidbody2D>()!.Velocity.X < 0f, "it runs toward the hero");
        Assert.Equal(1, f.Shots("E5_TargetPlayer"));
        // This makes 3.5 s in all, past the 3 s countdown.
        f.Run(3f);
        Assert.True(e.checkAttack);
        Assert.Equal(0f, e.ForceToApply);
        f.Run(1.2f);
        // The local variable still holds the object, so this relies on the component's ==
        // operator, which treats a destroyed one as null. Assert.Null would look at the reference
        // and fail.
        Assert.True(e == null, "the blast destroys the enemy");
        Assert.Equal(1, f.Shots("BoomFire"));
    }

    [Fact]
    public void Touching_the_hero_hurts_by_one_and_starts_the_blast()
    {
        using var f = new EnemyFixture(Chaser(-4.8f), heroX: -6f);
        var e = f.Find<E5Controller>("Chaser");
        Assert.True(f.RunUntil(() => e.checkAttack, 2f));
        // The touch alone takes 3 health down to 2, before the blast.
        Assert.Equal(2, f.Hero.numberHeath);
        Assert.Equal("attack", e.skeleton!.AnimationState.GetCurrent(0)!.Animation.Name);
        f.Run(1f);
        Assert.True(e == null, "the blast comes as soon as the attack animation ends");
    }

    [Fact]
    public void A_ray_that_reaches_the_hero_hurts_it_by_two()
    {
        // The hero is 1 unit away, beyond the 0.1 range, so the loss from 3 to 1 comes from the
        // blast and not from a chase that ends in a touch.
        using var f = new EnemyFixture(Chaser(-5f, "\"DistanceToPlayer\": 0.1"), heroX: -6f);
        var e = f.Find<E5Controller>("Chaser");
        e.SetAnimationAttack();
        f.Run(1f);
        Assert.True(e == null);
        Assert.Equal(1, f.Hero.numberHeath);
    }

    [Fact]
    public void Far_from_every_ray_it_hurts_nobody_but_still_pushes_bodies_in_its_circle()
    {
        // The extra object starts with a comma because the fixture pastes this text into a JSON
        // list. The crate has no gravity, so any upward speed must come from the blast.
        using var f = new EnemyFixture(Chaser(4f, "\"DistanceToPlayer\": 0.1, \"distanceToBomb\": 1.2") + """
        , { "name": "Crate", "position": [4, 1.6], "components": [ { "type": "Rigidbody2D", "gravityScale": 0 },
            { "type": "BoxCollider2D", "size": [0.2, 0.2] } ] }
        """);
        var e = f.Find<E5Controller>("Chaser");
        var crate = f.Find<Rigidbody2D>("Crate");
        e.SetAnimationAttack();
        f.Run(1.2f);
        Assert.True(e == null);
        Assert.Equal(3, f.Hero.numberHeath);
        Assert.True(crate.Velocity.Y > 0f, "the crate above the blast is pushed up");
    }

    [Fact]
    public void A_spawn_delay_keeps_it_still_and_counting_nothing()
    {
        using var f = new EnemyFixture(Chaser(-2f), heroX: -6f);
        var e = f.Find<E5Controller>("Chaser");
        e.SetDelayStart(2);
        var x = e.Transform.Position.X;
        f.Run(1.9f);
        Assert.Equal(x, e.Transform.Position.X, 2);
        // The countdown still holds its full 3 s, so the delay comes before it and does not use it
        // up.
        Assert.Equal(3f, e.timeCountDown);
        f.Run(0.5f);
        Assert.True(e.Transform.Position.X < x - 0.1f);
    }

    [Fact]
    public void A_sword_kill_mid_attack_stops_the_blast_and_pays()
    {
        using var f = new EnemyFixture(Chaser(4f, "\"DistanceToPlayer\": 0.1"));
        var e = f.Find<E5Controller>("Chaser");
        e.SetAnimationAttack();
        // 0.3 s is inside the attack animation, whose end sets off the blast.
        f.Run(0.3f);
        var kills = f.RecordKills();
        e.TakeDameByPlayer(EnemyFixture.Sword(f.Hero.Transform));
        Assert.Single(f.Active(NamePrefabPool.EffValueCoin));
        f.Run(2f);
        Assert.True(e != null, "no blast: the die animation replaced the attack");
        Assert.Equal(0, f.Shots("BoomFire"));
        Assert.Equal([52], kills);
    }
}
