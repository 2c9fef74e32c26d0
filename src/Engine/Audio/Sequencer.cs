using System.Globalization;

namespace Engine;

/// <summary>Renders a <see cref="MusicTrack"/> sequence to one seamless loop: tails past the end wrap to the start.</summary>
public static class Sequencer
{
    public const string Rest = ".";
    public const string Hold = "-";
    public const string OwnPitch = "x";

    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static float[] Render(MusicTrack track, int sampleRate = Synth.DefaultSampleRate)
    {
        var parsed = track.Voices.Select(v => Parse(v.Notes)).ToArray();
        var steps = parsed.Length == 0 ? 0 : parsed.Max(p => p.Length);
        var stepSeconds = track.StepSeconds;
        var total = Math.Max(1, (int)MathF.Round(steps * stepSeconds * sampleRate));
        var mix = new float[total];

        for (var v = 0; v < parsed.Length; v++)
        {
            var voice = track.Voices[v];
            var tokens = parsed[v];
            if (tokens.Length == 0)
            {
                continue;
            }

            for (var s = 0; s < steps; s++)
            {
                var freq = tokens[s % tokens.Length];
                if (freq == 0f || float.IsNaN(freq))
                {
                    // A rest, or a hold already covered by its note (or a hold with no note before it).
                    continue;
                }

                var length = 1;
                while (s + length < steps && float.IsNaN(tokens[(s + length) % tokens.Length]))
                {
                    length++;
                }

                AddNote(mix, voice, freq, length * stepSeconds, (int)MathF.Round(s * stepSeconds * sampleRate), sampleRate, track.Volume);
            }
        }

        for (var i = 0; i < mix.Length; i++)
        {
            mix[i] = Math.Clamp(mix[i], -1f, 1f);
        }

        return mix;
    }

    /// <summary>
    /// Steps as frequencies: a note's pitch, -1 for "x" (the instrument's own pitch), 0 for a rest, NaN for a hold.
    /// Throws <see cref="FormatException"/> naming the bad step.
    /// </summary>
    public static float[] Parse(string notes)
    {
        var tokens = notes.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var result = new float[tokens.Length];
        for (var i = 0; i < tokens.Length; i++)
        {
            result[i] = tokens[i] switch
            {
                Rest => 0f,
                Hold => float.NaN,
                OwnPitch => -1f,
                _ => NoteFrequency(tokens[i]) ?? throw new FormatException($"step {i + 1} '{tokens[i]}' is not a note, '.', '-' or 'x'"),
            };
        }

        return result;
    }

    /// <summary>Equal-tempered pitch of a note name such as "A4" (440 Hz), "C#5" or "Eb3".</summary>
    public static float? NoteFrequency(string note)
    {
        if (note.Length < 2)
        {
            return null;
        }

        var letter = char.ToUpperInvariant(note[0]);
        if (letter < 'A' || letter > 'G')
        {
            return null;
        }

        var semitone = Semitones[letter - 'A'];
        var rest = note.AsSpan(1);
        if (rest[0] == '#')
        {
            semitone++;
            rest = rest[1..];
        }
        else if (rest[0] == 'b')
        {
            semitone--;
            rest = rest[1..];
        }

        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var octave) || octave > 9)
        {
            return null;
        }

        var midi = ((octave + 1) * 12) + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }

    private static void AddNote(float[] mix, MusicVoice voice, float freq, float seconds, int offset, int sampleRate, float trackVolume)
    {
        var inst = voice.Instrument;
        var pitch = freq < 0f ? inst.Frequency : freq;
        var note = inst with
        {
            Frequency = pitch,
            EndFrequency = inst.EndFrequency > 0f ? inst.EndFrequency * (pitch / MathF.Max(1f, inst.Frequency)) : 0f,
            Sustain = freq < 0f ? inst.Sustain : MathF.Max(0f, seconds - inst.Attack - (inst.Decay * 0.5f)),
        };
        var samples = Synth.Render(note, sampleRate);
        var gain = voice.Volume * trackVolume;
        for (var i = 0; i < samples.Length; i++)
        {
            mix[(offset + i) % mix.Length] += samples[i] * gain;
        }
    }
}
