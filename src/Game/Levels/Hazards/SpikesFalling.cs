using Game.Core;
using Quenlit;

namespace Game.Levels.Hazards;

/// <summary>A ceiling spike: drops when a hero passes under it and breaks on whatever it meets first.</summary>
public sealed class SpikesFalling : Component
{
    public const float BreakSeconds = 5f;

    public Rigidbody2D? rigidbody;
    public float gravityValue = 1f;
    public bool falling;

    protected override void Awake() => rigidbody = GetComponent<Rigidbody2D>();

    protected override void OnTriggerEnter2D(Collider2D collision)
    {
        if (collision.GameObject.Tag is not ("Player" or "PlayerIce"))
        {
            return;
        }

        falling = true;
        if (rigidbody != null)
        {
            rigidbody.GravityScale = gravityValue;

            // A spike hanging still has gone to sleep; a new gravity alone would not stir it.
            rigidbody.WakeUp();
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!falling)
        {
            return;
        }

        if (PoolingManager.TryGetInstance() is { } pools && pools.GetVFX(NamePrefabPool.RockFallBreak, Transform.Position, null) is { } burst)
        {
            pools.DisableObjectWithTime(burst, BreakSeconds);
        }

        AudioManager.TryGetInstance()?.Shot("WoodBreak");
        Destroy(GameObject);
    }

    public void DesTroyEnemy() => Destroy(GameObject);
}
