using Game.Core;

namespace Game.Tests.Levels;

/// <summary>
/// The light-beam levels of the fifth block (freezing water, melting ice, mirrors and beam gates) played headless
/// from their start doors to victory with their winning scripts, each from its arrival progress. The scripts never
/// press attack, so each level is won without the sword.
/// </summary>
public class Levels41To49RunTests
{
    [Theory]
    [InlineData(41)]
    [InlineData(42)]
    [InlineData(43)]
    [InlineData(44)]
    [InlineData(45)]
    [InlineData(46)]
    public void The_winning_run_goes_home_won_without_a_hit_or_a_swing(int level)
    {
        var scene = "Level" + level;
        var script = LevelRun.WinScript(scene);
        Assert.DoesNotContain("Attack", script, StringComparison.Ordinal);
        using var run = LevelRun.FromArrival(level, script);
        Assert.Equal(level - 1, GameConfig.LevelUnlocked);
        var lowest = WinningRun.PlayToWin(run, level);
        if (level == 45)
        {
            // the friend in the cage is the skin the home shows as new
            Assert.Equal(8, run.PrefInt("NewSkinID"));
        }

        Assert.Equal(3, lowest);
        Assert.Contains("Lv_Start" + level, run.Events);
        WinningRun.AssertWentHomeWon(run, level);
    }
}
