namespace Game.Tests.Levels;

/// <summary>
/// The second half of the elevator block (a crate riding an elevator onto a button, a crate through a portal onto an
/// elevator, a mirror on a mover sweeping a beam over a gate's lamp, and the test of the block) played headless from their
/// start doors to victory with their winning scripts, each from its arrival progress. The scripts never press
/// attack and wait for the movers rather than count on a frame, so each level is won without a hit or a swing.
/// </summary>
public class Levels76To79RunTests
{
    [Theory]
    [InlineData(76)]
    [InlineData(77)]
    [InlineData(78)]
    [InlineData(79)]
    public void The_winning_run_goes_home_won_without_a_hit_or_a_swing(int level) => WinningRun.WinsWithoutAHitOrASwing(level);
}
