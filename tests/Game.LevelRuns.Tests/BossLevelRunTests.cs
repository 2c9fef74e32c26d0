using Game.Core;
using Game.Enemies.Bosses;
using Game.Tests.Levels;

namespace Game.Tests.Bosses;

/// <summary>
/// The boss levels played whole from their winning input scripts (content/inputs): the fight, the
/// key the boss drops and the exit door. Set BOSS_RECORD to a folder to have the boss test player play
/// instead and write the scripts it pressed there.
/// </summary>
public class BossLevelRunTests
{
    private static readonly string? Record = Environment.GetEnvironmentVariable("BOSS_RECORD");

    [Theory]
    [InlineData(10, "Level11")]
    [InlineData(20, "Home")]
    [InlineData(30, "Home")]
    [InlineData(40, "Home")]
    [InlineData(50, "Home")]
    [InlineData(60, "Home")]
    [InlineData(90, "Home")]
    [InlineData(70, "Home")]
    [InlineData(80, "Home")]
    [InlineData(100, "Home")]
    public void The_boss_level_is_won_from_its_script(int level, string next)
    {
        var scene = "Level" + level;
        var script = Record is null ? LevelRun.WinScript(scene) : null;

        // From level 30 on the scripts were recorded from the arrival progress, pet and all, as a launch with
        // the arrival file plays them; the first two boss levels keep their older recordings' sword-only start.
        using var run = level >= 30 ? LevelRun.FromArrival(level, script, seed: 5) : new LevelRun(scene, script, before: _ =>
        {
            GameConfig.UnlockUseSwordSkill = true;
            GameConfig.LevelUnlocked = level - 1;
        }, seed: 5);
        var boss = EngineObject.FindObjectOfType<BossBase>()!;
        var bot = Record is null ? null : new BossPlayer(run.Host);
        var won = run.RunUntil(() =>
        {
            bot?.Step(LevelRun.Frame);
            return run.LogContains("LoadScene: " + next) || run.Scene == next;
        }, 240f);
        if (Record is not null)
        {
            File.WriteAllText(Path.Combine(Record, scene + ".txt"), $"# {scene}: keep clear while the boss is dangerous, strike when it is stunned or exposed,\n# then take the key it drops and walk into the exit door.\n" + bot!.Script);
        }

        Assert.True(boss.isDefeated, $"the boss kept {boss.bossHeath} health");
        Assert.True(won, "the victory never asked for " + next);
        Assert.True(run.Logged("Lv_Start" + level));
        Assert.Equal(level, run.PrefInt("LevelUnlocked"));

        // The kill event reached the level's counters: stored with the win, first kill marked (bosses 1 to 5 only).
        var kind = boss.enemyName.ToString();
        var counted = boss.enemyName <= EnemyName.B5 ? 1 : 0;
        Assert.Equal(counted, run.PrefInt(kind + "Dead"));
        Assert.Equal(counted, run.PrefInt(kind + "FirstKill"));
        Assert.Equal(0, run.Errors);
    }
}
