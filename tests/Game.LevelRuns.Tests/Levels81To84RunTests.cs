namespace Game.Tests.Levels;

/// <summary>
/// The first levels of the block before the storm boss (a beam-held gate with a saw in its doorway, portals between
/// fire-jet corridors under hanging enemies, falling rocks and crumbling bricks over updrafts, an elevator ride down
/// past spike columns) played headless from their start doors to victory with their winning scripts, each from its
/// arrival progress. The scripts never press attack and wait for the hazards by the level's clock, so each level is
/// won without a hit or a swing.
/// </summary>
public class Levels81To84RunTests
{
    [Theory]
    [InlineData(81)]
    [InlineData(82)]
    [InlineData(83)]
    [InlineData(84)]
    public void The_winning_run_goes_home_won_without_a_hit_or_a_swing(int level) => WinningRun.WinsWithoutAHitOrASwing(level);
}
