namespace Engine;

/// <summary>A tween of one value from its start to an end value over a duration, with an ease.</summary>
public abstract class Tweener : Tween
{
    internal Tweener(TweenManager manager)
        : base(manager)
    {
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>The tween runs from the given value back to the current one.</summary>
    public bool IsFrom { get; internal set; }

    /// <summary>Shows the value at eased progress <paramref name="eased"/> of cycle <paramref name="cycles"/> (more than 0 only for incremental loops).</summary>
    protected abstract void Apply(int cycles, float eased);

    internal sealed override void ApplyLoop(int loop, double loopTime)
    {
        if (Target is EngineObject { IsDestroyed: true })
        {
            return;
        }

        var t = Duration > 0f ? (float)(loopTime / Duration) : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            t = 1f - t;
        }

        Apply(LoopType == LoopType.Incremental ? loop : 0, Easing.Evaluate(Ease, t, Overshoot));
    }
}
