/*
 * Handles sliced images that meet a clip rectangle. EmitPart asks Inside whether the whole image
 * lies within the clip and, if not, calls EmitSlicedCut. That splits the image into a three by
 * three grid, cuts each cell with ClipLocal and shrinks the cell's source region by the same
 * fractions, so the visible art keeps its place and scale.
 */
using System.Numerics;

namespace Engine;

public sealed partial class Image
{
    private static bool Inside(in UIDrawContext ctx, Vector2 lo, Vector2 hi)
    {
        var a = Vector2.Transform(lo, ctx.Matrix);
        var b = Vector2.Transform(hi, ctx.Matrix);
        // Min and Max put the corners back in order when the matrix mirrors the image.
        return ctx.Clip.Contains(Vector2.Min(a, b)) && ctx.Clip.Contains(Vector2.Max(a, b));
    }

    /// <summary>A nine-sliced image crossing a viewport's edge: its nine cells drawn as simple parts, each cut to the clip.</summary>
    private void EmitSlicedCut(DrawList list, in UIDrawContext ctx, Color c, Vector2 lo, Vector2 hi)
    {
        var art = ArtSize;
        var border = Border;
        var ppu = pixelsPerUnitMultiplier > 0f ? pixelsPerUnitMultiplier : 1f;
        var cut = SliceBorder.Fit(border, ppu, hi.X - lo.X, hi.Y - lo.Y);
        // Borders are read as X left, Y bottom, Z right, W top.
        Span<float> xs = [lo.X, lo.X + cut.X, hi.X - cut.Z, hi.X];
        Span<float> ys = [lo.Y, lo.Y + cut.Y, hi.Y - cut.W, hi.Y];

        // Art columns left to right; art rows from the bottom up (source rows run down from the top).
        Span<float> ax = [0f, border.X, art.X - border.Z, art.X];
        Span<float> ay = [art.Y, art.Y - border.Y, border.W, 0f];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                var cellLo = new Vector2(xs[i], ys[j]);
                var cellHi = new Vector2(xs[i + 1], ys[j + 1]);
                // Empty cells, as from a zero border, are skipped first; ClipLocal then shrinks
                // the cell's corners in place.
                if (cellHi.X <= cellLo.X || cellHi.Y <= cellLo.Y || !ClipLocal(ctx, ref cellLo, ref cellHi, out var cutMin, out var cutMax))
                {
                    continue;
                }

                var sx0 = ax[i];
                var sx1 = ax[i + 1];
                var syBottom = ay[j];
                var syTop = ay[j + 1];
                var srcX0 = sx0 + ((sx1 - sx0) * cutMin.X);
                var srcX1 = sx1 - ((sx1 - sx0) * cutMax.X);
                // With art 32 high and a bottom border of 8, the bottom row spans source rows 24
                // to 32; cutting a quarter off its bottom moves 32 to 30.
                var srcBottom = syBottom - ((syBottom - syTop) * cutMin.Y);
                var srcTop = syTop + ((syBottom - syTop) * cutMax.Y);
                ref var cmd = ref list.AddSprite(ctx.Space, ctx.SortingLayer, ctx.Order, sprite!.Art, Matrix3x2.CreateTranslation(cellLo) * ctx.Matrix, cellHi - cellLo, c);
                cmd.Pivot = Vector2.Zero;
                cmd.PixelsPerUnit = ppu;
                cmd.Source = new RectF(srcX0, srcTop, srcX1 - srcX0, srcBottom - srcTop);
            }
        }
    }
}
