/*
 * Runs Boss_08 through its fight in a simulated scene and checks the positions, timings,
 * animations and pooled objects that come of it. Each test builds its own fixture through Arena,
 * starts the fight with SetTriggerPlayerTarget or calls a single step directly, then advances time
 * with Run or RunUntil and reads the boss's fields. RunUntil tells whether its condition came true
 * within the limit, so a stage that is never reached fails at its own Assert.True. Where the
 * condition returns false on purpose, the call serves as a sampler that looks at the scene once a
 * frame for the whole limit.
 */
using System.Numerics;
using Game.Core;
using Game.Enemies.Bosses;
using Vexlar;

namespace Game.Tests.Bosses;

/// <summary>
/// xUnit does not run tests of one collection in parallel. Boss09Tests carries the same name, and
/// the tests depend on static state such as Haptics.Requests and EventDispatcher, which parallel
/// scenes would mix up.
/// </summary>
[Collection("GameScenes")]
public class Boss08Tests
{
    private static Boss_08 B(BossFixture f) => (Boss_08)f.Boss;

    private static BossFixture Arena(float heroX = -15f) => new(Boss08Scene.Boss, heroX, rig: Boss08Scene.Rig);

    /// <summary>Runs the fight from its start until the boss is aloft, waiting out the 3 s before the crash.</summary>
    private static void ToTheTop(BossFixture f)
    {
        B(f).SetTriggerPlayerTarget();
        // A positive timeCountDownDelayJumpDown means the wait before the crash is running. The 20
        // s limit has to cover all that comes first: the opening, both runs, the wave and the two
        // throws.
        Assert.True(f.RunUntil(() => B(f).timeCountDownDelayJumpDown > 0f, 20f));
    }

    [Fact]
    public void One_cycle_runs_away_waves_runs_back_throws_twice_leaps_crashes_and_lies_stunned()
    {
        using var f = Arena(heroX: -15f);
        var boss = B(f);
        var cam = f.Find("Main Camera").GetComponent<Camera>()!;
        var slam = f.Find("Slam");
        var crash = f.Find("Crash");
        var shown = new Dictionary<GameObject, float>();
        var hidden = new Dictionary<GameObject, float>();
        var shookAtSlam = false;
        var t = 0f;
        // Wraps RunUntil so that the hit boxes are watched during every stage waited for through
        // it. The clock t carries on from one call to the next, so times noted in different stages
        // can be subtracted. Time spent in a plain f.Run is not added, which does not matter to
        // differences taken wholly inside Until.
        bool Until(Func<bool> condition, float limit) => f.RunUntil(() =>
        {
            t += BossFixture.Frame;
            foreach (var box in new[] { slam, crash })
            {
                // Only the first showing and the first hiding of a box are kept, so a later change
                // cannot overwrite the times compared at the end.
                if (box.ActiveSelf && !shown.ContainsKey(box))
                {
                    shown[box] = t;
                    // The shake is sampled in the frame where the slam box is first seen. The |=
                    // keeps that result when the crash box is handled later, for which the right
                    // side is false.
                    shookAtSlam |= box == slam && cam.IsShaking;
                }
                else if (!box.ActiveSelf && shown.ContainsKey(box) && !hidden.ContainsKey(box))
                {
                    hidden[box] = t;
                }
            }

            // The condition is evaluated after the sampling, so the frame that ends a stage is
            // recorded too.
            return condition();
        }, limit);

        boss.SetTriggerPlayerTarget();
        Assert.True(boss.takeDameByPlayer);
        // The scream is delayed: none has sounded when the fight starts, and one has 0.32 s later.
        Assert.Equal(0, f.Shots("Boss_Lv80_Scream"));
        f.Run(0.32f);
        Assert.Equal(1, f.Shots("Boss_Lv80_Scream"));

        // The hero is left of the boss: away to the right end, then the wave rises right to left.
        Assert.True(Until(() => f.Current == "attack1", 6f));
        // vectorMove still holds the direction of the run that just ended, here to the right,
        // although the boss has turned round by now.
        Assert.Equal(new Vector2(1f, 0f), boss.vectorMove);
        Assert.InRange(boss.Transform.Position.X, 7.9f, 8.3f);
        Assert.True(boss.Transform.LocalScale.X > 0f, "faces back across the arena, toward smaller x");
        Assert.True(Until(() => f.Find("Banana4").ActiveSelf, 1f));
        Assert.Equal(1, f.Shots("Boss_Lv80_Attack1"));
        Assert.True(slam.ActiveSelf);
        Assert.True(shookAtSlam);
        Assert.Contains(HapticTypes.HeavyImpact, Haptics.Requests);

        // Back to the left end, where two bananas fly back across to the right, 2 s apart.
        Assert.True(Until(() => f.Current == "attack2", 8f));
        Assert.InRange(boss.Transform.Position.X, -8.3f, -7.9f);
        Assert.Equal(new Vector2(-1f, 0f), boss.vectorMove);
        Assert.True(Until(() => f.Shots("Boss_Lv80_Attack2") == 2, 4f));
        Assert.InRange(boss.numberAttack2, 2, 2);

        // The leap: kinematic and weightless, straight up out of view, where the warning shows under it.
        Assert.True(Until(() => boss.checkShowNoti, 4f));
        Assert.True(Until(() => f.Find("WarningJump").ActiveSelf, 4f));
        Assert.True(boss.rb2!.IsKinematic);
        Assert.Equal(0f, boss.rb2.GravityScale);
        Assert.Equal(1, f.Shots("Boss_Lv80_Jump"));
        // A positive _timeCountDown shows that the stun's countdown has begun, so the crash is
        // over by this point.
        Assert.True(Until(() => boss._timeCountDown > 0f, 8f));
        Assert.Equal(1, f.Shots("Boss_Lv80_JumpDown"));
        Assert.False(f.Find("WarningJump").ActiveSelf);
        Assert.Contains(HapticTypes.Warning, Haptics.Requests);
        Assert.Equal("stun_loop", f.Current);
        Assert.False(boss.rb2.IsKinematic);
        Assert.False(f.Find("Stun").ActiveSelf);
        Assert.Equal(0, f.Shots("Boss_Stun"));
        // Comparing the whole list also catches an extra or repeated clip, which the waits above
        // would pass over. The idle between the two attack2 entries is the pause between the
        // throws.
        Assert.Equal(
            ["idle", "attack_normal", "run", "attack1", "idle", "run", "attack2", "idle", "attack2", "idle", "attack_normal", "stun",
             "stun1", "stun2", "stun_loop"],
            f.Played);

        // Each blow's hit box hid itself 0.3 s after it showed.
        Assert.True(Until(() => hidden.Count == 2, 1f));
        foreach (var box in new[] { slam, crash })
        {
            // Both times are read once a frame, so the window around 0.3 s leaves room for a frame
            // of error.
            Assert.InRange(hidden[box] - shown[box], 0.28f, 0.35f);
        }

        // A hit ends the stun at once; up again, then the opening starts over.
        f.Hit();
        Assert.Equal(20, boss.damageTarger);
        Assert.Equal("stun_hit", f.Current);
        Assert.True(f.RunUntil(() => f.Current == "run", 2f));
    }

    [Theory]
    [InlineData(-15f, 8f, 1f)] // hero left: to the right end
    [InlineData(4f, -8f, -1f)] // hero at the boss's x: to the left end
    [InlineData(6f, -8f, -1f)] // hero right: to the left end
    public void The_run_away_ends_at_the_end_away_from_the_hero(float heroX, float end, float direction)
    {
        using var f = Arena(heroX);
        var boss = B(f);
        // Both positions are set by hand so that the choice of end depends on these x values
        // alone. Calling SetMoveToPosAttack directly skips the opening.
        boss.Transform.Position = new Vector3(4f, 0.05f, 0f);
        f.Hero.Transform.Position = new Vector3(heroX, 0.1f, 0f);
        boss.SetMoveToPosAttack();
        // Target and direction are set within the call itself, so they are checked before any
        // frame has run.
        Assert.Equal(end, boss.posXTarget);
        Assert.Equal(direction, boss.vectorMove.X);
        Assert.True(f.RunUntil(() => !boss.checkRun, 6f));
        Assert.InRange(boss.Transform.Position.X, end - 0.3f, end + 0.3f);
        // Zero velocity shows that the boss was stopped on arrival and does not slide on past the
        // end.
        Assert.Equal(Vector2.Zero, boss.rb2!.Velocity);
    }

    /// <summary>
    /// Both waves draw on the same bananas array. Right to left uses indexes 4 to 10 and left to
    /// right uses 6 down to 0, so 4, 5 and 6 serve both ways and must be mirrored afresh through
    /// the sign of their x scale.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 4, 5, 6, 7, 8, 9, 10 }, 1f)]
    [InlineData(false, new[] { 6, 5, 4, 3, 2, 1, 0 }, -1f)]
    public void A_wave_shows_seven_bananas_half_a_second_apart_each_gone_after_its_down_clip(bool rightToLeft, int[] order, float scale)
    {
        using var f = Arena();
        var wave = B(f).attack1Manager!;
        var seen = new List<(int Index, float At)>();
        var t = 0f;
        wave.ActiveAttack(rightToLeft);
        // The condition returns false, so the full 4.5 s run. The seventh banana shows about 6 x
        // 0.5 = 3 s after the first, which leaves some 1.5 s for it to finish and hide before the
        // last assertion.
        f.RunUntil(() =>
        {
            for (var i = 0; i < wave.bananas.Length; i++)
            {
                if (wave.bananas[i]!.ActiveSelf && !seen.Exists(s => s.Index == i))
                {
                    seen.Add((i, t));
                    Assert.Equal(scale, wave.bananas[i]!.Transform.LocalScale.X);
                }
            }

            t += BossFixture.Frame;
            return false;
        }, 4.5f);

        // This also fixes the count at seven, so the loop below really compares six gaps instead
        // of passing on a short list.
        Assert.Equal(order, seen.Select(s => s.Index));
        for (var i = 1; i < seen.Count; i++)
        {
            Assert.InRange(seen[i].At - seen[i - 1].At, 0.48f, 0.52f);
        }

        Assert.All(wave.bananas, b => Assert.False(b!.ActiveSelf));
    }

    [Theory]
    [InlineData(-15f, 1f)] // the hero left: the wave at the right end, the throws from the left end to the right
    [InlineData(15f, -1f)]
    public void A_throw_leaves_the_hand_back_across_the_arena_with_an_impulse_of_4_5(float heroX, float direction)
    {
        using var f = Arena(heroX);
        var boss = B(f);
        boss.SetTriggerPlayerTarget();
        Assert.True(f.RunUntil(() => f.Out(NamePrefabPool.BananaBoss8).Count > 0, 12f));
        var banana = f.Out(NamePrefabPool.BananaBoss8)[0];
        var body = banana.GetComponent<Rigidbody2D>()!;
        // vectorMove is the direction of the run to the throwing end, and the throw goes the
        // opposite way. With the hero at -15 the boss ran left (-1), so the banana flies right
        // (+1).
        Assert.Equal(direction, -boss.vectorMove.X);
        Assert.Equal(new Vector2(direction * 4.5f, 0f), banana.GetComponent<BananaAttack2_Boss8>()!.forceAdd);
        f.Run(BossFixture.Frame);
        // An impulse changes velocity by impulse divided by mass. One frame is run first so that
        // the body has taken it up.
        Assert.Equal(direction * 4.5f / body.Mass, body.Velocity.X, 1);
    }

    [Fact]
    public void A_thrown_banana_bounces_back_off_the_ground_once_then_splits_and_its_peel_goes_back_after_a_second()
    {
        using var f = Arena(heroX: -15f);
        // The banana is taken straight from the pool and thrown without the boss, so that its
        // start, direction and force are known exactly.
        var banana = f.Pools.GetObject(NamePrefabPool.BananaBoss8, new Vector3(10f, 2f, 0f), null)!;
        var thrown = banana.GetComponent<BananaAttack2_Boss8>()!;
        var body = thrown.myBody!;
        thrown.AddForce(new Vector2(1f, 0f), 4.5f);
        Assert.True(f.RunUntil(() => thrown.hasTargetGround, 2f));
        // The bounce reverses the throw and keeps 70 % of it: 4.5 to the right becomes 4.5 x 0.7 =
        // 3.15 to the left, with no vertical part.
        Assert.Equal(new Vector2(-4.5f * 0.7f, 0f), thrown.forceAdd);
        f.Run(BossFixture.Frame);
        Assert.Equal(-4.5f * 0.7f / body.Mass, body.Velocity.X, 1);
        Assert.Equal(0f, body.Velocity.Y, 2);
        // Without gravity and vertical speed the banana stays at floor height while it slides
        // back.
        Assert.Equal(0f, body.GravityScale);
        Assert.True(banana.ActiveSelf);

        // It slides back along the floor into the hero, who takes 2, and it splits into a head and a tail.
        var health = f.Hero.numberHeath;
        Assert.True(f.RunUntil(() => !banana.ActiveSelf, 12f));
        Assert.Equal(health - 2, f.Hero.numberHeath);
        var peel = f.Out(NamePrefabPool.EffBanana);
        // Sorting the names makes the check independent of the order in which the two halves were
        // spawned.
        Assert.Equal(["boss/b8_peel_head", "boss/b8_peel_tail"], peel.Select(p => p.GetComponent<SpriteRenderer>()!.SpriteName).Order());
        f.Run(1.05f);
        Assert.Empty(f.Out(NamePrefabPool.EffBanana));
    }

    [Fact]
    public void A_reused_banana_falls_like_a_new_one()
    {
        // With the hero at 19 the banana, thrown from -10 and sent back to the left, ends at the
        // wall and not on the hero.
        using var f = Arena(heroX: 19f);
        List<float> Throw()
        {
            var banana = f.Pools.GetObject(NamePrefabPool.BananaBoss8, new Vector3(-10f, 3f, 0f), null)!;
            banana.GetComponent<BananaAttack2_Boss8>()!.AddForce(new Vector2(1f, 0f), 4.5f);
            var heights = new List<float>();
            for (var i = 0; i < 20; i++)
            {
                f.Run(BossFixture.Frame);
                heights.Add(banana.Transform.Position.Y);
            }

            // Down, back along the floor and split at the wall: its gravity was zeroed on the way.
            Assert.True(f.RunUntil(() => !banana.ActiveSelf, 10f));
            // The banana goes back to the pool with zero gravity. The second throw can fall only
            // if reuse restores it, which is what the two height curves compare.
            Assert.Equal(0f, banana.GetComponent<Rigidbody2D>()!.GravityScale);
            return heights;
        }

        var first = Throw();
        var second = Throw();
        // A single pooled object of this name proves that the second throw got the same instance;
        // a fresh one would make the comparison meaningless.
        Assert.Single(f.Pools.listObjectPool, o => o.Name == "BananaBoss8");
        // Rules out that both throws match merely because neither falls: from height 3 the first
        // must drop below 2.5 in 20 frames.
        Assert.True(first[^1] < 2.5f, "the first throw falls");
        Assert.InRange(second[^1], first[^1] - 0.1f, first[^1] + 0.1f);
    }

    [Fact]
    public void The_warning_closes_a_step_time_share_of_its_distance_to_the_hero_each_physics_step()
    {
        using var f = Arena(heroX: -15f);
        ToTheTop(f);
        var warning = f.Find("WarningJump");
        Assert.True(warning.ActiveSelf);
        Assert.Equal(Boss_08.WarningY, warning.Transform.Position.Y);
        var hero = f.Hero.Transform.Position.X;
        var before = warning.Transform.Position.X - hero;
        f.Run(1f);

        // 50 steps of 0.02: 0.98^50 of the distance is left.
        var left = (warning.Transform.Position.X - f.Hero.Transform.Position.X) / before;
        // 0.98^50 is about 0.364. The bounds admit one physics step more or less: 49 steps leave
        // about 0.372 and 51 about 0.357.
        Assert.InRange(left, 0.355f, 0.372f);
    }

    [Fact]
    public void The_crash_comes_down_where_the_warning_stands_and_the_landing_moves_the_collider_until_the_stun_ends()
    {
        using var f = Arena(heroX: -15f);
        var boss = B(f);
        var coll = boss.coll2D!;
        ToTheTop(f);
        // Gives the warning time to travel towards the hero, so that its x at the crash differs
        // from where it first appeared.
        f.Run(1.5f);
        Assert.True(f.RunUntil(() => boss.triggerGround!.ActiveSelf, 2f));
        // The place is read once triggerGround is on, when the crash has begun, and is used again
        // for the landing below.
        var x = f.Find("WarningJump").Transform.Position.X;
        Assert.Equal(x, boss.Transform.Position.X, 3);
        Assert.Equal(12f, boss.Transform.Position.Y, 1);

        Assert.True(f.RunUntil(() => f.Current == "stun2", 4f));
        Assert.Equal(new Vector2(-0.8f, 0.8f), coll.Offset);
        Assert.InRange(boss.Transform.Position.X, x - 0.05f, x + 0.05f);
        Assert.True(f.RunUntil(() => f.Current == "stun_hit", 6f), "the stun runs out on its own");
        // The landing had shifted the collider to x -0.8. It must be back at 0.1 when stun_hit
        // starts, or later hits would be tested against a displaced shape.
        Assert.Equal(new Vector2(0.1f, 0.8f), coll.Offset);
    }

    [Fact]
    public void A_leap_that_stays_in_view_shows_no_warning_and_crashes_on_the_warning_s_last_place()
    {
        using var f = Arena(heroX: -15f);
        var boss = B(f);
        // Must be set before the fight starts. At a height of 4 the boss does not leave the view,
        // and this is what keeps the warning from showing.
        boss.posYJumpMax = 4f;
        var warned = false;
        boss.SetTriggerPlayerTarget();
        Assert.True(f.RunUntil(() =>
        {
            // Latched in each frame, because a warning shown briefly and hidden again would be
            // missed by one look at the end.
            warned |= f.Find("WarningJump").ActiveSelf;
            return boss.triggerGround!.ActiveSelf;
        }, 25f));
        Assert.False(warned);
        Assert.Equal(-3f, boss.Transform.Position.X, 3);
        Assert.True(f.RunUntil(() => boss._timeCountDown > 0f, 4f));
        Assert.Equal(0, f.Shots("Boss_Lv80_JumpDown"));
    }

    [Fact]
    public void The_defeat_posts_no_kill_event()
    {
        using var f = Arena(heroX: -15f);
        var posted = new List<EventID>();
        var ids = Enum.GetValues<EventID>();
        // ToList is needed: a lazy query would build new delegates on its second pass, and
        // RemoveListener would then be given ones that were never registered. The real listeners
        // would stay in the static dispatcher for later tests.
        var listeners = ids.Select(id => (id, (Action<object?, object[]?>)((_, _) => posted.Add(id)))).ToList();
        foreach (var (id, l) in listeners)
        {
            EventDispatcher.RegisterListener(id, l);
        }

        for (var i = 0; i < 15; i++)
        {
            f.Hit();
        }

        foreach (var (id, l) in listeners)
        {
            EventDispatcher.RemoveListener(id, l);
        }

        Assert.True(f.Boss.isDefeated);
        Assert.Empty(f.Kills);
        // The range check covers the ids from KillE1 up to, but not including, FendraxModeFight.
        // The next line works out this boss's own id, so it is checked wherever it falls.
        Assert.DoesNotContain(posted, id => id >= EventID.KillE1 && id < EventID.FendraxModeFight);
        Assert.DoesNotContain(EventID.KillE1 + (int)EnemyName.B8, posted);
    }

    [Theory]
    [InlineData("wave")] // the run back is pending
    [InlineData("throw")] // the second throw is pending
    [InlineData("aloft")] // the crash is pending
    public void A_beaten_boss_starts_no_run_throw_or_crash(string pending)
    {
        using var f = Arena(heroX: -15f);
        var boss = B(f);
        boss.SetTriggerPlayerTarget();
        // Each condition stops the fight while one delayed step is still to come: the run after
        // the wave, the throw after the first, or the crash. Any name other than "wave" and
        // "throw" selects the last.
        Func<bool> at = pending switch
        {
            "wave" => () => f.Current == "idle" && boss.checkPlayAnimAttack1,
            "throw" => () => f.Current == "idle" && boss.numberAttack2 == 1,
            _ => () => boss.timeCountDownDelayJumpDown > 0f,
        };
        Assert.True(f.RunUntil(at, 25f));
        while (!boss.isDefeated)
        {
            f.Hit();
        }

        // Counted after the defeat, so clips played by the defeat itself are not taken for a
        // continued fight.
        var played = f.Played.Count;
        var y = boss.Transform.Position.Y;
        // 5 s is longer than the 2 s between throws and the 3 s before the crash, so a step that
        // was not cancelled would show up.
        f.Run(5f);
        Assert.False(boss.checkRun);
        Assert.Equal(played, f.Played.Count);
        Assert.Empty(f.Out(NamePrefabPool.BananaBoss8));
        Assert.Equal(y, boss.Transform.Position.Y);
        Assert.False(boss.triggerGround!.ActiveSelf);
        Assert.False(f.Find("WarningJump").ActiveSelf);
    }
}
