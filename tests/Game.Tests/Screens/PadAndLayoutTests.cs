/*
 * Loads a small yard with the hero and the level canvas at several window sizes, then checks that
 * the HUD stays inside the canvas and that dragging the thumb pad moves the hero. FakeWindow
 * supplies only a screen size, from which the canvas takes its layout. Rectangles are compared in
 * canvas units, while pointer input is in screen pixels, so CanvasToScreen links the two halves of
 * the test.
 */
using System.Numerics;
using Vexlar;

namespace Game.Tests.Screens;

[Collection("GameScenes")]
public class PadAndLayoutTests
{
    /// <summary>
    /// The ground is 60 wide and 1 high around (10, -0.5), so its top is at y = 0 and it reaches
    /// from x = -20 to 40. The hero drops onto it from height 3 with room to run right.
    /// </summary>
    private const string Scene = """
    {
      "objects": [
        { "name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10], "components": [ { "type": "Camera" } ] },
        { "name": "Ground", "tag": "Ground", "layer": "Ground", "position": [10, -0.5], "components": [ { "type": "BoxCollider2D", "size": [60, 1] } ] },
        { "name": "DoorStart", "tag": "DoorStart", "position": [0, 0] },
        { "template": "Hero", "name": "Hero", "position": [5, 3] },
        { "template": "AudioManager", "name": "AudioManager" },
        { "template": "LevelCanvas", "name": "LevelCanvas" }
      ]
    }
    """;

    /// <summary>A window of a given size that shows nothing.</summary>
    private sealed class FakeWindow(Vector2 size) : IFramePresenter
    {
        public Vector2 ScreenSize { get; } = size;

        public void Present(DrawList list, in CameraMath camera, in CanvasMath canvas, Color background)
        {
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_hud_fits_the_window_and_the_mouse_on_the_pad_runs_the_hero(int width, int height)
    {
        using var t = new GameTestHost();
        var host = t.Host;
        // Set before the scene loads, so that the canvas is laid out for this size from the start.
        host.Rendering.Presenter = new FakeWindow(new Vector2(width, height));
        host.Scenes.Register("PadYard", Scene);
        Assert.True(host.Scenes.LoadScene("PadYard"));
        host.RunFor(0.6f);

        // The canvas's own scaler follows the window's shape (4:3 matches width more), so measure in its units.
        var hud = host.AllObjects.Single(o => o.Name == "LevelCanvas").GetComponent<Canvas>()!;
        var canvasSize = hud.Size;
        var checkedRects = 0;
        foreach (var rect in host.AllObjects.Select(o => o.Transform).OfType<RectTransform>())
        {
            if (rect.GameObject.ActiveInHierarchy && rect.GetComponent<Canvas>() is null && rect.GameObject.Name is "Thumb Pad" or "Attack" or "Jump" or "Pause" or "Health" or "Coins" or "Level Info" or "Avatar")
            {
                // One unit of slack on each side absorbs rounding at the canvas edges.
                var r = rect.WorldRect;
                Assert.True(r.X >= -1 && r.Y >= -1 && r.XMax <= canvasSize.X + 1 && r.YMax <= canvasSize.Y + 1, $"{rect.Name} {r} outside {canvasSize}");
                checkedRects++;
            }
        }

        // Eight names are listed above. Without this count, a renamed or inactive element would
        // simply be skipped and the test would still pass.
        Assert.True(checkedRects >= 8, $"only {checkedRects} HUD elements found");

        var pad = host.AllObjects.Single(o => o.GetComponent<ThumbPad>() is not null && o.ActiveInHierarchy).GetComponent<ThumbPad>()!;
        var centre = hud.CanvasToScreen(((RectTransform)pad.Transform).WorldRect.Center);
        var right = hud.CanvasToScreen(((RectTransform)pad.Transform).WorldRect.Center + new Vector2(120, 0));
        var frame = 0;
        // The pointer is down from the first frame and rests on the pad's centre for two frames,
        // so the pad is grabbed there. It then jumps 120 canvas units right and stays, which holds
        // the direction for the rest of the run.
        host.Input.AddFeeder(raw =>
        {
            raw.PointerPosition = frame++ < 2 ? centre : right;
            raw.PointerButtons[0] = true;
        });

        var hero = FireController.Instance;
        var start = hero.Transform.Position.X;
        host.RunFor(1f);
        Assert.True(pad.IsHeld);
        Assert.True(hero.Transform.Position.X > start + 1f, $"the hero stayed at {hero.Transform.Position.X} (from {start})");
    }
}
