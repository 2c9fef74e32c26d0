/*
 * Stands in for a real backend by ignoring clips and playback, while still answering as a working
 * one would. Voice ids and file checks give usable results, so the mixer's bookkeeping runs as
 * usual.
 */
namespace Engine;

/// <summary>The output when there is no audio device: accepts everything, plays nothing.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private int nextVoice;

    public bool IsAudible => false;

    public int SampleRate => Synth.DefaultSampleRate;

    public float MasterVolume { get; set; } = 1f;

    public void LoadClip(string key, float[] samples)
    {
    }

    /// <summary>
    /// A missing file still fails, so the mixer can warn about it without sound.
    /// </summary>
    public bool LoadClipFile(string key, string path) => File.Exists(path);

    public void PlayOneShot(string key, float volume, float pitch)
    {
    }

    /// <summary>
    /// Ids start at 1, because the mixer takes 0 as a failed start and would hand out no loop
    /// handle.
    /// </summary>
    public int StartVoice(string key, float volume, float pitch) => ++nextVoice;

    public void SetVoice(int voice, float volume, float pitch)
    {
    }

    public void StopVoice(int voice)
    {
    }

    public void SetPaused(bool paused)
    {
    }

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
