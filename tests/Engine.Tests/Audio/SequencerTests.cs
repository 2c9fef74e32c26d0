/*
 * Checks the step sequencer at three levels: note names to frequencies, note text to steps, and
 * whole tracks to sample loops.
 */
namespace Engine.Tests.Audio;

public class SequencerTests
{
    /// <summary>
    /// Pitches are relative to A4 = 440 Hz, with a semitone ratio of 2^(1/12). C4 lies nine
    /// semitones lower: 440 × 2^(-9/12) ≈ 261.626. C# and Db name the same pitch.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.626f)]
    [InlineData("C#4", 277.183f)]
    [InlineData("Db4", 277.183f)]
    [InlineData("B3", 246.942f)]
    public void Note_names_give_equal_tempered_pitches(string note, float hz) =>
        Assert.Equal(hz, Sequencer.NoteFrequency(note)!.Value, 2);

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("Cx4")]
    public void Bad_note_names_are_rejected(string note)
    {
        Assert.Null(Sequencer.NoteFrequency(note));
        // The bad note comes third, after a note and a rest, so the message must count steps from
        // 1 and count the rest too.
        var e = Assert.Throws<FormatException>(() => Sequencer.Parse($"C4 . {note}"));
        Assert.Contains($"step 3 '{note}'", e.Message);
    }

    [Fact]
    public void A_track_renders_one_seamless_loop_of_all_its_steps()
    {
        var track = new MusicTrack
        {
            Name = "test",
            Tempo = 120,
            StepsPerBeat = 2,
            Voices =
            [
                new MusicVoice(new SynthParams { Wave = Waveform.Triangle, Decay = 0.1f }, "C4 - E4 . G4 . . ."),
                new MusicVoice(new SynthParams { Wave = Waveform.Noise, Sustain = 0.01f, Decay = 0.5f }, ". . . . . . . x"),
            ],
        };

        // At 120 beats a minute with two steps a beat, a step lasts 0.25 s. Eight steps make 2 s,
        // or 16000 samples at 8000 Hz.
        var loop = Sequencer.Render(track, 8000);

        // 8 steps of a quarter second.
        Assert.Equal(16000, loop.Length);
        Assert.All(loop, s => Assert.InRange(s, -1f, 1f));
        // A second render must match sample for sample, including the noise voice.
        Assert.Equal(loop, Sequencer.Render(track, 8000));

        // The drum on the last step rings past the end; its tail wraps to the start instead of being cut.
        var silentStart = Sequencer.Render(new MusicTrack { Name = "melody", Tempo = 120, Voices = [track.Voices[0]] }, 8000);
        // The drum starts at 1.75 s and rings for about half a second, so roughly a quarter second
        // wraps round. The first 800 samples (0.1 s) lie inside that tail.
        Assert.Contains(loop.Take(800).Zip(silentStart), p => p.First != p.Second);
    }
}
