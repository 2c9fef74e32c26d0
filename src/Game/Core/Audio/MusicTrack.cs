namespace Quenlit;

/// <summary>A named music track; <see cref="track"/> names a loop of the sound registry.</summary>
public sealed class MusicTrack
{
    public string name = string.Empty;

    public string track = string.Empty;
}
