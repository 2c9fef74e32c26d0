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
    public void The_winning_run_goes_home_won_without_a_hit_or_a_swing(int level) => WinningRun.WinsWithoutAHitOrASwing(level);
}
