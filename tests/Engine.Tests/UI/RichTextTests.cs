namespace Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>Runs written as text|line|colour|bold|size|link, colour as hex or '-'.</summary>
    private static string Describe(TextRun r) =>
        $"{r.Text}|{r.Line}|{(r.HasColor ? r.Color.ToHex() : "-")}|{(r.Bold ? "b" : "-")}|{(r.Size > 0 ? r.Size : "-")}|{r.Link ?? "-"}";

    [Theory]
    [InlineData("plain", new[] { "plain|0|-|-|-|-" })]
    [InlineData("", new string[0])]
    [InlineData("back\\slash", new[] { "back\\slash|0|-|-|-|-" })] // a backslash not before n is text
    [InlineData("a <b>bold</b> word", new[] { "a |0|-|-|-|-", "bold|0|-|b|-|-", " word|0|-|-|-|-" })]
    [InlineData("<color=#ff0000>red <b>and bold <size=50>big</size></b> red</color>!", new[]
    {
        "red |0|#ff0000ff|-|-|-", "and bold |0|#ff0000ff|b|-|-", "big|0|#ff0000ff|b|50|-", " red|0|#ff0000ff|-|-|-", "!|0|-|-|-|-",
    })]
    [InlineData("<color=yellow>sun</color>", new[] { "sun|0|#ffeb04ff|-|-|-" })]
    [InlineData("tap <link=shop>here</link>", new[] { "tap |0|-|-|-|-", "here|0|-|-|-|shop" })]
    [InlineData("<wave>hi</wave>", new[] { "<wave>hi</wave>|0|-|-|-|-" })] // unknown tags stay as text
    [InlineData("<b>never closed", new[] { "never closed|0|-|b|-|-" })] // an unclosed tag runs to the end
    [InlineData("stray</b> and <b", new[] { "stray</b> and <b|0|-|-|-|-" })] // a closer of nothing, a broken tag
    [InlineData("<color=nope>x</color>", new[] { "<color=nope>x</color>|0|-|-|-|-" })] // a bad value: the tag is text, so its closer closes nothing
    [InlineData("one\ntwo\\nthree", new[] { "one|0|-|-|-|-", "two|1|-|-|-|-", "three|2|-|-|-|-" })]
    [InlineData("<b>a\nb</b>", new[] { "a|0|-|b|-|-", "b|1|-|b|-|-" })] // styles carry across lines
    [InlineData("<b><i>x</b>y</i>z", new[] { "x|0|-|b|-|-", "y</i>z|0|-|-|-|-" })] // a closer closes what it crosses, which then stays closed
    public void Tags_split_text_into_styled_runs(string text, string[] runs)
    {
        Assert.Equal(runs, RichText.Parse(text).Select(Describe));
    }

    [Fact]
    public void Without_rich_text_tags_are_plain_but_lines_still_break()
    {
        Assert.Equal(["<b>x</b>|0|-|-|-|-", "y|1|-|-|-|-"], RichText.Parse("<b>x</b>\ny", tags: false).Select(Describe));
    }

    [Fact]
    public void Runs_are_placed_by_alignment_within_the_rectangle()
    {
        var kit = UIKit.Scene(UIKit.Canvas(UIKit.Node("T", 0, 0, 600, 200, """
            {"type": "Text", "text": "ab\n<size=60>cdef</size>", "fontSize": 40, "alignment": "UpperRight"}
            """)));
        kit.Host.RunFrame(1f / 60f);
        var runs = kit.Get<Text>("Canvas/T").Runs;
        var font = kit.Host.Rendering.TextMeasure;

        // Right-aligned lines end at the right edge (x 300 from the pivot); the block hangs from the top (y 100).
        Assert.Equal(300f - font.Width("ab", 40f), runs[0].X, 0.01f);
        Assert.Equal(100f - 40f, runs[0].Y, 0.01f);
        Assert.Equal(300f - font.Width("cdef", 60f), runs[1].X, 0.01f);
        Assert.Equal(100f - 40f - 60f, runs[1].Y, 0.01f);
    }
}
