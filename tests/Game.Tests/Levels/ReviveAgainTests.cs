/*
 * Kills the hero twice in one run, starting from two hearts, and checks that the second revive
 * goes through the same stages as the first. Steps and tweens that are kept for reuse can fail
 * only the second time, so both deaths must happen in the same LevelRun.
 */
using System.Numerics;
using Game.Core;
using Game.Screens;
using Vexlar;

namespace Game.Tests.Levels;

/// <summary>The revive's timed steps and tweens are kept between deaths: a second revive must run as the first did.</summary>
[Collection("GameScenes")]
public class ReviveAgainTests
{
    private static FireController Hero => FireController.Instance;

    /// <summary>
    /// The flying heart is an object in a list that is switched on and off, so being shown means
    /// being active.
    /// </summary>
    private static bool HeartShown =>
        GamePlayCanvasController.Instance.listObjFake.Any(o => o.Name == GamePlayCanvasController.HeartFake && o.ActiveSelf);

    [Fact]
    public void Each_life_revive_empties_and_refills_the_bar_flies_a_heart_that_lands_and_shows_the_door_then_the_hero()
    {
        using var run = new LevelRun("Level1", before: _ => GameConfig.Heart = 2f);
        run.Run(0.5f);
        var camera = Camera.Main!;
        var bar = EngineObject.FindObjectsOfType<ProgressHeath>()[0].healthFillImage!;
        var door = Hero.doorStart!.Transform;
        for (var lives = 2; lives >= 1; lives--)
        {
            Hero.Transform.Position = door.Position + new Vector3(6f, 0f, 0f);
            run.Run(0.3f);
            Hero.TakeTheHit(3, null);

            // Times from the hit: at 0.5 s the bar is empty and the camera is on the door; at 1.0
            // s the heart flies; by 2.2 s it has landed and the hero lives; by 2.7 s the camera is
            // back on him and the bar is full.
            run.Run(0.5f);
            Assert.True(Hero.isDead);
            Assert.Same(door, camera.followTarget);
            Assert.Equal(0f, bar.fillAmount, 2);
            Assert.False(HeartShown);

            run.Run(0.5f);
            Assert.True(HeartShown, $"no heart flew with {lives} lives");

            run.Run(1.2f);
            Assert.False(HeartShown, $"the heart never landed with {lives} lives");
            Assert.False(Hero.isDead);
            // The heart is spent once per death: 2 becomes 1, then 1 becomes 0.
            Assert.Equal(lives - 1f, GameConfig.Heart);

            run.Run(0.5f);
            Assert.Same(Hero.Transform, camera.followTarget);
            Assert.Equal(1f, bar.fillAmount, 2);
            Assert.True(Hero.canMove);
            Assert.True(Hero.isTakeDame);
        }

        Assert.Equal(0, run.Errors);
    }
}
