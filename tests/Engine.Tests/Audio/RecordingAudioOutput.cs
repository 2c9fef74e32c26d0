/*
 * Implements the audio output in memory, so a test can read back what the mixer sent without a
 * sound device. Loads and plays are stored as given, and Voices holds what sounds now while
 * Stopped keeps the order of endings.
 */
namespace Engine.Tests.Audio;

/// <summary>An audible output that keeps what it was told, to check the mixer's decisions.</summary>
internal sealed class RecordingAudioOutput : IAudioOutput
{
    /// <summary>
    /// Incremented before use, so the first voice is 1 and 0 is not handed out as a voice number.
    /// </summary>
    private int nextVoice;

    public Dictionary<string, float[]> Clips { get; } = [];

    public List<(string Key, float Volume, float Pitch)> OneShots { get; } = [];

    public Dictionary<int, (string Key, float Volume, float Pitch)> Voices { get; } = [];

    public List<int> Stopped { get; } = [];

    public bool Paused { get; private set; }

    public bool IsAudible => true;

    public int SampleRate => 8000;

    public float MasterVolume { get; set; } = 1f;

    public void LoadClip(string key, float[] samples) => Clips[key] = samples;

    /// <summary>
    /// Answers by whether the file exists and stores nothing, so file-based sounds do not appear in
    /// Clips.
    /// </summary>
    public bool LoadClipFile(string key, string path) => File.Exists(path);

    public void PlayOneShot(string key, float volume, float pitch) => OneShots.Add((key, volume, pitch));

    public int StartVoice(string key, float volume, float pitch)
    {
        Voices[++nextVoice] = (key, volume, pitch);
        return nextVoice;
    }

    /// <summary>
    /// Reads the old entry to keep its key, so setting a voice that was not started, or was already
    /// stopped, throws KeyNotFoundException.
    /// </summary>
    public void SetVoice(int voice, float volume, float pitch) => Voices[voice] = (Voices[voice].Key, volume, pitch);

    public void StopVoice(int voice)
    {
        Voices.Remove(voice);
        Stopped.Add(voice);
    }

    public void SetPaused(bool paused) => Paused = paused;

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
