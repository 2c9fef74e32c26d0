namespace Game.Tests.Levels;

/// <summary>
/// The moving-hazard block of the frozen heights (spike columns, fire jets, saws on rails and loops, spiked and
/// turning rocks, a lever and truckles) played headless from their start doors to victory with their winning
/// scripts, each from its arrival progress. The scripts never press attack and meet every hazard between its
/// strokes, so each level is won without the sword and without a hit.
/// </summary>
public class Levels51To59RunTests
{
    [Theory]
    [InlineData(51)]
    [InlineData(52)]
    [InlineData(53)]
    [InlineData(54)]
    [InlineData(55)]
    [InlineData(56)]
    [InlineData(57)]
    [InlineData(58)]
    [InlineData(59)]
    public void The_winning_run_goes_home_won_without_a_hit_or_a_swing(int level) => WinningRun.WinsWithoutAHitOrASwing(level);
}
