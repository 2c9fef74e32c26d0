/*
 * Checks the arithmetic that turns world units into pixels and canvas units into pixels.
 * CameraMath fixes the visible height and lets the width follow from the screen's shape, while
 * CanvasMath scales from a reference size. Both are built from plain numbers, so no host or scene
 * is needed.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class CameraMathTests
{
    [Theory]
    [InlineData(1920, 1080, 100f, 9.6f)]
    [InlineData(1280, 720, 66.6667f, 9.6f)]
    [InlineData(1024, 768, 71.1111f, 7.2f)]
    [InlineData(2560, 1080, 100f, 12.8f)]
    public void Keeps_the_vertical_extent_and_widens_with_the_aspect(int w, int h, float ppu, float halfWidth)
    {
        var cam = new CameraMath(new Vector2(3f, -1f), CameraMath.DefaultHalfHeight, new Vector2(w, h));

        // Pixels per unit are the screen height over the 10.8 visible units. For 1024 by 768 that
        // is 768 / 10.8 = 71.1111, and half the width is 512 / 71.1111 = 7.2.
        Assert.Equal(ppu, cam.PixelsPerUnit, 3);
        Assert.Equal(halfWidth, cam.HalfWidth, 3);
        Assert.Equal(10.8f, cam.VisibleRect.Height, 4);
        Assert.Equal(new Vector2(w / 2f, h / 2f), cam.WorldToScreen(new Vector2(3f, -1f)));
    }

    [Fact]
    public void World_and_screen_convert_both_ways_with_y_up()
    {
        var cam = new CameraMath(new Vector2(10f, 2f), 5.4f, new Vector2(1920, 1080));
        var world = new Vector2(12.5f, 4f);

        var screen = cam.WorldToScreen(world);
        // At 100 pixels per unit, the point lies 2.5 units right of the centre and 2 above it, so
        // 250 and 200 pixels are added to the screen's middle.
        Assert.Equal(new Vector2(960 + 250, 540 + 200), screen);
        Assert.Equal(world, cam.ScreenToWorld(screen));
        Assert.Equal(screen, Vector2.Transform(world, cam.WorldToScreenMatrix));

        // The bottom-left pixel is the bottom-left of the visible rectangle.
        Assert.Equal(cam.VisibleRect.Min, cam.ScreenToWorld(Vector2.Zero));
        // The right edge of the view is at 10 + 9.6 = 19.6, so a box starting at 19.5 still
        // overlaps it and one starting at 19.7 does not.
        Assert.True(cam.IsVisible(new RectF(19.5f, 0f, 1f, 1f)));
        Assert.False(cam.IsVisible(new RectF(19.7f, 0f, 1f, 1f)));
    }

    [Theory]
    [InlineData(1920, 1080, 1f, 1f)]
    [InlineData(1280, 720, 1f, 0.66667f)]
    [InlineData(2560, 1080, 1f, 1f)]
    [InlineData(2560, 1080, 0f, 1.33333f)]
    [InlineData(2560, 1080, 0.5f, 1.15470f)]
    public void Canvas_scales_from_the_reference_by_the_match_weight(int w, int h, float match, float scale)
    {
        var canvas = new CanvasMath(new Vector2(w, h), CanvasMath.DefaultReference, match);

        // A match of 1 takes the height ratio and 0 the width ratio, against 1920 by 1080. At 0.5
        // the ratios are blended as powers: for 2560 by 1080, the square root of 1.33333 times 1
        // is 1.15470.
        Assert.Equal(scale, canvas.Scale, 4);
        var p = new Vector2(960f, 540f);
        // One decimal is enough here, since the expected scale is itself rounded and gets
        // multiplied by 960.
        Assert.Equal(p.X * scale, canvas.CanvasToScreen(p).X, 1);
        Assert.Equal(p.Y, canvas.ScreenToCanvas(canvas.CanvasToScreen(p)).Y, 3);
    }
}
