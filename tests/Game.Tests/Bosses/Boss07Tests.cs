/*
 * Checks the seventh boss, which flies: it roams, dives twice beside the hero, returns to an end,
 * calls down fire from the centre and sinks into a stun. Arena builds the scene with a chosen
 * flight area and hero position, and Tilt, Near and Children turn the boss's state into values
 * that are easy to compare. Longer tests start the fight and wait for an animation or for the stun
 * countdown, so they depend on the whole sequence before that point. DiveX, the warnings and the
 * fire balls are also tested on their own, without a fight.
 */
using System.Numerics;
using Game.Core;
using Game.Enemies.Bosses;
using Game.Levels;
using Vexlar;

namespace Game.Tests.Bosses;

[Collection("GameScenes")]
public class Boss07Tests
{
    private static Boss_07 B(BossFixture f) => (Boss_07)f.Boss;

    /// <summary>
    /// By default the area is centred on 0 with the hero in the middle; tests that depend on sides
    /// or on the area's midpoint pass their own numbers.
    /// </summary>
    private static BossFixture Arena(float minX = -7.5f, float maxX = 7.5f, float heroX = 0f) => new(FlyerBossScenes.Boss7(minX, maxX), heroX);

    /// <summary>The boss's turn about z, from −180 to 180.</summary>
    private static float Tilt(Boss_07 boss) => ((boss.Transform.Rotation % 360f) + 540f) % 360f - 180f;

    /// <summary>
    /// Compares by straight-line distance, so the tolerance covers x and y together, and a distance
    /// equal to it still passes.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    /// <summary>
    /// Lists the children in scene order, inactive ones included, so index i of the warnings or
    /// balls can be matched with point i of a pattern.
    /// </summary>
    private static List<GameObject> Children(BossFixture f, string parent) => [.. f.Find(parent).Transform.Children.Select(c => c.GameObject)];

    [Fact]
    public void Before_the_fight_it_roams_inside_its_flight_area_and_ignores_the_sword()
    {
        using var f = Arena(-6f, 6f);
        var boss = B(f);
        var seen = new List<Vector2>();
        // The condition always returns false, so this runs the full 15 s and samples the position
        // each time it is checked. The result is ignored on purpose.
        f.RunUntil(() =>
        {
            seen.Add(boss.Transform.Position.XY());
            return false;
        }, 15f);

        Assert.All(seen, p => Assert.True(p.X >= -6.001f && p.X <= 6.001f && p.Y >= 2.499f && p.Y <= 5.001f, $"roamed to {p}"));
        Assert.True(seen.Max(p => p.X) - seen.Min(p => p.X) > 2f, "it never roamed");
        Assert.Equal("idle", f.Current);
        f.Hit();
        Assert.Equal(150f, boss.bossHeath);

        // The start must end the roaming at once: the position is compared for exact equality 0.25
        // s later. Hits, ignored until now, take 10 from here on.
        boss.SetTriggerPlayerTarget();
        var at = boss.Transform.Position;
        f.Run(0.25f);
        Assert.Equal(at, boss.Transform.Position);
        Assert.Equal("attack_normal", f.Current);
        Assert.Equal(1, f.Shots("Boss_Lv70_Scream"));
        f.Hit();
        Assert.Equal(140f, boss.bossHeath);
    }

    /// <summary>
    /// The dive ends at hero + offset unless that passes the right end, and then at hero - offset.
    /// For 16.5 and 2, 18.5 is beyond 18, so it is 14.5. When the left side would fall outside as
    /// well, as with 4 between 3 and 5.5, it stays on the right at 6, outside the area.
    /// </summary>
    [Theory]
    [InlineData(10f, 2f, 3f, 18f, 12f)] // the hero in the middle: right of it
    [InlineData(16.5f, 2f, 3f, 18f, 14.5f)] // within 2 of the right end: left of it
    [InlineData(16f, 2f, 3f, 18f, 18f)] // exactly at the right end is still inside
    [InlineData(4f, 2f, 3f, 5.5f, 6f)] // near both ends of a narrow area: right of it
    [InlineData(10f, 2.16f, 3f, 18f, 12.16f)]
    [InlineData(16.5f, 2.16f, 3f, 18f, 14.34f)]
    [InlineData(4f, 2.16f, 3f, 5.5f, 6.16f)]
    public void A_dive_ends_beside_the_hero_on_the_side_that_stays_in_the_flight_area(float heroX, float offset, float min, float max, float x) =>
        Assert.Equal(x, Boss_07.DiveX(heroX, offset, min, max), 4);

    /// <summary>
    /// With the hero at 6.5, 6.5 + 2 is beyond the end at 7.5, so the dives end at 4.5 and 4.34 on
    /// the left. The offsets differ between the two attacks, 2 and 2.16, and so do the heights
    /// above the hero, 0.772 and 0.362.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 2.16f, -1f)] // dives right of the hero and faces left (positive x scale): leans by -35 and -15
    [InlineData(6.5f, 4.5f, 4.34f, 1f)] // near the right end: left of the hero, facing right: +35 and +15
    public void Both_dives_end_beside_the_hero_and_lean_by_the_sign_of_the_x_scale(float heroX, float x1, float x2, float lean)
    {
        using var f = Arena(heroX: heroX);
        var boss = B(f);
        f.Run(0.5f);
        var heroY = f.Hero.Transform.Position.Y;
        boss.SetTriggerPlayerTarget();

        Assert.True(f.RunUntil(() => f.Current == "attack1", 12f));
        Near(new Vector2(x1, heroY + 0.772f), boss.Transform.Position.XY(), 0.02f);
        Assert.Equal(lean < 0f, boss.Transform.LocalScale.X > 0f);
        f.Run(0.2f);
        // Multiplying by the expected sign makes a correct lean positive on both sides, so one
        // range serves both rows; leaning the wrong way gives a negative number and fails.
        Assert.InRange(Tilt(boss) * lean, 10f, 35f);
        Assert.Equal(1, f.Shots("Boss_Lv70_Attack1"));

        // "attack end" turns it back upright.
        Assert.True(f.RunUntil(() => f.Current == "idle", 12f));
        f.Run(0.5f);
        Assert.Equal(0f, Tilt(boss), 1);

        Assert.True(f.RunUntil(() => f.Current == "attack2", 12f));
        Near(new Vector2(x2, heroY + 0.362f), boss.Transform.Position.XY(), 0.02f);
        f.Run(0.2f);
        Assert.InRange(Tilt(boss) * lean, 4f, 15f);
        Assert.True(f.RunUntil(() => f.Shots("Boss_Lv70_Attack2") == 1, 0.25f));
    }

    /// <summary>
    /// Between 3 and 18 the midpoint is 10.5, and even the left end lies right of x = 0. A boss
    /// that turned toward 0 would face the wall there, so these rows tell the area's centre apart
    /// from the world's.
    /// </summary>
    [Theory]
    [InlineData(3f, 18f, 10f, 18f)] // the arena: the hero in the middle, the boss ends right
    [InlineData(3f, 18f, 17f, 3f)] // the hero near the right end: the boss ends left, facing right (not the wall)
    [InlineData(-7.5f, 7.5f, 0f, 7.5f)] // an area centred on 0 faces the same way
    [InlineData(-7.5f, 7.5f, 7f, -7.5f)]
    public void At_its_own_end_it_faces_the_centre_of_the_flight_area(float min, float max, float heroX, float end)
    {
        using var f = Arena(min, max, heroX);
        var boss = B(f);
        boss.SetTriggerPlayerTarget();
        // "idle" is also the animation before the fight, so the wait asks for a played "attack1"
        // too; otherwise it would be met at once.
        Assert.True(f.RunUntil(() => f.Played.Contains("attack1") && f.Current == "idle", 15f));

        Near(new Vector2(end, 5f), boss.Transform.Position.XY(), 0.01f);
        var facesLeft = boss.Transform.LocalScale.X > 0f;
        Assert.Equal(end > (min + max) / 2f, facesLeft);
    }

    [Fact]
    public void One_cycle_dives_twice_flies_to_the_centre_calls_the_rain_and_sinks_into_a_stun_without_a_marker()
    {
        using var f = Arena();
        var boss = B(f);
        boss.SetTriggerPlayerTarget();
        Assert.True(f.RunUntil(() => boss._timeCountDown > 0f, 25f));

        Assert.Equal(["idle", "attack_normal", "run", "attack1", "run", "idle", "run", "attack2", "run", "attack_normal", "stun", "stun_loop"], f.Played);
        // This is the centre of the flight area: x halfway between -7.5 and 7.5, y halfway between
        // 2.5 and 5.
        Near(new Vector2(0f, 3.75f), boss.Transform.Position.XY(), 0.02f);
        // One scream belongs to the opening and one to the call for fire, the two "attack_normal"
        // entries in the list above.
        Assert.Equal(2, f.Shots("Boss_Lv70_Scream"));
        Assert.Equal(1, f.Shots("Boss_Lv70_Boom"));
        Assert.Equal(0, f.Shots("Boss_Stun"));
        Assert.False(f.Find("Stun").ActiveSelf);

        // The stun sinks 0.6 and, left alone, ends after 5 s in the opening.
        Assert.True(f.RunUntil(() => boss._timeCountDown <= 0f, 5.1f));
        Assert.Equal(3.15f, boss.Transform.Position.Y, 2);
        Assert.Equal("attack_normal", f.Current);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_warnings_show_the_patterns_x_and_the_fire_follows_1_5_s_later_unless_the_boss_is_beaten(bool beaten)
    {
        using var f = Arena();
        var boss = B(f);
        var warnings = Children(f, "Warnings");
        var balls = Children(f, "Fires");
        boss.SetTriggerPlayerTarget();
        Assert.True(f.RunUntil(() => f.Current == "stun", 25f));

        // The boss has picked its pattern by now, so the expected x values are looked up by its
        // index rather than fixed in the test.
        var pattern = FlyerBossScenes.Patterns[boss.indexListPosSpaw];
        Assert.True(f.Find("Warnings").ActiveSelf);
        Assert.Equal(pattern, warnings.Select(w => w.Transform.Position.X));
        Assert.All(warnings, w => Assert.Equal(4.8f, w.Transform.Position.Y, 3));
        Assert.All(balls, b => Assert.False(b.ActiveSelf));

        if (beaten)
        {
            // Beats the boss while the warnings are up and the fire is still due; the 2 s run
            // afterwards passes the 1.5 s delay, so a callback that had not been cancelled would
            // show its balls.
            while (!boss.isDefeated)
            {
                f.Hit();
            }

            Assert.False(f.Find("Warnings").ActiveSelf);
            f.Run(2f);
            Assert.All(balls, b => Assert.False(b.ActiveSelf));
            return;
        }

        var waited = 0f;
        // The comparison with 0 is always true; it is there so that the frame time is added each
        // time the condition is checked.
        Assert.True(f.RunUntil(() => (waited += BossFixture.Frame) > 0f && balls[0].ActiveSelf, 2f));
        Assert.InRange(waited, 1.5f - 0.02f, 1.5f + 0.02f);
        Assert.False(f.Find("Warnings").ActiveSelf);
        Assert.Equal(pattern, balls.Select(b => b.Transform.Position.X));
        // The balls have only just been released, so they may have dropped no more than about 0.1
        // from the top of the range.
        Assert.All(balls, b => Assert.InRange(b.Transform.Position.Y, 6.1f, 6.2f));
    }

    [Fact]
    public void A_pattern_changed_in_play_to_fewer_points_shows_only_its_own_warnings_and_balls()
    {
        using var f = Arena();
        var boss = B(f);
        // Two points for three warnings and three balls: the third of each must stay off, not
        // appear at an old position. With one pattern in the list, no other can be picked.
        boss.posSpawFires = [new ListVector2 { listVector2 = [new Vector2(-1f, 6.2f), new Vector2(2f, 6.2f)] }];
        boss.ShowNotifi();
        Assert.Equal([true, true, false], Children(f, "Warnings").Select(w => w.ActiveSelf));
        boss.CallFire();
        Assert.Equal([true, true, false], Children(f, "Fires").Select(b => b.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the hero's magnet ring (a trigger on the hero's layer) does not swallow the ball
    public void A_fire_ball_hurts_the_hero_by_2_once_and_bursts(bool magnet)
    {
        using var f = Arena(heroX: -10f);
        // The ring is a trigger on the hero's layer, so the ball meets it before the body; the
        // damage must come out the same with the ring on or off.
        f.Hero.Transform.Find("Magnet")!.GameObject.SetActive(magnet);
        var health = f.Hero.numberHeath;
        var ball = Children(f, "Fires")[0];
        ball.Transform.Position = f.Hero.Transform.Position + new Vector3(0f, 3f, 0f);
        ball.SetActive(true);

        Assert.True(f.RunUntil(() => !ball.ActiveSelf, 2f));
        Assert.Equal(health - 2, f.Hero.numberHeath);
        Assert.False(ball.GetComponent<FireBoss7>()!.checkTarget);
        Assert.Single(f.Out(NamePrefabPool.VFXBoomBoss7));

        // One that lands on the floor bursts without hurting; the boom switches itself off.
        var other = Children(f, "Fires")[1];
        // At x = 5 the ball is 15 away from the hero at -10, so it can only land on the floor, and
        // health must stay at the value left by the first ball.
        other.Transform.Position = new Vector3(5f, 3f, 0f);
        other.SetActive(true);
        Assert.True(f.RunUntil(() => !other.ActiveSelf, 2f));
        Assert.Equal(health - 2, f.Hero.numberHeath);
        Assert.True(f.RunUntil(() => f.Out(NamePrefabPool.VFXBoomBoss7).Count == 0, 1f));
    }

    [Fact]
    public void A_hit_in_the_stun_stops_the_sinking_and_starts_the_opening()
    {
        using var f = Arena();
        var boss = B(f);
        boss.SetTriggerPlayerTarget();
        Assert.True(f.RunUntil(() => boss._timeCountDown > 0f, 25f));
        f.Run(0.2f);
        var y = boss.Transform.Position.Y;
        // Proves that the hit lands in the middle of the sinking, away from the start at 3.75 and
        // the end at 3.15; otherwise the standstill checked below would mean nothing.
        Assert.InRange(y, 3.15f + 0.05f, 3.75f - 0.05f);

        f.Hit();
        Assert.Equal(20, boss.damageTarger);
        Assert.Equal(140f, boss.bossHeath);
        Assert.Equal(0f, boss._timeCountDown);
        Assert.Equal("attack_normal", f.Current);
        f.Run(0.2f);
        // Exact equality after 0.2 s shows that the sinking was stopped, not just slowed.
        Assert.Equal(y, boss.Transform.Position.Y);
        Assert.Equal(3, f.Shots("Boss_Lv70_Scream"));
    }

    [Fact]
    public void Its_defeat_posts_no_kill_event()
    {
        using var f = Arena();
        var boss = B(f);
        var posted = new List<EventID>();
        var ids = Enum.GetValues<EventID>();
        // Listens to every event but keeps only those sent by this boss. ToList matters: a lazy
        // query would build new delegates on each pass, and the removal below would no longer
        // match the ones registered.
        var listeners = ids.Select(id => (id, (Action<object?, object[]?>)((sender, _) =>
        {
            if (ReferenceEquals(sender, boss))
            {
                posted.Add(id);
            }
        }))).ToList();
        foreach (var (id, l) in listeners)
        {
            EventDispatcher.RegisterListener(id, l);
        }

        // This boss ignores hits before the fight, so it has to be started for the fifteen hits of
        // 10 to use up its 150 health.
        boss.SetTriggerPlayerTarget();
        for (var i = 0; i < 15; i++)
        {
            f.Hit();
        }

        // The listeners come off before the asserts, so a failed assert cannot leave them in the
        // static dispatcher for the next test.
        foreach (var (id, l) in listeners)
        {
            EventDispatcher.RemoveListener(id, l);
        }

        Assert.True(boss.isDefeated);
        Assert.Empty(posted);
        Assert.Equal(0, GameManager.Instance.GetLevelKills(EnemyName.B7));
    }
}
