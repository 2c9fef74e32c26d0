using System.Numerics;

namespace Engine;

/// <summary>
/// Lays a tiled sprite's tiles over its rectangle, shifted by the texture offset: the grid starts
/// <c>offset</c> tiles into the texture, and the cells at every edge are cropped. Both backends draw
/// from this, so the recorded frame and the window agree on where each tile lies.
/// </summary>
public static class TiledCells
{
    /// <summary>More tiles than this would flood a frame; callers stretch the sprite once instead.</summary>
    public const int MaxTiles = 4096;

    /// <summary>Columns and rows needed (an offset adds at most one of each); zero when nothing is drawn.</summary>
    public static (int Cols, int Rows) Count(float width, float height, float tileWidth, float tileHeight, Vector2 offset)
    {
        if (width <= 0f || height <= 0f || tileWidth <= 0f || tileHeight <= 0f)
        {
            return (0, 0);
        }

        var fx = Fraction(offset.X);
        var fy = Fraction(offset.Y);
        return ((int)MathF.Ceiling((width / tileWidth) + fx), (int)MathF.Ceiling((height / tileHeight) + fy));
    }

    /// <summary>
    /// The cell at column k and row r (from the bottom-left). <paramref name="src"/> is the tile's region in
    /// art pixels of an art of <paramref name="artSize"/> pixels; a tile is <paramref name="tile"/> local units.
    /// </summary>
    public static TiledCell Cell(int k, int r, float x0, float y0, float x1, float y1, RectF src, Vector2 artSize, Vector2 tile, Vector2 offset)
    {
        var fx = Fraction(offset.X);
        var fy = Fraction(offset.Y);

        // Column k covers tile-space [k - fx, k + 1 - fx); clip it to the rectangle.
        var tx0 = MathF.Max(0f, k - fx);
        var tx1 = MathF.Min((x1 - x0) / tile.X, k + 1 - fx);
        var ty0 = MathF.Max(0f, r - fy);
        var ty1 = MathF.Min((y1 - y0) / tile.Y, r + 1 - fy);

        // The share of the texture each edge of the clipped cell falls on.
        var a0 = tx0 - (k - fx);
        var a1 = tx1 - (k - fx);
        var b0 = ty0 - (r - fy);
        var b1 = ty1 - (r - fy);

        var u0 = src.X / artSize.X;
        var du = src.Width / artSize.X;
        var vBottom = src.YMax / artSize.Y;
        var dv = src.Height / artSize.Y;
        return new TiledCell(
            x0 + (tx0 * tile.X),
            y0 + (ty0 * tile.Y),
            x0 + (tx1 * tile.X),
            y0 + (ty1 * tile.Y),
            u0 + (du * a0),
            u0 + (du * a1),
            vBottom - (dv * b0),
            vBottom - (dv * b1));
    }

    private static float Fraction(float v)
    {
        var f = v - MathF.Floor(v);
        return f >= 1f ? 0f : f;
    }
}
