/*
 * Checks lines drawn with repeating art. The first test goes through a scene and reads the line
 * commands that two renderers submit, one with a texture and one without. The second calls the
 * splitter directly and checks where it cuts a bent line and which part of the texture each piece
 * shows.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class TiledLineTests
{
    [Fact]
    public void A_textured_line_draws_its_art_with_the_material_tiling_and_a_plain_one_draws_none()
    {
        using var host = TestHost.WithScene("""
            { "objects": [
              { "name": "Cam", "tag": "MainCamera", "components": [ { "type": "Camera" } ] },
              { "name": "Beam", "components": [ { "type": "LineRenderer", "texture": "demo/hero", "width": 0.3, "positions": [[0, 0, 0], [4, 0, 0]] } ] },
              { "name": "Plain", "components": [ { "type": "LineRenderer", "positions": [[0, 1, 0], [4, 1, 0]] } ] }
            ] }
            """);
        var beam = GameObject.Find("Beam")!.GetComponent<LineRenderer>()!;
        // The X scale is the number of repeats along the line. It reaches the renderer as the
        // command's Size, next to the separate LineWidth.
        beam.material.mainTextureScale = new Vector2(6f, 1f);
        host.RunFrame(0.02f);
        var lines = Enumerable.Range(0, host.Rendering.List.Count).Select(i => host.Rendering.List[i]).Where(c => c.Kind == DrawKind.Line).ToList();
        var textured = Assert.Single(lines, c => c.Art == "demo/hero");
        Assert.Equal(new Vector2(6f, 1f), textured.Size);
        Assert.Equal(0.3f, textured.LineWidth);
        // Without a texture the command's Art is null, which is how the two lines are told apart.
        Assert.Single(lines, c => c.Art is null);
    }

    [Fact]
    public void The_art_repeats_over_the_whole_line_from_one_whole_repeat_to_the_next_and_at_each_corner()
    {
        // 3 + 1 long, 2.5 repeats: a repeat is 1.6 long, so the corner at 3 cuts the second repeat.
        Span<TiledLinePiece> pieces = stackalloc TiledLinePiece[8];
        // Cuts fall at the repeat ends, 1.6 and 3.2 along the line, and at the corner at 3, which
        // makes four pieces.
        var n = TiledLine.Split([new Vector2(0f, 0f), new Vector2(3f, 0f), new Vector2(3f, 1f)], false, 2.5f, pieces);
        Assert.Equal(4, n);
        Assert.Equal(new TiledLinePiece(new Vector2(0f, 0f), new Vector2(1.6f, 0f), 0f, 1f), Round(pieces[0]));
        // From 1.6 to the corner is 1.4, and 1.4 / 1.6 = 0.875 of a repeat.
        Assert.Equal(new TiledLinePiece(new Vector2(1.6f, 0f), new Vector2(3f, 0f), 0f, 0.875f), Round(pieces[1]));
        // The remaining 0.2 of the second repeat carries on around the corner from 0.875, so the
        // art does not start afresh there.
        Assert.Equal(new TiledLinePiece(new Vector2(3f, 0f), new Vector2(3f, 0.2f), 0.875f, 1f), Round(pieces[2]));
        // The last 0.8 is half a repeat, as 2.5 repeats end in the middle of one.
        Assert.Equal(new TiledLinePiece(new Vector2(3f, 0.2f), new Vector2(3f, 1f), 0f, 0.5f), Round(pieces[3]));

        // Nothing to tile, and a full buffer stops the split where it is.
        Assert.Equal(0, TiledLine.Split([new Vector2(1f, 1f), new Vector2(1f, 1f)], false, 3f, pieces));
        // A line with length but zero repeats gives no pieces, just like the one without length
        // above.
        Assert.Equal(0, TiledLine.Split([Vector2.Zero, Vector2.UnitX], false, 0f, pieces));
        // Five repeats need five pieces, but the buffer holds two: the count returned is what was
        // written, with no sign that the line was cut short.
        Assert.Equal(2, TiledLine.Split([Vector2.Zero, new Vector2(10f, 0f)], false, 5f, pieces[..2]));
    }

    /// <summary>
    /// Records compare floats exactly, so values that come from division are rounded to four
    /// decimals first.
    /// </summary>
    private static TiledLinePiece Round(TiledLinePiece p)
    {
        static float R(float v) => MathF.Round(v, 4);
        return new TiledLinePiece(new Vector2(R(p.From.X), R(p.From.Y)), new Vector2(R(p.To.X), R(p.To.Y)), R(p.U0), R(p.U1));
    }
}
