using Quenlit;

namespace Game.Levels.Hazards;

/// <summary>The laser's hum: on while the laser is in sight, sound is on and the game runs at normal speed.</summary>
public sealed class SoundLaser : Component
{
    public AudioSource? audioSource;

    protected override void Awake() => audioSource = GetComponent<AudioSource>();

    protected override void OnBecameVisible()
    {
        if (audioSource != null)
        {
            audioSource.Enabled = AudioManager.TryGetInstance()?.sfxVolume == 1f && Time.TimeScale == 1f;
        }
    }

    protected override void OnBecameInvisible()
    {
        if (audioSource != null)
        {
            audioSource.Enabled = false;
        }
    }
}
