/*
 * Tweens a transform along a straight line with parabolic hops added to Y. The constructor only
 * stores the request; Startup reads the transform and fixes both ends, and SpeedDistance and Apply
 * work from those, so Startup has to come first.
 */
using System.Numerics;

namespace Engine;

/// <summary>Moves a transform to a point in hops: the path rises <c>power</c> units above the line in each of <c>count</c> jumps.</summary>
internal sealed class JumpTweener : Tweener
{
    private readonly Transform transform;
    private readonly bool local;
    private readonly Vector3 given;
    private readonly float power;
    private readonly int count;
    private Vector3 start;
    private Vector3 end;

    public JumpTweener(TweenManager manager, Transform transform, bool local, Vector3 endValue, float power, int count, float duration)
        : base(manager)
    {
        this.transform = transform;
        this.local = local;
        given = endValue;
        this.power = power;
        // A count of 0 or less still gives one hop.
        this.count = Math.Max(1, count);
        Target = transform;
        Duration = duration;
    }

    protected override void Startup()
    {
        start = local ? transform.LocalPosition : transform.Position;
        end = IsRelative ? start + given : given;
        if (IsFrom)
        {
            (start, end) = (end, start);
        }
    }

    protected override float SpeedDistance() => Vector3.Distance(start, end);

    protected override void Apply(int cycles, float eased)
    {
        Vector3 value;
        // The first cycle's finish writes the end point itself, so no rounding from the sum below
        // is left in it.
        if (cycles == 0 && eased == 1f)
        {
            value = end;
        }
        else
        {
            var change = end - start;
            value = start + (change * (cycles + eased));
            var hops = Math.Clamp(eased, 0f, 1f) * count;
            var f = hops - MathF.Floor(hops);
            // A parabola that is 0 at both ends of a hop and reaches power at f = 0.5. With count
            // 2, eased 0.25 gives hops 0.5, the top of the first hop.
            value.Y += power * 4f * f * (1f - f);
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
}
