namespace Game.Tests.Levels;

/// <summary>
/// Three levels before the last gauntlet (a crate sent through two portal pairs under rail saws onto a gate's button,
/// an oasis frozen by a beam off a mirror and crossed under a swinging flame, a portal whose exit hangs in mid-air inside
/// hidden terrain over an updraft) played headless from their start doors to victory with their winning scripts, each
/// from its arrival progress. The scripts never press attack and wait for the hazards by the level's clock, so each
/// level is won without a hit or a swing.
/// </summary>
public class Levels92To94RunTests
{
    [Theory]
    [InlineData(92)]
    [InlineData(93)]
    [InlineData(94)]
    public void The_winning_run_goes_home_won_without_a_hit_or_a_swing(int level) => WinningRun.WinsWithoutAHitOrASwing(level);
}
