namespace Game.Tests.Levels;

/// <summary>
/// The last levels before the final boss (a timed amber gate beaten over turning rocks, and the last gauntlet with a
/// stretch from each block) played headless from their start doors to victory with their winning scripts, each from
/// its arrival progress. The scripts never press attack and wait for the hazards by the level's clock, so each level
/// is won without a hit or a swing.
/// </summary>
public class Levels98And99RunTests
{
    [Theory]
    [InlineData(98)]
    [InlineData(99)]
    public void The_winning_run_goes_home_won_without_a_hit_or_a_swing(int level) => WinningRun.WinsWithoutAHitOrASwing(level);
}
