/*
 * Walks the hero through one flat yard to check the way out of a level: checkpoints, the key, the
 * exit door and the boss key. Start registers and opens the yard, and Put drops the hero at an x
 * and runs long enough for whatever stands there to react. Because Put jumps, objects between two
 * positions are not touched, and the order of the Put calls is the order of events. Sounds,
 * events, saved values and log lines are counted to show that each thing happens once.
 */
using System.Numerics;
using Game.Core;
using Game.Levels;
using Game.Levels.Exits;
using Game.Tests.Screens;
using Vexlar;

namespace Game.Tests.Levels;

[Collection("GameScenes")]
public class ExitTests
{
    // A flat strip with the start door, two checkpoints, the key and the exit door; the hero from its template.
    private const string Yard = """
    {
      "objects": [
        { "name": "Main Camera", "tag": "MainCamera", "position": [0, 2, -10], "components": [ { "type": "Camera" } ] },
        { "name": "Ground", "tag": "Ground", "layer": "Ground", "position": [15, -0.5],
          "components": [ { "type": "BoxCollider2D", "size": [60, 1] } ] },
        { "name": "DoorStart", "tag": "DoorStart", "position": [0, 0] },
        { "template": "CheckPoint", "name": "CP1", "position": [6, 0] },
        { "template": "CheckPoint", "name": "CP2", "position": [12, 0] },
        { "template": "Key", "name": "Key", "position": [18, 0.6] },
        { "template": "ExitDoor", "name": "ExitDoor", "position": [24, 0] },
        { "template": "KeyBoss", "name": "KeyBoss", "position": [30, 0.5] },
        { "template": "Hero", "name": "Hero", "position": [0, 0.2] },
        { "name": "Level", "components": [ { "type": "GameManager" }, { "type": "LevelManager" } ] },
        { "template": "LevelCanvas", "name": "LevelCanvas" }
      ]
    }
    """;

    private static FireController Hero => FireController.Instance;

    private static LevelRun Start() => new("ExitYard", before: h => h.Scenes.Register("ExitYard", Yard));

    /// <summary>
    /// The ground's top is at y 0, so 0.05 sets the hero just above it. The 0.3 s that follow let
    /// the touch at the new place register.
    /// </summary>
    private static void Put(LevelRun run, float x)
    {
        Hero.Transform.Position = new Vector3(x, 0.05f, 0f);
        run.Run(0.3f);
    }

    /// <summary>
    /// The method takes a build index, which is the level plus one: level 15 is asked for as 16.
    /// Level 5 ends in five but comes before fifteen, and 13 shows that 3 is a single case and not
    /// an ending.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(15, true)]
    [InlineData(25, true)]
    [InlineData(95, true)]
    [InlineData(5, false)]
    [InlineData(13, false)]
    [InlineData(30, false)]
    [InlineData(1, false)]
    [InlineData(100, false)]
    public void Rescue_levels_are_three_and_every_level_ending_in_five_from_fifteen(int level, bool rescue) =>
        Assert.Equal(rescue, OpenDoor.IsRescueBuildIndex(level + 1));

    [Fact]
    public void The_exit_door_never_opens_without_the_key_and_opens_once_with_it()
    {
        using var run = Start();
        // Subscribed before the first frame, so no Victory event can slip by uncounted. Declared
        // after the run, it is also disposed before it.
        using var victories = new EventCounter(EventID.Victory);
        run.Run(0.3f);
        var door = OpenDoor.Instance!;

        // The first visit comes without the key and lasts 1.3 s in all, so a door that opened late
        // would still be caught.
        Put(run, 24f);
        run.Run(1f);
        Assert.False(door.isOpen);
        Assert.False(OpenDoor.openFire);
        Assert.False(GameManager.Instance.win);
        Assert.Equal(0, run.Shots("OpenDoor"));

        Put(run, 18f);
        Assert.True(Hero.hasKeyBossDoor);
        Assert.Equal(1, run.Shots("KeyCollect"));
        Put(run, 24f);
        run.Run(2f);
        Assert.True(door.isOpen);
        Assert.True(GameManager.Instance.win);
        Assert.Equal(1, run.Shots("OpenDoor"));
        Assert.Equal(1, victories.Count);
        Assert.Equal(1, run.PrefInt("win"));
        Assert.True(run.RunUntil(() => run.LogContains("LoadScene: Level2"), 4f));
        // Counted again once the next level is being loaded, as the hero stays in the doorway
        // during the wait and must not win twice.
        Assert.Equal(1, victories.Count);
        Assert.Equal(1, run.Shots("CloseDoor"));
    }

    [Fact]
    public void A_later_checkpoint_replaces_the_earlier_and_the_hero_respawns_at_the_last()
    {
        using var run = Start();
        run.Run(0.3f);
        var manager = LevelManager.Instance;
        Assert.False(manager.isChecked);
        // Until a checkpoint is reached the position is zero, and isChecked is what tells this
        // apart from a real checkpoint at the origin.
        Assert.Equal(Vector3.Zero, manager.GetCheckPointPos());

        Put(run, 6f);
        var first = manager.checkPoint;
        Assert.Equal("CP1", first!.Name);
        Put(run, 12f);
        Assert.Equal("CP2", manager.checkPoint!.Name);

        // The first one fires once: walking back through it changes nothing.
        Put(run, 6f);
        Assert.Equal("CP2", manager.checkPoint!.Name);
        Assert.Equal(2, run.Shots("CheckPoint"));
        Assert.True(first.fireVFX!.ActiveSelf);

        // Moves the hero 8 units past CP2 before the hit, so that ending at x 12 can come from the
        // respawn alone.
        Put(run, 20f);
        Hero.TakeTheHit(3, null);
        // Leaves time for both the death and the return.
        run.Run(2.5f);
        Assert.False(Hero.isDead);
        Assert.Equal(12f, Hero.Transform.Position.X, 1);
    }

    [Fact]
    public void The_boss_key_pops_up_lands_and_is_taken_on_touch_into_the_key_slot()
    {
        using var run = Start();
        var key = GameObject.Find("KeyBoss")!;
        // Kept short so that the key is still on its way up when its speed is read.
        run.Run(0.15f);
        Assert.True(key.GetComponent<Rigidbody2D>()!.Velocity.Y > 1f, "the boss key should pop up");
        run.Run(2f);
        // Landing alone must not collect the key; the hero is still at the start.
        Assert.True(key.ActiveSelf);
        var slot = Game.Screens.GamePlayCanvasController.Instance.keyFireRect!;
        Assert.False(slot.GameObject.ActiveSelf);

        // Uses the key's present x, not the 30 from the scene, since the key has moved freely
        // since then.
        Put(run, key.Transform.Position.X - 0.2f);
        Assert.False(key.ActiveSelf);
        Assert.True(Hero.hasKeyBossDoor);
        // The hero owns the key at the touch, but the slot is checked only after time for it to
        // fill.
        run.Run(1.2f);
        Assert.True(slot.GameObject.ActiveSelf);
    }
}
