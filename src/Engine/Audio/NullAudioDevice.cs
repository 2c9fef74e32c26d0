/*
 * Wraps a real AudioMixer around a silent output, so pausing, name checks and loop handles follow
 * the mixer's own rules. Play, stop and loop requests are logged through Record and then
 * forwarded, except StartLoop, which must run first to learn its handle. Volume and pause changes
 * and Update are forwarded without being logged.
 */
namespace Engine;

/// <summary>
/// Silent audio that behaves like the real one (same name checks, music state and loop handles)
/// and records every request, so headless runs and tests can see what the game asked to hear.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly AudioMixer mixer;
    private readonly List<AudioCall> calls = [];

    public NullAudioDevice(SoundRegistry? registry = null, Action<string>? warn = null)
    {
        // With no registry given an empty one is used, and with no warn callback the warnings are
        // dropped.
        mixer = new AudioMixer(registry ?? new SoundRegistry(), new SilentAudioOutput(), warn ?? (_ => { }));
    }

    /// <summary>Recording stops at this many calls, so a long run cannot grow without end.</summary>
    public int RecordLimit { get; set; } = 10_000;

    /// <summary>
    /// A live view of the list, so ClearCalls empties it for a caller that still holds it.
    /// </summary>
    public IReadOnlyList<AudioCall> Calls => calls;

    public bool IsAudible => false;

    public float MasterVolume
    {
        get => mixer.MasterVolume;
        set => mixer.MasterVolume = value;
    }

    public float MusicVolume
    {
        get => mixer.MusicVolume;
        set => mixer.MusicVolume = value;
    }

    public float EffectsVolume
    {
        get => mixer.EffectsVolume;
        set => mixer.EffectsVolume = value;
    }

    public bool Paused
    {
        get => mixer.Paused;
        set => mixer.Paused = value;
    }

    public string? CurrentMusic => mixer.CurrentMusic;

    public void ClearCalls() => calls.Clear();

    public void PlayOneShot(string name, float volume = 1f, float pitch = 1f)
    {
        // Logged as asked, before the mixer clamps values or drops the call, so unknown names and
        // effects requested while paused show up too.
        Record(new AudioCall(AudioCallKind.PlayOneShot, name, volume, pitch, 0));
        mixer.PlayOneShot(name, volume, pitch);
    }

    public void PlayMusic(string name, float fadeSeconds = 0f)
    {
        // The fade time goes in the slot that holds the volume for effects.
        Record(new AudioCall(AudioCallKind.PlayMusic, name, fadeSeconds, 1f, 0));
        mixer.PlayMusic(name, fadeSeconds);
    }

    public void StopMusic(float fadeSeconds = 0f)
    {
        Record(new AudioCall(AudioCallKind.StopMusic, null, fadeSeconds, 1f, 0));
        mixer.StopMusic(fadeSeconds);
    }

    public int StartLoop(string name, float volume = 1f, float pitch = 1f)
    {
        var loop = mixer.StartLoop(name, volume, pitch);
        // A failed start is logged as well, with handle 0.
        Record(new AudioCall(AudioCallKind.StartLoop, name, volume, pitch, loop));
        return loop;
    }

    public void SetLoop(int loop, float volume, float pitch)
    {
        Record(new AudioCall(AudioCallKind.SetLoop, null, volume, pitch, loop));
        mixer.SetLoop(loop, volume, pitch);
    }

    public void StopLoop(int loop)
    {
        Record(new AudioCall(AudioCallKind.StopLoop, null, 0f, 1f, loop));
        mixer.StopLoop(loop);
    }

    public bool IsLoopPlaying(int loop) => mixer.IsLoopPlaying(loop);

    public void Update(float unscaledDeltaTime) => mixer.Update(unscaledDeltaTime);

    public void Dispose() => mixer.Dispose();

    private void Record(AudioCall call)
    {
        // Past the limit only the logging stops; the mixer still gets the request. ClearCalls
        // makes room again.
        if (calls.Count < RecordLimit)
        {
            calls.Add(call);
        }
    }
}
