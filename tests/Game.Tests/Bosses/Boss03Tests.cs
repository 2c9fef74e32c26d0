/*
 * Checks Boss_03, which patrols, then repeats a cycle of strike, dive into a stun, and volley from
 * a post. Where a dive lands is tested as a pure calculation; the other tests run a scene and,
 * apart from the patrol test, start the fight with SetTriggerPlayerTarget, because hits are
 * ignored before it. The tests follow the cycle by animation name and by _timeCountDown, which is
 * above zero while the stun runs. CheckStun tells the fall into the stun and the recovery apart
 * from the rest.
 */
using System.Numerics;
using Game.Core;
using Game.Enemies;
using Game.Enemies.Bosses;

namespace Game.Tests.Bosses;

[Collection("GameScenes")]
public class Boss03Tests
{
    private static Boss_03 B(BossFixture f) => (Boss_03)f.Boss;

    /// <summary>
    /// One unit right of the hero is tried first, then one unit left. From 5.5 the right side would
    /// be 6.5, past the post at 6, so 4.5 is taken. Between -0.5 and 0.5 neither 1 nor -1 fits, and
    /// the result is 1, outside the posts.
    /// </summary>
    [Theory]
    [InlineData(0f, -6f, 6f, 1f)] // mid-arena: right of the hero
    [InlineData(5.5f, -6f, 6f, 4.5f)] // near the right post: left of the hero
    [InlineData(0f, -0.5f, 0.5f, 1f)] // narrower than 2 around the hero: right of it after all
    [InlineData(-5.8f, -6f, 6f, -4.8f)]
    public void A_dive_lands_beside_the_hero_inside_the_posts(float heroX, float left, float right, float expected)
    {
        Assert.Equal(expected, Boss_03.DiveX(heroX, left, right), 4);
    }

    [Fact]
    public void It_patrols_below_its_posts_facing_its_heading_and_ignores_the_sword_until_its_fight()
    {
        using var f = new BossFixture(LaterBossScenes.Boss3);
        var boss = B(f);
        Assert.Equal("idle", f.Current);
        Assert.True(boss.Transform.LocalScale.X < 0f, "heading right shows a negative scale");
        Assert.True(f.RunUntil(() => !boss.moveToEnd, 8f));
        // The turn happens exactly at the end of the path, with no overshoot, so the position is
        // compared without a tolerance.
        Assert.Equal(new Vector3(6f, 4f, 0f), boss.Transform.Position);
        f.Run(0.1f);
        Assert.True(boss.Transform.LocalScale.X > 0f);
        Assert.False(f.Find("EnchanctB3").ActiveSelf);

        f.Hit();
        Assert.Equal(100f, boss.bossHeath);
        Assert.Empty(f.Out(NamePrefabPool.HeathAttack));
    }

    [Fact]
    public void The_cycle_strikes_then_dives_into_the_stun_then_fires_volleys_right_then_left()
    {
        using var f = new BossFixture(LaterBossScenes.Boss3, heroX: -2f);
        var boss = B(f);
        boss.SetTriggerPlayerTarget();
        Assert.Equal("run", f.Current);

        // The strike: a dive beside the hero, and the crack in front of the boss by its facing.
        Assert.True(f.RunUntil(() => f.Current == "attack1", 6f));
        var hero = f.Hero.Transform.Position.X;
        Assert.Equal(hero + 1f, boss.Transform.Position.X, 2);
        Assert.Equal(1f, boss.Transform.Position.Y, 3);
        Assert.True(boss.Transform.LocalScale.X > 0f, "faces the hero on its left");
        Assert.True(f.RunUntil(() => f.Out(NamePrefabPool.Crack).Count > 0, 1f));
        var crack = f.Out(NamePrefabPool.Crack)[0].Transform.Position;
        // The boss faces left, so the crack lies 0.85 on the smaller side of its x: about -1.85
        // for a boss at -1. Its height is fixed and does not follow the boss.
        Assert.Equal(new Vector3(boss.Transform.Position.X - 0.85f, -3.71f, 0f), crack);
        Assert.Equal(1, f.Shots("AttackNone"));
        Assert.True(f.Find("Main Camera").GetComponent<Camera>()!.IsShaking);

        // The second dive ends in the stun.
        Assert.True(f.RunUntil(() => boss._timeCountDown > 0f, 8f));
        Assert.Equal(["stun", "stun_loop"], f.Played.TakeLast(2));
        Assert.True(f.Find("Stun").ActiveSelf);
        Assert.Equal(1, f.Shots("Boss_Stun"));

        // Left alone the stun runs its five seconds, then the volley from the right post.
        f.Run(4.9f);
        Assert.Equal("stun_loop", f.Current);
        Assert.True(f.RunUntil(() => f.Current == "stun_hit", 0.3f));
        Assert.False(f.Find("Stun").ActiveSelf);
        Assert.True(f.RunUntil(() => f.Current == "attack2", 8f));
        Assert.Equal(new Vector3(6f, 6.2f, 0f), boss.Transform.Position);
        Assert.True(boss.Transform.LocalScale.X > 0f, "faces the left post");
        Assert.True(f.RunUntil(() => f.Out(NamePrefabPool.BulletB3).Count == 3, 1f));
        Assert.Equal(3, f.Shots("Enemy8Attack"));
        // Equal negative x and y speeds mean 45 degrees down and to the left; the signs are
        // checked as well because equal speeds alone would also fit up and to the right.
        foreach (var bullet in f.Out(NamePrefabPool.BulletB3))
        {
            var v = bullet.GetComponent<Rigidbody2D>()!.Velocity;
            Assert.True(v.X < 0f && v.Y < 0f && MathF.Abs(v.X - v.Y) < 0.01f, $"a bullet flies down-left at 45 degrees, not {v}");
        }

        f.Run(0.25f);
        var glow = f.Find("EnchanctB3");
        Assert.True(glow.ActiveSelf);
        Assert.True(glow.GetComponent<ParticleSystem>()!.IsPlaying);

        // The next cycle: strike, stun (ended at once by a hit), then the volley from the left post.
        Assert.True(f.RunUntil(() => f.Current == "attack1", 10f));
        Assert.True(f.RunUntil(() => boss._timeCountDown > 0f, 10f));
        // Ending the stun early must not break the cycle: the volley still follows, now from the
        // other post.
        f.Hit();
        Assert.True(f.RunUntil(() => f.Current == "attack2", 10f));
        Assert.Equal(new Vector3(-6f, 6.2f, 0f), boss.Transform.Position);
        Assert.True(boss.Transform.LocalScale.X < 0f, "faces the right post");
    }

    [Fact]
    public void A_hit_in_the_stun_shows_double_takes_ten_and_ends_it_while_hits_in_its_fall_or_recovery_change_nothing()
    {
        using var f = new BossFixture(LaterBossScenes.Boss3, heroX: -2f);
        var boss = B(f);
        boss.SetTriggerPlayerTarget();
        // The "stun" animation already plays during the fall, before the countdown starts, so both
        // conditions together catch the boss in the air.
        Assert.True(f.RunUntil(() => boss.CheckStun && f.Current == "stun", 14f));

        // Falling into the stun: the hit counts, the fall goes on into the stun.
        f.Hit();
        Assert.Equal(90f, boss.bossHeath);
        Assert.Equal(10, boss.damageTarger);
        Assert.True(f.RunUntil(() => boss._timeCountDown > 0f, 1f));
        // The countdown starts in full at the landing, so the hit in the air has taken nothing off
        // it.
        Assert.Equal(5f, boss._timeCountDown, 1);

        f.Hit();
        Assert.Equal(80f, boss.bossHeath);
        Assert.Equal(20, boss.damageTarger);
        // The earlier hit's number may still be showing, so the list is searched for "-20" instead
        // of being compared as a whole.
        Assert.Contains(f.Out(NamePrefabPool.HeathAttack), o => o.GetComponentInChildren<TextRenderer>()!.text == "-20");
        Assert.Equal(0f, boss._timeCountDown);
        Assert.False(f.Find("Stun").ActiveSelf);
        Assert.Equal("stun_hit", f.Current);

        // In the recovery: counted, and the recovery runs on to the volley.
        f.Hit();
        Assert.Equal(70f, boss.bossHeath);
        Assert.Equal("stun_hit", f.Current);
        Assert.True(f.RunUntil(() => f.Current == "run", 1f));
        // Cleared once the recovery is over; left set, it would still mark the boss as being in
        // its stun phase during the volley.
        Assert.False(boss.CheckStun);
        Assert.True(f.RunUntil(() => f.Current == "attack2", 8f));
    }

    [Fact]
    public void The_defeat_counts_a_B3_kill()
    {
        using var f = new BossFixture(LaterBossScenes.Boss3);
        var boss = B(f);
        // The fight must be on first, as a hit on patrol changes nothing.
        boss.SetTriggerPlayerTarget();
        // One ordinary hit takes 10, so a single blow now brings the health to 0.
        boss.bossHeath = 10f;
        f.Hit();
        Assert.True(boss.isDefeated);
        // Exactly one entry: the defeat may be reported neither twice nor for another enemy.
        Assert.Equal([boss], f.Kills);
    }
}
