using Game.Core;

namespace Game.Tests.Levels;

/// <summary>
/// The frozen block (floes, crumbling bricks, appearing steps, throwers, gates, the gear and chained blocks)
/// played headless from their start doors to victory with their winning scripts, each from its arrival
/// progress. The scripts never press attack, so each level is won without the sword.
/// </summary>
public class Levels31To39RunTests
{
    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(34)]
    [InlineData(35)]
    [InlineData(36)]
    [InlineData(37)]
    [InlineData(38)]
    [InlineData(39)]
    public void The_winning_run_goes_home_won_without_a_hit_or_a_swing(int level)
    {
        var scene = "Level" + level;
        var script = LevelRun.WinScript(scene);
        Assert.DoesNotContain("Attack", script, StringComparison.Ordinal);
        using var run = LevelRun.FromArrival(level, script);
        Assert.Equal(level - 1, GameConfig.LevelUnlocked);
        var lowest = WinningRun.PlayToWin(run, level);
        if (level == 35)
        {
            // the friend in the cage is the skin the home shows as new
            Assert.Equal(6, run.PrefInt("NewSkinID"));
        }

        Assert.Equal(3, lowest);
        Assert.Contains("Lv_Start" + level, run.Events);
        WinningRun.AssertWentHomeWon(run, level);
    }
}
