using Game.Core;

namespace Game.Enemies.Bosses;

/// <summary>
/// One fire ball of boss 7's rain: falls under its body's gravity and, on the first solid thing of its
/// mask it meets, hurts the hero by two (when that is the hero), bursts and hides.
/// </summary>
public sealed class FireBoss7 : Component
{
    public Rigidbody2D? myBody;

    public int m_WhatIsTarget;

    /// <summary>The ball may still strike.</summary>
    public bool checkTarget = true;

    protected override void OnEnable()
    {
        checkTarget = true;
        if (myBody != null)
        {
            myBody.Velocity = default;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Only solid colliders count: the hero's ground sensor and magnet ring share its layer, and a
        // ball swallowed by one of them would vanish without touching anything.
        if (!checkTarget || other == null || other.IsTrigger || !ProjectileKit.IsTarget(other, m_WhatIsTarget))
        {
            return;
        }

        checkTarget = false;
        if (myBody != null)
        {
            myBody.Velocity = default;
        }

        if (other.CompareTag("Player"))
        {
            BossLinks.Hero?.TakeTheHit(2, Transform);
        }

        PoolingManager.TryGetInstance()?.GetVFX(NamePrefabPool.VFXBoomBoss7, Transform.Position, null);
        GameObject.SetActive(false);
    }
}
