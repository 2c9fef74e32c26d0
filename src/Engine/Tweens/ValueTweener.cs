/*
 * Moves one struct value between two end points, through either a getter and setter pair or
 * accessors that take Target. Startup reads the current value and fixes start, end and change;
 * Apply and SpeedDistance work from those fields and not from the live value, so Startup has to
 * run before them. The arithmetic comes from the static members of TMath, which lets one class
 * serve many value types.
 */
namespace Engine;

/// <summary>
/// A tween of a value read and written through accessors: either closures, or static accessors that
/// take the target (those make starting a tween allocate nothing beyond the tween itself).
/// </summary>
internal sealed class ValueTweener<T, TMath> : Tweener
    where T : struct
    where TMath : struct, ITweenMath<T>
{
    private readonly Func<T>? getter;
    private readonly Action<T>? setter;
    private readonly Func<object, T>? targetGetter;
    private readonly Action<object, T>? targetSetter;
    /// <summary>
    /// Kept as the caller passed it, because only Startup knows the current value needed to turn it
    /// into an end, an offset or a starting point.
    /// </summary>
    private T given;
    private T start;
    private T end;
    private T change;

    public ValueTweener(TweenManager manager, Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(manager)
    {
        this.getter = getter;
        this.setter = setter;
        given = endValue;
        Duration = duration;
    }

    public ValueTweener(TweenManager manager, object target, Func<object, T> getter, Action<object, T> setter, T endValue, float duration)
        : base(manager)
    {
        Target = target;
        targetGetter = getter;
        targetSetter = setter;
        given = endValue;
        Duration = duration;
    }

    /// <summary>The same tween again toward <paramref name="endValue"/>; false when it was killed.</summary>
    internal bool Retarget(T endValue, float duration)
    {
        // Rearm goes first, so a refused tween keeps its old goal.
        if (!Rearm(duration))
        {
            return false;
        }

        given = endValue;
        return true;
    }

    protected override void Startup()
    {
        var current = Get();
        // With current 10 and given 3, a relative tween runs 10 to 13, and one that is also IsFrom
        // runs 13 to 10.
        var other = IsRelative ? TMath.Add(current, given) : given;
        if (IsFrom)
        {
            start = other;
            end = current;
        }
        else
        {
            start = current;
            end = other;
        }

        change = TMath.Subtract(end, start);
    }

    protected override float SpeedDistance() => TMath.Distance(start, end);

    protected override void Apply(int cycles, float eased)
    {
        T value;
        if (cycles > 0)
        {
            // Later incremental cycles build on the earlier ones: start 10, change 3, cycle 2 at
            // eased 0.5 gives 10 + 3 * 2.5 = 17.5.
            value = TMath.Add(start, TMath.Scale(change, cycles + eased));
        }
        else if (eased == 1f)
        {
            // Uses end itself, since start + (end - start) can miss it by a rounding error.
            value = end;
        }
        else if (eased == 0f)
        {
            value = start;
        }
        else
        {
            value = TMath.Add(start, TMath.Scale(change, eased));
        }

        Set(value);
    }

    private T Get() => getter is not null ? getter() : targetGetter!(Target!);

    private void Set(T value)
    {
        if (setter is not null)
        {
            setter(value);
        }
        else
        {
            targetSetter!(Target!, value);
        }
    }
}
