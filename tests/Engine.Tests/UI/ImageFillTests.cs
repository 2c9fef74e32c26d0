/*
 * Checks the draw commands of UI images that are partly filled, sized to their art or clipped by a
 * scroll view. The linear fill tests put a 400 by 60 image at the middle of a canvas, run one
 * frame and compare the size, place and source region of the single command. The radial test calls
 * the polygon routine directly, with no scene. Expected positions rest on a canvas middle of (960,
 * 540), which puts the image's left edge at 760.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class ImageFillTests
{
    /// <summary>
    /// Asserts a count of exactly one before reading list[0], so a caller knows the returned
    /// command is its image and not something else in the scene.
    /// </summary>
    private static DrawCommand DrawOne(string image, out List<Vector2> points)
    {
        var kit = UIKit.Scene(UIKit.Canvas(UIKit.Node("Img", 0, 0, 400, 60, image)));
        kit.Host.RunFrame(1f / 60f);
        var list = kit.Host.Rendering.List;
        Assert.Equal(1, list.Count);
        points = [.. list.PointsOf(list[0]).ToArray()];
        return list[0];
    }

    [Theory]
    [InlineData("Horizontal", 0, 0.25f, 760f, 100f, 0f, 100f)] // from the left: the left quarter of the art
    [InlineData("Horizontal", 1, 0.25f, 1060f, 100f, 300f, 100f)] // from the right
    [InlineData("Vertical", 0, 0.5f, 760f, 400f, 0f, 400f)] // from the bottom: the art's lower half (source rows run down)
    [InlineData("Vertical", 1, 0.5f, 760f, 400f, 0f, 400f)]
    public void Linear_fills_cut_the_drawn_size_and_the_art_region(string method, int origin, float amount, float x, float w, float srcX, float srcW)
    {
        var c = DrawOne($$"""{"type": "Image", "sprite": "ui/bar", "imageType": "Filled", "fillMethod": "{{method}}", "fillOrigin": {{origin}}, "fillAmount": {{amount}}}""", out _);
        var horizontal = method == "Horizontal";

        Assert.Equal(DrawKind.Sprite, c.Kind);
        // Transforming zero gives the left edge of what is drawn: 960 - 200 = 760, or 760 + 300 =
        // 1060 when only the rightmost quarter stays.
        Assert.Equal(x, Vector2.Transform(Vector2.Zero, c.Transform).X, 0.01f);
        Assert.Equal(horizontal ? w : 400f, c.Size.X, 0.01f);
        Assert.Equal(horizontal ? 60f : 60f * amount, c.Size.Y, 0.01f);
        Assert.Equal(srcX, c.Source.X, 0.01f);
        Assert.Equal(srcW, c.Source.Width, 0.01f);
        // A half fill from the bottom keeps source rows 30 to 60, one from the top rows 0 to 30.
        Assert.Equal(horizontal ? 0f : origin == 0 ? 30f : 0f, c.Source.Y, 0.01f);
        Assert.Equal(horizontal ? 60f : 30f, c.Source.Height, 0.01f);
    }

    [Fact]
    public void A_flat_image_fills_with_a_rect_and_an_empty_fill_draws_nothing()
    {
        var c = DrawOne("""{"type": "Image", "imageType": "Filled", "fillAmount": 0.5, "color": "#ff0000"}""", out _);
        Assert.Equal(DrawKind.Rect, c.Kind);
        // No fill method is given, and it is the width that halves, from 400 to 200.
        Assert.Equal(new Vector2(200f, 60f), c.Size);

        var kit = UIKit.Scene(UIKit.Canvas(UIKit.Node("Img", 0, 0, 400, 60, """{"type": "Image", "imageType": "Filled", "fillAmount": 0}""")));
        kit.Host.RunFrame(1f / 60f);
        Assert.Equal(0, kit.Host.Rendering.List.Count);
    }

    /// <summary>
    /// Points are x, y pairs: the centre, the start on the edge, the corners passed, then the end.
    /// In the last row 0.6 of a turn is 216 degrees clockwise from the right, which meets the left
    /// edge at 50 * tan(36°) = 36.3272.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2, true, new[] { 0f, 0f, 0f, 50f, 50f, 50f, 50f, 0f })] // from the top, clockwise: a quarter to the right edge
    [InlineData(0.25f, 2, false, new[] { 0f, 0f, 0f, 50f, -50f, 50f, -50f, 0f })] // anticlockwise: to the left edge
    [InlineData(0.125f, 0, true, new[] { 0f, 0f, 0f, -50f, -50f, -50f })] // from the bottom to its left corner
    [InlineData(0.6f, 1, true, new[] { 0f, 0f, 50f, 0f, 50f, -50f, -50f, -50f, -50f, 36.3272f })]
    public void A_radial_fill_is_a_pie_cut_to_the_rectangle(float amount, int origin, bool clockwise, float[] expected)
    {
        // Centre, start, four corners and end make seven points at most, so eight slots hold any
        // pie.
        Span<Vector2> pie = stackalloc Vector2[8];
        var n = Image.RadialPolygon(new Vector2(-50, -50), new Vector2(50, 50), amount, origin, clockwise, pie);

        var got = new List<float>();
        foreach (var p in pie[..n])
        {
            got.Add(MathF.Round(p.X, 4));
            got.Add(MathF.Round(p.Y, 4));
        }

        Assert.Equal(expected.Select(v => MathF.Round(v, 4)), got);
    }

    [Fact]
    public void Native_size_is_the_art_in_canvas_units_and_images_cut_to_a_scroll_viewport()
    {
        var kit = UIKit.Scene(UIKit.Canvas(UIKit.Node("Img", 0, 0, 10, 10, """{"type": "Image", "sprite": "ui/star"}""")));
        var image = kit.Get<Image>("Canvas/Img");
        image.SetNativeSize();
        Assert.Equal(new Vector2(128, 128), image.rectTransform.sizeDelta);

        var view = UIKit.Node("View", 0, 0, 200, 200, """{"type": "Image", "raycastTarget": false, "color": "#00000000"}, {"type": "RectMask2D"}""",
            UIKit.Node("Half", 150, 0, 200, 100, """{"type": "Image", "sprite": "ui/bar"}"""));
        kit = UIKit.Scene(UIKit.Canvas(view));
        kit.Host.RunFrame(1f / 60f);
        var list = kit.Host.Rendering.List;
        // The child draws after its parent, so its command is the last one.
        var cut = list[list.Count - 1];

        // The child spans 1010..1210 of a view ending at 1060: a quarter stays, a quarter of the art's width.
        Assert.Equal(50f, cut.Size.X, 0.01f);
        Assert.Equal(100f, cut.Source.Width, 0.01f);
    }
}
