/*
 * Checks how text is measured and drawn. Widths come from a font table loaded from a file, with a
 * fixed estimate as the fallback when the table cannot be used. The drawing tests go through
 * Frame, which runs one frame, renders it into a recorder and keeps the text commands in draw
 * order. The table tests call FontMetrics.Load directly and pass a callback that receives its
 * warnings.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class TextDrawingTests
{
    private static string TablePath(EngineHost host) => host.Resources.PathOf(FontMetrics.ContentPath)!;

    private static List<DrawCommand> Frame(UIKit kit)
    {
        kit.Host.RunFrame(1f / 60f);
        var recorder = new RecordingRenderer();
        recorder.Render(kit.Host.Rendering.List, kit.Host.Rendering.View, kit.Host.Rendering.Canvas);
        return [.. recorder.LastFrame.Where(c => c.Kind == DrawKind.Text)];
    }

    [Fact]
    public void An_outline_travels_with_every_run_but_only_the_first_pass_of_a_bold_one()
    {
        var kit = UIKit.Scene(UIKit.Canvas(
            UIKit.Node("Ringed", 0, 0, 600, 100, """{"type": "Text", "text": "12 <b>coins</b>", "outlineWidth": 3, "outlineColor": "#102030"}""")
            + "," + UIKit.Node("Plain", 0, 200, 600, 100, """{"type": "Text", "text": "plain"}""")));

        var texts = Frame(kit);

        // A bold run is drawn in two passes, so "coins" appears twice, and only the first carries
        // the outline.
        Assert.Equal(["12 ", "coins", "coins", "plain"], texts.Select(c => c.Text));
        Assert.Equal([3f, 3f, 0f, 0f], texts.Select(c => c.OutlineWidth));
        Assert.Equal(Color.FromHex("#102030"), texts[0].OutlineColor);
    }

    [Fact]
    public void Widths_come_from_the_fonts_table_and_unknown_glyphs_measure_as_a_question_mark()
    {
        using var host = TestHost.WithScene("""{"objects": []}""");
        // A fallback would also give widths, so the warning callback throws to stop the test from
        // passing on the estimate.
        var table = FontMetrics.Load(TablePath(host), _ => throw new InvalidOperationException("the committed table must load"));

        Assert.Equal(table.Width("Level 01", 44f), host.Rendering.TextMeasure.Width("Level 01", 44f));
        Assert.True(table.GlyphCount > 300);
        Assert.NotNull(table.Font);
        Assert.Equal(table.Width("?", 10f), table.Width("\u2713", 10f), 0.001f);
        // Widths simply add up, with no kerning between the parts.
        Assert.Equal(table.Width("Pa", 40f) + table.Width("used", 40f), table.Width("Paused", 40f), 0.001f);

        // Narrow and wide letters differ, which the old per-character estimate could not show.
        Assert.True(table.Width("iiii", 40f) < table.Width("MMMM", 40f) * 0.6f);
    }

    /// <summary>
    /// The cases are no file, invalid JSON, a base size of zero, and a key that is not a number;
    /// keys are character codes, such as "97" for 'a'.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("""{"baseSize": 0, "advances": {}}""")]
    [InlineData("""{"baseSize": 64, "advances": {"x": 3}}""")]
    public void A_missing_or_broken_table_falls_back_to_the_estimate_and_says_so(string? content)
    {
        var dir = Directory.CreateTempSubdirectory("metrics-").FullName;
        var path = Path.Combine(dir, "metrics.json");
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }

        var warnings = new List<string>();
        var m = FontMetrics.Load(path, warnings.Add);

        // The shared estimate itself comes back, not a new table, after exactly one warning.
        Assert.Same(FontMetrics.Estimate, m);
        Assert.Single(warnings);
        Assert.Equal(4 * 40f * FontMetrics.EstimatedAdvance, m.Width("abcd", 40f), 0.001f);
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_table_is_read_once_until_its_file_changes()
    {
        var dir = Directory.CreateTempSubdirectory("metrics-").FullName;
        var path = Path.Combine(dir, "metrics.json");
        File.WriteAllText(path, """{"baseSize": 10, "advances": {"97": 5}}""");
        var first = FontMetrics.Load(path, _ => { });
        Assert.Same(first, FontMetrics.Load(path, _ => { }));

        File.WriteAllText(path, """{"baseSize": 10, "advances": {"97": 8}}""");
        // Two quick writes can leave the same timestamp, and both texts have the same length, so
        // the time is moved on a minute to make the change visible.
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddMinutes(1));
        var rewritten = FontMetrics.Load(path, _ => { });
        Assert.NotSame(first, rewritten);
        // An advance is stored divided by the base size: 8 / 10 = 0.8.
        Assert.Equal(0.8f, rewritten.Advance('a'), 3);
        Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData("Paused", 64f)]
    [InlineData("Sound effects", 40f)]
    [InlineData("Skip: 300 coins", 36f)]
    [InlineData("WWW iii", 50f)]
    public void A_centred_label_is_centred_within_a_pixel_by_the_fonts_metric(string label, float size)
    {
        var kit = UIKit.Scene(UIKit.Canvas(UIKit.Node("Label", 130, -40, 700, 120, $$"""{"type": "Text", "text": "{{label}}", "fontSize": {{size}}}""")));
        var table = FontMetrics.Load(TablePath(kit.Host), _ => { });

        var texts = Frame(kit);

        // The label must come out as one run, or half its full width would not lead to the centre.
        var run = Assert.Single(texts);
        var left = Vector2.Transform(Vector2.Zero, run.Transform).X;
        var centre = left + (table.Width(label, size) / 2f);
        // The node sits 130 right of the canvas middle, so the centre belongs at 1090 whatever the
        // label's length or size.
        Assert.Equal(960f + 130f, centre, 1f);
    }
}
