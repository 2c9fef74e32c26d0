namespace Game.Tests.Levels;

/// <summary>
/// The buttons-and-gates levels of the third block played headless from their start doors to victory with their
/// winning scripts, each from its arrival progress. The scripts never press attack, so each level is won without
/// the sword, and no hit lands on the way.
/// </summary>
public class Levels26To29RunTests
{
    [Theory]
    [InlineData(26)]
    [InlineData(27)]
    [InlineData(28)]
    [InlineData(29)]
    public void The_winning_run_goes_home_won_without_a_hit_or_a_swing(int level) => WinningRun.WinsWithoutAHitOrASwing(level);
}
