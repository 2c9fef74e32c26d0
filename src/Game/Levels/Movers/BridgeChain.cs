/*
 * Each frame the link's speed becomes its audio volume, using the two components that Awake looks
 * up once.
 */
using Quenlit;

namespace Game.Levels.Movers;

/// <summary>A bridge link that creaks as loud as it swings.</summary>
public sealed class BridgeChain : Component
{
    public AudioSource? audioSource;
    public Rigidbody2D? rigidbody;

    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>();
        rigidbody = GetComponent<Rigidbody2D>();
    }

    protected override void Update()
    {
        if (audioSource == null)
        {
            return;
        }

        var moving = rigidbody != null ? rigidbody.Velocity.Length() : 0f;
        // The speed is used unscaled, so 0.4 gives volume 0.4; a missing manager or an sfxVolume
        // other than exactly 1 gives silence.
        audioSource.volume = moving > 0f && AudioManager.TryGetInstance()?.sfxVolume == 1f ? moving : 0f;
        audioSource.Refresh();
    }
}
