using System.Numerics;

namespace Game.Levels.Beams;

/// <summary>
/// A beam recast every frame from the point it started at: it bounces off mirrors ("guong") up to a limit of
/// recorded hits and is drawn through them. The two emitters differ in what they see and which hits they act on.
/// </summary>
public abstract class ReflectingBeam : Component
{
    public const int Infinity = 999;
    private const float ReflectionLift = 0.0001f;

    public int maxReflections = 10;
    public int currentReflections;
    public Vector2 startPoint;
    public Vector2 direction;
    public List<Vector3> Points = [];
    public int defaultRayDistance = 100;
    public LineRenderer? lr;
    public bool tiaxanh;

    /// <summary>The layers every ray sees.</summary>
    protected abstract int RayMask { get; }

    /// <summary>True: every ray's hit is acted on, recorded or not; false: only the recorded final hit.</summary>
    protected abstract bool ActsOnEveryRay { get; }

    public abstract void ProcessLogic(RaycastHit2D hitData);

    protected override void Start()
    {
        startPoint = Transform.Position.XY();
        lr = GetComponent<LineRenderer>();
    }

    protected override void Update()
    {
        var hit = Physics2D.Raycast(startPoint, direction, defaultRayDistance, RayMask);
        currentReflections = 0;
        Points.Clear();
        Points.Add(startPoint.ToVector3());
        if (ActsOnEveryRay && hit)
        {
            ProcessLogic(hit);
        }

        if (hit)
        {
            ReflectFurther(startPoint, hit);
        }
        else
        {
            Points.Add((startPoint + (Vector2.Normalize(direction) * Infinity)).ToVector3());
        }

        if (lr != null)
        {
            lr.positions.Clear();
            lr.positions.AddRange(Points);
        }
    }

    public void ReflectFurther(Vector2 origin, RaycastHit2D hitData)
    {
        if (currentReflections > maxReflections)
        {
            return;
        }

        var point = hitData.Point;
        Points.Add(point.ToVector3());
        currentReflections++;
        if (!BeamTargets.IsMirror(hitData))
        {
            if (!ActsOnEveryRay)
            {
                ProcessLogic(hitData);
            }

            return;
        }

        var d = point - origin;
        d = d.Length() > 0.00001f ? Vector2.Normalize(d) : Vector2.Zero;
        var n = hitData.Normal;
        var r = d - (2f * Vector2.Dot(d, n) * n);
        var next = Physics2D.Raycast(point + (r * ReflectionLift), r, defaultRayDistance, RayMask);
        if (next)
        {
            ReflectFurther(point, next);
        }
        else
        {
            Points.Add((point + (r * defaultRayDistance)).ToVector3());
        }

        if (ActsOnEveryRay && next)
        {
            ProcessLogic(next);
        }
    }
}
