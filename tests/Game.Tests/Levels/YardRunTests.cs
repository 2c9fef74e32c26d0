/*
 * Plays each mechanics yard for about 15 seconds under one scripted input and expects no logged
 * error. Yards pairs a scene name with the component classes it must contain, and the theory runs
 * once for each pair. The classes are looked up shortly after loading, before the long run can
 * change what is in the scene.
 */
namespace Game.Tests.Levels;

/// <summary>The mechanics yards load from the build list, hold every class of their kind and play without an error.</summary>
[Collection("GameScenes")]
public class YardRunTests
{
    /// <summary>
    /// Right is held except from 9 to 12 s, when the hero walks back left, with two jumps of 0.3 s
    /// at 2 and 5 s. The script ends within the 15 s run.
    /// </summary>
    private const string RunRight = """
        0    Horizontal 1
        2    Jump down
        2.3  Jump up
        5    Jump down
        5.3  Jump up
        9    Horizontal -1
        12   Horizontal 1
        """;

    /// <summary>
    /// The strings are matched against type names exactly, case included, so renaming a component
    /// class means changing its entry here.
    /// </summary>
    public static TheoryData<string, string[]> Yards => new()
    {
        { "MoverYard", ["PlatformMove", "SetParent", "aroundMe", "Bounce", "BoxMoving", "BridgeChain", "RopeElevator", "FixedWheelController",
            "Rotate_Object", "ChongChongTransform", "ChongChong2Transform", "jetFan", "phanLuc"] },
        { "TrapYard", ["TriggerAttackPlayer", "TestTarget", "LaserDetect", "SoundLaser", "FallingRock", "TriggerRock", "TriggerRockTargetPlayer",
            "SpikesFalling", "SprikesUpDown", "TriggerEF", "GunController", "nemTuyet", "snowBall", "SpiderMove", "PanAudio"] },
        { "SwitchYard", ["PushButton", "PlatformMoveItem", "RotateItem", "gatCan", "TrucklePushButtonItemController", "TruckleItemController",
            "PushButtonTruckleController", "Rotate4ItemController", "RopeMoveCheckPlatform", "controllerRope", "ControllRope3", "controllerRope2",
            "RopeMove", "xich", "dauxich", "movexich", "CameraCinematic", "PlatformEffector2D"] },
        { "HazardYard", ["ColumnSpikeController", "TwoColumnSpikeController", "FireMoveController", "Saw", "SawMoveItemController",
            "RockSpikeMoveItemController", "RockMoveRotate", "TriggerAttackPlayer"] },
        { "FrozenYard", ["FlyBrick", "iceBienMat", "DelayHideItem", "WithActive", "SecretTerrain", "TerrainController", "ActiveTutorial",
            "TeleportItem", "OffsetScroller", "cameraControll", "CameraController", "IceController", "StartBinding", "DoorController"] },
        { "BossLaserYard", ["SpriteLaserBoss", "LaserDetect"] },
    };

    [Theory]
    [MemberData(nameof(Yards))]
    public void A_yard_holds_every_class_of_its_kind_and_plays_without_an_error(string yard, string[] classes)
    {
        using var run = new LevelRun(yard, RunRight);
        Assert.True(run.Host.Scenes.BuildIndexOf(yard) > 101, "the yard is in the build list after the levels");
        run.Run(0.1f);
        // Inactive objects count too, since some mechanics start switched off. GetType().Name
        // gives the concrete class, so a subclass does not stand in for its base.
        var present = EngineObject.FindObjectsOfType<Component>(includeInactive: true).Select(c => c.GetType().Name).ToHashSet();
        // Comparing the sorted names, not a yes or no, makes a failure show which class is
        // missing.
        Assert.Equal(classes.Order(), classes.Where(present.Contains).Order());

        run.Run(15f);
        // Still being in the yard shows that nothing during the run sent the hero to another
        // scene.
        Assert.Equal(yard, run.Scene);
        Assert.Equal(0, run.Errors);
    }
}
