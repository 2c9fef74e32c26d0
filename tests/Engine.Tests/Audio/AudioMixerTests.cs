/*
 * Checks how the mixer turns requests by name into calls on an audio output: which names it
 * accepts, when clips load, and which volume and pitch reach the device. Each test builds a fresh
 * registry, passes warnings to a callback, drives the mixer and then compares the state left in a
 * RecordingAudioOutput. The silent-device test uses NullAudioDevice instead and reads the call
 * list that device keeps itself. Fades advance through explicit Update calls, so the expected
 * volumes can be worked out by hand.
 */
namespace Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// The definition volume of 0.5 on "jump" is a factor in the expected one-shot volumes below;
    /// "engine" sets none, so its loop shows the caller's volume times the effects volume.
    /// </summary>
    private static SoundRegistry Registry()
    {
        var r = new SoundRegistry();
        r.Add(new SoundDefinition { Name = "jump", Synth = new SynthParams { Sustain = 0.02f, Decay = 0.02f }, Volume = 0.5f });
        r.Add(new SoundDefinition { Name = "engine", Synth = new SynthParams { Wave = Waveform.Saw, Sustain = 0.1f } });
        r.Add(new MusicTrack { Name = "A", Voices = [new MusicVoice(new SynthParams(), "C4 E4")] });
        r.Add(new MusicTrack { Name = "B", Voices = [new MusicVoice(new SynthParams(), "G4 B4")] });
        return r;
    }

    [Fact]
    public void Unknown_names_are_ignored_and_logged_once_each()
    {
        var warnings = new List<string>();
        var output = new RecordingAudioOutput();
        using var mixer = new AudioMixer(Registry(), output, warnings.Add);

        mixer.PlayOneShot("boom");
        mixer.PlayOneShot("boom");
        // A loop that cannot start returns 0 instead of throwing. It shares the warning already
        // given for "boom", so the list below holds one sound entry although the name was asked
        // for three times.
        Assert.Equal(0, mixer.StartLoop("boom"));
        mixer.PlayMusic("Nope");
        mixer.PlayMusic("Nope");
        mixer.PlayOneShot("jump");

        Assert.Equal(["sound 'boom' is not in the sound registry; ignored", "music 'Nope' is not in the sound registry; ignored"], warnings);
        Assert.Equal([("sound:jump", 0.5f, 1f)], output.OneShots);
        Assert.Null(mixer.CurrentMusic);
    }

    /// <summary>
    /// Loading is lazy: after construction the output holds no clips and no warning has been
    /// raised, even though "gone" points to a file that does not exist. The first play tries the
    /// file and warns; the second play and the loop request stay quiet.
    /// </summary>
    [Fact]
    public void A_registered_effect_loads_on_its_first_play_and_a_missing_file_warns_then_once()
    {
        var registry = Registry();
        registry.Add(new SoundDefinition { Name = "gone", File = Path.Combine(Path.GetTempPath(), "no-such-dir-7f3a", "gone.wav") });
        var warnings = new List<string>();
        var output = new RecordingAudioOutput();
        using var mixer = new AudioMixer(registry, output, warnings.Add);
        Assert.Empty(output.Clips);
        Assert.Empty(warnings);

        mixer.PlayOneShot("gone");
        mixer.PlayOneShot("gone");
        Assert.Equal(0, mixer.StartLoop("gone"));
        mixer.PlayOneShot("jump");
        mixer.PlayOneShot("jump");

        Assert.Single(warnings);
        Assert.StartsWith("sound 'gone': cannot read ", warnings[0], StringComparison.Ordinal);
        // One key after two plays of "jump" shows only that the clip is stored under a single
        // name, while OneShots shows that both plays went through.
        Assert.Equal(["sound:jump"], output.Clips.Keys);
        Assert.Equal([("sound:jump", 0.5f, 1f), ("sound:jump", 0.5f, 1f)], output.OneShots);
    }

    [Fact]
    public void A_silent_device_still_checks_names_and_records_what_was_asked()
    {
        var warnings = new List<string>();
        using var audio = new NullAudioDevice(Registry(), warnings.Add);

        audio.PlayOneShot("jump", 0.8f, 1.2f);
        audio.PlayOneShot("boom");
        audio.PlayOneShot("boom");
        audio.PlayMusic("A", 0.5f);

        // The device reports itself as not audible, yet it still looks names up: "boom" warns once
        // for two plays, while both plays stay in Calls with the default volume and pitch of 1.
        Assert.False(audio.IsAudible);
        Assert.Single(warnings);
        Assert.Equal("A", audio.CurrentMusic);
        Assert.Equal(
            [new AudioCall(AudioCallKind.PlayOneShot, "jump", 0.8f, 1.2f, 0), new AudioCall(AudioCallKind.PlayOneShot, "boom", 1f, 1f, 0), new AudioCall(AudioCallKind.PlayOneShot, "boom", 1f, 1f, 0), new AudioCall(AudioCallKind.PlayMusic, "A", 0.5f, 1f, 0)],
            audio.Calls);
    }

    [Fact]
    public void Music_cross_fades_on_unscaled_time_and_follows_the_music_volume()
    {
        var output = new RecordingAudioOutput();
        using var mixer = new AudioMixer(Registry(), output, _ => { });

        mixer.PlayMusic("A");
        var a = output.Voices.Keys.Single();
        Assert.Equal(1f, output.Voices[a].Volume);
        Assert.Single(output.Clips, c => c.Key == "music:A" && c.Value.Length > 0);

        mixer.MusicVolume = 0.5f;
        // The music volume is already 0.5 here, so the fade runs between 0 and 0.5. A repeated
        // request must not start a second voice, or the Single call below would throw.
        mixer.PlayMusic("B", fadeSeconds: 1f);
        mixer.PlayMusic("B", fadeSeconds: 1f); // the same track again changes nothing
        var b = output.Voices.Keys.Single(k => k != a);
        mixer.Update(0.5f);
        // Halfway through a one-second fade each track has half of the 0.5 music volume: 0.5 × 0.5
        // = 0.25.
        Assert.Equal(0.25f, output.Voices[a].Volume, 4);
        Assert.Equal(0.25f, output.Voices[b].Volume, 4);

        mixer.Paused = true;
        // Update is still called while paused, but the fade must not advance, so B stays at 0.25.
        mixer.Update(0.5f);
        Assert.True(output.Paused);
        Assert.Equal(0.25f, output.Voices[b].Volume, 4);

        mixer.Paused = false;
        // The fade resumes at 0.5 s and reaches 1.1 s, past its one-second length. A is then
        // stopped and B is held at the full music volume of 0.5 instead of overshooting.
        mixer.Update(0.6f);
        Assert.Equal([a], output.Stopped);
        Assert.Equal(0.5f, output.Voices[b].Volume, 4);
        Assert.Equal("B", mixer.CurrentMusic);

        mixer.StopMusic();
        Assert.Empty(output.Voices);
        Assert.Null(mixer.CurrentMusic);
    }

    [Fact]
    public void Loops_and_effects_take_the_effects_volume_and_pause_drops_new_effects()
    {
        var output = new RecordingAudioOutput();
        using var mixer = new AudioMixer(Registry(), output, _ => { });

        var loop = mixer.StartLoop("engine", volume: 0.8f, pitch: 1.5f);
        Assert.True(mixer.IsLoopPlaying(loop));
        mixer.EffectsVolume = 0.5f;
        // A change of effects volume reaches a loop that is already playing: 0.8 × 0.5 = 0.4, with
        // the pitch left at 1.5.
        Assert.Equal(("sound:engine", 0.4f, 1.5f), output.Voices.Values.Single());
        mixer.SetLoop(loop, 1f, 0.5f);
        Assert.Equal(("sound:engine", 0.5f, 0.5f), output.Voices.Values.Single());

        mixer.Paused = true;
        // An effect asked for during a pause is dropped, not queued, so only the later play shows
        // up after resuming.
        mixer.PlayOneShot("jump");
        mixer.Paused = false;
        mixer.PlayOneShot("jump", volume: 2f);
        // Three factors meet here: 2 from the caller, 0.5 from the definition and 0.5 from the
        // effects volume give 0.5.
        Assert.Equal([("sound:jump", 0.5f, 1f)], output.OneShots);

        mixer.StopLoop(loop);
        Assert.False(mixer.IsLoopPlaying(loop));
        Assert.Empty(output.Voices);
        Assert.Single(output.Clips, c => c.Key == "sound:engine");
    }
}
