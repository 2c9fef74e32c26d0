/*
 * Loads a canvas scene for the canvas tests and hands out its controller. The constructor creates
 * the host, runs the caller's setup, loads the scene, takes the controller from its singleton and
 * runs one frame, in that order. Tests therefore start with the canvas already one frame old.
 */
using Game.Core;
using Game.Screens;

namespace Game.Tests.Screens;

/// <summary>The level canvas template over a camera at the origin, with the pools and the audio service a level scene has.</summary>
public sealed class CanvasFixture : SceneFixture
{
    public const float Frame = 1f / 60f;

    private const string Scene = """
    {
      "objects": [
        { "name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10], "components": [ { "type": "Camera" } ] },
        { "template": "AudioManager", "name": "AudioManager" },
        { "name": "PoolingManager", "components": [ { "type": "PoolingManager",
            "keyFireFakePrefab": "KeyFireFake", "keyIceFakePrefab": "KeyIceFake", "heartFakePrefab": "HeartFake", "magnetFakePrefab": "MagnetFake",
            "vfxPoolingInfo": [
              { "name": "HeartItemCollectVFX", "prefabType": "VFX", "namePrefab": "HeartItemCollectVFX", "prefab": "HeartItemCollectVFX", "countStartSpawn": 1 },
              { "name": "MagnetItemCollectVFX", "prefabType": "VFX", "namePrefab": "MagnetItemCollectVFX", "prefab": "MagnetItemCollectVFX", "countStartSpawn": 1 },
              { "name": "KeyRedCollectVFX", "prefabType": "VFX", "namePrefab": "KeyRedCollectVFX", "prefab": "KeyRedCollectVFX", "countStartSpawn": 1 }
            ] } ] },
        { "template": "LevelCanvas", "name": "LevelCanvas" }
      ]
    }
    """;

    public CanvasFixture(Action? before = null)
        : base(new GameTestHost())
    {
        // Setup runs once the host exists but before the scene loads, so saved values and
        // listeners put in place here are there when the canvas starts. Set after the constructor,
        // they would miss events posted during start-up.
        before?.Invoke();
        Test.LoadScene("CanvasYard", Scene);
        Canvas = GamePlayCanvasController.Instance;
        Host.RunFrame(Frame);
    }

    public GamePlayCanvasController Canvas { get; }
}
