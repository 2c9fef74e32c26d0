namespace Game.Tests.Levels;

/// <summary>
/// The second half of the desert block (hidden terrain, portals, fans and their updrafts, with fire jets, a saw
/// and crumbling bricks on the way) played headless from their start doors to victory with their winning
/// scripts, each from its arrival progress. The scripts never press attack and wait out every hazard, so each
/// level is won without the sword and without a hit; level 65's cage gives its skin.
/// </summary>
public class Levels65To69RunTests
{
    [Theory]
    [InlineData(65)]
    [InlineData(66)]
    [InlineData(67)]
    [InlineData(68)]
    [InlineData(69)]
    public void The_winning_run_goes_home_won_without_a_hit_or_a_swing(int level) => WinningRun.WinsWithoutAHitOrASwing(level);
}
