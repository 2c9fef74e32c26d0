/*
 * Turns names into loaded clips and final volumes, then passes each request to the output. Sounds
 * and tracks go through Resolve, which loads a clip on first use, remembers failures and yields
 * null for anything that cannot be played. Loops are stored under the mixer's own handles, each
 * mapped to an output voice, so their volume can be recomputed while they run. Update must be
 * called regularly, as it advances the fades and services the output, and Dispose stops the voices
 * before it releases the output.
 */
namespace Engine;

/// <summary>
/// The device-independent half of audio: resolves names through the registry, renders synthesised clips
/// once, runs the music cross-fade and applies the volumes, then drives an <see cref="IAudioOutput"/>.
/// </summary>
public sealed partial class AudioMixer : IAudioDevice
{
    private readonly SoundRegistry registry;
    private readonly IAudioOutput output;
    private readonly Action<string> warn;
    private readonly Dictionary<string, Clip> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Clip> tracks = new(StringComparer.Ordinal);
    // Room from the start for the loops a busy level plays at once (enemies' walks, water), so the first makes no garbage.
    private readonly Dictionary<int, Loop> loops = new(16);
    /// <summary>
    /// Incremented before use, so the first handle is 1 and 0 stays free to mean failure.
    /// </summary>
    private int nextLoop;
    private float effectsVolume = 1f;
    private bool paused;

    public AudioMixer(SoundRegistry registry, IAudioOutput output, Action<string> warn)
    {
        this.registry = registry;
        this.output = output;
        this.warn = warn;

        // Every registered effect has its entry from the start, so the first play of one in a level makes no
        // garbage; it is still loaded (rendered, or its file checked) on that first play, as before.
        sounds.EnsureCapacity(registry.SoundNames.Count);
        foreach (var name in registry.SoundNames)
        {
            // Loaded is false here against its default of true, so Resolve finds the entry but
            // still loads it.
            sounds[name] = new Clip { Key = "sound:" + name, Loaded = false };
        }
    }

    public bool IsAudible => output.IsAudible;

    public float MasterVolume
    {
        get => output.MasterVolume;
        set => output.MasterVolume = Math.Clamp(value, 0f, 1f);
    }

    public float EffectsVolume
    {
        get => effectsVolume;
        set
        {
            effectsVolume = Math.Clamp(value, 0f, 1f);
            // Running loops are sent a recomputed volume; one-shots already fired are not tracked
            // here, so they are not touched.
            foreach (var (_, loop) in loops)
            {
                output.SetVoice(loop.Voice, LoopVolume(loop), loop.Pitch);
            }
        }
    }

    public bool Paused
    {
        get => paused;
        set
        {
            if (paused != value)
            {
                paused = value;
                output.SetPaused(value);
            }
        }
    }

    public void PlayOneShot(string name, float volume = 1f, float pitch = 1f)
    {
        // The pause test comes first, so a dropped effect is neither loaded nor warned about.
        if (paused || Resolve(name, music: false) is not { } clip)
        {
            return;
        }

        // Volume 0.5 with clip gain 0.8 and effects volume 0.5 reaches the output as 0.2; a
        // negative volume counts as 0.
        output.PlayOneShot(clip.Key, Math.Max(0f, volume) * clip.Gain * effectsVolume, PositivePitch(pitch));
    }

    /// <summary>
    /// Works while paused, unlike PlayOneShot, because the output holds the voice until it is
    /// resumed. When the clip or the voice fails, nothing is stored and 0 is returned.
    /// </summary>
    public int StartLoop(string name, float volume = 1f, float pitch = 1f)
    {
        if (Resolve(name, music: false) is not { } clip)
        {
            return 0;
        }

        var loop = new Loop { Gain = clip.Gain, Volume = Math.Max(0f, volume), Pitch = PositivePitch(pitch) };
        loop.Voice = output.StartVoice(clip.Key, LoopVolume(loop), loop.Pitch);
        if (loop.Voice == 0)
        {
            return 0;
        }

        loops[++nextLoop] = loop;
        return nextLoop;
    }

    public void SetLoop(int loop, float volume, float pitch)
    {
        if (loops.TryGetValue(loop, out var l))
        {
            l.Volume = Math.Max(0f, volume);
            l.Pitch = PositivePitch(pitch);
            // Loop is a struct, so l is a copy; without this write the next effects volume change
            // would bring back the old values.
            loops[loop] = l;
            output.SetVoice(l.Voice, LoopVolume(l), l.Pitch);
        }
    }

    public void StopLoop(int loop)
    {
        // Removing the handle first makes a second stop, or a stop of handle 0, do nothing.
        if (loops.Remove(loop, out var l))
        {
            output.StopVoice(l.Voice);
        }
    }

    public bool IsLoopPlaying(int loop) => loops.ContainsKey(loop);

    public void Update(float unscaledDeltaTime)
    {
        // Fades stand still during a pause, but the output is still updated.
        if (!paused)
        {
            UpdateFades(unscaledDeltaTime);
        }

        output.Update();
    }

    /// <summary>Renders every registered sound and track now rather than on first use.</summary>
    public void Preload()
    {
        foreach (var name in registry.SoundNames)
        {
            Resolve(name, music: false);
        }

        foreach (var name in registry.MusicNames)
        {
            Resolve(name, music: true);
        }
    }

    public void Dispose()
    {
        // Voices are stopped while the output still exists: the music, then tracks still fading
        // out, then loops. The output goes last.
        StopMusic();
        foreach (var fade in fadingOut)
        {
            output.StopVoice(fade.Voice);
        }

        fadingOut.Clear();
        foreach (var (_, loop) in loops)
        {
            output.StopVoice(loop.Voice);
        }

        loops.Clear();
        output.Dispose();
    }

    private float LoopVolume(in Loop loop) => loop.Volume * loop.Gain * effectsVolume;

    /// <summary>
    /// NaN fails this comparison too, so it becomes 0.01 just as zero and negative pitches do.
    /// </summary>
    private static float PositivePitch(float pitch) => pitch > 0.01f ? pitch : 0.01f;

    private Clip? Resolve(string name, bool music)
    {
        var table = music ? tracks : sounds;
        if (table.TryGetValue(name, out var clip) && clip.Loaded)
        {
            return clip.Broken ? null : clip;
        }

        if (clip is null)
        {
            // The prefix keeps a sound and a track of the same name apart in the output, which
            // holds both under one set of keys.
            clip = new Clip { Key = (music ? "music:" : "sound:") + name };
            table[name] = clip;
        }

        // Set before the attempt, so a failed load is not retried and its warning is not repeated
        // on later calls.
        clip.Loaded = true;
        try
        {
            if (music ? !LoadTrack(name, clip) : !LoadSound(name, clip))
            {
                clip.Broken = true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            warn($"{(music ? "music" : "sound")} '{name}' failed to load: {e.Message}");
            clip.Broken = true;
        }

        return clip.Broken ? null : clip;
    }

    private bool LoadSound(string name, Clip clip)
    {
        if (!registry.TryGetSound(name, out var def))
        {
            warn($"sound '{name}' is not in the sound registry; ignored");
            return false;
        }

        clip.Gain = def.Volume;
        // A file wins over synth parameters; without a file, Synth has to be set.
        return def.File is { } file ? LoadFile(clip, file, "sound", name) : LoadSamples(clip, def.Synth!, null);
    }

    private bool LoadTrack(string name, Clip clip)
    {
        if (!registry.TryGetMusic(name, out var track))
        {
            warn($"music '{name}' is not in the sound registry; ignored");
            return false;
        }

        return track.File is { } file ? LoadFile(clip, file, "music", name) : LoadSamples(clip, null, track);
    }

    private bool LoadFile(Clip clip, string path, string kind, string name)
    {
        // A silent output only needs the file to exist, while an audible one must really read it.
        if (output.IsAudible ? output.LoadClipFile(clip.Key, path) : File.Exists(path))
        {
            return true;
        }

        warn($"{kind} '{name}': cannot read {path}; ignored");
        return false;
    }

    private bool LoadSamples(Clip clip, SynthParams? synth, MusicTrack? track)
    {
        // Rendering is skipped when nobody can hear it, yet the clip still counts as loaded, so
        // handles and name checks work the same.
        if (output.IsAudible)
        {
            output.LoadClip(clip.Key, synth is not null ? Synth.Render(synth, output.SampleRate) : Sequencer.Render(track!, output.SampleRate));
        }

        return true;
    }

    private sealed class Clip
    {
        public required string Key { get; init; }

        public float Gain { get; set; } = 1f;

        public bool Broken { get; set; }

        public bool Loaded { get; set; } = true;
    }

    /// <summary>
    /// A mutable value type kept in the dictionary: change a copy, then store it back.
    /// </summary>
    private struct Loop
    {
        public int Voice;
        public float Volume;
        public float Pitch;
        public float Gain;
    }
}
