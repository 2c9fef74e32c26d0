namespace Engine;

/// <summary>
/// A sound as a handful of numbers: one oscillator with a pitch slide, an attack-sustain-decay envelope,
/// optional vibrato, one arpeggio step and a low-pass. Times in seconds, frequencies in Hz.
/// </summary>
public sealed record SynthParams
{
    public Waveform Wave { get; init; } = Waveform.Square;

    public float Frequency { get; init; } = 440f;

    /// <summary>Pitch at the end of the sound (an exponential slide); 0 keeps <see cref="Frequency"/>.</summary>
    public float EndFrequency { get; init; }

    public float Attack { get; init; } = 0.005f;

    public float Sustain { get; init; } = 0.1f;

    public float Decay { get; init; } = 0.1f;

    /// <summary>Extra level at the start of the sustain, fading to none by its end (0..1).</summary>
    public float Punch { get; init; }

    public float Volume { get; init; } = 0.5f;

    /// <summary>High part of a square wave's cycle (0..1).</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Vibrato depth as a fraction of the pitch.</summary>
    public float VibratoDepth { get; init; }

    public float VibratoRate { get; init; }

    /// <summary>Pitch multiplier applied from <see cref="ArpeggioDelay"/> on.</summary>
    public float ArpeggioRatio { get; init; } = 1f;

    /// <summary>Seconds until the arpeggio step; 0 means none.</summary>
    public float ArpeggioDelay { get; init; }

    /// <summary>Low-pass cutoff in Hz; 0 leaves the sound unfiltered.</summary>
    public float LowPass { get; init; }

    /// <summary>Seed of the noise, so a sound renders the same every time.</summary>
    public int Seed { get; init; } = 1;

    public float Duration => MathF.Max(0f, Attack) + MathF.Max(0f, Sustain) + MathF.Max(0f, Decay);
}
