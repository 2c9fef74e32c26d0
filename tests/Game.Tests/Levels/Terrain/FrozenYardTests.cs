using Game.Levels;
using Game.Levels.Exits;

namespace Game.Tests.Levels.Terrain;

/// <summary>The frozen yard's start binding dresses it: theme, then the terrain's tile set, then the door.</summary>
[Collection("GameScenes")]
public class FrozenYardTests
{
    [Fact]
    public void The_start_binding_sets_the_theme_then_the_tiles_then_the_door()
    {
        using var run = new LevelRun("FrozenYard", "0 Horizontal 0");
        run.Run(0.2f);
        Assert.Equal(LevelTheme.Theme3, GameManager.Instance.levelTheme);
        Assert.Equal("tiles/frozen", GameObject.Find("Terrain")!.GetComponent<TileTerrain>()!.ForcedTiles);
        var door = GameObject.Find("DoorStart/Art")!;
        Assert.Equal("props/door_start_frozen", door.GetComponent<SpriteRenderer>()!.sprite?.Name);
        Assert.NotNull(door.GetComponent<DoorController>());
        Assert.Equal(0, run.Errors);
    }
}
