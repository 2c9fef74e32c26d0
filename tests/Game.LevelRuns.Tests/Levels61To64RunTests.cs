namespace Game.Tests.Levels;

/// <summary>
/// The first desert levels (a fan over a wide gap, updrafts up a tower, portal pairs, a crate sent through a portal
/// onto a button) played headless from their start doors to victory with their winning scripts, each from its
/// arrival progress. The scripts never press attack and pass every enemy by, so each level is won without the
/// sword and without a hit.
/// </summary>
public class Levels61To64RunTests
{
    [Theory]
    [InlineData(61)]
    [InlineData(62)]
    [InlineData(63)]
    [InlineData(64)]
    public void The_winning_run_goes_home_won_without_a_hit_or_a_swing(int level) => WinningRun.WinsWithoutAHitOrASwing(level);
}
