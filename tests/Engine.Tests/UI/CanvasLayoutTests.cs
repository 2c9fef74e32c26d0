/*
 * Checks canvas scaling, anchored rectangles, canvas and world mapping, and the row, column and
 * grid layout groups. Each test builds scene JSON with UIKit, runs frames so that layout is done,
 * then reads WorldRect by object path. Rectangles are in canvas units with Y pointing up, so
 * offsets from a top edge are subtracted from YMax. AssertRect compares them within a small
 * tolerance.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class CanvasLayoutTests
{
    /// <summary>
    /// Anchors and pivot are the top-right corner, so the lower-left lies at width - 20 - 200 and
    /// height - 30 - 100.
    /// </summary>
    private const string Corner = """
        {"name": "Corner", "transform": "RectTransform", "components": [{"type": "RectTransform",
          "anchorMin": [1, 1], "anchorMax": [1, 1], "pivot": [1, 1], "anchoredPosition": [-20, -30], "sizeDelta": [200, 100]}]}
        """;

    /// <summary>
    /// Stretched anchors make the size follow the canvas: width less 10 + 30 and height less 20 +
    /// 40. The child gives no anchors and is expected in the middle.
    /// </summary>
    private const string Panel = """
        {"name": "Panel", "transform": "RectTransform", "components": [{"type": "RectTransform",
          "anchorMin": [0, 0], "anchorMax": [1, 1], "offsetMin": [10, 20], "offsetMax": [-30, -40]}],
         "children": [{"name": "Centre", "transform": "RectTransform", "components": [{"type": "RectTransform", "sizeDelta": [50, 50]}]}]}
        """;

    /// <summary>
    /// In the portrait case width decides: 1080 / 1920 gives a scale of 0.5625, and 1920 / 0.5625
    /// gives the height of 3413.33.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1920f, 1080f)] // same aspect, scaled down
    [InlineData(2560, 1080, 1f, 2560f, 1080f)] // wider: height kept, more width
    [InlineData(1080, 1920, 0f, 1920f, 3413.3333f)] // portrait matched by width
    public void Anchors_keep_elements_at_their_edges_for_any_window(int w, int h, float match, float canvasW, float canvasH)
    {
        // The fragment starts with a closing brace and leaves its own component open, so it only
        // makes valid JSON in the place where UIKit.Canvas inserts it.
        var kit = UIKit.Scene(UIKit.Canvas(Corner + "," + Panel, $$"""}, {"type": "CanvasScaler", "matchWidthOrHeight": {{match}}"""), new Vector2(w, h));
        kit.Host.RunFrame(1f / 60f);
        var canvas = kit.Get<Canvas>("Canvas");

        Assert.Equal(canvasW, canvas.Size.X, 0.01f);
        Assert.Equal(canvasH, canvas.Size.Y, 0.01f);
        AssertRect(new RectF(canvasW - 220f, canvasH - 130f, 200f, 100f), kit.Get<RectTransform>("Canvas/Corner").WorldRect);
        AssertRect(new RectF(10f, 20f, canvasW - 40f, canvasH - 60f), kit.Get<RectTransform>("Canvas/Panel").WorldRect);
        var centre = kit.Get<RectTransform>("Canvas/Panel/Centre");
        AssertRect(new RectF(10f + ((canvasW - 40f) / 2f) - 25f, 20f + ((canvasH - 60f) / 2f) - 25f, 50f, 50f), centre.WorldRect);

        // The corner's top-right sits 20 x 30 canvas units in from the window's corner, in pixels too.
        var topRight = canvas.CanvasToScreen(kit.Get<RectTransform>("Canvas/Corner").WorldRect.Max);
        // Canvas units become pixels through the scale factor: in the 1280 wide window it is 2/3,
        // so 20 units are 13.3 pixels.
        Assert.Equal(w - (20f * canvas.ScaleFactor), topRight.X, 0.05f);
        Assert.Equal(h - (30f * canvas.ScaleFactor), topRight.Y, 0.05f);
    }

    [Fact]
    public void Moving_the_transform_from_outside_moves_the_anchored_position_and_world_maps_to_canvas()
    {
        var kit = UIKit.Scene(UIKit.Canvas(UIKit.Node("Slot", 0, 0, 80, 80)) + """
            ,{"name": "Main Camera", "tag": "MainCamera", "components": [{"type": "Camera"}]}
            """);
        kit.Host.RunFrame(1f / 60f);
        var canvas = kit.Get<Canvas>("Canvas");
        var slot = kit.Get<RectTransform>("Canvas/Slot");
        Assert.Equal(new Vector3(960, 540, 0), slot.Position);

        // A world point one unit right of the camera's centre is 100 canvas units right of the middle.
        var p = canvas.WorldToCanvas(new Vector3(1f, 0f, 0f));
        Assert.Equal(1060f, p.X, 0.01f);
        Assert.Equal(540f, p.Y, 0.01f);
        Assert.Equal(1f, canvas.CanvasToWorld(p).X, 0.001f);

        // Position is written directly, past the anchors. The next frame has to turn it into an
        // anchored offset, 1060 - 960 = 100, and not put the slot back.
        slot.Position = new Vector3(p.X, p.Y, 0f);
        kit.Host.RunFrame(1f / 60f);
        Assert.Equal(new Vector2(100f, 0f), slot.anchoredPosition);
        Assert.Equal(1060f, slot.WorldRect.Center.X, 0.01f);
    }

    [Fact]
    public void Layout_groups_place_children_in_rows_columns_and_cells()
    {
        // The three groups share this child list; the Replace calls below change the first letter
        // of the names, so I1 becomes R1, C1 or G1 in its group.
        var items = string.Join(",", Enumerable.Range(0, 5).Select(i => UIKit.Node($"I{i}", 0, 0, 100, 50)));
        var kit = UIKit.Scene(UIKit.Canvas(
            UIKit.Node("Row", 0, 0, 1000, 200, """{"type": "HorizontalLayoutGroup", "spacing": 10, "padding": {"left": 20, "top": 5}, "childAlignment": "UpperLeft"}""", items).Replace("\"I", "\"R") + "," +
            UIKit.Node("Column", 0, 0, 300, 1000, """{"type": "VerticalLayoutGroup", "spacing": 4, "childControlWidth": true, "fitToContent": true}""", items).Replace("\"I", "\"C") + "," +
            UIKit.Node("Grid", 0, 0, 350, 1000, """{"type": "GridLayoutGroup", "cellSize": [100, 100], "spacing": [10, 10]}""", items).Replace("\"I", "\"G")));
        kit.Host.RunFrame(1f / 60f);
        kit.Host.RunFrame(1f / 60f);

        RectF Local(string path) => kit.Get<RectTransform>(path).WorldRect;
        var row = Local("Canvas/Row");
        // R1 starts after the left padding of 20 and one 100 wide item with its gap of 10. Its
        // lower edge is the top padding and its own height below the row's top.
        AssertRect(new RectF(row.X + 20f + 110f, row.YMax - 5f - 50f, 100f, 50f), Local("Canvas/Row/R1"));

        var column = Local("Canvas/Column");
        // Fitting to content shrinks the column from 1000 to five items and four gaps, 266.
        Assert.Equal((5 * 50) + (4 * 4), column.Height, 0.01f);
        // Each item and gap take 54, so C2 lies two such steps down, and its width is stretched
        // from 100 to the column's 300.
        AssertRect(new RectF(column.X, column.YMax - (2 * 54f) - 50f, 300f, 50f), Local("Canvas/Column/C2"));

        // 350 wide holds three 100-unit cells with 10 between them; the fifth starts the second row.
        var grid = Local("Canvas/Grid");
        // G4 is the second cell of the second row: 110 across, and its lower edge 100 + 10 + 100
        // below the top.
        AssertRect(new RectF(grid.X + 110f, grid.YMax - 210f, 100f, 100f), Local("Canvas/Grid/G4"));
    }

    internal static void AssertRect(RectF expected, RectF actual)
    {
        // Scaling and division leave small rounding errors, so each side may differ by less than
        // 0.05 units.
        const float eps = 0.05f;
        Assert.True(
            MathF.Abs(expected.X - actual.X) < eps && MathF.Abs(expected.Y - actual.Y) < eps
            && MathF.Abs(expected.Width - actual.Width) < eps && MathF.Abs(expected.Height - actual.Height) < eps,
            $"expected {expected}, got {actual}");
    }
}
