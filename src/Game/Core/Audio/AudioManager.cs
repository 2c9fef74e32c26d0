using System.Collections;
using Game.Core;
using Vexlar;

namespace Quenlit;

/// <summary>
/// Music with named looping tracks and a short cross-fade, one-shot effects by name that do not stack
/// within a short real-time window, and the stored volumes and mute flag.
/// </summary>
public sealed partial class AudioManager : SingletonBehaviour<AudioManager>
{
    /// <summary>Effect names played in the current window.</summary>
    public static List<string> mixBuffer = [];

    /// <summary>The window length, in seconds of real time.</summary>
    public static float mixBufferClearDelay = 0.05f;

    public List<MusicTrack> tracks = [];

    public List<Sound> sounds = [];

    /// <summary>The factor between the stored music volume and the music source's volume.</summary>
    public float music_volume_max = 0.7f;

    [NonSerialized]
    public string currentTrack = string.Empty;

    [NonSerialized]
    public AudioSource sfx = null!;

    [NonSerialized]
    public MusicSource music = null!;

    static AudioManager() => StaticState.Register(() =>
    {
        mixBuffer.Clear();
        mixBufferClearDelay = 0.05f;
    });

    public float musicVolume
    {
        get => Preferences.GetFloat("Music Volume", 1f);
        set => Preferences.SetFloat("Music Volume", value);
    }

    public float sfxVolume
    {
        get => Preferences.GetFloat("SFX Volume", 1f);
        set => Preferences.SetFloat("SFX Volume", value);
    }

    public bool IsMute
    {
        get => Preferences.GetInt("IsMute", 0) == 1;
        set => Preferences.SetInt("IsMute", value ? 1 : 0);
    }

    public void ChangeMusicVolume(float v)
    {
        musicVolume = v;
        music.volume = v * music_volume_max;
    }

    public void ChangeSFXVolume(float v)
    {
        sfxVolume = v;
        sfx.volume = v;
    }

    /// <summary>True turns the music off (volume 0); false brings it back at half volume.</summary>
    public void MusicOn(bool value) => ChangeMusicVolume(value ? 0f : 0.5f);

    /// <summary>True turns the effects off; false brings them back at full volume.</summary>
    public void EffectOn(bool value) => ChangeSFXVolume(value ? 0f : 1f);

    /// <summary>Pauses (true) or resumes all audio output, and remembers it.</summary>
    public void Mute(bool value)
    {
        GameObject.Host.Audio.Paused = value;
        IsMute = value;
    }

    public Sound? GetSoundByName(string name)
    {
        foreach (var sound in sounds)
        {
            if (sound is not null && sound.name == name)
            {
                return sound;
            }
        }

        return null;
    }

    /// <summary>Plays the named effect once, unless it already played in this window.</summary>
    public void Shot(string clip)
    {
        var sound = GetSoundByName(clip);
        if (sound is null || mixBuffer.Contains(clip) || sound.clips.Count == 0)
        {
            return;
        }

        mixBuffer.Add(clip);
        sfx.PlayOneShot(sound.clips[0]);
    }

    protected override void Awake()
    {
        // A newcomer that finds a kept manager leaves the shared device alone.
        if (!CheckInstance())
        {
            return;
        }

        sfx = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        music = new MusicSource(GameObject.Host);
        ChangeMusicVolume(musicVolume);
        ChangeSFXVolume(sfxVolume);
        GameObject.Host.Audio.Paused = IsMute;
        StartCoroutine(ClearMixBuffer());
    }

    private static IEnumerator ClearMixBuffer()
    {
        var timer = 0f;
        while (true)
        {
            yield return null;
            timer += Time.UnscaledDeltaTime;
            if (timer >= mixBufferClearDelay)
            {
                mixBuffer.Clear();
                timer = 0f;
            }
        }
    }
}
