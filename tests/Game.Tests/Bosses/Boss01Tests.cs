/*
 * Drives Boss_01 through its fight: the hanging start, the drop into the first stun, then jump
 * runs and spike volleys by turns. Some tests let the fight run and watch animation names, sounds
 * and the stun countdown; others call a single step such as StartJump, ChooseDirection or SetStun
 * on a boss placed by hand. A countdown above zero is the sign of a stun throughout. Random
 * choices are covered by a fixed seed or by trying several seeds.
 */
using System.Numerics;
using Game.Enemies.Bosses;

namespace Game.Tests.Bosses;

/// <summary>
/// xUnit does not run classes of the same collection in parallel, so these scenes do not overlap
/// with those of the other boss tests.
/// </summary>
[Collection("GameScenes")]
public class Boss01Tests
{
    private static Boss_01 B(BossFixture f) => (Boss_01)f.Boss;

    [Fact]
    public void It_hangs_until_started_then_drops_lands_stunned_and_opens_with_a_jump_run()
    {
        using var f = new BossFixture(BossScenes.Boss1);
        var boss = B(f);
        f.Run(1f);
        Assert.Equal(6f, boss.Transform.Position.Y, 3);
        Assert.Equal(RigidbodyType2D.Kinematic, boss.rb2!.BodyType);

        boss.DownStart();
        f.Run(0.45f);
        Assert.DoesNotContain("scream", f.Played);
        Assert.True(f.RunUntil(() => f.Current == "jump_up", 1f));
        Assert.Equal(1, f.Shots("Boss_Lv10_Scream"));
        Assert.True(f.RunUntil(() => boss.rb2.BodyType == RigidbodyType2D.Dynamic, 1f));
        Assert.False(boss.checkFirst);

        Assert.True(f.RunUntil(() => boss._timeCountDown > 0f, 3f), "the landing stuns");
        Assert.Equal(1, f.Shots("Boss_Lv10_JumpDown"));
        Assert.True(f.Find("Stun").ActiveSelf);
        Assert.True(boss.shake!.IsShaking || f.Played.Contains("jump_down"));
        Assert.InRange(boss.Transform.Position.Y, -0.1f, 0.3f);

        // The stun lasts 5 s, then stun_hit, a scream and always a jump run first.
        f.Run(4.8f);
        // With the stun at 5 s, 4.8 s must leave it running and the next half second must end it;
        // the two checks bracket its length from both sides.
        Assert.True(boss._timeCountDown > 0f);
        Assert.True(f.RunUntil(() => f.Current == "stun_hit", 0.5f));
        Assert.False(f.Find("Stun").ActiveSelf);
        Assert.True(f.RunUntil(() => boss.numberAttack == 1, 2f));
        // The first jump_up is already playing when this is read, so 3 or 4 fits the runs of 4 or
        // 5 jumps counted in the next test.
        Assert.InRange(boss.jumpCount, 3, 4);
        Assert.Equal("jump_up", f.Current);
    }

    [Fact]
    public void The_fight_alternates_jump_runs_of_four_or_five_jumps_with_spike_volleys()
    {
        using var f = new BossFixture(BossScenes.Boss1, seed: 7);
        var boss = B(f);
        var jumpsPerRun = new List<int>();
        var volleys = 0;
        var jumps = 0;
        // Jumps and volleys are counted from the animation's own events, so they are independent
        // of the boss's counters, which are checked separately at the end.
        f.Skeleton.AnimationState.Event += (_, e) =>
        {
            if (e.Name == "jump")
            {
                jumps++;
            }
            else if (e.Name == "attack")
            {
                volleys++;
            }
        };
        var wasStunned = false;
        boss.DownStart();
        for (var t = 0f; t < 60f && jumpsPerRun.Count < 3; t += BossFixture.Frame)
        {
            f.Host.RunFrame(BossFixture.Frame);
            var stunned = boss._timeCountDown > 0f;
            // Reacts to the frame where the stun begins, not to its whole length; without
            // wasStunned a 5 s stun would add an entry a frame.
            if (stunned && !wasStunned)
            {
                jumpsPerRun.Add(jumps);
                jumps = 0;
            }

            wasStunned = stunned;
        }

        // The drop is one jump and ends in the first stun; every later run has 4 or 5 jumps with one volley between runs.
        Assert.Equal(3, jumpsPerRun.Count);
        Assert.Equal(1, jumpsPerRun[0]);
        Assert.All(jumpsPerRun.Skip(1), n => Assert.InRange(n, 4, 5));
        // Three stuns close the drop, a run and a second run. The volley in between ends in no
        // stun of its own, as that would have added an entry with 0 jumps.
        Assert.Equal(1, volleys);
        // Run, volley, run makes 3; the opening drop is not counted as an attack.
        Assert.Equal(3, boss.numberAttack);
    }

    [Theory]
    [InlineData(-10f, 1)]
    [InlineData(10f, -1)]
    public void Outside_its_range_a_jump_heads_back_inside(float x, int direction)
    {
        using var f = new BossFixture(BossScenes.Boss1);
        var boss = B(f);
        boss.Transform.Position = new Vector3(x, 0.05f, 0f);
        // The force starts out pointing away from the arena, so StartJump has to turn it. At x =
        // -10 it goes from (-3, 9) to (3, 9), the height of the jump untouched.
        boss.mJumpForce = new Vector2(-direction * 3f, 9f);
        boss.StartJump();
        Assert.Equal(direction * 3f, boss.mJumpForce.X);
        Assert.Equal(9f, boss.mJumpForce.Y);

        // Heading toward +x shows a negative x scale (the art faces smaller x at a positive one).
        Assert.Equal(-direction * boss.startScaleX, boss.Transform.LocalScale.X);
        Assert.Equal("jump_up", f.Current);
    }

    [Fact]
    public void Inside_its_range_a_run_picks_either_direction()
    {
        var seen = new HashSet<float>();
        // The direction is random, so seeds are tried until both 3 and -3 have turned up; 12 seeds
        // without the second one fail the test.
        for (var seed = 1; seed <= 12 && seen.Count < 2; seed++)
        {
            using var f = new BossFixture(BossScenes.Boss1, seed: seed);
            var boss = B(f);
            boss.Transform.Position = new Vector3(2f, 0.05f, 0f);
            boss.ChooseDirection();
            Assert.Equal(3f, MathF.Abs(boss.mJumpForce.X));
            Assert.Equal(-MathF.Sign(boss.mJumpForce.X) * boss.startScaleX, boss.Transform.LocalScale.X);
            seen.Add(boss.mJumpForce.X);
        }

        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void A_hit_during_the_stun_ends_it_at_once_and_hits_count_in_every_state()
    {
        using var f = new BossFixture(BossScenes.Boss1);
        var boss = B(f);
        f.Hit();
        Assert.Equal(90f, boss.bossHeath);
        boss.SetStun();
        Assert.Equal(1, f.Shots("Boss_Stun"));
        Assert.True(f.Find("Stun").ActiveSelf);
        f.Run(1f);
        f.Hit();
        // The stun doubles damageTarger to 20, but health goes from 90 to 80, the same 10 that the
        // hit outside the stun took.
        Assert.Equal(20, boss.damageTarger);
        Assert.Equal(80f, boss.bossHeath);
        Assert.Equal(0f, boss._timeCountDown);
        Assert.False(f.Find("Stun").ActiveSelf);
        Assert.Equal("stun_hit", f.Current);
    }

    [Fact]
    public void The_start_trigger_fires_once_and_only_for_the_hero()
    {
        // The fragment begins with a comma because it continues the object list of the base scene.
        // The ball starts at height 5 above the trigger, whose box spans y from -0.5 to 2.5, so it
        // falls into it.
        using var f = new BossFixture(BossScenes.Boss1 + """
            , { "name": "StartTrigger", "position": [-10, 1], "components": [ { "type": "BoxCollider2D", "isTrigger": true, "size": [1, 3] }, { "type": "TriggerPlayerStartBoss1", "boss": "@boss" } ] }
            , { "name": "Ball", "position": [-10, 5], "components": [ { "type": "Rigidbody2D" }, { "type": "CircleCollider2D", "radius": 0.2 } ] }
            , { "name": "OldTrigger", "position": [-12, 1], "components": [ { "type": "BoxCollider2D", "isTrigger": true, "size": [1, 3] }, { "type": "TriggerPlayerBoss", "boss": "@boss" } ] }
        """);
        var boss = B(f);
        f.Run(1.5f);
        Assert.True(f.Find("StartTrigger").ActiveSelf, "a falling ball is not the hero");
        Assert.DoesNotContain("scream", f.Played);

        // The virtual axis keeps its value until it is written again, so the hero walks right
        // until the reset below.
        f.Host.Input.Virtual[(int)VirtualControl.Horizontal] = 1f;
        Assert.True(f.RunUntil(() => !f.Find("StartTrigger").ActiveSelf, 4f));
        f.Host.Input.Virtual[(int)VirtualControl.Horizontal] = 0f;

        // The general trigger crossed first did nothing: boss 1 starts only from its own.
        Assert.False(f.Find("OldTrigger").ActiveSelf);
        Assert.True(f.RunUntil(() => f.Current == "scream", 1f));
    }
}
