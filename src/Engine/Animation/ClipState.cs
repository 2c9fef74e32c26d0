namespace Engine;

/// <summary>One clip of a <see cref="ClipPlayer"/>: code may set its time and turn it on or off by hand.</summary>
public sealed class ClipState
{
    internal ClipState(AnimationClip clip) => Clip = clip;

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Clip.Length > 0f ? Time / Clip.Length : 1f;
        set => Time = value * Clip.Length;
    }

    public float Speed { get; set; } = 1f;

    /// <summary>An enabled clip advances by itself every frame and is written by <see cref="ClipPlayer.Sample"/>.</summary>
    public bool Enabled { get; set; }

    internal ClipBinding? Binding { get; set; }

    internal double EventHead { get; set; } = -1;
}
