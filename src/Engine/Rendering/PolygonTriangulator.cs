/*
 * Cuts a polygon into index triples by walking a shrinking ring of vertex indices and clipping one
 * convex, unobstructed corner at a time. Triangulate first orders the ring counter-clockwise by
 * SignedArea, because IsEar and InTriangle take a positive cross product as a left turn. Ring and
 * result live in fields that each call reuses, so one instance cannot serve two threads at once.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Ear clipping for simple polygons (convex or concave, either winding). Reuses its buffers,
/// so drawing the same shapes every frame allocates nothing.
/// </summary>
public sealed class PolygonTriangulator
{
    private int[] remaining = new int[64];
    private int[] triangles = new int[192];

    /// <summary>Vertex indices, three per triangle, valid until the next call.</summary>
    public ReadOnlySpan<int> Triangulate(ReadOnlySpan<Vector2> polygon)
    {
        var n = polygon.Length;
        if (n < 3)
        {
            return [];
        }

        // A polygon of n vertices yields at most n - 2 triangles, so 64 vertices need 186 of the
        // 192 starting slots.
        if (remaining.Length < n)
        {
            remaining = new int[n * 2];
            triangles = new int[n * 6];
        }

        var ccw = SignedArea(polygon) >= 0f;
        for (var i = 0; i < n; i++)
        {
            remaining[i] = ccw ? i : n - 1 - i;
        }

        var count = n;
        var written = 0;
        // Counts misses since the last cut; without it a ring with no ear, such as collinear
        // points, would loop forever.
        var guard = 0;
        var v = 0;
        while (count > 3 && guard < count * count)
        {
            guard++;
            var prev = remaining[(v + count - 1) % count];
            var cur = remaining[v % count];
            var next = remaining[(v + 1) % count];
            if (IsEar(polygon, prev, cur, next, count))
            {
                triangles[written++] = prev;
                triangles[written++] = cur;
                triangles[written++] = next;
                // Closes the gap over the cut vertex, so the same slot now holds its successor.
                Array.Copy(remaining, (v % count) + 1, remaining, v % count, count - (v % count) - 1);
                count--;
                guard = 0;
            }
            else
            {
                v++;
            }

            v %= count;
        }

        // What is left is the last triangle, or a degenerate rest drawn as a fan so nothing vanishes.
        for (var i = 1; i + 1 < count; i++)
        {
            triangles[written++] = remaining[0];
            triangles[written++] = remaining[i];
            triangles[written++] = remaining[i + 1];
        }

        return triangles.AsSpan(0, written);
    }

    public static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        // Shoelace sum with j trailing i, starting at the last vertex to close the loop; (0,0),
        // (1,0), (1,1), (0,1) gives +1, and reversed -1.
        var a = 0f;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
        {
            a += (p[j].X * p[i].Y) - (p[i].X * p[j].Y);
        }

        return a * 0.5f;
    }

    private bool IsEar(ReadOnlySpan<Vector2> p, int a, int b, int c, int count)
    {
        var pa = p[a];
        var pb = p[b];
        var pc = p[c];
        if (Cross(pb - pa, pc - pb) <= 0f)
        {
            return false;
        }

        for (var i = 0; i < count; i++)
        {
            var k = remaining[i];
            // Corners are skipped by index, and a point on the triangle's edge counts as inside
            // and blocks the ear.
            if (k != a && k != b && k != c && InTriangle(p[k], pa, pb, pc))
            {
                return false;
            }
        }

        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;
}
