/*
 * Checks the fifth boss's cycle of screams, rushes, a jump, two beam sweeps and a stun, and then
 * the beam on its own. The cycle tests start the fight and wait on the boss's fields or the
 * current animation, while the rush and beam tests call MovePlayerAttack2, StartLazer1 or
 * StartLazerPart2 directly to skip the opening. The beam hangs on a pivot that the sweeps rotate,
 * so turning the pivot is enough to aim it. Timings are checked by bracketing: a run that must not
 * yet change anything is followed by a short wait in which the change must come.
 */
using Game.Core;
using Game.Enemies.Bosses;
using Vexlar;

namespace Game.Tests.Bosses;

[Collection("GameScenes")]
public class Boss05Tests
{
    private static Boss_05 B(BossFixture f) => (Boss_05)f.Boss;

    /// <summary>
    /// Plays one whole cycle and watches gravity on every frame. Broken frames are collected in a
    /// list and checked at the end, so a failure names the animation and the gravity value.
    /// </summary>
    [Fact]
    public void One_cycle_screams_and_rushes_twice_jumps_right_first_sweeps_twice_and_falls_stunned()
    {
        using var f = new BossFixture(RusherBossScenes.Boss5, heroX: -15f);
        var boss = B(f);
        var body = boss.rb2!;
        var beam = boss.lazer!.lazer2!;
        var gravityOffOutside = new List<string>();
        var jumped = false;
        // Latches on the skeleton's "jump" event and is never cleared. That is enough because this
        // cycle has one jump, and the animation name closes the window after the landing.
        f.Skeleton.AnimationState.Event += (_, e) => jumped |= e.Name == "jump";

        // Every frame: gravity is off exactly from the "jump" event to the end of the landing.
        bool Until(Func<bool> condition, float limit) => f.RunUntil(() =>
        {
            // The pattern takes in both names before && applies, so this reads as jumped and
            // (jump_up or jump_down). The frames of "jump_up" before the event must therefore
            // still have gravity.
            var inWindow = jumped && f.Current is "jump_up" or "jump_down";
            if ((body.GravityScale == 0f) != inWindow)
            {
                gravityOffOutside.Add($"{f.Current} gravity {body.GravityScale}");
            }

            return condition();
        }, limit);

        boss.SetTriggerPlayerTarget();
        // Still idle at 0.65 s and screaming within 0.2 s more puts the opening delay between 0.65
        // and 0.85 s.
        f.Run(0.65f);
        Assert.Equal(["idle"], f.Played);
        Assert.True(Until(() => f.Current == "scream", 0.2f));
        Assert.Equal(1, f.Shots("Boss_Lv50_Scream"));

        // The rush stops 1.3 short of the hero on the boss's own side.
        Assert.True(Until(() => boss.checkWalk, 1f));
        // The stop point is worked out from the hero's actual position. The boss comes from the
        // right, so its side is +1.3.
        var heroX = f.Hero.Transform.Position.X;
        Assert.Equal(heroX + 1.3f, boss.posXTarget, 2);
        Assert.True(Until(() => f.Current == "attack2", 8f));
        Assert.InRange(boss.Transform.Position.X, heroX + 1.2f, heroX + 1.6f);

        // The first jump goes to the right end; landed, the boss faces the other end and the beam points into the arena.
        Assert.True(Until(() => f.Current == "jump_up", 4f));
        Assert.Equal(8f, boss.posXTarget);
        Assert.True(Until(() => f.Current == "attack1", 4f));
        Assert.InRange(boss.Transform.Position.X, 7.8f, 8.2f);
        Assert.True(boss.Transform.LocalScale.X > 0f, "faces smaller x, toward the left end");
        Assert.True(Until(() => f.Current == "attack1_loop", 1f));
        f.Run(0.1f);
        Assert.True(beam.GameObject.ActiveSelf);
        Assert.True(beam.Axis.X < 0f, "the beam follows the boss's facing");

        Assert.True(Until(() => boss._timeCountDown > 0f, 6f));
        // The exact order matters: two scream, run, attack2 rounds, then the jump, then two sweeps
        // that share "attack1_loop" and "attack1_end" but open with "attack1" and "attack1_2".
        Assert.Equal(
            ["idle", "scream", "run", "attack2", "scream", "run", "attack2", "jump_up", "jump_down", "attack1", "attack1_loop",
             "attack1_end", "attack1_2", "attack1_loop", "attack1_end", "stun", "stun_loop"],
            f.Played);
        Assert.False(beam.GameObject.ActiveSelf);
        Assert.True(f.Find("Stun").ActiveSelf);
        Assert.Equal(1, f.Shots("Boss_Stun"));
        Assert.Empty(gravityOffOutside);
        Assert.Equal(1f, body.GravityScale);
    }

    /// <summary>
    /// The number shown and the health lost differ in the stun: damageTarger and the floating text
    /// say 20 while health drops by 10.
    /// </summary>
    [Fact]
    public void A_hit_in_the_stun_takes_10_shows_20_and_ends_it_and_the_next_jump_goes_left()
    {
        using var f = new BossFixture(RusherBossScenes.Boss5, heroX: -15f);
        var boss = B(f);
        boss.SetTriggerPlayerTarget();
        Assert.True(f.RunUntil(() => boss._timeCountDown > 0f, 20f));
        var health = boss.bossHeath;
        f.Hit();
        Assert.Equal(health - 10f, boss.bossHeath);
        Assert.Equal(20, boss.damageTarger);
        Assert.Contains(f.Out(NamePrefabPool.HeathAttack), o => o.GetComponentInChildren<TextRenderer>()!.text == "-20");
        Assert.Equal(0f, boss._timeCountDown);
        Assert.False(f.Find("Stun").ActiveSelf);
        Assert.Equal("stun_hit", f.Current);
        Assert.True(f.RunUntil(() => f.Current == "scream", 1f));
        Assert.False(boss.checkAttack2NumberOne);

        // The first cycle's jump went to 8; this one, after the stun, must target -8. The long
        // limit leaves room for the two rushes before it.
        Assert.True(f.RunUntil(() => f.Current == "jump_up", 20f));
        Assert.Equal(-8f, boss.posXTarget);
    }

    [Fact]
    public void The_stun_runs_out_on_its_own_after_five_seconds()
    {
        using var f = new BossFixture(RusherBossScenes.Boss5, heroX: -15f);
        var boss = B(f);
        boss.SetTriggerPlayerTarget();
        Assert.True(f.RunUntil(() => boss._timeCountDown > 0f, 20f));
        // At 4.9 s the stun must still hold, and it must end by 5.1 s, which pins its length near
        // five seconds.
        f.Run(4.9f);
        Assert.Equal("stun_loop", f.Current);
        Assert.True(f.RunUntil(() => f.Current == "stun_hit", 0.2f));
    }

    /// <summary>
    /// The boss starts at x = 4, so the hero stands at 3 or 4.5. Both are nearer than the 1.3
    /// stopping distance, and the boss must attack from where it is rather than back away to make
    /// up the gap.
    /// </summary>
    [Theory]
    [InlineData(-1f)] // the hero 1 in front of the boss
    [InlineData(0.5f)] // just behind it
    public void A_hero_within_1_3_ends_the_rush_on_the_next_step(float heroOffset)
    {
        using var f = new BossFixture(RusherBossScenes.Boss5, heroX: 4f + heroOffset);
        var boss = B(f);
        boss.MovePlayerAttack2();
        Assert.True(f.RunUntil(() => boss.checkWalk, 2f));
        // Taken when the rush begins, so the range below measures only the rush itself: at most
        // 0.1 either way.
        var x = boss.Transform.Position.X;
        f.Run(0.05f);
        Assert.False(boss.checkWalk);
        Assert.Equal("attack2", f.Current);
        Assert.InRange(boss.Transform.Position.X, x - 0.1f, x + 0.1f);
    }

    /// <summary>
    /// The first sweep starts at -20 degrees and is near 0 after 0.25 s. Each callback must come
    /// once, after the beam has been switched off, so that the next step of the fight never starts
    /// under a live beam.
    /// </summary>
    [Fact]
    public void Each_sweep_turns_the_pivot_the_short_way_and_calls_back_once_with_the_beam_off()
    {
        using var f = new BossFixture(RusherBossScenes.Boss5, heroX: -15f);
        var lazer = B(f).lazer!;
        var beam = lazer.lazer2!;
        Assert.False(beam.GameObject.ActiveSelf);
        var calls = new List<bool>();
        // Records false only when the beam is off and UpdateSaver is true, so one value checks
        // both at the moment of the call.
        lazer.StartLazer1(() => calls.Add(beam.GameObject.ActiveSelf || !beam.UpdateSaver));
        Assert.Equal(-20f, lazer.Transform.LocalRotation, 3);
        f.Run(0.25f);
        Assert.InRange(lazer.Transform.LocalRotation, -3f, 3f);
        Assert.True(beam.GameObject.ActiveSelf);
        f.Run(0.5f);
        Assert.Equal([false], calls);

        // From 170 to -170 the short way is 20 degrees through 180 and the long way 340 degrees
        // through 0. Halfway along the short way the angle is near 180, which the check below
        // accepts on either side of the wrap.
        lazer.anglesStart2 = 170f;
        lazer.anglesEnd2 = -170f;
        lazer.StartLazerPart2(() => calls.Add(beam.GameObject.ActiveSelf));
        f.Run(0.25f);
        var r = Mathf.DeltaAngle(0f, lazer.Transform.LocalRotation);
        Assert.True(MathF.Abs(r) > 175f, $"through 180, not through 0 ({r})");
        f.Run(1f);
        Assert.Equal([false, false], calls);
    }

    [Fact]
    public void The_beam_ends_at_the_floor_and_hurts_the_hero_1_on_every_frame_the_hit_window_allows()
    {
        using var f = new BossFixture(RusherBossScenes.Boss5, heroX: -2f);
        var lazer = B(f).lazer!;
        var beam = lazer.lazer2!;
        lazer.StartLazer1(() => { });
        // Stops the sweep but leaves the beam on, so the test can set the angle by hand and
        // nothing turns it back.
        lazer.Transform.KillTweens();

        // 20 degrees down from about 2 above the floor: the floor about 5.5 out.
        lazer.Transform.LocalRotation = 20f;
        f.Run(0.05f);
        var pivot = beam.Transform.Position;
        // The beam, the floor and the pivot's height form a right triangle: 2 / tan 20° is about
        // 5.5 along the floor, and dividing that by cos 20° gives about 5.85 along the beam.
        // Length.X is expected to be twice that distance.
        var reach = pivot.Y / MathF.Tan(20f * Mathf.Deg2Rad);
        Assert.InRange(reach, 5.4f, 5.8f);
        Assert.Equal(pivot.X - reach, beam.End.X, 1);
        Assert.Equal(0f, beam.End.Y, 2);
        Assert.Equal(2f * (reach / MathF.Cos(20f * Mathf.Deg2Rad)), beam.Length.X, 1);

        // Level: it meets the hero, who loses 1 at once and 1 more per hit window, not per frame.
        var hp = f.Hero.numberHeath;
        // From a height of 2 the floor is about 8 out at 14 degrees, against 5.5 at 20, so the
        // beam now gets as far as the hero. One frame must cost 1 health, and the next 0.1 s
        // nothing more.
        lazer.Transform.LocalRotation = 14f;
        f.Host.RunFrame(BossFixture.Frame);
        Assert.Equal(hp - 1, f.Hero.numberHeath);
        f.Run(0.1f);
        Assert.Equal(hp - 1, f.Hero.numberHeath);
    }

    [Fact]
    public void G_switches_the_beam_on_only_with_debug_keys()
    {
        foreach (var debug in new[] { false, true })
        {
            // Without the setting the same key press must do nothing, so both runs share all the
            // steps below and differ only in the expected result.
            var settings = debug ? new Dictionary<string, string> { ["debug-keys"] = "1" } : null;
            using var f = new BossFixture(RusherBossScenes.Boss5, heroX: -15f, settings: settings);
            var beam = B(f).lazer!.lazer2!;
            var g = true;
            // The feeder reads the captured variable whenever input is polled, so setting g to
            // false after one frame turns this into a single short press.
            f.Host.Input.AddFeeder(raw => raw.Keys[(int)Key.G] = g);
            f.Host.RunFrame(BossFixture.Frame);
            g = false;
            f.Run(0.5f);
            Assert.Equal(debug, beam.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void The_kill_posts_60()
    {
        using var f = new BossFixture(RusherBossScenes.Boss5, heroX: -15f);
        var boss = B(f);
        // The fight is never started here, so these hits also show that this boss takes damage
        // from the outset.
        for (var i = 0; i < 15; i++)
        {
            f.Hit();
        }

        Assert.True(boss.isDefeated);
        Assert.Equal([boss], f.Kills);
        // Pins the event's number, so inserting a value earlier in the enum fails here.
        Assert.Equal(60, (int)EventID.KillB5);
    }
}
