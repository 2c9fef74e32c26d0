/*
 * Checks that a camera has two views: the drawn one, which is framed for the player, and the set
 * one, which follows the level's own offset and bounds and which the game reads. Both tests load
 * the same small scene with a camera, a runner and an on-screen button, let it run until the
 * camera has settled, and compare the two views. The first covers the framing while running and
 * the second the arena framing, which fits the whole bounds.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class CameraFramingTests
{
    /// <summary>
    /// The argument is spliced in after boundsMax, inside the camera object, so it must be empty or
    /// start with a comma. The runner has no gravity, which keeps its height at 0 while a test sets
    /// its speed.
    /// </summary>
    private static string Scene(string camera) => $$"""
    {
      "objects": [
        { "name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10],
          "components": [ { "type": "Camera", "followTarget": "@Runner", "followOffset": [0, 1.2], "smoothTime": 0.1,
                            "useBounds": true, "boundsMin": [-2, -3], "boundsMax": [200, 10]{{camera}} } ] },
        { "name": "Runner", "id": "Runner", "position": [20, 0],
          "components": [ { "type": "Rigidbody2D", "gravityScale": 0 }, { "type": "BoxCollider2D", "size": [1, 1] } ] },
        { "name": "Pad", "transform": "RectTransform", "components": [ { "type": "Canvas" } ], "children": [
          { "name": "Jump", "transform": "RectTransform", "components": [
            { "type": "RectTransform", "anchoredPosition": [600, -300], "sizeDelta": [200, 200] },
            { "type": "Image" }, { "type": "ControlButton" } ] } ] }
      ]
    }
    """;

    [Fact]
    public void The_drawn_view_keeps_the_ground_a_third_up_and_looks_ahead_while_the_transform_follows_as_set()
    {
        using var host = TestHost.WithScene(Scene(""));
        var runner = GameObject.Find("Runner")!;
        var camera = Camera.Main!;
        // At 5 units a second for 3 s the runner goes from x 20 to about 35, far from the side
        // bounds at -2 and 200, so these do not disturb the look-ahead.
        runner.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(5f, 0f);
        host.RunFor(3f);

        var view = host.Rendering.DrawnView;
        var feet = runner.Transform.Position.XY();
        // The runner's height above the bottom of the drawn view, as a share of the view's height.
        Assert.Equal(1f / 3f, (feet.Y - view.VisibleRect.Y) / view.VisibleRect.Height, 2);

        // Ahead by the look-ahead less what a smoothed follow trails at a run (about half a unit here).
        Assert.InRange(view.Center.X - feet.X, camera.lookAhead - 0.7f, camera.lookAhead);

        // The transform, which the game reads, follows by the level's own offset inside its bounds.
        Assert.Equal(MathF.Max(feet.Y + 1.2f, -3f + camera.halfHeight), camera.Transform.Position.Y, 2);
        // Compared to whole units only, since the smoothed follow trails a moving runner.
        Assert.Equal(feet.X, camera.Transform.Position.X, 0);

        // Turned round, the look-ahead swings to the other side.
        runner.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(-5f, 0f);
        host.RunFor(2f);
        view = host.Rendering.DrawnView;
        // The subtraction is turned round from the one above, because the view's centre now lies
        // to the left of the runner.
        Assert.InRange(runner.Transform.Position.X - view.Center.X, camera.lookAhead - 0.7f, camera.lookAhead);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_arena_shows_its_whole_bounds_above_the_on_screen_controls(bool controlsShown)
    {
        // The spliced text repeats boundsMax after the template's own, and the later value is the
        // one expected to count. With the replaced boundsMin the arena spans x -2 to 23 and y -1.6
        // to 9.2.
        using var host = TestHost.WithScene(Scene(""", "framing": "Arena", "boundsMax": [23, 9.2]""").Replace("\"boundsMin\": [-2, -3]", "\"boundsMin\": [-2, -1.6]", StringComparison.Ordinal));
        host.UI.AlwaysShowControls = controlsShown;
        host.RunFor(2f);
        var rect = host.Rendering.DrawnView.VisibleRect;
        var camera = Camera.Main!;
        // The view may show more than the arena at the sides, but not less; the small tolerance
        // absorbs float rounding.
        Assert.True(rect.X <= -2f + 1e-3f && rect.XMax >= 23f - 1e-3f, $"{rect} misses the arena's sides");
        Assert.Equal(9.2f, rect.YMax, 3);
        // The band is a share of the view's height, so the view must reach below the floor by that
        // much. For instance, a view 15 units high with a band of 0.2 would have to start at -4.6
        // or lower, as 3 units lie under the controls.
        var band = controlsShown ? camera.controlsBand : 0f;
        Assert.True(rect.Y + (band * rect.Height) <= -1.6f + 1e-3f, $"{rect}: the floor is under the controls");

        // What the game counts as seen stays the set view.
        Assert.Equal(camera.halfHeight, host.Rendering.View.VisibleRect.Height / 2f, 3);
    }
}
