namespace Quenlit;

/// <summary>
/// The audio device's music channel seen as one source: the clip it plays and its volume.
/// The device is looked up on every use, since the window backend may replace it at start-up.
/// </summary>
public sealed class MusicSource(EngineHost host)
{
    public string? clip;

    public bool loop;

    public float volume
    {
        get => host.Audio.MusicVolume;
        set => host.Audio.MusicVolume = value;
    }

    public bool isPlaying => clip is not null && host.Audio.CurrentMusic == clip;

    public void Play()
    {
        if (clip is not null)
        {
            host.Audio.PlayMusic(clip);
        }
    }

    public void Stop() => host.Audio.StopMusic();
}
