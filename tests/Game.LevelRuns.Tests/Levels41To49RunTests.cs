namespace Game.Tests.Levels;

/// <summary>
/// The light-beam levels of the fifth block (freezing water, melting ice, mirrors and beam gates) played headless
/// from their start doors to victory with their winning scripts, each from its arrival progress. The scripts never
/// press attack, so each level is won without the sword.
/// </summary>
public class Levels41To49RunTests
{
    [Theory]
    [InlineData(41)]
    [InlineData(42)]
    [InlineData(43)]
    [InlineData(44)]
    [InlineData(45)]
    [InlineData(46)]
    [InlineData(47)]
    [InlineData(48)]
    [InlineData(49)]
    public void The_winning_run_goes_home_won_without_a_hit_or_a_swing(int level) => WinningRun.WinsWithoutAHitOrASwing(level);
}
