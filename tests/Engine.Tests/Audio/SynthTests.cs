/*
 * Checks the synthesizer's sample output and the WAV encoder by measuring the results: length,
 * loudness, range, repeatability and byte layout.
 */
namespace Engine.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Root mean square measures loudness over the whole clip, so a single click in otherwise
    /// silent output would not pass as audible.
    /// </summary>
    private static float Rms(float[] s) => MathF.Sqrt(s.Sum(x => x * x) / s.Length);

    [Theory]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Noise)]
    public void Every_waveform_renders_audible_deterministic_samples_of_the_set_length(Waveform wave)
    {
        // Sweep, vibrato, arpeggio and low-pass are all switched on together, so each waveform
        // runs through them at once.
        var p = new SynthParams { Wave = wave, Frequency = 300, EndFrequency = 600, Attack = 0.01f, Sustain = 0.1f, Decay = 0.09f, VibratoDepth = 0.05f, VibratoRate = 6, ArpeggioRatio = 1.5f, ArpeggioDelay = 0.05f, LowPass = 8000 };

        var a = Synth.Render(p, 22050);
        var b = Synth.Render(p, 22050);

        // Attack, sustain and decay add up to 0.01 + 0.1 + 0.09 = 0.2 s, and 0.2 × 22050 = 4410
        // samples.
        Assert.Equal(4410, a.Length);
        Assert.Equal(a, b);
        Assert.True(Rms(a) > 0.05f, $"rms {Rms(a)}");
        Assert.All(a, s => Assert.InRange(s, -1f, 1f));
        // The attack rises from zero, so the clip starts without a jump; the check after it covers
        // the other end.
        Assert.Equal(0f, a[0]);
        Assert.True(MathF.Abs(a[^1]) < 0.01f, "the decay ends at silence");
    }

    [Fact]
    public void Noise_follows_its_seed()
    {
        var p = new SynthParams { Wave = Waveform.Noise, Sustain = 0.05f };

        Assert.NotEqual(Synth.Render(p with { Seed = 1 }), Synth.Render(p with { Seed = 2 }));
    }

    [Fact]
    public void Wav_encoding_has_a_pcm_header_and_every_sample()
    {
        var wav = Pcm.EncodeWav([0f, 1f, -1f], 44100);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        // The header takes 44 bytes and each of the three samples takes 2, so the samples sit at
        // offsets 44, 46 and 48.
        Assert.Equal(44 + 6, wav.Length);
        Assert.Equal(short.MaxValue, BitConverter.ToInt16(wav, 46));
        // Full scale is symmetric: -1 becomes -32767, not the lowest short value of -32768.
        Assert.Equal(-short.MaxValue, BitConverter.ToInt16(wav, 48));
    }
}
