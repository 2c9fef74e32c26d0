using Quenlit;

namespace Game.Levels.Hazards;

/// <summary>An ambient sound (drips, wind) heard only while its object is in sight and effects are on.</summary>
public sealed class PanAudio : Component
{
    public AudioSource? audioSource;
    public bool isVisible;

    protected override void OnBecameVisible() => isVisible = true;

    protected override void OnBecameInvisible() => isVisible = false;

    protected override void Update()
    {
        if (audioSource == null)
        {
            return;
        }

        var on = isVisible && (AudioManager.TryGetInstance()?.sfxVolume ?? 0f) != 0f;
        if (audioSource.Enabled != on)
        {
            audioSource.Enabled = on;
        }
    }
}
