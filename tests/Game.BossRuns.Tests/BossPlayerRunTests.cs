using Game.Core;
using Game.Tests.Levels;
using Vexlar;

namespace Game.Tests.Bosses;

/// <summary>
/// The boss levels won by the boss test player, from their arrival progress, whatever the dice: the
/// player decides from what it sees, so every seed is a new fight.
/// </summary>
public class BossPlayerRunTests
{
    /// <summary>The boss levels the player has a strategy for (see <see cref="BossStrategies"/>).</summary>
    private static readonly int[] BossLevels = [10, 20, 30, 40, 50, 60, 70, 80, 90, 100];

    public static TheoryData<int, int> Fights()
    {
        var data = new TheoryData<int, int>();
        foreach (var level in BossLevels)
        {
            for (var seed = 1; seed <= 5; seed++)
            {
                data.Add(level, seed);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Fights))]
    public void The_boss_test_player_wins_the_boss_level(int level, int seed)
    {
        using var run = LevelRun.FromArrival(level, seed: seed);
        using var player = new BossPlayer(run.Host);
        var deaths = 0;
        var wasDead = false;
        var won = run.RunUntil(() =>
        {
            var dead = FireController.TryGetInstance() is { isDead: true };
            deaths += dead && !wasDead ? 1 : 0;
            wasDead = dead;
            player.Step(LevelRun.Frame);
            return GameConfig.LevelUnlocked >= level;
        }, 240f);

        Assert.True(won, $"Level{level} seed {seed}: not won; boss at {player.Sight.Boss.bossHeath} health, {deaths} deaths, hero at {player.Sight.Hero}");
        Assert.True(player.Sight.BossGone);
        Assert.True(run.RunUntil(() => run.Scene != "Level" + level, 15f), "the victory never left the level");
        Assert.Equal(0, run.Errors);

        // The kill is counted in the lifetime statistics the achievements read; from boss 6 on nothing counts it.
        var kind = "B" + (level / 10);
        var counted = level <= 50 ? 1 : 0;
        Assert.Equal(counted, run.PrefInt(kind + "Dead"));
        Assert.Equal(counted, run.PrefInt(kind + "FirstKill"));
    }

    [Fact]
    public void The_input_the_player_pressed_replays_the_same_win()
    {
        string script;
        using (var run = LevelRun.FromArrival(10, seed: 3))
        {
            using var player = new BossPlayer(run.Host);
            Assert.True(run.RunUntil(() =>
            {
                player.Step(LevelRun.Frame);
                return GameConfig.LevelUnlocked >= 10;
            }, 240f));
            script = player.Script;
        }

        using var replay = LevelRun.FromArrival(10, script, seed: 3);
        Assert.True(replay.RunUntil(() => GameConfig.LevelUnlocked >= 10, 240f), "the replayed input did not win");
    }
}
