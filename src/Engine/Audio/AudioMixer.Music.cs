/*
 * Plays one current music track and lets earlier ones fade out beside it. PlayMusic and StopMusic
 * hand the current voice to fadingOut or stop it at once, and UpdateFades moves the levels on by
 * the elapsed time. Each volume sent to the output is the fade level times the clip's gain times
 * musicVolume.
 */
namespace Engine;

public sealed partial class AudioMixer
{
    /// <summary>
    /// Voices no longer current; each stays here until UpdateFades brings it to zero and stops it.
    /// </summary>
    private readonly List<Fade> fadingOut = [];
    private float musicVolume = 1f;
    /// <summary>
    /// Zero means that no music voice is current.
    /// </summary>
    private int currentVoice;
    private float currentLevel;
    /// <summary>
    /// Level gained per second while fading in; zero once the level is steady.
    /// </summary>
    private float currentRate;
    private float currentGain = 1f;

    public string? CurrentMusic { get; private set; }

    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0f, 1f);
            // Sent at once because UpdateFades leaves a current voice alone when it is not fading
            // in.
            ApplyMusicVolumes();
        }
    }

    public void PlayMusic(string name, float fadeSeconds = 0f)
    {
        // Asking for the current track does not restart it, and a name that does not resolve
        // leaves the present music playing.
        if (name == CurrentMusic || Resolve(name, music: true) is not { } clip)
        {
            return;
        }

        // Must come before the fields below are overwritten, as it reads the old voice, level and
        // gain from them.
        FadeOutCurrent(fadeSeconds);
        var fade = fadeSeconds > 0f;
        currentLevel = fade ? 0f : 1f;
        currentRate = fade ? 1f / fadeSeconds : 0f;
        currentGain = clip.Gain;
        currentVoice = output.StartVoice(clip.Key, currentLevel * currentGain * musicVolume, 1f);
        // If no voice started, the name is cleared, so a later request for the same track is tried
        // again.
        CurrentMusic = currentVoice != 0 ? name : null;
    }

    public void StopMusic(float fadeSeconds = 0f)
    {
        FadeOutCurrent(fadeSeconds);
        CurrentMusic = null;
    }

    private void FadeOutCurrent(float fadeSeconds)
    {
        if (currentVoice == 0)
        {
            return;
        }

        if (fadeSeconds > 0f && currentLevel > 0f)
        {
            // The rate starts from the level reached: a track at 0.5 fading over 2 seconds loses
            // 0.25 per second and ends on time.
            fadingOut.Add(new Fade(currentVoice, currentLevel, currentLevel / fadeSeconds, currentGain));
        }
        else
        {
            output.StopVoice(currentVoice);
        }

        currentVoice = 0;
        currentLevel = 0f;
        currentRate = 0f;
    }

    private void UpdateFades(float dt)
    {
        if (currentVoice != 0 && currentRate > 0f)
        {
            currentLevel = MathF.Min(1f, currentLevel + (currentRate * dt));
            if (currentLevel >= 1f)
            {
                currentRate = 0f;
            }

            output.SetVoice(currentVoice, currentLevel * currentGain * musicVolume, 1f);
        }

        // Walks backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = fadingOut.Count - 1; i >= 0; i--)
        {
            var f = fadingOut[i];
            var level = f.Level - (f.Rate * dt);
            if (level <= 0f)
            {
                output.StopVoice(f.Voice);
                fadingOut.RemoveAt(i);
                continue;
            }

            // Fade is a value type, so the lowered level has to be stored back into the list.
            fadingOut[i] = f with { Level = level };
            output.SetVoice(f.Voice, level * f.Gain * musicVolume, 1f);
        }
    }

    private void ApplyMusicVolumes()
    {
        if (currentVoice != 0)
        {
            output.SetVoice(currentVoice, currentLevel * currentGain * musicVolume, 1f);
        }

        foreach (var f in fadingOut)
        {
            output.SetVoice(f.Voice, f.Level * f.Gain * musicVolume, 1f);
        }
    }

    private readonly record struct Fade(int Voice, float Level, float Rate, float Gain);
}
