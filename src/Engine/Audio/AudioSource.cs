namespace Engine;

/// <summary>
/// An object's own sound: a looping or one-shot clip by name, with volume and pitch. It stops when
/// its object turns off and can be paused and resumed (as a pause menu does).
/// </summary>
public sealed class AudioSource : Component
{
    public string clip = string.Empty;
    public bool loop;
    public bool playOnAwake;
    public float volume = 1f;
    public float pitch = 1f;
    public bool mute;

    private int handle;
    private bool paused;

    public bool IsPlaying => handle != 0 && !paused && EngineHost.Current.Audio.IsLoopPlaying(handle);

    public void Play()
    {
        Stop();
        if (string.IsNullOrEmpty(clip) || mute)
        {
            return;
        }

        var audio = GameObject.Host.Audio;
        if (loop)
        {
            handle = audio.StartLoop(clip, volume, pitch);
        }
        else
        {
            audio.PlayOneShot(clip, volume, pitch);
        }
    }

    public void PlayOneShot(string name, float volumeScale = 1f)
    {
        if (!mute)
        {
            GameObject.Host.Audio.PlayOneShot(name, volume * volumeScale, pitch);
        }
    }

    public void Stop()
    {
        if (handle != 0)
        {
            GameObject.Host.Audio.StopLoop(handle);
            handle = 0;
        }

        paused = false;
    }

    public void Pause()
    {
        if (handle != 0 && !paused)
        {
            GameObject.Host.Audio.SetLoop(handle, 0f, pitch);
            paused = true;
        }
    }

    public void UnPause()
    {
        if (handle != 0 && paused)
        {
            GameObject.Host.Audio.SetLoop(handle, volume, pitch);
            paused = false;
        }
    }

    /// <summary>Applies a changed volume or pitch to a playing loop.</summary>
    public void Refresh()
    {
        if (handle != 0 && !paused)
        {
            GameObject.Host.Audio.SetLoop(handle, mute ? 0f : volume, pitch);
        }
    }

    protected override void OnEnable()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();
}
