namespace Engine;

/// <summary>
/// The game's audio: effects and loops by name from the sound registry, one music channel with cross-fades,
/// global pause and volumes. An unknown name is ignored (and logged once). Call <see cref="Update"/> once a
/// frame with the unscaled delta; fades run on it.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False when nothing can be heard (no audio device, or headless).</summary>
    bool IsAudible { get; }

    float MasterVolume { get; set; }

    float MusicVolume { get; set; }

    float EffectsVolume { get; set; }

    /// <summary>Pauses music, loops and effects; effects started while paused are dropped.</summary>
    bool Paused { get; set; }

    /// <summary>The track playing or fading in, or null.</summary>
    string? CurrentMusic { get; }

    /// <summary>Plays an effect; the same effect may overlap itself.</summary>
    void PlayOneShot(string name, float volume = 1f, float pitch = 1f);

    /// <summary>Starts a looping track, cross-fading from the current one; the same track again is a no-op.</summary>
    void PlayMusic(string name, float fadeSeconds = 0f);

    void StopMusic(float fadeSeconds = 0f);

    /// <summary>Starts a looping effect (an object's own source); returns its handle, or 0 for an unknown name.</summary>
    int StartLoop(string name, float volume = 1f, float pitch = 1f);

    void SetLoop(int loop, float volume, float pitch);

    void StopLoop(int loop);

    bool IsLoopPlaying(int loop);

    void Update(float unscaledDeltaTime);
}
