/*
 * Drives a running level through its play canvas: the audio ad schedule, the two buttons that
 * reward watching an ad, and the walk into an exit door. Each test starts a LevelRun, acts through
 * the canvas or the hero, then runs the game until the effect shows in GameConfig, GameManager or
 * the log. Rewards arrive some time after the click, so the tests wait for a value to change
 * before checking by how much.
 */
using System.Numerics;
using Game.Core;
using Game.Levels;
using Game.Levels.Exits;
using Game.Screens;
using Vexlar;

namespace Game.Tests.Levels;

[Collection("GameScenes")]
public class CanvasFlowTests
{
    /// <summary>
    /// Looked up afresh on each use, since the canvas belongs to the scene that the current run has
    /// loaded.
    /// </summary>
    private static GamePlayCanvasController Canvas => GamePlayCanvasController.Instance;

    private const string AudioAds = """{ "AudioAdsConfig": { "useAudioAds": true, "levelStartShowAds": 5, "levelStep": 3 } }""";

    [Fact]
    public void The_audio_logo_ad_is_scheduled_by_level_and_step()
    {
        using var run = new LevelRun("Level1", remoteConfig: AudioAds);
        Assert.True(run.RunUntil(() => Vexlar.FirebaseService.FirebaseRemote.IsFirebaseGetDataCompleted, 5f));
        Assert.Equal(0, GameConfig.LevelShowAudioAds);

        // The rows share one stored counter, so their order matters. Each scheduled row raises it
        // by the level plus the step of 3: 0 + 5 + 3 = 8 at level 5, then 8 + 6 + 3 = 17 at level
        // 6. Levels 4 and 20 leave it alone and schedule nothing.
        foreach (var (level, counter, scheduled) in new[] { (4, 0, false), (5, 8, true), (6, 17, true), (20, 17, false) })
        {
            GameConfig.CurrentLevel = level;
            // Clears a call still pending from the row before or from the level's start, which
            // would make IsInvoking true whatever this check decides.
            Canvas.CancelInvoke("ShowAudioAds");
            Canvas.CheckShowAudioAds();
            Assert.Equal(counter, GameConfig.LevelShowAudioAds);
            Assert.Equal(scheduled, Canvas.IsInvoking("ShowAudioAds"));
        }
    }

    [Fact]
    public void A_heart_by_ad_adds_the_remote_hearts_and_hides_its_button()
    {
        using var run = new LevelRun("Level1");
        // The click needs a loaded ad to show, so the test waits for one first.
        Assert.True(run.RunUntilRewardedAdReady());
        var before = GameConfig.Heart;
        Assert.True(Canvas.heartAdsButton!.GameObject.ActiveSelf);
        Canvas.HeartAdsClick();
        Assert.True(run.RunUntil(() => GameConfig.Heart > before, 10f));
        // No remote file is passed to this run, so 2 is the amount in force without one.
        Assert.Equal(before + 2f, GameConfig.Heart);
        Assert.False(Canvas.heartAdsButton.GameObject.ActiveSelf);
        Assert.True(run.Logged("reward_live_ui"));
    }

    [Fact]
    public void A_magnet_by_ad_adds_the_remote_magnet_time()
    {
        using var run = new LevelRun("Level1");
        Assert.True(run.RunUntilRewardedAdReady());
        var before = GameConfig.MagnetTime;
        Canvas.MagnetAdsClick();
        Assert.True(run.RunUntil(() => GameConfig.MagnetTime > before, 10f));
        // As with the hearts, 30 is the amount that applies when the run is given no remote file.
        Assert.Equal(before + 30f, GameConfig.MagnetTime);
        Assert.True(run.Logged("reward_magnet_ui"));
    }

    // Two exit doors: the hero carrying the key walks to the centre of the one it opened, not the other.
    private const string TwoDoors = """
    {
      "objects": [
        { "name": "Main Camera", "tag": "MainCamera", "position": [0, 2, -10], "components": [ { "type": "Camera" } ] },
        { "name": "Ground", "tag": "Ground", "layer": "Ground", "position": [15, -0.5],
          "components": [ { "type": "BoxCollider2D", "size": [60, 1] } ] },
        { "name": "DoorStart", "tag": "DoorStart", "position": [0, 0] },
        { "template": "ExitDoor", "name": "DoorA", "position": [8, 0] },
        { "template": "ExitDoor", "name": "DoorB", "position": [20, 0] },
        { "template": "Hero", "name": "Hero", "position": [0, 0.2] },
        { "name": "Level", "components": [ { "type": "GameManager" }, { "type": "LevelManager" } ] },
        { "template": "LevelCanvas", "name": "LevelCanvas" }
      ]
    }
    """;

    /// <summary>
    /// Each x is 0.2 to the left of its door, so the hero touches that door while the other is 12
    /// units away.
    /// </summary>
    [Theory]
    [InlineData(7.8f, "DoorA")]
    [InlineData(19.8f, "DoorB")]
    public void With_two_exit_doors_the_hero_walks_into_the_one_that_took_the_key(float x, string door)
    {
        using var run = new LevelRun("TwoDoors", before: h => h.Scenes.Register("TwoDoors", TwoDoors));
        run.Run(0.3f);
        var hero = FireController.Instance;
        hero.hasKeyBossDoor = true;
        hero.Transform.Position = new Vector3(x, 0.05f, 0f);
        run.Run(1.5f);
        Assert.True(GameManager.Instance.win);
        // Both doors share the static Instance, so after the opening it has to refer to the door
        // that took the key, or the hero would walk to the wrong centre.
        Assert.Equal(door, OpenDoor.Instance!.Name);
        Assert.Equal(OpenDoor.Instance.GetVictoryPos().X, hero.Transform.Position.X, 1);
    }
}
