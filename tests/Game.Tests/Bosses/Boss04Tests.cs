/*
 * Puts the fourth boss through its fight in a simulated scene and checks the attack cycle, the
 * damage rules and the warnings for falling axes. Every test builds its own BossFixture, which
 * supplies the boss, the hero and a record of played animations, sounds and kills, and disposes it
 * at the end. Some tests start the fight with a hit or SetTriggerPlayerTarget and let time run;
 * others call one step of the boss directly, so that step is checked without the ones before it.
 * RunUntil returns whether its condition came true within a limit in seconds, so a stalled cycle
 * fails the assert instead of hanging.
 */
using System.Numerics;
using Game.Core;
using Game.Enemies;
using Game.Enemies.Bosses;

namespace Game.Tests.Bosses;

/// <summary>
/// Test classes that share an xUnit collection do not run in parallel with one another, which
/// matters here because the game keeps global state such as GameManager.Instance.
/// </summary>
[Collection("GameScenes")]
public class Boss04Tests
{
    /// <summary>
    /// The cast throws if the scene places another kind of boss, so a wrong scene fails at once.
    /// </summary>
    private static Boss_04 B(BossFixture f) => (Boss_04)f.Boss;

    /// <summary>
    /// The opening hit only unlocks damage: health stays at 100 while takeDameByPlayer turns true.
    /// The same 10-point hit later, during attack1, brings it to 90.
    /// </summary>
    [Fact]
    public void A_first_hit_before_the_fight_takes_no_health_and_starts_it_and_the_trigger_then_screams_no_second_time()
    {
        using var f = new BossFixture(LaterBossScenes.Boss4);
        var boss = B(f);
        Assert.Equal("idle", f.Current);
        Assert.False(f.Find("ChargeSensor").ActiveSelf);
        f.Hit();
        Assert.Equal(100f, boss.bossHeath);
        Assert.True(boss.takeDameByPlayer);
        Assert.Equal("scream", f.Current);
        Assert.Equal(1, f.Shots("Boss_Lv10_Scream"));

        // The hit has already started the fight, so this second start must add nothing to the
        // played list; a restart would show up as another "scream".
        boss.SetTriggerPlayerTarget();
        Assert.Equal(["idle", "scream"], f.Played);
        Assert.True(f.RunUntil(() => f.Current == "attack1", 1f));
        f.Hit();
        Assert.Equal(90f, boss.bossHeath);
    }

    /// <summary>
    /// Follows three cycles through the boss's own fields. The hero stands at -15, beyond the left
    /// end, so it is left of the boss throughout; the run therefore picks the right end each time
    /// and the walk picks the left one.
    /// </summary>
    [Fact]
    public void Cycles_slash_then_stun_then_slash_with_an_axe_rain_and_a_walk_between()
    {
        using var f = new BossFixture(LaterBossScenes.Boss4, heroX: -15f);
        var boss = B(f);
        boss.SetTriggerPlayerTarget();

        // Cycle 1: swing, run to the end on its own side (the hero is left: the right end), slash.
        Assert.True(f.RunUntil(() => boss.checkRunToTarget, 2f));
        Assert.Equal(8f, boss.posXTarget);
        Assert.True(f.RunUntil(() => f.Current == "attack2", 6f));
        Assert.InRange(boss.Transform.Position.X, 7.9f, 8.3f);
        Assert.True(f.RunUntil(() => boss.Attack2_Wind != null, 1f));
        // A positive x scale faces smaller x for both the boss and the slash, so the velocity
        // checked below must be negative for the slash to fly forward.
        var slash = boss.Attack2_Wind!;
        Assert.True(boss.Transform.LocalScale.X > 0f);
        Assert.True(slash.Transform.LocalScale.X > 0f);
        f.Run(0.1f);
        Assert.True(slash.GetComponent<Rigidbody2D>()!.Velocity.X < 0f, "the slash flies to the boss's front");

        // The rain, then the walk toward the hero beyond the left end stops at that end and swings.
        Assert.True(f.RunUntil(() => boss.checkWalk, 6f));
        Assert.Equal(-8f, boss.posXTarget);
        Assert.True(f.RunUntil(() => !boss.checkWalk, 8f));
        Assert.InRange(boss.Transform.Position.X, -8.3f, -7.9f);
        Assert.Equal("attack1", f.Current);

        // Cycle 2: the hero is still left of the boss, so the run goes back to the right end; then the stun, no slash.
        Assert.True(f.RunUntil(() => boss._timeCountDown > 0f, 12f));
        Assert.Equal(8f, boss.posXTarget);
        Assert.Equal(1, f.Played.Count(a => a == "attack2"));
        Assert.True(f.Find("Stun").ActiveSelf);

        // Cycle 3 slashes again.
        var slashes = f.Played.Count(a => a == "attack2");
        // The count is taken before the hit, while it is still 1 from the first cycle, so the wait
        // below can only be met by a new "attack2".
        f.Hit();
        Assert.True(f.RunUntil(() => f.Played.Count(a => a == "attack2") > slashes, 25f));
        Assert.Equal(slashes + 1, f.Played.Count(a => a == "attack2"));
    }

    /// <summary>
    /// Calls the end-of-swing step directly and runs no frame, so only the choice of end is tested.
    /// With the boss at 0 and the hero at -5 the target is 8, and vectorAttack2.X takes the sign of
    /// that target, 1.
    /// </summary>
    [Theory]
    [InlineData(0f, -5f, 8f)] // the hero on its left: the right end
    [InlineData(0f, 5f, -8f)] // on its right: the left end
    public void The_run_goes_to_the_end_on_the_boss_s_own_side(float bossX, float heroX, float end)
    {
        using var f = new BossFixture(LaterBossScenes.Boss4, heroX: heroX);
        var boss = B(f);
        boss.Transform.Position = new Vector3(bossX, 0.05f, 0f);
        boss.CompletedAnimAttack1();
        Assert.Equal(end, boss.posXTarget);
        Assert.Equal(MathF.Sign(end), boss.vectorAttack2.X);
        Assert.True(boss.checkRunToTarget);
    }

    /// <summary>
    /// A distance of exactly zero gives no side to walk to, so it has to count as arrival; the walk
    /// must end within 0.05 s and go on to the swing.
    /// </summary>
    [Fact]
    public void A_walk_to_a_hero_at_the_boss_s_own_x_ends_on_the_next_step()
    {
        using var f = new BossFixture(LaterBossScenes.Boss4, heroX: 4f);
        var boss = B(f);
        boss.Transform.Position = f.Hero.Transform.Position with { Y = 0.05f };
        boss.PlayWalkToPlayer();
        f.Run(0.05f);
        Assert.False(boss.checkWalk);
        Assert.Equal("attack1", f.Current);
    }

    [Fact]
    public void Axe_warnings_use_the_third_mark_from_the_third_axe_on_and_the_axes_fall_two_seconds_later()
    {
        using var f = new BossFixture(LaterBossScenes.Boss4, heroX: -3f);
        var boss = B(f);
        // Four calls with no frame between them keep the warnings up together, and the fourth call
        // shows that the third mark is reused when there are more axes than marks.
        for (var i = 0; i < 4; i++)
        {
            boss.SpawAxe();
        }

        var noti1 = f.Find("Noti1");
        Assert.True(noti1.ActiveSelf);
        Assert.Equal(new Vector3(f.Hero.Transform.Position.X, -0.2f, 0f), noti1.Transform.Position);
        Assert.True(f.Find("Noti2").ActiveSelf);
        var noti3 = f.Find("Noti3");
        Assert.True(noti3.ActiveSelf);
        Assert.InRange(noti3.Transform.Position.X, -8f, 8f);
        var axes = f.Out(NamePrefabPool.Axe_Boss);
        Assert.Equal(4, axes.Count);
        Assert.All(axes, a => Assert.False(a.GetComponent<AxeController>()!.checkAttack));

        // The extra 0.05 s gets past the two-second wait but leaves the axes almost no time to
        // fall, so the one over the hero can still be found above y = 7.
        f.Run(2.05f);
        Assert.False(noti1.ActiveSelf);
        Assert.False(noti3.ActiveSelf);
        Assert.All(f.Out(NamePrefabPool.Axe_Boss), a => Assert.True(a.GetComponent<AxeController>()!.checkAttack));
        Assert.Contains(f.Out(NamePrefabPool.Axe_Boss), a => MathF.Abs(a.Transform.Position.X - f.Hero.Transform.Position.X) < 0.01f && a.Transform.Position.Y > 7f);
    }

    [Fact]
    public void The_defeat_hides_the_warnings_of_pending_axes_and_counts_a_B4_kill()
    {
        using var f = new BossFixture(LaterBossScenes.Boss4, heroX: -3f);
        var boss = B(f);
        boss.SpawAxe();
        boss.SpawAxe();
        // Unlocks damage by hand, since the first hit would otherwise only start the fight; with
        // 10 health left, one hit is the defeat.
        boss.takeDameByPlayer = true;
        boss.bossHeath = 10f;
        f.Hit();
        Assert.True(boss.isDefeated);
        Assert.False(f.Find("Noti1").ActiveSelf);
        Assert.False(f.Find("Noti2").ActiveSelf);
        // Runs past the two-second axe delay, so a pending callback that still touched the
        // warnings after the defeat would be caught.
        f.Run(2.5f);
        Assert.False(f.Find("Noti1").ActiveSelf);
        Assert.Equal([boss], f.Kills);
    }

    [Fact]
    public void The_ground_charge_called_directly_pushes_stops_on_the_sensor_shakes_and_stuns()
    {
        using var f = new BossFixture(LaterBossScenes.Boss4, heroX: -15f);
        var boss = B(f);
        // The end of the swing normally sets this direction; here that step is skipped, so the
        // test supplies it.
        boss.vectorAttack2 = new Vector2(-1f, 0f);
        var sensor = f.Find("ChargeSensor");
        // Holding the sensor 3 up keeps it off the ground, so the charge goes on until the test
        // lowers it to 0.1.
        sensor.Transform.LocalPosition = new Vector3(-0.9f, 3f, 0f);
        boss.OnCompletedAnimAttack2_1();
        Assert.True(boss.moveAttackRun);
        Assert.True(sensor.ActiveSelf);
        Assert.Equal("attack2", f.Current);
        f.Run(0.2f);
        Assert.True(boss.rb2!.Velocity.X < -0.1f, "the charge pushes toward smaller x");
        Assert.True(boss.moveAttackRun);

        // The sensor reaches the ground.
        sensor.Transform.LocalPosition = new Vector3(-0.9f, 0.1f, 0f);
        Assert.True(f.RunUntil(() => !boss.moveAttackRun, 1f));
        Assert.False(sensor.ActiveSelf);
        Assert.True(f.Find("Main Camera").GetComponent<Camera>()!.IsShaking);
        Assert.Equal(1, f.Shots("Boss_Lv40_AttackGround"));
        Assert.True(f.RunUntil(() => boss._timeCountDown > 0f, 1f));
        Assert.Equal("stun_loop", f.Current);
    }

    [Fact]
    public void The_ground_sensor_hurts_the_hero_by_one_while_touched()
    {
        using var f = new BossFixture(LaterBossScenes.Boss4, heroX: -3f);
        var boss = B(f);
        var sensor = f.Find("ChargeSensor");
        // Detached from the boss, the sensor stays where the test puts it, whatever the boss does.
        // The charge itself is never started, which the last assert confirms.
        sensor.Transform.SetParent(null, true);
        sensor.Transform.Position = f.Hero.Transform.Position + new Vector3(0f, 0.6f, 0f);
        sensor.SetActive(true);
        var before = f.Hero.numberHeath;
        f.Run(0.1f);
        Assert.Equal(before - 1, f.Hero.numberHeath);
        Assert.False(boss.moveAttackRun);
    }
}
