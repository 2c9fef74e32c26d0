/*
 * Turns a SynthParams record into a finished sample buffer. For each sample Render works out the
 * current pitch, advances a phase, reads the waveform there, low-passes it and scales it by
 * Envelope. Phase, filter value and noise state carry over from one sample to the next, so samples
 * must be computed in order.
 */
namespace Engine;

/// <summary>Renders <see cref="SynthParams"/> to mono samples in -1..1; pure and deterministic.</summary>
public static class Synth
{
    public const int DefaultSampleRate = 44100;

    // Noise picks a new value this many times per cycle, so its pitch still colours it.
    private const int NoiseStepsPerCycle = 16;

    public static float[] Render(SynthParams p, int sampleRate = DefaultSampleRate)
    {
        var duration = p.Duration;
        // At least one sample, even when the three stages add up to zero; 0.1 s at 44100 gives
        // 4410.
        var n = Math.Max(1, (int)MathF.Round(duration * sampleRate));
        var samples = new float[n];
        var f0 = MathF.Max(1f, p.Frequency);
        var f1 = p.EndFrequency > 0f ? p.EndFrequency : f0;
        // Log of the pitch ratio, so equal times give equal ratios: 440 to 880 passes about 622 Hz
        // halfway.
        var slide = MathF.Log(f1 / f0);
        var attack = MathF.Max(0f, p.Attack);
        var sustain = MathF.Max(0f, p.Sustain);
        var decay = MathF.Max(0f, p.Decay);
        var duty = Math.Clamp(p.Duty, 0.01f, 0.99f);
        // One-pole smoothing factor; with no cutoff it is 1 and the filter passes its input
        // through.
        var alpha = p.LowPass > 0f ? 1f - MathF.Exp(-2f * MathF.PI * p.LowPass / sampleRate) : 1f;
        // A zero state would stay zero through the shifts and xors in NextNoise, so seed 0 becomes
        // 1.
        var rng = (uint)(p.Seed == 0 ? 1 : p.Seed);
        var noise = NextNoise(ref rng);
        var noiseStep = 0;
        var phase = 0.0;
        var filtered = 0f;

        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sampleRate;
            var f = f0 * MathF.Exp(slide * (duration > 0f ? t / duration : 0f));
            if (p.ArpeggioDelay > 0f && t >= p.ArpeggioDelay)
            {
                f *= p.ArpeggioRatio;
            }

            if (p.VibratoDepth > 0f)
            {
                f *= 1f + (p.VibratoDepth * MathF.Sin(2f * MathF.PI * p.VibratoRate * t));
            }

            // Summed rather than computed from t, so a pitch change bends the wave without a jump.
            phase += f / sampleRate;
            phase -= Math.Floor(phase);
            var ph = (float)phase;

            var step = (int)(ph * NoiseStepsPerCycle);
            if (step != noiseStep)
            {
                noiseStep = step;
                noise = NextNoise(ref rng);
            }

            var s = p.Wave switch
            {
                Waveform.Square => ph < duty ? 1f : -1f,
                Waveform.Saw => (2f * ph) - 1f,
                Waveform.Sine => MathF.Sin(2f * MathF.PI * ph),
                Waveform.Triangle => ph < 0.5f ? (4f * ph) - 1f : 3f - (4f * ph),
                _ => noise,
            };

            filtered += alpha * (s - filtered);
            var v = filtered * Envelope(t, attack, sustain, decay, p.Punch) * p.Volume;
            samples[i] = Math.Clamp(v, -1f, 1f);
        }

        return samples;
    }

    /// <summary>
    /// Level at t seconds; a zero-length stage is skipped before its division. With attack 0.1,
    /// sustain 0.2 and punch 0.5, t = 0.2 gives 1 + 0.5 * 0.5 = 1.25, which is why Render clamps.
    /// </summary>
    public static float Envelope(float t, float attack, float sustain, float decay, float punch)
    {
        if (t < attack)
        {
            return t / attack;
        }

        t -= attack;
        if (t < sustain)
        {
            return 1f + (punch * (1f - (t / sustain)));
        }

        t -= sustain;
        return decay > 0f && t < decay ? 1f - (t / decay) : 0f;
    }

    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        // The low 24 bits map onto about -1 to 1.
        return ((state & 0xFFFFFF) / (float)0x7FFFFF) - 1f;
    }
}
