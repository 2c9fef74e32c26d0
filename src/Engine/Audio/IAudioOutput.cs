namespace Engine;

/// <summary>
/// What a backend must do to make sound: hold clips by key, fire overlapping one-shots, and run looping
/// voices whose volume and pitch can change. Volumes here are final (the mixer has applied its own).
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>False for a silent output; the mixer then skips rendering clips.</summary>
    bool IsAudible { get; }

    int SampleRate { get; }

    float MasterVolume { get; set; }

    /// <summary>Mono samples in -1..1 at <see cref="SampleRate"/>.</summary>
    void LoadClip(string key, float[] samples);

    /// <summary>A WAV file; false when it cannot be read.</summary>
    bool LoadClipFile(string key, string path);

    void PlayOneShot(string key, float volume, float pitch);

    /// <summary>Starts the clip looping (held until resumed when the output is paused); returns a voice id above 0, or 0 on failure.</summary>
    int StartVoice(string key, float volume, float pitch);

    void SetVoice(int voice, float volume, float pitch);

    void StopVoice(int voice);

    void SetPaused(bool paused);

    /// <summary>Once a frame: keeps streams fed.</summary>
    void Update();
}
