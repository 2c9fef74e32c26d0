using Game.Core;
using Game.Enemies.Bosses;
using Game.Tests.Levels;
using Vexlar;

namespace Game.Tests.Bosses;

/// <summary>
/// Level 100 with its boss made four times as tough, so the boss test player meets whole cycles, the dash
/// included, before it wins: it must get under every laser, off every strike and over every dash leg.
/// </summary>
public class Boss10CycleRunTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_boss_test_player_lives_through_whole_cycles_of_boss_10(int seed)
    {
        using var run = LevelRun.FromArrival(100, seed: seed);
        using var player = new BossPlayer(run.Host);
        var boss = (Boss_10)player.Sight.Boss;
        boss.bossHeath = boss.maxHeath = 600f;
        var dashes = 0;
        var last = "";
        var won = run.RunUntil(() =>
        {
            player.Step(LevelRun.Frame);
            dashes += player.Sight.Animation == "stun2" && last != "stun2" ? 1 : 0;
            last = player.Sight.Animation;
            return GameConfig.LevelUnlocked >= 100 || FireController.Instance.isDead;
        }, 240f);

        Assert.True(won && !FireController.Instance.isDead, $"seed {seed}: the hero died with the boss at {boss.bossHeath}");
        Assert.True(dashes >= 2, $"seed {seed}: only {dashes} dashes were lived through");
    }
}
