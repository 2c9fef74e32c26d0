using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using Settings = nkast.Aether.Physics2D.Settings;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Engine;

/// <summary>Turns collider geometry, already mapped into a body's frame, into Aether shapes.</summary>
internal static class ShapeBuilder
{
    private const float MinArea = 1e-6f;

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
}
