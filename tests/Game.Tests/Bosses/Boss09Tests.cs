/*
 * Checks the flight, bolt strikes, summons, sweeps, stun and defeat of Boss_09, along with the
 * bolt, the impact effect and the dive formula it uses. Tests that need the whole opening call
 * SetTriggerPlayerTarget on a new Arena. The others take the boss from Started and call a single
 * step, such as Attack2 or CompetedAttack2, so that the phase begins from a known place. Timed
 * rules are mostly checked by bracketing: one assertion just before the moment and one just after.
 */
using System.Numerics;
using Game.Core;
using Game.Enemies;
using Game.Enemies.Bosses;

namespace Game.Tests.Bosses;

/// <summary>
/// Chasers searches for live objects through a static call, so a scene running at the same time
/// could add its own to the count.
/// </summary>
[Collection("GameScenes")]
public class Boss09Tests
{
    /// <summary>
    /// The dive points vary from run to run, so the seed is passed on to make a test repeatable;
    /// the dive test tries three of them.
    /// </summary>
    private static BossFixture Arena(float heroX = -1f, int seed = 1) => new(Boss09Scene.Boss9, heroX, seed, rig: Boss09Scene.Rig);

    private static Boss_09 B(BossFixture f) => (Boss_09)f.Boss;

    /// <summary>The fight has started and the boss stands where the test wants it, its tweens gone.</summary>
    private static Boss_09 Started(BossFixture f)
    {
        var boss = B(f);
        boss.SetTriggerPlayerTarget();
        // Comes after the start call, so that a flight begun earlier or by the start itself cannot
        // carry the boss away from its place.
        boss.Transform.KillTweens();
        return boss;
    }

    [Fact]
    public void It_roams_its_area_ignoring_the_sword_until_the_fight_opens_at_the_hero()
    {
        using var f = Arena();
        var boss = B(f);
        Assert.Equal(1, f.Shots("Boss_Lv90_Appear"));
        var start = boss.Transform.Position;
        var outside = 0;
        f.RunUntil(() =>
        {
            var p = boss.Transform.Position;
            // Counts the frames spent outside the area, with 0.01 of slack for rounding. The whole
            // || chain is the condition of the ?: operator.
            outside += p.X < -5.01f || p.X > 4.01f || p.Y < 2f - 0.01f || p.Y > 4.51f ? 1 : 0;
            return false;
        }, 4f);
        Assert.Equal(0, outside);
        // Without this, a boss that never moved would also pass the check on the area.
        Assert.NotEqual(start, boss.Transform.Position);
        f.Hit();
        // Hits before the fight do nothing; the same hit after the start takes 10, from 150 to
        // 140.
        Assert.Equal(150f, boss.bossHeath);

        boss.SetTriggerPlayerTarget();
        Assert.True(boss.takeDameByPlayer);
        Assert.Equal("attack_normal", f.Current);
        var held = boss.Transform.Position;
        f.Run(0.2f);
        // The opening clip lasts 0.3 s, so 0.2 s falls inside it and shows that the roaming flight
        // has stopped.
        Assert.Equal(held, boss.Transform.Position);
        f.Hit();
        Assert.Equal(140f, boss.bossHeath);
        Assert.True(f.RunUntil(() => f.Current == "run", 1f));
    }

    /// <summary>
    /// DiveX tries hero + r first and takes it if it lies within the area, ends included: 1 + 2 = 3
    /// with max 3 is accepted. Otherwise it tries hero - r: 3 + 3 = 6 exceeds 4, so 3 - 3 = 0. If
    /// that is outside as well, as with 4.5 and -4.5 in -2 to 2, it falls back to the right side.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 3f, -5f, 4f, 2.5f)] // mid-area: right of the hero
    [InlineData(3f, 3f, -5f, 4f, 0f)] // near the right end: left of it
    [InlineData(0f, 4.5f, -2f, 2f, 4.5f)] // both sides leave the area: right of it after all
    [InlineData(1f, 2f, -5f, 3f, 3f)] // exactly at the right end is inside
    public void A_dive_ends_r_beside_the_hero_on_the_side_that_stays_in_the_area(float heroX, float r, float min, float max, float expected)
    {
        Assert.Equal(expected, Boss_09.DiveX(heroX, r, min, max), 4);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Both_dives_end_2_to_4_5_right_of_a_hero_mid_area_between_its_head_and_the_top(int seed)
    {
        using var f = Arena(heroX: -1f, seed);
        var boss = B(f);
        boss.SetTriggerPlayerTarget();
        for (var dive = 1; dive <= 2; dive++)
        {
            // attack1 starts when the dive has ended, so the position read here is the end of the
            // dive.
            Assert.True(f.RunUntil(() => f.Current == "attack1", 6f));
            var hero = f.Hero.Transform.Position;
            var p = boss.Transform.Position;
            Assert.Equal(dive, boss.numberAttack1);
            // With the hero at -1 even the longest distance ends at -1 + 4.5 = 3.5, inside the
            // limit of 4, so the left side is not chosen for any seed.
            Assert.InRange(p.X - hero.X, 2f - 0.01f, 4.5f + 0.01f);
            Assert.InRange(p.Y, hero.Y + 0.772f - 0.02f, 4.5f + 0.01f);
            Assert.True(boss.Transform.LocalScale.X > 0f, "it turns to the hero on its left");
            // Waits for the strike clip to end; otherwise the second round would find the same
            // attack1 still playing and measure the first dive twice.
            Assert.True(f.RunUntil(() => f.Current != "attack1", 2f));
        }
    }

    [Fact]
    public void The_bolt_strikes_where_the_hero_stood_when_the_dive_ended_not_where_it_is_at_the_strike()
    {
        using var f = Arena(heroX: -1f);
        var boss = B(f);
        boss.SetTriggerPlayerTarget();
        Assert.True(f.RunUntil(() => f.Current == "attack1", 6f));
        var stood = f.Hero.Transform.Position.X;
        // Moves the hero between the end of the dive and the strike event, which comes 0.2 s into
        // the clip. A target read only at the event would be 2.5 further right.
        f.Hero.Transform.Position += new Vector3(2.5f, 0f, 0f);
        Assert.True(f.RunUntil(() => f.Events.Contains("attack1"), 1f));

        var bolt = f.Find("BossBolt");
        Assert.True(bolt.ActiveSelf);
        Assert.Equal(new Vector3(stood, 0f, 0f), bolt.Transform.Position);
        var fire = bolt.GetComponent<LightningFire>()!;
        // The bolt's far end is compared with the boss's hand within a small distance, as the
        // hand's world position is computed from its parent's.
        Assert.True(Vector3.Distance(boss.transSpawFire!.Position, fire.posStart!.Position) < 1e-4f);
        Assert.Equal(1, f.Shots("Boss_Lv90_Attack1"));

        Assert.True(f.RunUntil(() => f.Out(NamePrefabPool.VFXBoomBoss9).Count == 1, 0.3f));
        Assert.Equal(stood, f.Out(NamePrefabPool.VFXBoomBoss9)[0].Transform.Position.X, 3);
        Assert.True(f.RunUntil(() => !bolt.ActiveSelf, 0.3f));
    }

    [Theory]
    [InlineData(3f, -5f, false)] // the hero right of it: to the left end, facing right
    [InlineData(-4f, 4f, true)] // the hero left of it: to the right end, facing left
    public void After_the_second_strike_it_flies_to_its_own_end_faces_the_centre_and_summons_1_s_later(float heroX, float end, bool facesLeft)
    {
        using var f = Arena(heroX);
        var boss = Started(f);
        // Pretends that both strikes are done and reports the end of the second, which sends the
        // boss to its end without flying any dives.
        boss.numberAttack1 = 2;
        boss.CompetedAttack1();
        Assert.True(f.RunUntil(() => f.Current == "idle", 8f));
        Assert.Equal(new Vector2(end, 4.5f), boss.Transform.Position.XY());
        // A positive x scale faces left, so the right end needs a positive scale and the left end
        // a negative one.
        Assert.Equal(facesLeft, boss.Transform.LocalScale.X > 0f);
        f.Run(0.9f);
        // Still idle after 0.9 s and in attack2 within the next 0.2 s, which brackets the 1 s
        // pause.
        Assert.Equal("idle", f.Current);
        Assert.True(f.RunUntil(() => f.Current == "attack2", 0.2f));
    }

    public static TheoryData<string, int, bool, bool> SummonCases => new()
    {
        // slots before, chasers made, warning 1 shown, warning 2 shown
        { "both free", 2, true, true },
        { "both alive", 0, false, false },
        { "one dead", 1, true, false },
    };

    [Theory]
    [MemberData(nameof(SummonCases))]
    public void The_summons_fill_only_the_empty_slots_each_chaser_held_2_s_behind_a_warning_for_1_5_s(string slots, int made, bool warn1, bool warn2)
    {
        using var f = Arena(heroX: -15f);
        var boss = Started(f);
        if (slots != "both free")
        {
            boss.enemy1 = new GameObject("Alive1");
            boss.enemy2 = new GameObject("Alive2");
            // Stand-alone objects fill the slots. For "one dead" the first is inactive, which
            // counts as an empty slot, while the second stays active and keeps its place.
            boss.enemy1.SetActive(slots == "both alive");
        }

        var before = (boss.enemy1, boss.enemy2);
        boss.Attack2();
        Assert.Equal("attack2", f.Current);
        Assert.True(f.RunUntil(() => f.Events.Contains("attack2"), 1f));
        var chasers = Chasers();
        Assert.Equal(made, chasers.Count);
        Assert.Equal(1, f.Shots("Boss_Lv90_Scream"));
        Assert.Equal(warn1, f.Find("Noti1").ActiveSelf);
        Assert.Equal(warn2, f.Find("Noti2").ActiveSelf);
        if (warn1)
        {
            // The warning takes its x from the spawn point but stands at height -0.2, not at the
            // spawn's 0.05.
            Assert.Equal(new Vector3(-5f, -0.2f, 0f), f.Find("Noti1").Transform.Position);
            Assert.NotSame(before.enemy1, boss.enemy1);
        }
        else
        {
            Assert.Same(before.enemy1, boss.enemy1);
        }

        // With "both alive" the list is empty and these Assert.All checks pass by themselves; the
        // count above is what tests that case.
        Assert.All(chasers, c => Assert.False(Moving(c)));
        // 1.55 s is just past the warning's 1.5 s, and the 0.5 s further down brings the total to
        // 2.05 s, just past the 2 s hold.
        f.Run(1.55f);
        Assert.False(f.Find("Noti1").ActiveSelf || f.Find("Noti2").ActiveSelf);
        Assert.All(chasers, c => Assert.False(Moving(c)));
        f.Run(0.5f);
        Assert.All(chasers, c => Assert.True(Moving(c)));

        // Summons or not, its end sends the boss to the centre.
        Assert.Equal("run", f.Played[f.Played.IndexOf("attack2") + 1]);
        Assert.Contains("attack_normal", f.Played.SkipWhile(a => a != "attack2"));
    }

    [Fact]
    public void An_empty_summon_list_in_play_summons_nobody_and_the_cycle_goes_on()
    {
        using var f = Arena(heroX: -15f);
        var boss = Started(f);
        boss.ObjEnemy = [];
        boss.Attack2();
        Assert.True(f.RunUntil(() => f.Current == "run", 1f));
        Assert.Empty(Chasers());
        Assert.False(f.Find("Noti1").ActiveSelf);
        Assert.Equal(1, f.Shots("Boss_Lv90_Scream"));
        Assert.True(f.RunUntil(() => f.Current == "stun", 6f));
    }

    [Fact]
    public void Two_sweeps_strike_their_fixed_columns_0_2_s_apart_from_height_3_then_the_boss_sinks_stunned()
    {
        using var f = Arena(heroX: -15f);
        var boss = Started(f);
        // Starts the sweeps as if the summons had just ended, so the first bolts belong to the
        // first sweep.
        boss.CompetedAttack2();
        var strikes = new List<(float T, Vector3 At, Vector3 From)>();
        var seen = new HashSet<GameObject>();
        var clock = 0f;
        Assert.True(f.RunUntil(() =>
        {
            clock += BossFixture.Frame;
            foreach (var bolt in f.Out(NamePrefabPool.VFXLightningBoss9))
            {
                // Add returns true only for a bolt not already in the set, so a bolt visible for
                // several frames counts as one strike.
                if (seen.Add(bolt))
                {
                    strikes.Add((clock, bolt.Transform.Position, bolt.GetComponent<LightningFire>()!.posStart!.Position));
                }
            }

            // Forgets bolts that have gone back to the pool. The same object is used again for
            // later columns, and without this its second strike would go unrecorded.
            seen.IntersectWith(f.Out(NamePrefabPool.VFXLightningBoss9));
            return boss._timeCountDown > 0f;
        }, 12f));

        // Nine columns a sweep, one unit apart: the first runs right from -5.5 to 2.5, the second
        // left from 4.5 to -3.5.
        float[] expected = [-5.5f, -4.5f, -3.5f, -2.5f, -1.5f, -0.5f, 0.5f, 1.5f, 2.5f, 4.5f, 3.5f, 2.5f, 1.5f, 0.5f, -0.5f, -1.5f, -2.5f, -3.5f];
        Assert.Equal(expected, strikes.Select(s => s.At.X));
        Assert.All(strikes, s => Assert.Equal(0f, s.At.Y));
        Assert.All(strikes, s => Assert.Equal(new Vector3(s.At.X, 3f, 0f), s.From));
        // Compares gaps inside each sweep only: indexes 0 to 8 are the first and 9 to 17 the
        // second. The pause between strikes 8 and 9 is left out because it need not be 0.2 s.
        for (var i = 1; i < 9; i++)
        {
            Assert.Equal(0.2f, strikes[i].T - strikes[i - 1].T, 0.02f);
            Assert.Equal(0.2f, strikes[i + 9].T - strikes[i + 8].T, 0.02f);
        }

        Assert.True(f.Out(NamePrefabPool.VFXLightningBoss9).Count <= 3);
        // Two sounds for eighteen strikes: the boom does not sound for each bolt.
        Assert.Equal(2, f.Shots("Boss_Lv90_Boom"));
        Assert.Equal(["stun", "stun1", "stun2", "stun", "stun1", "stun2", "stun_loop"], f.Played.SkipWhile(a => a != "stun"));
    }

    [Fact]
    public void An_impact_hurts_the_hero_once_and_only_within_0_2_s()
    {
        using var f = Arena(heroX: -1f);
        var hero = f.Hero;
        Assert.Equal(3, hero.numberHeath);
        f.Pools.GetVFX(NamePrefabPool.VFXBoomBoss9, hero.Transform.Position, null);
        f.Run(0.1f);
        // The impact takes 2 of the hero's 3 health. It must still be 1 after the hero is put back
        // inside the circle, which shows that one impact hurts once.
        Assert.Equal(1, hero.numberHeath);
        f.Hero.Transform.Position = new Vector3(-1f, 0.1f, 0f);
        f.Run(0.3f);
        Assert.Equal(1, hero.numberHeath);

        // A late arrival: the impact's circle is off 0.2 s after it appears.
        hero.numberHeath = 3;
        var late = f.Pools.GetVFX(NamePrefabPool.VFXBoomBoss9, new Vector3(6f, 0f, 0f), null)!;
        f.Run(0.25f);
        // The effect is still visible here, so the unharmed hero below is due to the circle being
        // off and not to the effect being gone.
        Assert.True(late.ActiveSelf);
        hero.Transform.Position = new Vector3(6f, 0.1f, 0f);
        f.Run(0.1f);
        Assert.Equal(3, hero.numberHeath);
    }

    [Fact]
    public void The_stun_sinks_0_8_without_marker_or_sound_and_a_hit_ends_it_back_to_the_centre()
    {
        using var f = Arena(heroX: -15f);
        var boss = Started(f);
        var y = boss.Transform.Position.Y;
        boss.PlayAnimStunLoop();
        f.Run(1.2f);
        Assert.Equal(y - 0.8f, boss.Transform.Position.Y, 3);
        Assert.Equal("stun_loop", f.Current);
        Assert.Equal(0, f.Shots("Boss_Stun"));

        f.Hit();
        // Twice the playerDamage of 10 set in the scene, as the hit lands during the stun.
        Assert.Equal(20, boss.damageTarger);
        Assert.Equal(0f, boss._timeCountDown);
        // The boss goes straight to run once hit, and the centre it reaches is the midpoint of its
        // flying area.
        Assert.Equal("run", f.Current);
        Assert.True(f.RunUntil(() => f.Current == "attack_normal", 3f));
        Assert.Equal(new Vector2(-0.5f, 3.25f), boss.Transform.Position.XY());
    }

    [Fact]
    public void A_stun_left_alone_ends_after_5_s()
    {
        using var f = Arena(heroX: -15f);
        var boss = Started(f);
        boss.PlayAnimStunLoop();
        // The 5 s count from the call to PlayAnimStunLoop, so the clips that lead into the loop
        // are part of them: still stunned at 4.9 s, flying at 5.1 s.
        f.Run(4.9f);
        Assert.Equal("stun_loop", f.Current);
        f.Run(0.2f);
        Assert.Equal("run", f.Current);
    }

    [Fact]
    public void Beaten_it_posts_no_kill_event()
    {
        using var f = Arena(heroX: -15f);
        var boss = Started(f);
        // 150 health at 10 a hit takes exactly 15 hits.
        for (var i = 0; i < 15; i++)
        {
            f.Hit();
        }

        Assert.True(boss.isDefeated);
        Assert.Empty(f.Kills);
        Assert.False(boss.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_bolt_stretches_and_turns_to_its_start_when_shown_and_keeps_both_when_shown_again_while_visible()
    {
        using var f = Arena(heroX: -15f);
        var fire = f.Find("BossBolt").GetComponent<LightningFire>()!;
        fire.ShowEff(new Vector3(2f, 0f, 0f), new Vector3(2f, 3f, 0f));
        // The start point is detached from the bolt, so turning the bolt does not swing it away
        // from the place it was given.
        Assert.Null(fire.posStart!.Parent);
        // The stretch is the distance divided by 0.4: 3 / 0.4 = 7.5. The start lies straight above
        // the strike, hence 90 degrees.
        Assert.Equal(3f / 0.4f, fire.VFXrenderer!.LocalScale.X, 3);
        Assert.Equal(90f, fire.Transform.Rotation, 2);

        f.Run(0.1f);
        // Shown again while still visible, the bolt moves its start point but not its shape. A new
        // calculation would give 4 / 0.4 = 10 and 0 degrees.
        fire.ShowEff(new Vector3(0f, 0f, 0f), new Vector3(4f, 0f, 0f));
        Assert.Equal(new Vector3(4f, 0f, 0f), fire.posStart.Position);
        Assert.Equal(3f / 0.4f, fire.VFXrenderer.LocalScale.X, 3);
        Assert.Equal(90f, fire.Transform.Rotation, 2);
        f.Run(0.35f);
        Assert.False(fire.GameObject.ActiveSelf);
    }

    private static List<Component> Chasers() =>
        [.. EngineObject.FindObjectsOfType<E5Controller>(), .. EngineObject.FindObjectsOfType<E6Controller>()];

    /// <summary>
    /// The two chaser types are read through separate checkStart members. Anything that is neither
    /// would fail the cast, which cannot happen with the list from Chasers.
    /// </summary>
    private static bool Moving(Component chaser) => chaser is E5Controller e5 ? e5.checkStart : ((E6Controller)chaser).checkStart;
}
