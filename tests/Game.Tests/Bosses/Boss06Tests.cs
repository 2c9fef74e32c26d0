/*
 * Checks the sixth boss's cycle of three rushes, a flight to one end, a surf to the other end and
 * a stun, along with its reaction to hits and its kill event. The main test wraps RunUntil so that
 * the body's kinematic state is compared with the current animation on every frame of the cycle.
 * The shorter tests stop the fight at one animation, or call SetMoveToPlayer directly, and check a
 * single rule there.
 */
using Game.Core;
using Game.Enemies.Bosses;
using Game.Levels;
using Vexlar;

namespace Game.Tests.Bosses;

[Collection("GameScenes")]
public class Boss06Tests
{
    private static Boss_06 B(BossFixture f) => (Boss_06)f.Boss;

    /// <summary>
    /// The hero stands at -2, left of the boss, so the flight goes right to 8 and the surf goes
    /// back to -8, crossing the hero's place.
    /// </summary>
    [Fact]
    public void One_cycle_rushes_three_times_flies_away_surfs_past_the_hero_and_lies_stunned_without_a_marker()
    {
        using var f = new BossFixture(RusherBossScenes.Boss6, heroX: -2f);
        var boss = B(f);
        var body = boss.rb2!;
        var wrongBody = new List<string>();

        // Every frame: kinematic exactly from the start of the flight move to the end of "fly2", and from the start of the
        // surf move to the end of "stun3".
        bool Until(Func<bool> condition, float limit) => f.RunUntil(() =>
        {
            var x = boss.Transform.Position.X;
            // These four animations are the glides, when the boss is moved along its path and
            // physics must not pull on it. "stun1" is left out because the body is still dynamic
            // while the surf is being prepared.
            var gliding = f.Current is "fly1" or "fly2" or "stun2" or "stun3";
            if (body.IsKinematic != gliding)
            {
                wrongBody.Add($"{f.Current} kinematic {body.IsKinematic}");
            }

            return condition();
        }, limit);

        boss.SetTriggerPlayerTarget();
        Assert.Equal(1, f.Shots("Boss_Lv60_Appear"));
        Assert.Equal(1, f.Shots("Boss_Lv60_Scream"));
        Assert.True(boss.takeDameByPlayer);

        Assert.True(Until(() => f.Current == "fly", 12f));
        // Each "run" is one rush, and they end in attack1, attack2 and attack1 in that order
        // before "fly" begins.
        Assert.Equal(["idle", "attack_normal", "run", "attack1", "attack_normal", "run", "attack2", "idle", "run", "attack1", "attack_normal", "fly"], f.Played);

        // The hero is left of the boss: the flight goes to the right end, the surf back past the hero to the left end.
        Assert.Equal(8f, boss.posXTarget);
        Assert.True(Until(() => f.Current == "stun1", 8f));
        Assert.InRange(boss.Transform.Position.X, 7.95f, 8.05f);
        Assert.True(Until(() => f.Current == "stun2", 1f));
        Assert.Equal(-8f, boss.posXTarget);
        Assert.Equal(1, f.Shots("Boss_Lv60_Surfing"));
        Assert.True(Until(() => boss._timeCountDown > 0f, 8f));
        Assert.Equal("stun_loop", f.Current);
        Assert.InRange(boss.Transform.Position.X, -8.05f, -7.95f);
        // The countdown is already running, yet this boss shows no stun marker and plays no stun
        // sound.
        Assert.False(f.Find("Stun").ActiveSelf);
        Assert.Equal(0, f.Shots("Boss_Stun"));
        Assert.Empty(wrongBody);
        Assert.False(body.IsKinematic);

        // A hit ends the stun: recovery, a scream, and the cycle starts over with a rush to swing.
        f.Hit();
        Assert.Equal(20, boss.damageTarger);
        Assert.Equal("stun_hit", f.Current);
        Assert.True(Until(() => f.Current == "run", 3f));
        // The flag is set during the first rush of the new cycle, so the order of attacks starts
        // from the beginning again.
        Assert.True(boss.checkPlayAnimAttack1);
    }

    /// <summary>
    /// A hit in the air takes its 10 health but must not play a hit animation or cut the move
    /// short; "fly2" still has to begin at the right end, 8.
    /// </summary>
    [Fact]
    public void Hits_in_the_flight_are_taken_without_changing_the_cycle()
    {
        using var f = new BossFixture(RusherBossScenes.Boss6, heroX: -2f);
        var boss = B(f);
        boss.SetTriggerPlayerTarget();
        Assert.True(f.RunUntil(() => f.Current == "fly1", 12f));
        f.Hit();
        Assert.Equal(140f, boss.bossHeath);
        Assert.Equal("fly1", f.Current);
        Assert.True(f.RunUntil(() => f.Current == "fly2", 6f));
        Assert.InRange(boss.Transform.Position.X, 7.95f, 8.05f);
    }

    /// <summary>
    /// Started without the opening, a rush that is already close enough ends in attack2 within 0.05
    /// s, with the boss moved by at most 0.1.
    /// </summary>
    [Fact]
    public void A_hero_within_1_3_ends_the_rush_on_the_next_step()
    {
        using var f = new BossFixture(RusherBossScenes.Boss6, heroX: 3f);
        var boss = B(f);
        boss.SetMoveToPlayer();
        var x = boss.Transform.Position.X;
        f.Run(0.05f);
        Assert.False(boss.checkRun);
        Assert.Equal("attack2", f.Current);
        Assert.InRange(boss.Transform.Position.X, x - 0.1f, x + 0.1f);
    }

    /// <summary>
    /// The event reaches the fixture's list of kills, while the level's own count for B6 stays at
    /// 0; the two are kept apart.
    /// </summary>
    [Fact]
    public void The_kill_posts_61_and_nothing_counts_it()
    {
        using var f = new BossFixture(RusherBossScenes.Boss6, heroX: -15f);
        var boss = B(f);
        for (var i = 0; i < 15; i++)
        {
            f.Hit();
        }

        Assert.True(boss.isDefeated);
        Assert.Equal([boss], f.Kills);
        Assert.Equal(61, (int)EventID.KillB6);
        Assert.Equal(0, GameManager.Instance.GetLevelKills(EnemyName.B6));
    }
}
