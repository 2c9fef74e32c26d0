using System.Numerics;
using Game.Core;

namespace Game.Enemies;

/// <summary>A spinning bomb: hurts the hero by two where it lands and leaves a poison burst.</summary>
public sealed class BoomController : Component
{
    public Rigidbody2D? myBody;
    public int m_WhatIsTarget;
    public float torqueValue = 100f;
    public bool checkAttack = true;
    public bool sound;
    public bool isVisible;

    public void AddForce(Vector2 direction, float force) => ProjectileKit.Throw(myBody, direction, force, torqueValue);

    public void SetIdle() => ProjectileKit.Idle(myBody);

    // A reused bomb learns its visibility afresh; the engine only reports it when seen.
    protected override void OnEnable() => isVisible = false;

    protected override void OnBecameVisible() => isVisible = true;

    protected override void OnBecameInvisible() => isVisible = false;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!checkAttack || !ProjectileKit.IsTarget(other, m_WhatIsTarget))
        {
            return;
        }

        ProjectileKit.HeroOn(other)?.TakeTheHit(2, Transform);
        ProjectileKit.Stop(myBody);
        ShowExplosionVFX();
        GameObject.SetActive(false);
    }

    public void ShowExplosionVFX()
    {
        ProjectileKit.Burst(NamePrefabPool.BoomPoisonExplosionVFX, Transform.Position);
        if (sound && isVisible)
        {
            EnemyKit.Shot("BoomFire");
        }
    }
}
