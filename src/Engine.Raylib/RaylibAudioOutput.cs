/*
 * Keeps clips by key and plays them as short effects or looping voices. LoadClip and LoadClipFile
 * only record where the sound comes from; PlayOneShot builds a clip's sounds on its first play,
 * and StartVoice opens a stream per voice. Update has to be called regularly to refill the
 * streams, while one-shots need no such care. SetPaused stops both kinds and notes which one-shots
 * it stopped, so that only those resume. Dispose closes the streams before it releases the clips,
 * because a stream may be reading a clip's native memory.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Raylib's audio device: one-shots from a small pool of sound aliases per clip (so a clip overlaps itself),
/// looping voices as music streams over an in-memory WAV. Open it with <see cref="TryOpen"/>.
/// </summary>
public sealed unsafe partial class RaylibAudioOutput : IAudioOutput
{
    /// <summary>How many copies of one effect can sound at once; a further play restarts the oldest.</summary>
    public const int VoicesPerClip = 4;

    private readonly Dictionary<string, ClipData> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Music> voices = [];
    private readonly List<Sound> pausedSounds = [];
    /// <summary>
    /// The last number given out. It only counts up, so a stopped voice's number does not pass to
    /// the next voice.
    /// </summary>
    private int nextVoice;
    private bool paused;
    private float masterVolume = 1f;

    /// <summary>
    /// Private, so an instance exists only once TryOpen has found the device ready.
    /// </summary>
    private RaylibAudioOutput()
    {
    }

    public bool IsAudible => true;

    public int SampleRate => Synth.DefaultSampleRate;

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = value;
            Raylib.SetMasterVolume(value);
        }
    }

    /// <summary>Opens the default playback device; null when the machine has none.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            return null;
        }

        return new RaylibAudioOutput();
    }

    /// <summary>
    /// Replaces any clip under the same key. The array is kept, not copied, and is not converted
    /// until the clip is first played, so the caller should leave it unchanged.
    /// </summary>
    public void LoadClip(string key, float[] samples)
    {
        Release(key);
        clips[key] = new ClipData { Samples = samples };
    }

    public bool LoadClipFile(string key, string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        // Decodes the file just to learn whether Raylib can read it, then drops the result. Since
        // Release comes after this check, a bad file leaves the clip already under the key in
        // place.
        var wave = Raylib.LoadWave(path);
        var valid = Raylib.IsWaveValid(wave);
        Raylib.UnloadWave(wave);
        if (!valid)
        {
            return false;
        }

        Release(key);
        clips[key] = new ClipData { File = path };
        return true;
    }

    public void PlayOneShot(string key, float volume, float pitch)
    {
        // A one-shot asked for during a pause is dropped, not played later.
        if (paused || !clips.TryGetValue(key, out var clip))
        {
            return;
        }

        // An empty pool is stored too, so a clip that failed to load is not tried again on each
        // play.
        var pool = clip.Pool ??= CreatePool(clip);
        if (pool.Length == 0)
        {
            return;
        }

        var pick = -1;
        for (var i = 0; i < pool.Length; i++)
        {
            if (!Raylib.IsSoundPlaying(pool[i]))
            {
                pick = i;
                break;
            }
        }

        if (pick < 0)
        {
            // Reached only when the whole pool is busy. With four copies successive steals take 0,
            // 1, 2, 3 and then 0 again; plays that find an idle copy do not move NextSteal.
            pick = clip.NextSteal;
            clip.NextSteal = (clip.NextSteal + 1) % pool.Length;
            Raylib.StopSound(pool[pick]);
        }

        Raylib.SetSoundVolume(pool[pick], volume);
        Raylib.SetSoundPitch(pool[pick], pitch);
        Raylib.PlaySound(pool[pick]);
    }

    public void Update()
    {
        foreach (var (_, music) in voices)
        {
            Raylib.UpdateMusicStream(music);
        }
    }

    public void SetPaused(bool value)
    {
        if (paused == value)
        {
            return;
        }

        paused = value;
        foreach (var (_, music) in voices)
        {
            if (value)
            {
                Raylib.PauseMusicStream(music);
            }
            else
            {
                Raylib.ResumeMusicStream(music);
            }
        }

        if (!value)
        {
            foreach (var s in pausedSounds)
            {
                Raylib.ResumeSound(s);
            }

            pausedSounds.Clear();
            return;
        }

        foreach (var clip in clips.Values)
        {
            // Pool is null for a clip that has not been played as a one-shot.
            foreach (var s in clip.Pool ?? [])
            {
                if (Raylib.IsSoundPlaying(s))
                {
                    Raylib.PauseSound(s);
                    pausedSounds.Add(s);
                }
            }
        }
    }

    public void Dispose()
    {
        foreach (var (_, music) in voices)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }

        voices.Clear();
        // The keys are copied because Release removes entries while the loop runs.
        foreach (var key in clips.Keys.ToArray())
        {
            Release(key);
        }

        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Loads the sample data once and adds aliases, which share that data but have their own
    /// position, volume and pitch.
    /// </summary>
    private static Sound[] CreatePool(ClipData clip)
    {
        Sound first;
        if (clip.File is { } file)
        {
            first = Raylib.LoadSound(file);
        }
        else
        {
            var pcm = Pcm.ToInt16(clip.Samples!);
            fixed (short* data = pcm)
            {
                // With one channel a frame is a single sample, so the array length is the count.
                // The data needs pinning only for the call below, as Raylib converts it into a
                // buffer of its own.
                var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = Synth.DefaultSampleRate, SampleSize = 16, Channels = 1, Data = data };
                first = Raylib.LoadSoundFromWave(wave);
            }
        }

        if (!Raylib.IsSoundValid(first))
        {
            return [];
        }

        var pool = new Sound[VoicesPerClip];
        pool[0] = first;
        for (var i = 1; i < pool.Length; i++)
        {
            pool[i] = Raylib.LoadSoundAlias(first);
        }

        return pool;
    }

    private void Release(string key)
    {
        if (!clips.Remove(key, out var clip))
        {
            return;
        }

        if (clip.Pool is { Length: > 0 } pool)
        {
            // Aliases go first, since they borrow the sample data that element 0 owns.
            for (var i = 1; i < pool.Length; i++)
            {
                Raylib.UnloadSoundAlias(pool[i]);
            }

            Raylib.UnloadSound(pool[0]);
        }

        if (clip.Wav != null)
        {
            NativeMemory.Free(clip.Wav);
            clip.Wav = null;
        }
    }

    /// <summary>
    /// Has either Samples or File, depending on the method that loaded it; the other members are
    /// filled in as the clip is played.
    /// </summary>
    private sealed class ClipData
    {
        public float[]? Samples { get; init; }

        public string? File { get; init; }

        public Sound[]? Pool { get; set; }

        public int NextSteal { get; set; }

        /// <summary>The clip as a WAV file in native memory; music streams read it for as long as they play.</summary>
        public byte* Wav { get; set; }

        public int WavSize { get; set; }
    }
}
