namespace Game.Tests.Levels;

/// <summary>
/// Three levels of the campaign's last block (a rescue down an elevator's well behind a swinging flame, a chase
/// over crumbling bricks under falling rocks, spring pads in a row over looping saws) played headless from their
/// start doors to victory with their winning scripts, each from its arrival progress. The scripts never press attack
/// and wait for the hazards by the level's clock, so each level is won without a hit or a swing.
/// </summary>
public class Levels95To97RunTests
{
    [Theory]
    [InlineData(95)]
    [InlineData(96)]
    [InlineData(97)]
    public void The_winning_run_goes_home_won_without_a_hit_or_a_swing(int level) => WinningRun.WinsWithoutAHitOrASwing(level);
}
