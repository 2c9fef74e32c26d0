namespace Game.Tests.Levels;

/// <summary>
/// The first levels of the elevator block (rope elevators, a crate as the counterweight that lifts the hero,
/// creaking bridges, a platform wheel and a windmill over spikes, and a rescue) played headless from their
/// start doors to victory with their winning scripts, each from its arrival progress. The scripts never press
/// attack and wait for the movers rather than count on a frame, so each level is won without a hit or a swing.
/// </summary>
public class Levels71To75RunTests
{
    [Theory]
    [InlineData(71)]
    [InlineData(72)]
    [InlineData(73)]
    [InlineData(74)]
    [InlineData(75)]
    public void The_winning_run_goes_home_won_without_a_hit_or_a_swing(int level) => WinningRun.WinsWithoutAHitOrASwing(level);
}
