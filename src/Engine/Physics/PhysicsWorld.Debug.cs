/*
 * Turns the fixtures of the world's colliders into outlines that share one point list.
 * CollectOutlines walks the colliders, and AddOutline appends each shape's points and tells
 * whether the line closes. Each outline stores a start and count into the shared list, so the two
 * lists must be kept and read together.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

// Collider outlines as world-space polylines, for a backend that draws them when DebugDraw is on.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Gives a corner every 18 degrees.
    /// </summary>
    private const int CircleSegments = 20;

    /// <summary>Fills the lists with every live collider's outlines; the lists are cleared first and may be reused.</summary>
    public void CollectOutlines(List<Vector2> points, List<PhysicsOutline> outlines)
    {
        points.Clear();
        outlines.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // A collider without a body has no transform to place its shapes with, so it is left
            // out.
            if (c.HostBody is not { } body)
            {
                continue;
            }

            body.GetTransform(out var xf);
            var isStatic = body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static;
            foreach (var f in c.Fixtures)
            {
                // Taken before the points are added, so the growth of the list gives the count: 8
                // points before and 12 after means start 8, count 4.
                var start = points.Count;
                var closed = AddOutline(f.Shape, ref xf, points);
                outlines.Add(new PhysicsOutline(c, start, points.Count - start, closed, f.IsSensor, isStatic, body.Awake));
            }
        }
    }

    private static bool AddOutline(Shape shape, ref ATransform xf, List<Vector2> points)
    {
        switch (shape)
        {
            case CircleShape circle:
                var center = ATransform.Multiply(circle.Position, ref xf).ToNumerics();
                for (var k = 0; k < CircleSegments; k++)
                {
                    // Runs from 0 to 342 degrees; the closed flag joins the last point to the
                    // first, so no point is repeated.
                    var a = k * MathF.Tau / CircleSegments;
                    points.Add(center + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * circle.Radius));
                }

                return true;
            case PolygonShape polygon:
                foreach (var v in polygon.Vertices)
                {
                    points.Add(ATransform.Multiply(v, ref xf).ToNumerics());
                }

                return true;
            case EdgeShape edge:
                points.Add(ATransform.Multiply(edge.Vertex1, ref xf).ToNumerics());
                points.Add(ATransform.Multiply(edge.Vertex2, ref xf).ToNumerics());
                return false;
            // Other shapes add no points, and their outline is still listed with a count of 0.
            default:
                return false;
        }
    }
}
