/*
 * Runs one throw of an axe that is used again and again. OnEnable puts back what the last strike
 * changed, AddForce launches, and OnTriggerEnter2D ends the flight. Both endings deactivate the
 * object, at once in the hero or after the fade elsewhere, so the next enable starts afresh. The
 * launch, the target test and the stop come from ProjectileKit.
 */
using System.Numerics;
using Game.Core;

namespace Game.Enemies;

/// <summary>A spinning axe: stops where it strikes; in the hero it vanishes, elsewhere it fades out.</summary>
public sealed class AxeController : Component
{
    public Rigidbody2D? myBody;
    public BoxCollider2D? boxColl;
    public SpriteRenderer? spriteRenderer;
    public int m_WhatIsTarget;
    public float torqueValue = 100f;
    public bool checkAttack = true;
    public bool sound;
    public bool isVisible;

    /// <summary>
    /// NaN means no gravity was read: Awake fills it from the body, and without one OnEnable leaves
    /// gravity alone.
    /// </summary>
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
        if (spriteRenderer != null)
        {
            // A fade left from the last use would keep dimming the axe and deactivate it in
            // mid-flight when it completes.
            Tween.Kill(spriteRenderer);
            spriteRenderer.color = Color.White;
        }

        if (GetComponent<BoxCollider2D>() is { } box)
        {
            box.Enabled = true;
        }

        Transform.LocalRotation = 0f;

        // A strike zeroes the gravity; a reused axe must fall like a new one.
        if (myBody != null && !float.IsNaN(templateGravity))
        {
            myBody.GravityScale = templateGravity;
        }
    }

    public void AddForce(Vector2 direction, float force) => ProjectileKit.Throw(myBody, direction, force, torqueValue);

    public void SetIdle() => ProjectileKit.Idle(myBody);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!checkAttack || !ProjectileKit.IsTarget(other, m_WhatIsTarget))
        {
            return;
        }

        ProjectileKit.Stop(myBody);
        if (myBody != null)
        {
            myBody.GravityScale = 0f;
        }

        // HeroOn needs the Player tag and a FireController on the same object; a tagged collider
        // without one takes the fading path.
        if (ProjectileKit.HeroOn(other) is { } hero)
        {
            hero.TakeTheHit(2, Transform);
            GameObject.SetActive(false);
            return;
        }

        if (GetComponent<BoxCollider2D>() is { } box)
        {
            // The axe hangs in place for the 1.5 second fade, and with its box off it cannot
            // strike again meanwhile.
            box.Enabled = false;
        }

        TransitionAxe();
    }

    public void TransitionAxe()
    {
        if (spriteRenderer == null)
        {
            GameObject.SetActive(false);
            return;
        }

        spriteRenderer.TweenFade(0f, 1.5f).OnComplete(() => GameObject.SetActive(false));
    }

    /// <summary>The bomb's burst without its sound.</summary>
    public void ShowExplosionVFX() => ProjectileKit.Burst(NamePrefabPool.BoomPoisonExplosionVFX, Transform.Position);
}
