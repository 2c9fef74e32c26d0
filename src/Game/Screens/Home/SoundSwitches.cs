using Game.Core;
using Quenlit;

namespace Game.Screens;

/// <summary>The home's sound switches, in the settings group: each label says what its press turns to.</summary>
public sealed class SoundSwitches : Component
{
    public Text? musicLabel;
    public Text? soundLabel;
    public Text? controlsLabel;

    protected override void OnEnable() => Refresh();

    public void ToggleMusic()
    {
        if (AudioManager.TryGetInstance() is { } audio)
        {
            audio.ChangeMusicVolume(audio.musicVolume > 0f ? 0f : 1f);
        }

        Refresh();
    }

    public void ToggleSound()
    {
        if (AudioManager.TryGetInstance() is { } audio)
        {
            audio.ChangeSFXVolume(audio.sfxVolume > 0f ? 0f : 1f);
        }

        Refresh();
    }

    /// <summary>Bound to the music volume slider.</summary>
    public void SetMusicVolume(float value)
    {
        AudioManager.TryGetInstance()?.ChangeMusicVolume(value);
        Refresh();
    }

    /// <summary>Bound to the effects volume slider.</summary>
    public void SetSoundVolume(float value)
    {
        AudioManager.TryGetInstance()?.ChangeSFXVolume(value);
        Refresh();
    }

    /// <summary>Keeps the on-screen pad and buttons shown, or lets them hide while keys play.</summary>
    public void ToggleControls()
    {
        TouchControls.Toggle();
        Refresh();
    }

    private void Refresh()
    {
        if (controlsLabel != null)
        {
            controlsLabel.text = TouchControls.Always ? "Pad: Always" : "Pad: Auto";
        }

        var audio = AudioManager.TryGetInstance();
        if (musicLabel != null)
        {
            musicLabel.text = audio == null || audio.musicVolume > 0f ? "Music: On" : "Music: Off";
        }

        if (soundLabel != null)
        {
            soundLabel.text = audio == null || audio.sfxVolume > 0f ? "Sound: On" : "Sound: Off";
        }
    }
}
