using System.Numerics;

namespace Engine;

/// <summary>
/// Splits a polyline into the pieces a textured line is drawn with: its art repeats a given number of
/// times over the whole length, and each piece runs from one whole repeat to the next (or to a corner),
/// with the texture's u at both ends. Backends draw each piece as one quad, so any art tiles.
/// </summary>
public static class TiledLine
{
    /// <summary>Fills <paramref name="into"/> with the pieces in order and gives their number (at most its length).</summary>
    public static int Split(ReadOnlySpan<Vector2> points, bool closed, float repeats, Span<TiledLinePiece> into)
    {
        var segments = points.Length < 2 ? 0 : closed ? points.Length : points.Length - 1;
        var total = 0f;
        for (var i = 0; i < segments; i++)
        {
            total += Vector2.Distance(points[i], points[(i + 1) % points.Length]);
        }

        if (total < 1e-6f || !(repeats > 0f) || float.IsInfinity(repeats))
        {
            return 0;
        }

        var perUnit = repeats / total;
        var u = 0f;
        var n = 0;
        for (var i = 0; i < segments && n < into.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var len = Vector2.Distance(a, b);
            if (len < 1e-6f)
            {
                continue;
            }

            var dir = (b - a) / len;
            var start = u;
            var end = u + (len * perUnit);
            while (u < end - 1e-5f && n < into.Length)
            {
                var whole = MathF.Floor(u);
                var next = MathF.Min(whole + 1f, end);
                into[n++] = new TiledLinePiece(a + (dir * ((u - start) / perUnit)), a + (dir * ((next - start) / perUnit)), u - whole, next - whole);
                u = next;
            }

            u = end;
        }

        return n;
    }
}
