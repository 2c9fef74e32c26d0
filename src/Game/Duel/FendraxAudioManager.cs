/*
 * Switches one looping audio source on and off for the duel, and mutes it when the effects volume
 * is zero. Without an audio source both calls do nothing.
 */
using Vexlar;

namespace Game.Duel;

/// <summary>Plays the looping clash sound while a duel's fighters trade blows.</summary>
public sealed class FendraxAudioManager : SingletonBehaviour<FendraxAudioManager>
{
    public AudioSource? audioSource;
    public string attackLoopClip = string.Empty;

    public void SetAtackAudioClip(bool enable)
    {
        if (audioSource == null)
        {
            return;
        }

        if (enable)
        {
            audioSource.clip = attackLoopClip;
            audioSource.loop = true;
            audioSource.Play();
        }
        else
        {
            audioSource.Stop();
            audioSource.clip = string.Empty;
        }
    }

    /// <summary>The loop follows the player's effects switch.</summary>
    public void CheckEnableSound()
    {
        if (audioSource == null)
        {
            return;
        }

        var audio = Quenlit.AudioManager.TryGetInstance();
        // Muting leaves playback running, so the loop can be heard again once unmuted. With no
        // audio manager the source stays unmuted. The volume is read only when this runs, as on
        // each enabling.
        audioSource.mute = audio != null && audio.sfxVolume <= 0f;
    }

    protected override void OnEnable() => CheckEnableSound();
}
