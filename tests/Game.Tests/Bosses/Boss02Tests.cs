/*
 * Checks Boss_02 from patrol through charge to summons and stun. The charge's end is a pure
 * calculation and is tested without a scene; the rest runs in a BossFixture, started by a hit, by
 * SetTriggerPlayerTarget or by calling the summon directly. Three pieces of boss state carry the
 * tests: moveNomal for the patrol, takeDameByPlayer for whether hits count, and _timeCountDown for
 * the stun. The enemy1 and enemy2 fields hold the minions of the two summon points and decide what
 * the next summon fills.
 */
using System.Numerics;
using Game.Enemies.Bosses;

namespace Game.Tests.Bosses;

[Collection("GameScenes")]
public class Boss02Tests
{
    private static Boss_02 B(BossFixture f) => (Boss_02)f.Boss;

    /// <summary>
    /// The two sides differ. Up to 2 past the left end, as at -9 and -10, the charge stops at that
    /// end, and -10.5 sends it to the far end at 8. On the right there is no such margin: 8.5
    /// already gives -8, while exactly 8 stays 8.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-7.9f, -7.9f)]
    [InlineData(-9f, -8f)]
    [InlineData(-10f, -8f)]
    [InlineData(-10.5f, 8f)]
    [InlineData(8f, 8f)]
    [InlineData(8.5f, -8f)]
    [InlineData(12f, -8f)]
    public void A_charge_ends_at_the_hero_inside_the_arena_and_at_an_end_outside_it(float heroX, float expected)
    {
        // The arena runs from transEnd at -8 (left) to transStart at 8.
        Assert.Equal(expected, Boss_02.ChargeTarget(heroX, 8f, -8f));
    }

    /// <summary>
    /// Compare the wide arena above, where a hero at 8.5, just past the start, sends the charge to
    /// the opposite end.
    /// </summary>
    [Fact]
    public void Beside_a_narrow_arena_the_right_side_charges_to_the_start()
    {
        // With the ends 2 or less apart, a hero right of transStart stays the charge's end there.
        Assert.Equal(1f, Boss_02.ChargeTarget(2f, 1f, 0f));
    }

    [Fact]
    public void It_patrols_between_the_ends_and_faces_the_way_it_walks()
    {
        using var f = new BossFixture(BossScenes.Boss2);
        var boss = B(f);
        Assert.False(f.Find("Target").ActiveSelf);
        Assert.Equal("walk", f.Current);
        // moveToEnd is true on the way to transEnd at -8 and flips there, so each flip marks one
        // finished leg of the patrol.
        Assert.True(f.RunUntil(() => !boss.moveToEnd, 15f), "turns at transEnd");
        Assert.True(boss.Transform.Position.X < -7.5f);
        // A few frames pass before the scale is read, to let the boss set off the other way after
        // the flag has flipped.
        f.Run(0.2f);
        Assert.True(boss.Transform.LocalScale.X < 0f, "heading to larger x shows a negative scale");
        Assert.True(f.RunUntil(() => boss.moveToEnd, 15f), "turns at transStart");
        Assert.True(boss.Transform.Position.X > 7.5f);
        Assert.InRange(MathF.Abs(boss.rb2!.Velocity.X), 0f, boss.maxSpeed + 0.01f);
    }

    [Fact]
    public void A_hit_while_patrolling_only_starts_the_fight_and_hits_count_from_the_first_slash_on()
    {
        using var f = new BossFixture(BossScenes.Boss2);
        var boss = B(f);
        f.Hit();
        Assert.Equal(100f, boss.bossHeath);
        // No damage number may appear either: the hit that starts the fight is not shown as one
        // that counted.
        Assert.Empty(f.Out(Game.Core.NamePrefabPool.HeathAttack));
        Assert.False(boss.moveNomal);
        Assert.Equal("scream", f.Current);

        // Screaming and slashing: ignored.
        f.Hit();
        Assert.Equal(100f, boss.bossHeath);
        Assert.False(boss.moveNomal);
        Assert.True(f.RunUntil(() => boss.takeDameByPlayer, 2f));
        // The animation name does not tell whether hits count: during the opening scream health
        // stayed at 100, yet in this scream the hit takes 10. takeDameByPlayer makes the
        // difference.
        Assert.Equal("scream", f.Current);
        f.Hit();
        Assert.Equal(90f, boss.bossHeath);
    }

    [Fact]
    public void The_fight_runs_scream_slash_scream_charge_then_summons_into_a_stun()
    {
        using var f = new BossFixture(BossScenes.Boss2, heroX: -4f);
        var boss = B(f);
        boss.SetTriggerPlayerTarget();
        Assert.True(f.RunUntil(() => boss.moveRun, 2f));
        // The hero at -4 is inside the arena, so the charge's end is the hero's own place.
        Assert.Equal(-4f, boss.posXTarget, 2);
        // The whole list since the scene began is compared, so an extra, missing or reordered
        // animation fails here.
        Assert.Equal(["walk", "scream", "attack3", "scream", "run"], f.Played);
        Assert.Equal(2, f.Shots("AttackNone"));
        Assert.True(f.RunUntil(() => !boss.moveRun, 6f));
        Assert.InRange(boss.Transform.Position.X, -5f, -3f);
        Assert.True(f.RunUntil(() => boss._timeCountDown > 0f, 3f), "no minions yet: it summons and is stunned");
        Assert.Equal(["walk", "scream", "attack3", "scream", "run", "scream", "attack3", "attack1", "stun", "stun_loop"], f.Played);
        Assert.True(f.Find("Stun").ActiveSelf);
        Assert.Equal(1, f.Shots("Boss_Stun"));
        Assert.NotNull(boss.enemy1);
        Assert.NotNull(boss.enemy2);

        // The countdown ends the stun; hits during the stun-hit that follows do nothing.
        f.Run(5f);
        Assert.Equal("stun_hit", f.Current);
        // A stun that runs out closes the boss to hits until the next scream, unlike a stun ended
        // by a hit, after which hits keep counting.
        Assert.False(boss.takeDameByPlayer);
        f.Hit();
        Assert.Equal(100f, boss.bossHeath);
        Assert.True(f.RunUntil(() => f.Current == "scream", 1f));
        Assert.True(boss.takeDameByPlayer);
    }

    [Fact]
    public void A_hit_in_the_stun_shows_double_ends_it_and_hits_keep_counting()
    {
        using var f = new BossFixture(BossScenes.Boss2, heroX: -4f);
        var boss = B(f);
        boss.SetTriggerPlayerTarget();
        // The limit has to cover the whole opening: screams, slash, charge and summon come before
        // the first stun.
        Assert.True(f.RunUntil(() => boss._timeCountDown > 0f, 12f));
        f.Hit();
        // The figure doubles to 20 while health drops by 10, from 100 to 90.
        Assert.Equal(20, boss.damageTarger);
        Assert.Equal(90f, boss.bossHeath);
        Assert.Equal(0f, boss._timeCountDown);
        Assert.False(f.Find("Stun").ActiveSelf);
        Assert.Equal("stun_hit", f.Current);
        f.Hit();
        Assert.Equal(80f, boss.bossHeath);
    }

    [Fact]
    public void A_summon_fills_only_the_empty_points_and_shows_their_marks_for_a_moment()
    {
        using var f = new BossFixture(BossScenes.Boss2);
        var boss = B(f);
        // A plain active object is enough to occupy the first point, since the summon must leave
        // it in place.
        var kept = new GameObject("Kept");
        boss.enemy1 = kept;
        boss.SpawnMissing();
        Assert.Same(kept, boss.enemy1);
        Assert.NotNull(boss.enemy2);
        Assert.Equal(new Vector3(5f, 0.5f, 0f), boss.enemy2!.Transform.Position);
        Assert.False(f.Find("Noti1").ActiveSelf);
        var noti2 = f.Find("Noti2");
        Assert.True(noti2.ActiveSelf);
        Assert.Equal(new Vector3(5f, -0.2f, 0f), noti2.Transform.Position);
        // Still on after 1.4 s and off after 1.6 s: the two runs bracket how long the mark shows.
        f.Run(1.4f);
        Assert.True(noti2.ActiveSelf);
        f.Run(0.2f);
        Assert.False(noti2.ActiveSelf);

        // A minion switched off counts as missing; one still standing is left alone.
        var second = boss.enemy2;
        second.SetActive(false);
        boss.SpawnMissing();
        Assert.NotSame(second, boss.enemy2);
        Assert.Same(kept, boss.enemy1);
    }

    [Fact]
    public void Summons_switch_on_the_copies_made_at_the_start_each_once_then_make_new_ones()
    {
        using var f = new BossFixture(BossScenes.Boss2);
        var boss = B(f);
        // The scene is searched anew at each call, inactive objects included, so made stays a
        // snapshot of the first two copies while the last call sees later ones too.
        List<GameObject> Minions() => [.. f.Host.AllObjects.Where(o => o.Name.StartsWith("Minion", StringComparison.Ordinal))];

        // The template is listed twice but made once, for both points: two copies, off, before any summon.
        var made = Minions();
        Assert.Equal(2, made.Count);
        Assert.All(made, m => Assert.False(m.ActiveSelf));

        boss.SpawnMissing();
        Assert.Contains(boss.enemy1, made);
        Assert.Contains(boss.enemy2, made);
        Assert.NotSame(boss.enemy1, boss.enemy2);
        Assert.True(boss.enemy1!.ActiveSelf && boss.enemy2!.ActiveSelf);
        Assert.Equal(new Vector3(-5f, 0.5f, 0f), boss.enemy1.Transform.Position);
        Assert.Equal(new Vector3(5f, 0.5f, 0f), boss.enemy2.Transform.Position);

        // A spent minion is not handed out again: the next summon makes new ones.
        var spent = new[] { boss.enemy1, boss.enemy2 };
        foreach (var m in spent)
        {
            m.SetActive(false);
        }

        boss.SpawnMissing();
        Assert.DoesNotContain(boss.enemy1, spent);
        Assert.DoesNotContain(boss.enemy2, spent);
        Assert.True(boss.enemy1!.ActiveSelf && boss.enemy2!.ActiveSelf);
        Assert.Equal(new Vector3(5f, 0.5f, 0f), boss.enemy2.Transform.Position);
        // Two spent copies and two new ones: switching a minion off leaves it in the scene.
        Assert.Equal(4, Minions().Count);
    }

    [Fact]
    public void Summoned_chasers_stand_still_for_two_seconds_the_jumper_from_entry_zero()
    {
        using var f = new BossFixture(BossScenes.Boss2, heroX: 0f);
        var boss = B(f);
        // With a single entry the random pick can only give the jumper.
        boss.ObjEnemy = [f.Host.Resources.LoadTemplate("E6")!];
        boss.SpawnMissing();
        var jumper = boss.enemy1!.GetComponent<Game.Enemies.E6Controller>()!;
        Assert.False(jumper.checkStart);
        boss.ObjEnemy = [f.Host.Resources.LoadTemplate("E6")!, f.Host.Resources.LoadTemplate("E5")!, f.Host.Resources.LoadTemplate("E5")!];
        // Clearing the fields frees both points without switching the first jumper off, so its
        // waiting time can still run out at the end of the test.
        boss.enemy1 = null;
        boss.enemy2 = null;
        var kinds = new HashSet<string>();
        // The pick is random, so summons repeat until both kinds have appeared, at most 12 times.
        // No game time passes in the loop, so a minion already started would be labelled "started"
        // and fail the comparison below.
        for (var i = 0; i < 12 && kinds.Count < 2; i++)
        {
            boss.SpawnMissing();
            kinds.Add(boss.enemy1!.GetComponent<Game.Enemies.E6Controller>() is { checkStart: false } ? "jumper" : boss.enemy1.GetComponent<Game.Enemies.E5Controller>() is { checkStart: false } ? "bomber" : "started");
            // Switched off, it counts as missing, so the next round fills the first point again.
            boss.enemy1.SetActive(false);
        }

        // A set has no dependable order, so the names are sorted before comparing.
        Assert.Equal(["bomber", "jumper"], kinds.Order());
        f.Run(2.1f);
        Assert.True(jumper.checkStart);
    }

    [Fact]
    public void An_empty_minion_list_skips_the_summon_with_a_warning_and_the_stun_still_follows()
    {
        using var f = new BossFixture(BossScenes.Boss2);
        var boss = B(f);
        boss.ObjEnemy = [];
        // Takes the boss out of its patrol, since Summon is called here without the fight that
        // would normally lead up to it.
        boss.moveNomal = false;
        boss.Summon();
        Assert.True(f.RunUntil(() => boss._timeCountDown > 0f, 2f));
        Assert.Null(boss.enemy1);
        Assert.Null(boss.enemy2);
        Assert.Contains(f.Host.Log.Entries, e => e.Text.Contains("no minion templates", StringComparison.Ordinal));
    }
}
