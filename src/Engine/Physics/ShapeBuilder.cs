using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Settings = nkast.Aether.Physics2D.Settings;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Engine;

/// <summary>Turns collider geometry, already mapped into a body's frame, into Aether shapes.</summary>
internal static class ShapeBuilder
{
    private const float MinArea = 1e-6f;

    [ThreadStatic]
    private static Vertices? outline;

    /// <summary>How much a local length along x and along y grows under the mapping.</summary>
    public static Vector2 AxisScale(Matrix3x2 m) => new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    public static void AddCircle(List<Shape> into, Vector2 center, float radius, float density)
    {
        if (radius <= 0f)
        {
            return;
        }

        into.Add(new CircleShape(radius, density) { Position = center.ToAether() });
    }

    /// <summary>A convex polygon of up to the engine's vertex limit; anything else is split into convex pieces.</summary>
    public static void AddPolygon(List<Shape> into, ReadOnlySpan<Vector2> points, float density, float radius = 0f)
    {
        if (points.Length < 3)
        {
            return;
        }

        var vertices = new Vertices(points.Length);
        foreach (var p in points)
        {
            vertices.Add(p.ToAether());
        }

        if (MathF.Abs(vertices.GetSignedArea()) < MinArea)
        {
            return;
        }

        vertices.ForceCounterClockWise();
        if (vertices.Count <= Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            AddConvex(into, vertices, density, radius);
            return;
        }

        // Bayazit keeps no shared state, so worlds on other threads can split polygons too.
        foreach (var piece in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
        {
            if (piece.Count >= 3 && MathF.Abs(piece.GetSignedArea()) >= MinArea)
            {
                AddConvex(into, piece, density, radius);
            }
        }
    }

    /// <summary>
    /// An open chain as separate edges that know their neighbours, so bodies slide over the joints
    /// smoothly. Separate edges rather than Aether's chain shape, whose collision code shares one
    /// scratch edge between all worlds.
    /// </summary>
    public static void AddChain(List<Shape> into, ReadOnlySpan<Vector2> points, float radius)
    {
        for (var i = 0; i + 1 < points.Length; i++)
        {
            if (Vector2.DistanceSquared(points[i], points[i + 1]) < MinArea)
            {
                continue;
            }

            var edge = new EdgeShape(points[i].ToAether(), points[i + 1].ToAether());
            if (i > 0)
            {
                edge.HasVertex0 = true;
                edge.Vertex0 = points[i - 1].ToAether();
            }

            if (i + 2 < points.Length)
            {
                edge.HasVertex3 = true;
                edge.Vertex3 = points[i + 2].ToAether();
            }

            if (radius > 0f)
            {
                edge.Radius = radius;
            }

            into.Add(edge);
        }
    }

    private static void AddConvex(List<Shape> into, Vertices vertices, float density, float radius)
    {
        var shape = new PolygonShape(vertices, density);
        if (radius > Settings.PolygonRadius)
        {
            shape.Radius = radius;
        }

        into.Add(shape);
    }

    /// <summary>
    /// Gives a circle already made the centre and radius <see cref="AddCircle"/> would build it with, in place.
    /// False when that would make no circle or one of another density.
    /// </summary>
    public static bool TryReshapeCircle(CircleShape shape, Vector2 center, float radius, float density)
    {
        if (radius <= 0f || shape.Density != density)
        {
            return false;
        }

        shape.Radius = radius;
        shape.Position = center.ToAether();
        return true;
    }

    /// <summary>
    /// Gives a polygon already made the outline <see cref="AddPolygon"/> would build from <paramref name="points"/>,
    /// in place: the same vertex order, normals and mass, so contacts come out as with a new shape. False, with
    /// the shape untouched, when the outline would not be one convex piece of the shape's vertex count, density and radius.
    /// </summary>
    public static bool TryReshapePolygon(PolygonShape shape, ReadOnlySpan<Vector2> points, float density, float radius = 0f)
    {
        var rounding = radius > Settings.PolygonRadius ? radius : Settings.PolygonRadius;
        if (points.Length < 3 || points.Length > Settings.MaxPolygonVertices || shape.Density != density || shape.Radius != rounding)
        {
            return false;
        }

        var v = outline ??= new Vertices(Settings.MaxPolygonVertices);
        v.Clear();
        foreach (var p in points)
        {
            v.Add(p.ToAether());
        }

        if (MathF.Abs(v.GetSignedArea()) < MinArea)
        {
            return false;
        }

        v.ForceCounterClockWise();
        if (!v.IsConvex())
        {
            return false;
        }

        Span<int> order = stackalloc int[Settings.MaxPolygonVertices];
        var count = HullOrder(v, order);
        var vertices = shape.Vertices;
        var normals = shape.Normals;
        if (count != vertices.Count || count != normals.Count)
        {
            return false;
        }

        for (var i = 0; i < count; i++)
        {
            vertices[i] = v[order[i]];
        }

        for (var i = 0; i < count; i++)
        {
            var edge = vertices[i + 1 < count ? i + 1 : 0] - vertices[i];
            var normal = new AVector2(edge.Y, -edge.X);
            normal.Normalize();
            normals[i] = normal;
        }

        // Setting the density works the mass out again from the new outline.
        shape.Density = density;
        return true;
    }

    /// <summary>
    /// The order a new polygon keeps its points in: the gift wrap from the rightmost (lowest) point, as the
    /// physics library's own hull, so a reshaped polygon matches a new one vertex for vertex.
    /// </summary>
    private static int HullOrder(Vertices v, Span<int> order)
    {
        if (!Settings.UseConvexHullPolygons || v.Count <= 3)
        {
            for (var i = 0; i < v.Count; i++)
            {
                order[i] = i;
            }

            return v.Count;
        }

        var i0 = 0;
        var x0 = v[0].X;
        for (var i = 1; i < v.Count; i++)
        {
            var x = v[i].X;
            if (x > x0 || (x == x0 && v[i].Y < v[i0].Y))
            {
                i0 = i;
                x0 = x;
            }
        }

        var m = 0;
        var ih = i0;
        while (m < v.Count)
        {
            order[m] = ih;
            var ie = 0;
            for (var j = 1; j < v.Count; j++)
            {
                if (ie == ih)
                {
                    ie = j;
                    continue;
                }

                var r = v[ie] - v[order[m]];
                var d = v[j] - v[order[m]];
                var c = (r.X * d.Y) - (r.Y * d.X);
                if (c < 0f || (c == 0f && d.LengthSquared() > r.LengthSquared()))
                {
                    ie = j;
                }
            }

            m++;
            ih = ie;
            if (ie == i0)
            {
                return m;
            }
        }

        // A hull that does not close is no outline a new shape would have either.
        return -1;
    }
}
