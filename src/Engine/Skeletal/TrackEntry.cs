namespace Engine;

/// <summary>
/// One animation playing (or queued) on a track of an <see cref="AnimationState"/>, with its own speed.
/// <see cref="Complete"/> is raised each time a loop ends (once, at the end, when not looping) and
/// never after the entry was replaced or cleared. Once its <see cref="End"/> has been delivered the state
/// uses the entry again for a later animation, so nothing should keep hold of an entry past its end.
/// </summary>
public sealed class TrackEntry
{
    private float animationEnd;

    internal TrackEntry(int trackIndex, Animation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        animationEnd = animation.Duration;
    }

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? End;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry, SkeletonEvent>? Event;

    public int TrackIndex { get; private set; }

    public Animation Animation { get; private set; }

    public bool Loop { get; set; }

    /// <summary>This entry's speed, on top of the state's and the skeleton's.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds this entry has played (times its speed); it goes on growing while it loops.</summary>
    public float TrackTime { get; set; }

    /// <summary>Seconds of the previous entry's track time before this queued entry starts; for a current entry, seconds to wait.</summary>
    public float Delay { get; set; }

    /// <summary>Where in the animation playback starts and ends (seconds); one loop runs between them.</summary>
    public float AnimationStart { get; set; }

    public float AnimationEnd
    {
        get => animationEnd;
        set => animationEnd = value;
    }

    /// <summary>The time the animation is shown at now.</summary>
    public float AnimationTime
    {
        get
        {
            var d = animationEnd - AnimationStart;
            if (d <= 0f)
            {
                return AnimationStart;
            }

            if (!Loop)
            {
                return AnimationStart + MathF.Min(TrackTime, d);
            }

            return AnimationStart + (TrackTime - (MathF.Floor(TrackTime / d) * d));
        }
    }

    /// <summary>True once a non-looping entry has played to its end.</summary>
    public bool IsComplete => !Loop && TrackTime >= animationEnd - AnimationStart;

    /// <summary>Seconds over which this entry blends in from the one it replaced.</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    /// <summary>The entry this one is blending in from, until the mix ends.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Replaced or cleared by a call: no more completion or event callbacks.</summary>
    internal bool Stopped { get; set; }

    internal bool Updated { get; set; }

    /// <summary>An ended entry made new for another animation; nothing of its last use is left.</summary>
    internal void Reuse(int trackIndex, Animation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        animationEnd = animation.Duration;
        Start = null;
        End = null;
        Complete = null;
        Event = null;
        TimeScale = 1f;
        TrackTime = 0f;
        Delay = 0f;
        AnimationStart = 0f;
        MixDuration = 0f;
        MixTime = 0f;
        MixingFrom = null;
        Next = null;
        Stopped = false;
        Updated = false;
    }

    internal void RaiseStart() => Start?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEvent(SkeletonEvent e) => Event?.Invoke(this, e);

    /// <summary>Who handles this entry's callbacks of a kind, for the allocation probe.</summary>
    internal object? HandlerOf(TrackEventKind kind) => kind switch
    {
        TrackEventKind.Start => Start?.Target,
        TrackEventKind.End => End?.Target,
        TrackEventKind.Complete => Complete?.Target,
        _ => Event?.Target,
    };

    public override string ToString() => Animation.Name;
}
