/*
 * Turns rectangle, circle, polygon and line commands into window-pixel geometry. Outlines and
 * curved or many-sided shapes have their points transformed into the shared scratch buffer, then
 * go to Triangles when filled or to Polyline, which adds a Joint at corners of wide strokes; a
 * filled rectangle goes straight to Quad. Lines with art are cut into pieces by TexturedPolyline
 * instead. The scratch, fan index and line piece buffers are reused from shape to shape, so their
 * contents must be used up before the same buffer is asked for again.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

public sealed partial class RaylibRenderer
{
    /// <summary>
    /// Holds 128 * 3 indices, just enough for the finest circle, so circles and joints do not make
    /// Fan allocate.
    /// </summary>
    private int[] fanIndices = new int[384];

    private void DrawRect(in DrawCommand c, in Matrix3x2 m)
    {
        var x0 = -c.Pivot.X * c.Size.X;
        var y0 = -c.Pivot.Y * c.Size.Y;
        var x1 = x0 + c.Size.X;
        var y1 = y0 + c.Size.Y;
        if (!OnScreen(m, x0, y0, x1, y1))
        {
            return;
        }

        var color = ToRaylib(c.Color);
        if (c.Filled)
        {
            // Corners run top left, bottom left, bottom right, top right with y up. The texture
            // coordinates can stay zero because the default texture is plain white.
            Quad(Rlgl.GetTextureIdDefault(), m, color, new(x0, y1), new(x0, y0), new(x1, y0), new(x1, y1), default, default, default, default);
            return;
        }

        var pts = Scratch(4);
        pts[0] = Vector2.Transform(new Vector2(x0, y0), m);
        pts[1] = Vector2.Transform(new Vector2(x1, y0), m);
        pts[2] = Vector2.Transform(new Vector2(x1, y1), m);
        pts[3] = Vector2.Transform(new Vector2(x0, y1), m);
        // Width is in local units: under a scale of 2 by 8 LinearScale is 4, so a width of 0.5
        // becomes 2 pixels.
        Polyline(pts, closed: true, c.LineWidth * LinearScale(m), color);
    }

    private void DrawCircle(in DrawCommand c, in Matrix3x2 m)
    {
        var r = c.Radius;
        if (r <= 0f || !OnScreen(m, -r, -r, r, r))
        {
            return;
        }

        var radiusPx = r * LinearScale(m);
        // One side per 2.5 pixels of radius: 100 pixels gives 40 sides. Below 30 pixels the
        // minimum of 12 holds, and above 320 the maximum of 128.
        var n = Math.Clamp((int)MathF.Ceiling(radiusPx / 2.5f), 12, 128);
        // The extra slot is for the centre of a filled circle; the outline slices it off so that
        // it does not become a corner.
        var pts = Scratch(n + 1);
        for (var i = 0; i < n; i++)
        {
            var a = i * (2f * MathF.PI / n);
            pts[i] = Vector2.Transform(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r), m);
        }

        var color = ToRaylib(c.Color);
        if (c.Filled)
        {
            pts[n] = Vector2.Transform(Vector2.Zero, m);
            Triangles(pts, Fan(n, centre: n), color);
        }
        else
        {
            Polyline(pts[..n], closed: true, c.LineWidth * LinearScale(m), color);
        }
    }

    private void DrawPolygon(in DrawCommand c, ReadOnlySpan<Vector2> local, in Matrix3x2 m)
    {
        if (local.Length < 2)
        {
            return;
        }

        var pts = Scratch(local.Length);
        for (var i = 0; i < local.Length; i++)
        {
            pts[i] = Vector2.Transform(local[i], m);
        }

        var color = ToRaylib(c.Color);
        // Two points enclose no area, so a filled shape with only two falls through to the
        // outline.
        if (c.Filled && local.Length >= 3)
        {
            // Ear clipping is unaffected by the affine transform, so triangulate the local shape.
            Triangles(pts, triangulator.Triangulate(local), color);
        }
        else
        {
            Polyline(pts, closed: true, c.LineWidth * LinearScale(m), color);
        }
    }

    private void DrawLine(in DrawCommand c, ReadOnlySpan<Vector2> local, in Matrix3x2 m)
    {
        if (local.Length < 2)
        {
            return;
        }

        var pts = Scratch(local.Length);
        for (var i = 0; i < local.Length; i++)
        {
            pts[i] = Vector2.Transform(local[i], m);
        }

        if (c.Art is not null)
        {
            // For a line with art, Size carries the tiling: X repeats along the line, Y across it.
            TexturedPolyline(Art.Get(c.Art).Texture.Id, pts, c.Closed, c.LineWidth * LinearScale(m), ToRaylib(c.Color), c.Size);
            return;
        }

        Polyline(pts, c.Closed, c.LineWidth * LinearScale(m), ToRaylib(c.Color));
    }

    /// <summary>
    /// A thick polyline in window pixels with its art repeated <paramref name="tiling"/>.X times along the
    /// whole line and .Y (rounded, at least once) times across: one quad per piece of <see cref="TiledLine"/>.
    /// </summary>
    private void TexturedPolyline(uint id, ReadOnlySpan<Vector2> pts, bool closed, float widthPx, RlColor color, Vector2 tiling)
    {
        // A half width of at least 0.5 keeps a thin line one pixel wide instead of letting it fade
        // out.
        var hw = MathF.Max(0.5f, widthPx * 0.5f);
        var across = Math.Clamp((int)MathF.Round(tiling.Y), 1, 16);

        // Too fine a tiling is capped rather than flooding the batch.
        var repeats = MathF.Min(tiling.X, TiledCells.MaxTiles);
        // Leaves room for a cut at each repeat and each point: 3.5 repeats over 4 points reserve 4
        // + 4 + 1 = 9 pieces.
        var need = (int)MathF.Ceiling(MathF.Max(0f, repeats)) + pts.Length + 1;
        if (linePieces.Length < need)
        {
            linePieces = new TiledLinePiece[Math.Max(need, linePieces.Length * 2)];
        }

        var count = TiledLine.Split(pts, closed, repeats, linePieces);
        for (var i = 0; i < count; i++)
        {
            var p = linePieces[i];
            var d = p.To - p.From;
            var len = d.Length();
            // A piece of almost no length has no usable direction, and dividing by its length
            // below would blow up.
            if (len < 1e-4f)
            {
                continue;
            }

            // The direction turned a quarter and scaled to the half width: d = (10, 0) with hw = 2
            // gives (0, 2).
            var n = new Vector2(-d.Y, d.X) * (hw / len);
            for (var k = 0; k < across; k++)
            {
                // Across, whole repeats split the width evenly.
                var s0 = -1f + (2f * k / across);
                // With two repeats across, the bands span -1 to 0 and 0 to 1 half widths, and each
                // shows the full height of the art.
                var s1 = -1f + (2f * (k + 1) / across);
                Quad(id, Matrix3x2.Identity, color, p.From + (n * s1), p.From + (n * s0), p.To + (n * s0), p.To + (n * s1),
                    new Vector2(p.U0, 0f), new Vector2(p.U0, 1f), new Vector2(p.U1, 1f), new Vector2(p.U1, 0f));
            }
        }
    }

    /// <summary>A thick polyline in window pixels: a quad per segment and round joints.</summary>
    private void Polyline(ReadOnlySpan<Vector2> pts, bool closed, float widthPx, RlColor color)
    {
        var hw = MathF.Max(0.5f, widthPx * 0.5f);
        // A closed line has one more segment, from the last point back to the first, which the
        // modulo below wraps to.
        var segments = closed ? pts.Length : pts.Length - 1;
        for (var i = 0; i < segments; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Length];
            var d = b - a;
            var len = d.Length();
            if (len < 1e-4f)
            {
                continue;
            }

            var n = new Vector2(-d.Y, d.X) * (hw / len);
            Quad(Rlgl.GetTextureIdDefault(), Matrix3x2.Identity, color, a + n, a - n, b - n, b + n, default, default, default, default);
        }

        // Strokes under 3 pixels wide skip the joints, as the notch at a corner is too small to
        // matter.
        if (hw < 1.5f)
        {
            return;
        }

        // An open line gets joints only at its inner points, so its two ends stay cut square.
        var first = closed ? 0 : 1;
        var last = closed ? pts.Length : pts.Length - 1;
        for (var i = first; i < last; i++)
        {
            Joint(pts[i], hw, color);
        }
    }

    /// <summary>
    /// Fills the wedge between two segments with a small disc centred on the shared corner.
    /// </summary>
    private void Joint(Vector2 centre, float radius, RlColor color)
    {
        var n = Math.Clamp((int)MathF.Ceiling(radius), 6, 24);
        // Has its own stack buffer because Polyline is still reading its points from Scratch. The
        // size is the 24 side maximum plus the centre.
        Span<Vector2> pts = stackalloc Vector2[25];
        for (var i = 0; i < n; i++)
        {
            var a = i * (2f * MathF.PI / n);
            pts[i] = centre + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }

        pts[n] = centre;
        Triangles(pts, Fan(n, centre: n), color);
    }

    /// <summary>Indices of a closed fan around the point at <paramref name="centre"/>.</summary>
    private ReadOnlySpan<int> Fan(int n, int centre)
    {
        if (fanIndices.Length < n * 3)
        {
            // The old indices need no copying, since the loop below rewrites every one that is
            // returned.
            fanIndices = new int[n * 3];
        }

        for (var i = 0; i < n; i++)
        {
            fanIndices[i * 3] = centre;
            fanIndices[(i * 3) + 1] = i;
            // The last triangle wraps to point 0: Fan(4, 4) ends with 4, 3, 0.
            fanIndices[(i * 3) + 2] = (i + 1) % n;
        }

        // This is a view of the shared array, valid until the next call of Fan.
        return fanIndices.AsSpan(0, n * 3);
    }
}
