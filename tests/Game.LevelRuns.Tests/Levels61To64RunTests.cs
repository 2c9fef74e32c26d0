using Game.Levels;
using Vexlar;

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

    /// <summary>Each block's first or last level starts dressed by its theme binding: the build index's theme, its tiles, its doors.</summary>
    [Theory]
    [InlineData(30, LevelTheme.Theme1, "tiles/forest", "props/door_start", "level/door_exit_leaf")]
    [InlineData(60, LevelTheme.Theme2, "tiles/frozen", "props/door_start_frozen", null)]
    [InlineData(61, LevelTheme.Theme3, "tiles/desert", "props/door_start_desert", "level/door_exit_leaf_desert")]
    public void The_level_starts_in_its_blocks_theme(int level, LevelTheme theme, string tiles, string startDoor, string? exitLeaf)
    {
        using var run = LevelRun.FromArrival(level);
        run.Run(0.1f);
        Assert.Equal(theme, GameManager.Instance.levelTheme);
        Assert.Equal(tiles, GameObject.Find("Terrain")!.GetComponent<TileTerrain>()!.ForcedTiles);
        Assert.Equal(startDoor, GameObject.Find("DoorStart")!.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.sprite?.Art);
        if (exitLeaf is not null)
        {
            Assert.Equal(exitLeaf, GameObject.Find("ExitDoor")!.Transform.Find("Leaf")!.GameObject.GetComponent<SpriteRenderer>()!.sprite?.Art);
        }

        Assert.Equal(0, run.Errors);
    }
}
