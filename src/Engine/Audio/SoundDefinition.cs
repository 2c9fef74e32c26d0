namespace Engine;

/// <summary>An effect by name: synthesised from parameters, or read from a WAV file.</summary>
public sealed class SoundDefinition
{
    public required string Name { get; init; }

    public SynthParams? Synth { get; init; }

    /// <summary>Full path of a WAV file, when the sound is not synthesised.</summary>
    public string? File { get; init; }

    /// <summary>Gain applied on top of the caller's volume.</summary>
    public float Volume { get; init; } = 1f;
}
