namespace Engine;

/// <summary>Turns a transform about z (degrees), the shortest way or straight to the value given.</summary>
internal sealed class RotateTweener : Tweener
{
    private readonly Transform transform;
    private readonly bool local;
    private float given;
    private readonly RotateMode mode;
    private float start;
    private float end;
    private float final;

    public RotateTweener(TweenManager manager, Transform transform, bool local, float angle, float duration, RotateMode mode)
        : base(manager)
    {
        this.transform = transform;
        this.local = local;
        given = angle;
        this.mode = mode;
        Target = transform;
        Duration = duration;
    }

    /// <summary>A kept turn played again toward <paramref name="angle"/>, its settings and callbacks as they were.</summary>
    internal bool Retarget(float angle, float duration)
    {
        if (!Rearm(duration))
        {
            return false;
        }

        given = angle;
        return true;
    }

    protected override void Startup()
    {
        var current = local ? transform.LocalRotation : transform.Rotation;
        float other;
        if (IsRelative)
        {
            other = current + given;
        }
        else if (mode == RotateMode.Shortest)
        {
            other = current + Mathf.DeltaAngle(current, given);
        }
        else
        {
            other = given;
        }

        // The shortest way ends on the angle asked for, not on an equal angle a turn away.
        var otherFinal = mode == RotateMode.Shortest && !IsRelative ? given : other;
        if (IsFrom)
        {
            start = other;
            end = current;
            final = current;
        }
        else
        {
            start = current;
            end = other;
            final = otherFinal;
        }
    }

    protected override float SpeedDistance() => MathF.Abs(end - start);

    protected override void Apply(int cycles, float eased)
    {
        var value = cycles == 0 && eased == 1f ? final : start + ((end - start) * (cycles + eased));
        if (local)
        {
            transform.LocalRotation = value;
        }
        else
        {
            transform.Rotation = value;
        }
    }
}
