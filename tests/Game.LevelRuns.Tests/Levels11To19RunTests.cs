using Game.Core;
using Vexlar;

namespace Game.Tests.Levels;

/// <summary>
/// Each level of the second block played headless from its start door to victory with its winning
/// script, by a player who has won the levels before it (so the double jump is open) and has no sword.
/// </summary>
public class Levels11To19RunTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    public void The_winning_run_takes_the_key_to_the_exit_and_goes_home_won_without_a_hit(int level)
    {
        var scene = "Level" + level;
        using var run = new LevelRun(scene, LevelRun.WinScript(scene), before: _ => GameConfig.LevelUnlocked = level - 1);
        var hero = FireController.Instance;
        Assert.False(hero.canAttack, "the run is meant to need no sword");

        var lowest = WinningRun.PlayToWin(run, level);
        Assert.Equal(3, lowest);
        WinningRun.AssertWentHomeWon(run, level);
    }
}
