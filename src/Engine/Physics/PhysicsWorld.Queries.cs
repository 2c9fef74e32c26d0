/*
 * Answers ray, line and overlap queries by asking the Aether world and filtering what it reports.
 * A public method passes its arguments to BeginRay or Overlap, which store them in fields. Aether
 * then calls back the delegates bound in the constructor, and these read those fields, reject
 * fixtures through Accepts and write to `closest` or a scratch list. The public method hands out a
 * copy of that result. As one set of fields serves every query, queries must run one at a time.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Engine;

// Queries. One rule everywhere: triggers are skipped unless QueriesHitTriggers is on, and a ray or
// line ignores every collider that contains its start (so a caster never hits itself from inside).
// Queries see the world as of the last step or SyncTransforms call.
public sealed partial class PhysicsWorld
{
    /// <summary>Rays longer than this are cut here; an "unlimited" ray is this long.</summary>
    public const float MaxRayLength = 10000f;

    /// <summary>
    /// Bound once in the constructor, so a query passes an existing delegate instead of allocating
    /// one.
    /// </summary>
    private readonly RayCastReportFixtureDelegate rayClosest;
    private readonly RayCastReportFixtureDelegate rayAll;
    private readonly QueryReportFixtureDelegate overlapReport;
    /// <summary>
    /// Overwritten by the next query of its kind, so callers receive copies and never the list
    /// itself.
    /// </summary>
    private readonly List<RaycastHit2D> hitScratch = [];
    private readonly List<Collider2D> overlapScratch = [];
    private readonly CircleShape queryCircle = new(0.5f, 0f);
    private readonly Dictionary<Vector2, PolygonShape> queryBoxes = [];
    private int queryMask;
    private AVector2 rayStart;
    /// <summary>
    /// Length after the cut to MaxRayLength; the callbacks multiply Aether's fraction by it to get
    /// a distance.
    /// </summary>
    private float rayLength;
    private RaycastHit2D closest;
    /// <summary>
    /// Null selects the point test in ReportOverlap; otherwise this shape is tested at
    /// queryTransform.
    /// </summary>
    private Shape? queryShape;
    private ATransform queryTransform;
    private AVector2 queryPoint;
    private bool queryFirstOnly;

    /// <summary>Whether queries report trigger colliders; off by default.</summary>
    public bool QueriesHitTriggers { get; set; }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        // Cleared first, so a refused ray or a miss returns a hit that converts to false.
        closest = default;
        if (BeginRay(origin, direction, distance, layerMask, out var end))
        {
            Aether.RayCast(rayClosest, rayStart, end);
        }

        return closest;
    }

    /// <summary>Every collider on the ray, nearest first (one hit per collider).</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        CollectRay(origin, direction, distance, layerMask);
        return [.. hitScratch];
    }

    /// <summary>Like <see cref="RaycastAll"/> into a caller's list; returns the count.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        CollectRay(origin, direction, distance, layerMask);
        // The caller's list is replaced, not appended to.
        results.Clear();
        results.AddRange(hitScratch);
        return results.Count;
    }

    public RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        var d = end - start;
        var length = d.Length();
        // A line without length has no direction to divide out, so it counts as a miss. From (0,
        // 0) to (3, 4) the cast gets direction (0.6, 0.8) and distance 5.
        return length <= 0f ? default : Raycast(start, d / length, length, layerMask);
    }

    public RaycastHit2D[] LinecastAll(Vector2 start, Vector2 end, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        var d = end - start;
        var length = d.Length();
        return length <= 0f ? [] : RaycastAll(start, d / length, length, layerMask);
    }

    /// <summary>
    /// With several colliders on the point, the one returned is whichever Aether reports first; no
    /// order is promised.
    /// </summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.AllLayers) =>
        Overlap(null, default, point, layerMask, true) > 0 ? overlapScratch[0] : null;

    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = Physics2D.AllLayers)
    {
        Overlap(null, default, point, layerMask, false);
        return [.. overlapScratch];
    }

    public int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = Physics2D.AllLayers) =>
        CopyOverlaps(Overlap(null, default, point, layerMask, false), results);

    /// <summary>
    /// The point is passed twice: the transform places the circle, while the plain point is read
    /// only by queries without a shape.
    /// </summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = Physics2D.AllLayers) =>
        Overlap(Circle(radius), new ATransform(point.ToAether(), 0f), point, layerMask, true) > 0 ? overlapScratch[0] : null;

    public Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = Physics2D.AllLayers)
    {
        Overlap(Circle(radius), new ATransform(point.ToAether(), 0f), point, layerMask, false);
        return [.. overlapScratch];
    }

    public int OverlapCircleAll(Vector2 point, float radius, List<Collider2D> results, int layerMask = Physics2D.AllLayers) =>
        CopyOverlaps(Overlap(Circle(radius), new ATransform(point.ToAether(), 0f), point, layerMask, false), results);

    /// <summary>Colliders overlapping a box of <paramref name="size"/> centred on the point, turned by <paramref name="angle"/> degrees.</summary>
    public Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = Physics2D.AllLayers) =>
        Overlap(Box(size), new ATransform(point.ToAether(), angle * Mathf.Deg2Rad), point, layerMask, true) > 0 ? overlapScratch[0] : null;

    public Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = Physics2D.AllLayers)
    {
        Overlap(Box(size), new ATransform(point.ToAether(), angle * Mathf.Deg2Rad), point, layerMask, false);
        return [.. overlapScratch];
    }

    public int OverlapBoxAll(Vector2 point, Vector2 size, float angle, List<Collider2D> results, int layerMask = Physics2D.AllLayers) =>
        CopyOverlaps(Overlap(Box(size), new ATransform(point.ToAether(), angle * Mathf.Deg2Rad), point, layerMask, false), results);

    /// <summary>
    /// Returns false, leaving the stored ray as it was, when the direction is almost zero or the
    /// distance is NaN or not positive; callers must then skip the cast. The direction is
    /// normalised, so its length has no effect: origin (1, 1), direction (0, 2) and distance 5 end
    /// at (1, 6). An infinite distance becomes MaxRayLength.
    /// </summary>
    private bool BeginRay(Vector2 origin, Vector2 direction, float distance, int layerMask, out AVector2 end)
    {
        end = default;
        var length = direction.Length();
        if (length <= 1e-9f || float.IsNaN(distance) || distance <= 0f)
        {
            return false;
        }

        rayLength = MathF.Min(distance, MaxRayLength);
        rayStart = origin.ToAether();
        queryMask = layerMask;
        end = (origin + (direction / length * rayLength)).ToAether();
        return true;
    }

    private void CollectRay(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        hitScratch.Clear();
        if (BeginRay(origin, direction, distance, layerMask, out var end))
        {
            Aether.RayCast(rayAll, rayStart, end);
        }

        // Insertion sort: short lists, and no comparer to allocate.
        for (var i = 1; i < hitScratch.Count; i++)
        {
            var h = hitScratch[i];
            var j = i - 1;
            // The strict comparison keeps hits at equal distance in the order they were reported.
            for (; j >= 0 && hitScratch[j].Distance > h.Distance; j--)
            {
                hitScratch[j + 1] = hitScratch[j];
            }

            hitScratch[j + 1] = h;
        }
    }

    /// <summary>
    /// The return value steers Aether: -1 ignores this fixture and goes on, a fraction cuts the ray
    /// there. Since later reports can then only be nearer, the last hit stored is the closest. On a
    /// ray of length 10, a hit at fraction 0.3 gives distance 3, and a fixture at 0.5 is no longer
    /// of interest.
    /// </summary>
    private float ReportClosest(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        // Accepts must come first, as it sets `c`. The start is tested against the collider, not
        // just the fixture reported.
        if (!Accepts(fixture, out var c) || c.ContainsPoint(ref rayStart))
        {
            return -1f;
        }

        closest = new RaycastHit2D(c, point.ToNumerics(), normal.ToNumerics(), fraction * rayLength, fraction);
        return fraction;
    }

    /// <summary>
    /// Returns 1 to keep the ray at full length, so farther colliders are reported too. A collider
    /// made of several fixtures can arrive more than once, in any order; only its nearest hit
    /// stays, so pieces at 4 and then 2 leave one hit at 2.
    /// </summary>
    private float ReportAll(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Accepts(fixture, out var c) || c.ContainsPoint(ref rayStart))
        {
            return -1f;
        }

        var hit = new RaycastHit2D(c, point.ToNumerics(), normal.ToNumerics(), fraction * rayLength, fraction);
        for (var i = 0; i < hitScratch.Count; i++)
        {
            if (ReferenceEquals(hitScratch[i].Collider, c))
            {
                if (hit.Distance < hitScratch[i].Distance)
                {
                    hitScratch[i] = hit;
                }

                return 1f;
            }
        }

        hitScratch.Add(hit);
        return 1f;
    }

    /// <summary>
    /// Aether first finds fixtures by bounding box, then ReportOverlap tests each one exactly.
    /// Returns the number of colliders found, at most one when firstOnly is set.
    /// </summary>
    private int Overlap(Shape? shape, ATransform transform, Vector2 point, int layerMask, bool firstOnly)
    {
        overlapScratch.Clear();
        queryShape = shape;
        queryTransform = transform;
        queryPoint = point.ToAether();
        queryMask = layerMask;
        queryFirstOnly = firstOnly;
        AABB box;
        if (shape is null)
        {
            // A point has no extent, so a tiny box around it drives the search; the exact test
            // still uses the point.
            box = new AABB(queryPoint - new AVector2(1e-4f), queryPoint + new AVector2(1e-4f));
        }
        else
        {
            shape.ComputeAABB(out box, ref queryTransform, 0);
        }

        Aether.QueryAABB(overlapReport, ref box);
        queryShape = null;
        return overlapScratch.Count;
    }

    /// <summary>
    /// Returning true continues the search and false ends it. A collider already listed is skipped
    /// before the exact test, so several overlapping fixtures count once.
    /// </summary>
    private bool ReportOverlap(Fixture fixture)
    {
        if (!Accepts(fixture, out var c) || overlapScratch.Contains(c))
        {
            return true;
        }

        bool hit;
        if (queryShape is null)
        {
            hit = fixture.TestPoint(ref queryPoint);
        }
        else
        {
            fixture.Body.GetTransform(out var xf);
            hit = Collision.TestOverlap(queryShape, 0, fixture.Shape, 0, ref queryTransform, ref xf);
        }

        if (hit)
        {
            overlapScratch.Add(c);
            return !queryFirstOnly;
        }

        return true;
    }

    /// <summary>
    /// On false the collider is null despite its type, so check the result before using it. The
    /// mask holds one bit per layer: mask 9 (bits 0 and 3) accepts layers 0 and 3 only.
    /// </summary>
    private bool Accepts(Fixture fixture, out Collider2D collider)
    {
        collider = null!;
        if (fixture.Tag is not Collider2D c || (fixture.IsSensor && !QueriesHitTriggers) || (queryMask & (1 << c.GameObject.Layer)) == 0)
        {
            return false;
        }

        collider = c;
        return true;
    }

    /// <summary>
    /// Callers run Overlap as the first argument, so the scratch list is already filled when this
    /// body copies it.
    /// </summary>
    private int CopyOverlaps(int count, List<Collider2D> results)
    {
        results.Clear();
        results.AddRange(overlapScratch);
        return count;
    }

    private CircleShape Circle(float radius)
    {
        // A zero or negative radius becomes a tiny circle. The shape is shared, so the next circle
        // query changes it.
        queryCircle.Radius = MathF.Max(radius, 1e-4f);
        return queryCircle;
    }

    private PolygonShape Box(Vector2 size)
    {
        // Done before the lookup, so (-2, 1) and (2, 1) share one shape, and a flat box keeps some
        // thickness.
        size = Vector2.Max(Vector2.Abs(size), new Vector2(1e-3f));
        if (!queryBoxes.TryGetValue(size, out var shape))
        {
            // Box shapes are kept by size: a polygon cannot be resized without allocating.
            if (queryBoxes.Count > 64)
            {
                // Bounds the cache when sizes keep changing: a new size arriving at 65 entries
                // empties it, then is stored.
                queryBoxes.Clear();
            }

            var h = size * 0.5f;
            // Corners lie around the origin because queryTransform supplies centre and angle; size
            // (2, 1) spans (-1, -0.5) to (1, 0.5).
            shape = new PolygonShape(new Vertices { new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y) }, 0f);
            queryBoxes[size] = shape;
        }

        return shape;
    }
}
