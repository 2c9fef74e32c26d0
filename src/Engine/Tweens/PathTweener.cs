/*
 * Moves a transform along straight segments or a smooth curve at a pace measured by distance.
 * Startup builds the points from the transform's current position and samples the curve into a
 * table of running lengths. Apply turns progress into a distance, PointAtLength looks that up in
 * the table to get a curve parameter, and PointAt evaluates the curve there. Startup must run
 * first, because the points and the table are empty until then.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Moves a transform through points, starting where it stands, at an even speed along the path
/// (progress is measured along the curve's length, not per segment).
/// </summary>
internal sealed class PathTweener : Tweener
{
    private const int SamplesPerSegment = 12;

    private readonly Transform transform;
    private readonly bool local;
    private readonly Vector3[] given;
    private readonly PathType type;
    private Vector3[] points = [];
    private float[] lengths = [];
    private float total;

    public PathTweener(TweenManager manager, Transform transform, bool local, Vector3[] waypoints, float duration, PathType type)
        : base(manager)
    {
        this.transform = transform;
        this.local = local;
        // Copied, so later changes to the caller's array don't reach this tween.
        given = [.. waypoints];
        this.type = type;
        Target = transform;
        Duration = duration;
    }

    protected override void Startup()
    {
        var current = local ? transform.LocalPosition : transform.Position;
        points = new Vector3[given.Length + 1];
        points[0] = current;
        for (var i = 0; i < given.Length; i++)
        {
            // Relative waypoints are each measured from the starting position, not from the
            // waypoint before.
            points[i + 1] = IsRelative ? current + given[i] : given[i];
        }

        if (IsFrom)
        {
            Array.Reverse(points);
        }

        // With no waypoints there is one point; the table still gets 13 entries, all 0, and
        // PointAtLength returns that point.
        var segments = Math.Max(1, points.Length - 1);
        lengths = new float[(segments * SamplesPerSegment) + 1];
        var previous = points[0];
        for (var i = 1; i < lengths.Length; i++)
        {
            var p = PointAt(i / (float)SamplesPerSegment);
            lengths[i] = lengths[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }

        total = lengths[^1];
    }

    protected override float SpeedDistance() => total;

    protected override void Apply(int cycles, float eased)
    {
        Vector3 value;
        if (eased == 1f && cycles == 0)
        {
            value = points[^1];
        }
        else
        {
            var loops = cycles + eased;
            var whole = MathF.Floor(loops);
            // Each whole loop shifts the path by its last point minus its first. Cycles 1 with
            // eased 0.25 gives the point a quarter of the way along plus one such shift.
            value = PointAtLength((loops - whole) * total) + ((points[^1] - points[0]) * whole);
        }

        if (local)
        {
            transform.LocalPosition = value;
        }
        else
        {
            transform.Position = value;
        }
    }

    private Vector3 PointAtLength(float s)
    {
        if (total <= 0f || points.Length < 2)
        {
            return points[^1];
        }

        var lo = 0;
        var hi = lengths.Length - 1;
        // Narrows to two neighbouring samples with s between them.
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (lengths[mid] < s)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var span = lengths[hi] - lengths[lo];
        // Samples can coincide, as with repeated waypoints; f is then 0 instead of a division by
        // zero.
        var f = span > 0f ? (s - lengths[lo]) / span : 0f;
        return PointAt((lo + f) / SamplesPerSegment);
    }

    /// <summary>The curve at a segment parameter: integer part picks the segment.</summary>
    private Vector3 PointAt(float u)
    {
        if (points.Length < 2)
        {
            return points[0];
        }

        // The clamp lets the path's end count as t = 1 of the last segment: with 3 points, u = 2
        // gives segment 1 and t = 1.
        var segment = Math.Clamp((int)MathF.Floor(u), 0, points.Length - 2);
        var t = Math.Clamp(u - segment, 0f, 1f);
        var p1 = points[segment];
        var p2 = points[segment + 1];
        if (type == PathType.Linear)
        {
            return Vector3.Lerp(p1, p2, t);
        }

        // The first and last segments lack an outer neighbour, so one is mirrored: p1 = 2 and p2 =
        // 5 give p0 = -1 and p3 = 8.
        var p0 = segment > 0 ? points[segment - 1] : p1 + (p1 - p2);
        var p3 = segment + 2 < points.Length ? points[segment + 2] : p2 + (p2 - p1);
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }
}
