using System.Numerics;
using Game.Core;

namespace Game.Enemies.Bosses;

/// <summary>
/// Boss 8's thrown banana: flies with a spin; the hero it strikes takes 2 and it splits into peel; the ground,
/// the first time, sends it back the way it came at 0.7 of its throw; anything else of its mask splits it.
/// </summary>
public sealed class BananaAttack2_Boss8 : Component
{
    public const float BounceFactor = 0.7f;

    public Rigidbody2D? myBody;

    public int m_WhatIsTarget;

    public float torqueValue = 100f;

    /// <summary>It has bounced once.</summary>
    public bool hasTargetGround;

    /// <summary>The last impulse.</summary>
    public Vector2 forceAdd;

    [NonSerialized]
    private float templateGravity = float.NaN;

    protected override void Awake()
    {
        if (myBody != null)
        {
            templateGravity = myBody.GravityScale;
        }
    }

    protected override void OnEnable()
    {
        hasTargetGround = false;

        // A strike zeroes the gravity; a reused banana must fly its throw like a new one.
        if (myBody != null && !float.IsNaN(templateGravity))
        {
            myBody.GravityScale = templateGravity;
        }
    }

    public void AddForce(Vector2 direction, float force)
    {
        forceAdd = direction * force;
        ProjectileKit.Throw(myBody, direction, force, torqueValue);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Only what it can strike counts: the hero's own sensors (its magnet, its ground check) share its layer.
        if (!ProjectileKit.IsTarget(other, m_WhatIsTarget) || other.IsTrigger)
        {
            return;
        }

        ProjectileKit.Stop(myBody);
        if (myBody != null)
        {
            myBody.GravityScale = 0f;
        }

        if (other.CompareTag("Player"))
        {
            BossLinks.Hero?.TakeTheHit(2, Transform);
            ShowEffBanana();
        }
        else if (other.CompareTag("Ground") && !hasTargetGround)
        {
            hasTargetGround = true;
            AddForce(new Vector2(-forceAdd.X, forceAdd.Y), BounceFactor);
        }
        else
        {
            ShowEffBanana();
        }
    }

    /// <summary>The split: a head and a tail piece of peel where the banana was, and the banana goes.</summary>
    public void ShowEffBanana()
    {
        if (PoolingManager.TryGetInstance() is { } pools)
        {
            var at = Transform.Position;
            pools.GetObject(NamePrefabPool.EffBanana, at, null)?.GetComponent<EffBanana>()?.ChangeImg(true);
            pools.GetObject(NamePrefabPool.EffBanana, at, null)?.GetComponent<EffBanana>()?.ChangeImg(false);
        }

        GameObject.SetActive(false);
    }
}
