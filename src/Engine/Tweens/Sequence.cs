/*
 * Plays nested tweens and callbacks from one list of timed items. The building methods check that
 * editing is still allowed, then store an item or extend the timeline, and return the sequence
 * even when they refuse. ApplyLoop sorts the list if needed, positions the tweens for the loop
 * time and runs the callbacks passed since the last call. Rewind prepares another pass, and
 * killing the sequence kills its tweens.
 */
namespace Engine;

/// <summary>
/// Tweens and callbacks on one timeline: <see cref="Append"/> puts a tween after everything so far,
/// <see cref="Join"/> beside the last appended one, <see cref="Insert"/> at a time. Callbacks run in
/// time order (in the order added at equal times). A nested tween is driven by the sequence only:
/// its own speed-basing is ignored and an endless loop counts as one cycle. A yoyo cycle plays the
/// tweens backwards but runs no callbacks.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> items = [];
    private float lastEnd;
    private float lastAppendStart;
    private bool sorted;
    /// <summary>
    /// The time the last ApplyLoop reached; it starts below 0 so that a callback at time 0 counts
    /// as not yet passed.
    /// </summary>
    private double head = -1;

    internal Sequence(TweenManager manager)
        : base(manager)
    {
        Ease = Ease.Linear;
    }

    public Sequence Append(Tween tween)
    {
        if (Adopt(tween))
        {
            // Taken before Add moves lastEnd: after appending 1 s and 2 s tweens, lastAppendStart
            // is 1 and lastEnd is 3.
            lastAppendStart = lastEnd;
            Add(lastEnd, tween, null);
        }

        return this;
    }

    public Sequence Join(Tween tween)
    {
        if (Adopt(tween))
        {
            Add(lastAppendStart, tween, null);
        }

        return this;
    }

    public Sequence Insert(float time, Tween tween)
    {
        if (Adopt(tween))
        {
            Add(MathF.Max(0f, time), tween, null);
        }

        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (CanEdit())
        {
            // An interval counts as an append, so a Join after it starts where the interval
            // starts.
            lastAppendStart = lastEnd;
            lastEnd += MathF.Max(0f, seconds);
            Duration = lastEnd;
        }

        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (CanEdit())
        {
            Add(lastEnd, null, callback);
        }

        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        if (CanEdit())
        {
            Add(MathF.Max(0f, time), null, callback);
        }

        return this;
    }

    protected override void Startup() => Sort();

    internal override void ApplyLoop(int loop, double loopTime)
    {
        Sort();
        var backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        var p = backwards ? Duration - loopTime : loopTime;
        if (backwards)
        {
            for (var i = items.Count - 1; i >= 0 && IsActive; i--)
            {
                var item = items[i];
                // The clamp holds a tween that lies wholly ahead of p at its start, and one wholly
                // behind p at its end.
                item.Tween?.GotoNested(Math.Clamp(p - item.Time, 0, item.Tween.NestedDuration));
            }
        }
        else
        {
            // IsActive is tested at each step because a callback or tween may end the sequence
            // during the loop.
            for (var i = 0; i < items.Count && IsActive; i++)
            {
                var item = items[i];
                if (item.Callback is not null)
                {
                    // With head 0.4 and p 0.6, a callback at 0.5 runs. The small margin lets one
                    // run when rounding leaves p just short of its time.
                    if (item.Time > head && item.Time <= p + 1e-6)
                    {
                        Call(item.Callback, "sequence");
                    }
                }
                else if (p >= item.Time && !item.Tween!.IsComplete)
                {
                    // A step that overshoots still lands the tween on its end.
                    item.Tween!.GotoNested(Math.Min(p - item.Time, item.Tween.NestedDuration));
                }
            }
        }

        head = p;
    }

    internal override void OnLoopStart(int loop)
    {
        // A yoyo loop carries on from where the last one left the tweens, so only the other loop
        // types rewind.
        if (LoopType != LoopType.Yoyo)
        {
            Rewind();
        }
    }

    internal override void OnRewind() => Rewind();

    internal override void OnKilled()
    {
        foreach (var item in items)
        {
            item.Tween?.KillNow();
        }
    }

    private void Rewind()
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            items[i].Tween?.ResetNested();
        }

        head = -1;
    }

    private bool CanEdit()
    {
        if (!IsActive || HasStarted)
        {
            Manager.Host.Log.Warning("a sequence cannot change once it has started");
            return false;
        }

        return true;
    }

    private bool Adopt(Tween tween)
    {
        if (!CanEdit())
        {
            return false;
        }

        // Refuses the sequence itself and a tween that is owned, inactive or already started; the
        // tween is left as it was.
        if (ReferenceEquals(tween, this) || tween.Parent is not null || !tween.IsActive || tween.HasStarted)
        {
            Manager.Host.Log.Warning("a tween joins a sequence only once, before it starts");
            return false;
        }

        // Having a parent is what makes a second attempt to adopt this tween fail.
        tween.Parent = this;
        Manager.Release(tween);
        return true;
    }

    private void Add(float time, Tween? tween, Action? callback)
    {
        items.Add(new SequenceItem(time, items.Count, tween, callback));
        sorted = false;
        if (tween is not null)
        {
            // The later end wins: with lastEnd 3, a 1 s tween inserted at 0.5 leaves it at 3.
            lastEnd = MathF.Max(lastEnd, time + tween.NestedDuration);
        }

        Duration = lastEnd;
    }

    private void Sort()
    {
        if (sorted)
        {
            return;
        }

        // List.Sort is not stable, so Order settles ties and keeps items at equal times in the
        // order they were added.
        items.Sort(static (a, b) => a.Time != b.Time ? a.Time.CompareTo(b.Time) : a.Order.CompareTo(b.Order));
        sorted = true;
    }
}
