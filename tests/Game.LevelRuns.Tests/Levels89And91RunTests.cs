namespace Game.Tests.Levels;

/// <summary>
/// The block's test before the storm boss (a beam-held gate with a saw in its doorway, a portal past a wall, an updraft
/// up a ledge and crumbling bricks over a fan shaft) and the first level after it (a mirror on a raft going up and down
/// lights a beam gate only as it passes), played headless from their start doors to victory with their winning
/// scripts, each from its arrival progress, never swinging the sword and without a hit.
/// </summary>
public class Levels89And91RunTests
{
    [Theory]
    [InlineData(89)]
    [InlineData(91)]
    public void The_winning_run_goes_home_won_without_a_hit_or_a_swing(int level) => WinningRun.WinsWithoutAHitOrASwing(level);
}
