/*
 * Draws art into a sprite's local box, whole, tiled or cut into nine slices. DrawSprite places the
 * box by its pivot, applies flips, drops what is off screen and picks the source area, then
 * chooses the mode. Each mode ends in Cell, which pairs a local box with a part of the texture and
 * passes it to Quad. Local y runs up while texture rows run down, so the bottom of a box takes the
 * larger v.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

public sealed partial class RaylibRenderer
{
    private void DrawSprite(in DrawCommand c, Matrix3x2 m)
    {
        if (c.Art is null || c.Color.A <= 0f)
        {
            return;
        }

        var x0 = -c.Pivot.X * c.Size.X;
        var y0 = -c.Pivot.Y * c.Size.Y;
        var x1 = x0 + c.Size.X;
        var y1 = y0 + c.Size.Y;
        if (c.FlipX || c.FlipY)
        {
            var centre = new Vector2((x0 + x1) * 0.5f, (y0 + y1) * 0.5f);
            // The flip stands on the left, so it acts first, in local space. Mirroring about the
            // box centre keeps the box in place whatever the pivot: from -1 to 3 the centre is 1,
            // and 3 maps to -1.
            m = Matrix3x2.CreateScale(c.FlipX ? -1f : 1f, c.FlipY ? -1f : 1f, centre) * m;
        }

        if (!OnScreen(m, x0, y0, x1, y1))
        {
            return;
        }

        var tex = Art.Get(c.Art);
        var size = tex.ArtSize;
        // A Source area is measured on the real art, so a placeholder shows its whole texture
        // instead.
        var src = tex.IsPlaceholder || c.Source.IsEmpty ? new RectF(0f, 0f, size.X, size.Y) : c.Source;
        var color = ToRaylib(c.Color);
        var id = tex.Texture.Id;

        switch (c.Mode)
        {
            // A tile's size is the source divided by PixelsPerUnit, so a zero in either would give
            // no usable tile; such sprites fall through to the plain stretch.
            case SpriteDrawMode.Tiled when src.Width > 0f && src.Height > 0f && c.PixelsPerUnit > 0f:
                DrawTiled(id, m, color, x0, y0, x1, y1, src, size, c.PixelsPerUnit, c.TextureOffset);
                break;
            case SpriteDrawMode.Sliced when c.PixelsPerUnit > 0f:
                DrawSliced(id, m, color, x0, y0, x1, y1, src, size, c.Border, c.PixelsPerUnit);
                break;
            default:
                // Art pixels divided by the art size give texture coordinates: a source from 16 to
                // 32 on art 64 wide gives u 0.25 to 0.5.
                Cell(id, m, color, x0, y0, x1, y1, src.X / size.X, src.XMax / size.X, src.YMax / size.Y, src.Y / size.Y);
                break;
        }
    }

    /// <summary>One textured cell: local corners, u from left to right, v from bottom to top (texture rows run down).</summary>
    private static void Cell(uint id, in Matrix3x2 m, Raylib_cs.Color color, float x0, float y0, float x1, float y1, float u0, float u1, float vBottom, float vTop)
    {
        // Drops empty boxes, such as the slices of a side with no border.
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        Quad(
            id,
            m,
            color,
            new Vector2(x0, y1),
            new Vector2(x0, y0),
            new Vector2(x1, y0),
            new Vector2(x1, y1),
            new Vector2(u0, vTop),
            new Vector2(u0, vBottom),
            new Vector2(u1, vBottom),
            new Vector2(u1, vTop));
    }

    private static void DrawTiled(uint id, in Matrix3x2 m, Raylib_cs.Color color, float x0, float y0, float x1, float y1, RectF src, Vector2 size, float ppu, Vector2 offset)
    {
        // Tile size in local units: 32 art pixels at 16 per unit make 2 units.
        var tile = new Vector2(src.Width / ppu, src.Height / ppu);
        var (cols, rows) = TiledCells.Count(x1 - x0, y1 - y0, tile.X, tile.Y, offset);
        if (cols <= 0 || rows <= 0)
        {
            return;
        }

        // Widened to long because the product can pass the int range: 70000 by 70000 is 4.9
        // billion.
        if ((long)cols * rows > TiledCells.MaxTiles)
        {
            // Too fine to tile: stretch once rather than flood the batch.
            Cell(id, m, color, x0, y0, x1, y1, src.X / size.X, src.XMax / size.X, src.YMax / size.Y, src.Y / size.Y);
            return;
        }

        for (var r = 0; r < rows; r++)
        {
            for (var k = 0; k < cols; k++)
            {
                var c = TiledCells.Cell(k, r, x0, y0, x1, y1, src, size, tile, offset);
                Cell(id, m, color, c.X0, c.Y0, c.X1, c.Y1, c.U0, c.U1, c.VBottom, c.VTop);
            }
        }
    }

    private static void DrawSliced(uint id, in Matrix3x2 m, Raylib_cs.Color color, float x0, float y0, float x1, float y1, RectF src, Vector2 size, Vector4 border, float ppu)
    {
        // Border in art pixels: X left, Y bottom, Z right, W top.
        var cut = SliceBorder.Fit(border, ppu, x1 - x0, y1 - y0);
        // Four cuts on each axis bound three columns and three rows, with the borders here in
        // local units.
        Span<float> xs = [x0, x0 + cut.X, x1 - cut.Z, x1];
        Span<float> ys = [y0, y0 + cut.Y, y1 - cut.W, y1];
        // These cuts use the border in art pixels, not the fitted one, so a corner shows its full
        // art at whatever size it is given.
        Span<float> us = [src.X / size.X, (src.X + border.X) / size.X, (src.XMax - border.Z) / size.X, src.XMax / size.X];
        // Listed from bottom to top to match ys, hence from YMax down to Y.
        Span<float> vs = [src.YMax / size.Y, (src.YMax - border.Y) / size.Y, (src.Y + border.W) / size.Y, src.Y / size.Y];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                // Row j counts from the bottom. Corners keep their fitted size, edges stretch
                // along one axis and the middle along both.
                Cell(id, m, color, xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], us[i + 1], vs[j], vs[j + 1]);
            }
        }
    }
}
