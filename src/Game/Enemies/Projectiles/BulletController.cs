using System.Numerics;
using Game.Core;
using Vexlar;

namespace Game.Enemies;

/// <summary>A straight bullet: hurts the hero by two, bursts by its kind and goes back to its pool.</summary>
public sealed class BulletController : Component
{
    public NamePrefabPool nameBullet = NamePrefabPool.BulletE8;
    public Rigidbody2D? myBody;
    public int m_WhatIsTarget;

    public void AddForce(Vector2 direction, float force) => myBody?.AddForce(direction * force, ForceMode2D.Impulse);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!ProjectileKit.IsTarget(other, m_WhatIsTarget))
        {
            return;
        }

        if (other.CompareTag("Player"))
        {
            FireController.TryGetInstance()?.TakeTheHit(2, Transform);
        }

        ProjectileKit.Stop(myBody);
        ShowExplosionVFX();
        GameObject.SetActive(false);
    }

    /// <summary>Boss and shooter bullets burst; the wall gun's just vanish.</summary>
    public void ShowExplosionVFX()
    {
        var burst = nameBullet switch
        {
            NamePrefabPool.BulletB3 => NamePrefabPool.ExplosionBulletB3,
            NamePrefabPool.BulletE8 => NamePrefabPool.ExplosionBulletE8,
            _ => (NamePrefabPool?)null,
        };
        if (burst is { } name)
        {
            ProjectileKit.Burst(name, Transform.Position);
        }
    }
}
