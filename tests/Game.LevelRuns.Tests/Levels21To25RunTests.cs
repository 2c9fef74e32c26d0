namespace Game.Tests.Levels;

/// <summary>
/// The first levels of the third block (springs, crates, movers, rocks, lasers and turrets) played headless
/// from their start doors to victory with their winning scripts, each from its arrival progress. The scripts
/// never press attack, so each level is won without the sword.
/// </summary>
public class Levels21To25RunTests
{
    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    [InlineData(24)]
    [InlineData(25)]
    public void The_winning_run_goes_home_won_without_a_hit_or_a_swing(int level) => WinningRun.WinsWithoutAHitOrASwing(level);
}
