namespace Engine;

/// <summary>
/// Plays animations on numbered tracks; higher tracks are applied over lower ones. Each track has a
/// current entry and a queue. Setting a new animation blends from the old over the mix time
/// (<see cref="AnimationStateData"/>, or the entry's <see cref="TrackEntry.MixDuration"/>). Callbacks
/// of an update run after it, in the order they came due; a handler may set or clear tracks.
/// </summary>
public sealed partial class AnimationState
{
    private readonly List<TrackEntry?> tracks = [];
    private readonly List<QueuedTrackEvent> queue = new(QueueRoom);
    private readonly PoseBuffer basePose = new();
    private readonly PoseBuffer fromPose = new();
    private bool draining;

    // Entries whose end was delivered are used again for later animations, so changing animation allocates nothing.
    private readonly List<TrackEntry> ended = new(StartEntries);
    private readonly Stack<TrackEntry> spare = new();

    /// <summary>Entries made with the state, for the first animations set in play: a playing one, one mixing out, one ending.</summary>
    private const int StartEntries = 3;

    /// <summary>Callbacks one update of a few tracks can queue (a start, an end, a completion, events) before the list grows.</summary>
    private const int QueueRoom = 8;

    public AnimationState(AnimationStateData data)
    {
        Data = data;
        basePose.Reserve(data.SkeletonData.Bones.Count, data.SkeletonData.Slots.Count);
        fromPose.Reserve(data.SkeletonData.Bones.Count, data.SkeletonData.Slots.Count);
        for (var i = 0; i < StartEntries; i++)
        {
            spare.Push(new TrackEntry(0, Animation.Empty, false));
        }
    }

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? End;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry, SkeletonEvent>? Event;

    public AnimationStateData Data { get; }

    /// <summary>Speed of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>
    /// Plays the named animation on a track at once, replacing what plays there (whose completion will
    /// not come). An unknown name is logged and returns a detached entry that never plays, so callers
    /// can still set its speed or callbacks.
    /// </summary>
    public TrackEntry SetAnimation(int track, string animationName, bool loop)
    {
        var animation = Data.SkeletonData.FindAnimation(animationName);
        if (animation is null)
        {
            return Missing(track, animationName, loop);
        }

        return SetAnimation(track, animation, loop);
    }

    public TrackEntry SetAnimation(int track, Animation animation, bool loop)
    {
        var current = Expand(track);
        var entry = NewEntry(track, animation, loop);
        if (current is not null)
        {
            entry.MixDuration = Data.GetMix(current.Animation, animation);
        }

        Replace(track, current, entry);
        Drain();
        return entry;
    }

    /// <summary>
    /// Queues the named animation after the last one queued on the track. A delay above 0 counts from the
    /// start of the entry before it; 0 or less means when that entry's current loop ends, less the mix
    /// time, plus the delay. On an empty track the animation starts after the delay.
    /// </summary>
    public TrackEntry AddAnimation(int track, string animationName, bool loop, float delay)
    {
        var animation = Data.SkeletonData.FindAnimation(animationName);
        if (animation is null)
        {
            return Missing(track, animationName, loop);
        }

        return AddAnimation(track, animation, loop, delay);
    }

    public TrackEntry AddAnimation(int track, Animation animation, bool loop, float delay) =>
        Queue(track, NewEntry(track, animation, loop), delay, null);

    /// <summary>Blends the track back to the setup pose over <paramref name="mixDuration"/> seconds.</summary>
    public TrackEntry SetEmptyAnimation(int track, float mixDuration)
    {
        var current = Expand(track);
        var entry = NewEntry(track, Animation.Empty, false);
        entry.MixDuration = MathF.Max(0f, mixDuration);
        Replace(track, current, entry);
        Drain();
        return entry;
    }

    public TrackEntry AddEmptyAnimation(int track, float mixDuration, float delay) =>
        Queue(track, NewEntry(track, Animation.Empty, false), delay, MathF.Max(0f, mixDuration));

    /// <summary>Stops a track at once: the skeleton keeps its pose, no completion comes.</summary>
    public void ClearTrack(int track)
    {
        var current = GetCurrent(track);
        if (current is null)
        {
            return;
        }

        tracks[track] = null;
        Stop(current);
        Drain();
    }

    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is { } current)
            {
                tracks[i] = null;
                Stop(current);
            }
        }

        Drain();
    }

    private TrackEntry Queue(int track, TrackEntry entry, float delay, float? mix)
    {
        var last = Expand(track);
        if (last is null)
        {
            entry.MixDuration = mix ?? 0f;
            entry.Delay = MathF.Max(0f, delay);
            Replace(track, null, entry);
            Drain();
            return entry;
        }

        while (last.Next is not null)
        {
            last = last.Next;
        }

        entry.MixDuration = mix ?? Data.GetMix(last.Animation, entry.Animation);
        if (delay <= 0f)
        {
            delay = MathF.Max(0f, LoopEnd(last) - entry.MixDuration + delay);
        }

        entry.Delay = delay;
        last.Next = entry;
        return entry;
    }

    /// <summary>Track time at which the entry's current loop (or its one play) ends.</summary>
    private static float LoopEnd(TrackEntry e)
    {
        var d = e.AnimationEnd - e.AnimationStart;
        if (d <= 0f)
        {
            return e.TrackTime;
        }

        if (e.Loop)
        {
            return d * (MathF.Floor(e.TrackTime / d) + 1f);
        }

        return MathF.Max(d, e.TrackTime);
    }

    private void Replace(int track, TrackEntry? current, TrackEntry entry)
    {
        if (current is not null)
        {
            // What the track showed keeps playing underneath while the new entry blends in.
            var from = current.Updated ? current : current.MixingFrom;
            DropQueue(current);
            current.Stopped = true;
            if (current.MixingFrom is { } older && !ReferenceEquals(older, from))
            {
                older.Stopped = true;
                Enqueue(TrackEventKind.End, older, null);
            }

            current.MixingFrom = null;

            // The mix is decided at the next update, so a caller may still set the entry's mix time.
            if (from is not null)
            {
                from.MixingFrom = null;
                entry.MixingFrom = from;
            }

            if (!ReferenceEquals(from, current))
            {
                Enqueue(TrackEventKind.End, current, null);
            }
        }

        tracks[track] = entry;
        Enqueue(TrackEventKind.Start, entry, null);
    }

    private void Stop(TrackEntry current)
    {
        DropQueue(current);
        current.Stopped = true;
        Enqueue(TrackEventKind.End, current, null);
        if (current.MixingFrom is { } from)
        {
            from.Stopped = true;
            current.MixingFrom = null;
            Enqueue(TrackEventKind.End, from, null);
        }
    }

    private static void DropQueue(TrackEntry e)
    {
        var next = e.Next;
        e.Next = null;
        while (next is not null)
        {
            next.Stopped = true;
            var after = next.Next;
            next.Next = null;
            next = after;
        }
    }

    private TrackEntry? Expand(int track)
    {
        if (track < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(track), "track numbers start at 0");
        }

        while (tracks.Count <= track)
        {
            tracks.Add(null);
        }

        return tracks[track];
    }

    private TrackEntry NewEntry(int track, Animation animation, bool loop)
    {
        if (spare.Count == 0)
        {
            return new TrackEntry(track, animation, loop);
        }

        var entry = spare.Pop();
        entry.Reuse(track, animation, loop);
        return entry;
    }

    private TrackEntry Missing(int track, string name, bool loop)
    {
        Log.ErrorOnce($"skel-anim:{Data.SkeletonData.Name}:{name}", $"skeleton '{Data.SkeletonData.Name}' has no animation '{name}'");
        return new TrackEntry(track, Animation.Empty, loop) { Stopped = true };
    }
}
