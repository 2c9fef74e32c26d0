namespace Engine;

/// <summary>Keyframed curves and events over a length in seconds, played by an <see cref="Animator"/> or a <see cref="ClipPlayer"/>.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop, ClipCurve[] curves, ClipEvent[] events)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Curves = curves;
        Events = events;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<ClipCurve> Curves { get; }

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<ClipEvent> Events { get; }
}
