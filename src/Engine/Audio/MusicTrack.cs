namespace Engine;

/// <summary>A named looping track: a small step sequence of voices, or a WAV file.</summary>
public sealed class MusicTrack
{
    public required string Name { get; init; }

    /// <summary>Beats per minute.</summary>
    public float Tempo { get; init; } = 120f;

    public int StepsPerBeat { get; init; } = 2;

    public float Volume { get; init; } = 1f;

    public IReadOnlyList<MusicVoice> Voices { get; init; } = [];

    /// <summary>Full path of a WAV file to play instead of the sequence.</summary>
    public string? File { get; init; }

    public float StepSeconds => 60f / MathF.Max(1f, Tempo) / Math.Max(1, StepsPerBeat);
}
