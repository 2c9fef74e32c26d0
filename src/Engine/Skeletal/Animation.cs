namespace Engine;

/// <summary>A named skeletal animation: bone and slot timelines and keyed events over a duration in seconds.</summary>
public sealed class Animation
{
    /// <summary>The animation of an empty track entry: keys nothing, so mixing into it returns bones to their setup pose.</summary>
    public static readonly Animation Empty = new("<empty>", [], [], 0f);

    public Animation(string name, Timeline[] timelines, SkeletonEvent[] events, float duration)
    {
        Name = name;
        Timelines = timelines;
        Events = events;
        Duration = duration;
    }

    public string Name { get; }

    public float Duration { get; }

    public IReadOnlyList<Timeline> Timelines { get; }

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<SkeletonEvent> Events { get; }

    /// <summary>Poses <paramref name="skeleton"/> at <paramref name="time"/> seconds into this animation.</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        var timelines = Timelines;
        for (var i = 0; i < timelines.Count; i++)
        {
            timelines[i].Apply(skeleton, time);
        }
    }

    public override string ToString() => Name;
}
