/*
 * Plays the frozen yard with right held from the start and checks it in two stages. After 0.2 s it
 * reads what the start binding has set: the theme, the forced tiles and the door. After 4 s more
 * of walking it checks that neither hero has died.
 */
using Game.Levels;
using Game.Levels.Exits;

namespace Game.Tests.Levels.Terrain;

/// <summary>The frozen yard's start binding dresses it: theme, then the terrain's tile set, then the door.</summary>
[Collection("GameScenes")]
public class FrozenYardTests
{
    [Fact]
    public void The_start_binding_dresses_the_yard_and_both_heroes_walk_it_unharmed()
    {
        using var run = new LevelRun("FrozenYard", "0 Horizontal 1");
        run.Run(0.2f);
        Assert.Equal(LevelTheme.Theme3, GameManager.Instance.levelTheme);
        Assert.Equal("tiles/frozen", GameObject.Find("Terrain")!.GetComponent<TileTerrain>()!.ForcedTiles);
        var door = GameObject.Find("DoorStart/Art")!;
        Assert.Equal("props/door_start_frozen", door.GetComponent<SpriteRenderer>()!.sprite?.Name);
        Assert.NotNull(door.GetComponent<DoorController>());
        Assert.Equal(0, run.Errors);

        run.Run(4f);
        // The message carries the position, so a failure shows where on the walk the hero died.
        Assert.False(Vexlar.FireController.Instance.isDead, $"fire at {Vexlar.FireController.Instance.Transform.Position}");
        Assert.False(Vexlar.IceController.Instance.isDead, $"ice at {Vexlar.IceController.Instance.Transform.Position}");
    }
}
