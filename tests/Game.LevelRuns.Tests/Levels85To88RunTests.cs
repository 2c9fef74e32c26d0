namespace Game.Tests.Levels;

/// <summary>
/// The hard mixes past the elevator block (a rescue over a frozen oasis and through hidden terrain, turrets and
/// shooters over a chain bridge, spiders and ball throwers among rafts, and a long run past every enemy kind)
/// played headless from their start doors to victory with their winning scripts, each from its arrival progress.
/// The scripts never press attack and wait for the movers and hazards rather than count on a frame, so each level
/// is won without a hit or a swing.
/// </summary>
public class Levels85To88RunTests
{
    [Theory]
    [InlineData(85)]
    [InlineData(86)]
    [InlineData(87)]
    [InlineData(88)]
    public void The_winning_run_goes_home_won_without_a_hit_or_a_swing(int level) => WinningRun.WinsWithoutAHitOrASwing(level);
}
