using System.Collections;

namespace Quenlit;

public sealed partial class AudioManager
{
    private const float FadeSeconds = 0.3f;

    /// <summary>Cross-fades to the named track; asking again for the current one does nothing.</summary>
    public void PlayMusic(string trackName)
    {
        if (trackName == currentTrack)
        {
            return;
        }

        if (!string.IsNullOrEmpty(trackName))
        {
            currentTrack = trackName;
        }

        string? clip = null;
        foreach (var t in tracks)
        {
            if (t is not null && t.name == trackName)
            {
                clip = t.track;
            }
        }

        StartCoroutine(CrossFade(clip));
    }

    /// <summary>
    /// Fades the playing track out over 0.3 s of real time, switches, and fades the new one in over
    /// 0.3 s, across the whole volume range so neither end jumps. Runs while the game is paused.
    /// </summary>
    private IEnumerator CrossFade(string? clip)
    {
        var delay = FadeSeconds;
        if (music.clip is not null)
        {
            while (delay > 0f)
            {
                music.volume = delay / FadeSeconds * musicVolume * music_volume_max;
                delay -= Time.UnscaledDeltaTime;
                yield return null;
            }
        }

        music.clip = clip;
        if (clip is null)
        {
            music.Stop();
            yield break;
        }

        delay = 0f;
        if (!music.isPlaying)
        {
            music.Play();
        }

        while (delay < FadeSeconds)
        {
            music.volume = delay / FadeSeconds * musicVolume * music_volume_max;
            delay += Time.UnscaledDeltaTime;
            yield return null;
        }

        music.volume = musicVolume * music_volume_max;
        music.loop = true;
    }
}
