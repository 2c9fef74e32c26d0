using System.Numerics;
using Game.Core;
using Game.Enemies.Bosses;
using Game.Levels;
using Vexlar;

namespace Game.Tests.Bosses;

[Collection("GameScenes")]
public class Boss10Tests
{
    private static BossFixture Arena(float heroX) => new(Boss10Scene.Json, heroX: heroX, rig: Boss10Scene.Rig);

    private static Boss_10 B(BossFixture f) => (Boss_10)f.Boss;

    [Theory]
    [InlineData(4f, 0f, 3f, 3f)] // hero left of the boss: hero x + r
    [InlineData(4f, 6f, 2.5f, 3.5f)] // hero right of it: hero x - r
    [InlineData(7.5f, 7f, 3f, 8f)] // near the right end: clamped there, a short run
    [InlineData(8f, 7.5f, 4.5f, 8f)] // at the end already: no run
    [InlineData(-8f, -7f, 2.5f, -8f)] // the same at the left end
    public void The_keep_distance_run_ends_r_from_the_hero_on_the_boss_side_inside_the_ends(float bossX, float heroX, float r, float expected)
    {
        using var f = Arena(heroX);
        var boss = B(f);
        boss.Transform.Position = new Vector3(bossX, 0.05f, 0f);
        Assert.Equal(expected, boss.KeepTarget(heroX, r), 3);
    }

    [Fact]
    public void One_cycle_lasers_twice_in_darkness_strikes_beside_the_hero_and_dashes_three_legs_into_a_markless_stun()
    {
        using var f = Arena(heroX: -4f);
        var boss = B(f);
        var dark = f.Find("Darkness");
        var beam = boss.lazerBoss!.lazer2!;
        var wrong = new List<string>();
        var laserEnded = false;
        f.Skeleton.AnimationState.Start += _ => laserEnded = false;
        f.Skeleton.AnimationState.Event += (_, e) => laserEnded |= e.Name == "attack end";

        // Every frame: dark exactly from the laser's readying to its "attack end", the beam on only inside that.
        bool Until(Func<bool> condition, float limit) => f.RunUntil(() =>
        {
            var laser = f.Current == "attack1" && !laserEnded;
            if (dark.ActiveSelf != laser || (beam.GameObject.ActiveSelf && !laser))
            {
                wrong.Add($"{f.Current} dark {dark.ActiveSelf} beam {beam.GameObject.ActiveSelf}");
            }

            return condition();
        }, limit);

        boss.SetTriggerPlayerTarget();
        Assert.True(boss.takeDameByPlayer);
        Assert.Equal(0, f.Shots("Boss_Lv100_Scream"));
        f.Run(0.12f);
        Assert.Equal(1, f.Shots("Boss_Lv100_Scream"));

        // The keep-distance run ends 2.5 to 4.5 right of the hero; the laser is aimed where the hero then stands.
        Assert.True(Until(() => boss.checkRun, 1f));
        Assert.InRange(boss.posXTarget - f.Hero.Transform.Position.X, 2.5f, 4.5f);
        Assert.True(Until(() => f.Current == "attack1", 6f));
        Assert.Equal(f.Hero.Transform.Position.X, boss.posTargetAttack1.X, 3);
        Assert.Equal(1, f.Shots("Boss_Lv100_Lazer"));
        Assert.True(Until(() => f.Current == "attack1" && boss.numberAttack1 == 2, 6f));
        Assert.Equal(2, f.Shots("Boss_Lv100_Lazer"));

        // The approach stops 1.3 short of the hero, then the strike and the run to the far end.
        Assert.True(Until(() => f.Current == "run" && !boss.checkPlayAnimAttack1, 3f));
        Assert.Equal(f.Hero.Transform.Position.X + Boss_10.StrikeDistance, boss.posXTarget, 2);
        Assert.True(Until(() => f.Current == "attack2", 6f));
        Assert.InRange(boss.Transform.Position.X - f.Hero.Transform.Position.X, 1.2f, 1.6f);
        Assert.True(Until(() => f.Current == "run", 2f));
        Assert.Equal(1, f.Shots("Boss_Lv100_Attack2"));
        Assert.Equal(8f, boss.posXTarget);
        Assert.True(Until(() => f.Current == "stun", 8f));
        Assert.Equal(0, f.Shots("Boss_Lv100_Dash"));
        f.Run(0.22f);
        Assert.Equal(1, f.Shots("Boss_Lv100_Dash"));

        // Braced, it dashes untouchable (the legs themselves are the next test's).
        Assert.True(Until(() => f.Current == "stun1", 1f));
        Assert.False(boss.takeDameByPlayer);
        Assert.True(boss.rb2!.IsKinematic);
        Assert.Equal(
            ["idle", "attack_normal", "run", "attack1", "attack_normal", "run", "attack1", "attack_normal", "run", "attack2", "attack_normal", "run", "attack_normal", "stun", "stun1"],
            f.Played);
        Assert.Empty(wrong);
    }

    [Fact]
    public void Dash_legs_take_2_s_each_with_half_second_pauses_and_sword_hits_change_nothing()
    {
        using var f = Arena(heroX: -4f);
        var boss = B(f);
        boss.Transform.Position = new Vector3(8f, 0.05f, 0f);
        boss.posXTarget = 8f;
        boss.PlayAnimAttack3();
        Assert.True(f.RunUntil(() => f.Current == "stun1", 2f));
        var body = boss.rb2!;
        Assert.True(body.IsKinematic);
        Assert.Equal(0f, body.GravityScale);

        // Frame by frame through the dash: when the boss leaves an end and when it arrives at one; a sword hit
        // every quarter second on the way.
        var marks = new List<(float T, float X)>();
        var t = 0f;
        var lastX = boss.Transform.Position.X;
        var atEnd = true;
        while (f.Current == "stun1" && t < 10f)
        {
            f.Run(BossFixture.Frame);
            t += BossFixture.Frame;
            var x = boss.Transform.Position.X;
            var end = MathF.Abs(MathF.Abs(x) - 8f) < 0.01f;
            if (end != atEnd)
            {
                marks.Add((t, end ? x : lastX));
            }

            atEnd = end;
            lastX = x;
            if (MathF.Abs((t % 0.25f) - 0.1f) < BossFixture.Frame / 2f)
            {
                var sparks = f.Out(NamePrefabPool.HeathAttack).Count;
                f.Hit();
                Assert.Equal(150f, boss.bossHeath);
                Assert.Equal(sparks, f.Out(NamePrefabPool.HeathAttack).Count);
            }
        }

        // Left 8, at -8, left -8, at 8, left 8, at -8: three legs of 2 s, two pauses of 0.5 s.
        Assert.Equal([8f, -8f, -8f, 8f, 8f, -8f], marks.Select(m => m.X));
        for (var i = 1; i < marks.Count; i++)
        {
            Assert.Equal(i % 2 == 1 ? 2f : 0.5f, marks[i].T - marks[i - 1].T, 0.05f);
        }

        Assert.Equal(0, f.Shots("Attack1OnBoss") + f.Shots("Attack2OnBoss"));

        // Landed: hittable again, dynamic with gravity 1, then a stun with no marker and no sound.
        Assert.True(f.RunUntil(() => f.Current == "stun2", 0.2f));
        Assert.True(boss.takeDameByPlayer);
        Assert.False(body.IsKinematic);
        Assert.Equal(1f, body.GravityScale);
        Assert.True(f.RunUntil(() => boss._timeCountDown > 0f, 1f));
        Assert.Equal("stun_loop", f.Current);
        Assert.False(f.Find("Stun").ActiveSelf);
        Assert.Equal(0, f.Shots("Boss_Stun"));

        // A hit ends the stun at once: recovery, then a fresh cycle from its first laser.
        f.Hit();
        Assert.Equal(140f, boss.bossHeath);
        Assert.Equal(20, boss.damageTarger);
        Assert.Equal("stun_hit", f.Current);
        Assert.True(f.RunUntil(() => f.Current == "attack_normal", 1f));
        Assert.Equal(1, boss.numberAttack1);
    }

    [Theory]
    [InlineData(-1f)] // the hero left: the boss faces smaller x (positive x scale)
    [InlineData(9f)] // the hero right: the boss is mirrored
    public void The_beam_starts_on_the_readied_point_for_both_facings_and_swings_back_at_30_degrees_a_second(float heroX)
    {
        using var f = Arena(heroX);
        var boss = B(f);
        var lazer = boss.lazerBoss!;
        var beam = lazer.lazer2!;
        boss.PlayAnimAttack1();
        var target = boss.posTargetAttack1.XY();
        Assert.Equal(heroX < 4f, boss.Transform.LocalScale.X > 0f);
        Assert.True(f.RunUntil(() => beam.GameObject.ActiveSelf, 1f));
        f.Run(BossFixture.Frame);

        // The beam's line as first drawn passes over the point.
        var start = beam.Transform.Position.XY();
        var along = Vector2.Normalize(beam.End - start);
        var off = target - start;
        Assert.InRange(MathF.Abs((off.X * along.Y) - (off.Y * along.X)), 0f, 0.05f);
        Assert.True(Vector2.Dot(off, along) > 0f, "the beam points toward the point, not away");

        // Then back toward the rest angle, 30 degrees a second.
        var before = lazer.Transform.LocalRotation;
        f.Run(0.4f);
        var turned = MathF.Abs(Mathf.DeltaAngle(before, lazer.Transform.LocalRotation));
        Assert.InRange(turned, 11f, 13f);
        Assert.True(MathF.Abs(lazer.Transform.LocalRotation) < MathF.Abs(before));
    }

    [Fact]
    public void A_defeat_mid_laser_ends_the_laser_and_the_darkness_and_posts_no_kill()
    {
        using var f = Arena(heroX: -1f);
        var boss = B(f);
        boss.takeDameByPlayer = true;
        boss.PlayAnimAttack1();
        Assert.True(f.RunUntil(() => boss.lazerBoss!.lazer2!.GameObject.ActiveSelf, 1f));
        Assert.True(f.Find("Darkness").ActiveSelf);
        boss.bossHeath = 10f;
        f.Hit();
        Assert.True(boss.isDefeated);
        f.Run(1f);
        Assert.False(f.Find("Darkness").ActiveSelf);
        Assert.False(boss.lazerBoss!.lazer2!.GameObject.ActiveSelf);
        Assert.Empty(f.Kills);
        Assert.Equal(0, GameManager.Instance.GetLevelKills(EnemyName.B10));
    }

    [Fact]
    public void Before_the_fight_the_sword_does_nothing()
    {
        using var f = Arena(heroX: -4f);
        var boss = B(f);
        f.Hit();
        Assert.Equal(150f, boss.bossHeath);
        Assert.Equal("idle", f.Current);
        Assert.Empty(f.Out(NamePrefabPool.HeathAttack));
    }
}
