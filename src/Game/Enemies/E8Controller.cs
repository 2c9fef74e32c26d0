/*
 * Fires a pooled bullet to one side at the moment the attack animation raises a named event.
 * AttackRhythm waits and calls EnemyAttack, which plays the animation if checkOnBecameVisible
 * allows it; the animation's completion, or a skipped attack, leads to OnCompletedAttack, which
 * returns to idle and starts the next wait. The bullet itself leaves from
 * HandleAnimationStateEvent, apart from this loop. isDead closes both paths.
 */
using System.Collections;
using System.Numerics;
using Game.Core;

namespace Game.Enemies;

/// <summary>A shooter that stands its ground and fires along one side on a steady rhythm.</summary>
public sealed class E8Controller : Component
{
    public EnemyName enemyName = EnemyName.E8;
    public SkeletonAnimation? skeleton;
    public Transform? transBomb;
    public string anim_Attack = "attack";
    public string anim_Die = "die";
    public string anim_Idle = "idle";
    public string eventName = "fire";

    /// <summary>
    /// Looked up by eventName in Start; while it is null no event matches, so no bullet is thrown.
    /// </summary>
    [NonSerialized]
    public EventData? eventData;

    public string currentAnim = string.Empty;
    public float forceBoom = 5f;
    public float timeDelayAttackStart;
    public float timeDelayAttack = 5f;
    public bool fireLeft = true;
    public bool attackNotFollowCam;
    public bool checkOnBecameVisible;

    private bool isDead;
    private Action<TrackEntry, SkeletonEvent>? onEvent;
    private DelayedCall? attackRhythm;
    private Action<TrackEntry>? onAttackDone;

    public bool IsDead => isDead;

    protected override void Start()
    {
        if (skeleton != null && skeleton.IsValid)
        {
            eventData = skeleton.Skeleton.Data.FindEvent(eventName);
        }

        onEvent = EnemyKit.Listen(skeleton, HandleAnimationStateEvent);
        onAttackDone ??= _ => OnCompletedAttack();

        SetAnimation(anim_Idle, true, 1f, null);
        // With a start delay of 1 and the usual 5, the first attack comes after 6 seconds. Later
        // waits pass 0 and last 5, counted from the end of the attack before.
        AttackRhythm.Start(timeDelayAttackStart, timeDelayAttack);
        if (attackNotFollowCam)
        {
            // The flag then stays true off screen too, because both visibility callbacks leave it
            // alone in this mode.
            checkOnBecameVisible = true;
        }
    }

    protected override void OnDestroy() => EnemyKit.Unlisten(skeleton, onEvent);

    protected override void OnBecameVisible()
    {
        if (!attackNotFollowCam)
        {
            checkOnBecameVisible = true;
        }
    }

    protected override void OnBecameInvisible()
    {
        if (!attackNotFollowCam)
        {
            checkOnBecameVisible = false;
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (EnemyKit.IsPlayer(collision))
        {
            EnemyKit.TouchHero(Transform);
        }
    }

    public void SetAnimation(string nameAnim, bool loop, float timeScale, Action? _callback) =>
        EnemyKit.Play(skeleton, ref currentAnim, nameAnim, loop, _callback);

    public IEnumerator DelayAttack(float timeDelayStart) => EnemyKit.AttackAfter(timeDelayStart, timeDelayAttack, EnemyAttack);

    // DelayAttack's rhythm, kept: the shooter fires every few seconds for the whole level.
    private DelayedCall AttackRhythm => attackRhythm ??= new DelayedCall(this, nameof(DelayAttack), EnemyAttack);

    /// <summary>Off screen the shot is skipped but the rhythm goes on.</summary>
    public void EnemyAttack()
    {
        if (checkOnBecameVisible && skeleton != null && skeleton.IsValid)
        {
            // Play attaches the handler only when it really sets the animation, so currentAnim
            // must not still hold the attack's name here. OnCompletedAttack sees to that by going
            // back to idle; without it the rhythm would stop.
            EnemyKit.Play(skeleton, ref currentAnim, anim_Attack, false, onAttackDone ??= _ => OnCompletedAttack());
        }
        else
        {
            OnCompletedAttack();
        }
    }

    public void OnCompletedAttack()
    {
        // A dead shooter must not go back to idle over its death animation or start another wait.
        if (isDead)
        {
            return;
        }

        SetAnimation(anim_Idle, true, 1f, null);
        AttackRhythm.Start(0f, timeDelayAttack);
    }

    public void HandleAnimationStateEvent(TrackEntry trackEntry, SkeletonEvent e)
    {
        if (!isDead && eventData is not null && e.Data == eventData)
        {
            ThrowBomb();
        }
    }

    public void ThrowBomb()
    {
        var at = transBomb != null ? transBomb.Position : Transform.Position;
        // Without a pool or a bullet the throw is skipped and just the sound plays.
        var bullet = PoolingManager.TryGetInstance()?.GetObject(NamePrefabPool.BulletE8, at, null);
        bullet?.GetComponent<BulletController>()?.AddForce(fireLeft ? new Vector2(-1f, 0f) : new Vector2(1f, 0f), forceBoom);
        EnemyKit.Shot("Enemy8Attack");
    }

    public void TakeDameByPlayer(object[] _value)
    {
        if (isDead)
        {
            return;
        }

        isDead = true;
        EnemyKit.HitSound(_value);
        // AttackRhythm was made with this same name, which ties the pending wait to this stop.
        StopCoroutine(nameof(DelayAttack));
        EnemyKit.Haptic();

        // The corpse drops behind the terrain's front as it falls away.
        if (GetComponent<SkeletonRenderer>() is { } mesh)
        {
            mesh.sortingLayerName = "Ground";
        }

        EnemyKit.Spoils(Transform.Position);
        SetAnimation(anim_Die, false, 1f, null);
        EnemyKit.Collapse<CapsuleCollider2D>(this, GetComponent<Rigidbody2D>());
        SetPostEventDead();
    }

    public void SetPostEventDead() => EnemyKit.PostKill(enemyName, this);

    /// <summary>
    /// Reached by name through the Invoke in Collapse, 3 seconds after death.
    /// </summary>
    public void DisableEnemy() => GameObject.SetActive(false);

    public void GetTxtEff() => EnemyKit.PraiseText(Transform.Position);
}
