using System.Numerics;

namespace Game.Enemies;

/// <summary>A wind slash: hurts the hero by two and vanishes on anything of its targets.</summary>
public sealed class WindEff : Component
{
    public Rigidbody2D? myBody;
    public int m_WhatIsTarget;
    public bool checkAttack = true;

    public void AddForce(Vector2 direction, float force) => myBody?.AddForce(direction * force, ForceMode2D.Impulse);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!checkAttack || !ProjectileKit.IsTarget(other, m_WhatIsTarget))
        {
            return;
        }

        ProjectileKit.HeroOn(other)?.TakeTheHit(2, Transform);
        ProjectileKit.Stop(myBody);
        GameObject.SetActive(false);
    }
}
