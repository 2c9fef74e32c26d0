/*
 * Walks the enemy between two ends, one tween leg at a time, and breaks off on a timer for an
 * attack whose rig event throws a bomb. Start sets off the first leg and the timer; EnemyAttack
 * pauses the leg, and OnCompletedAttack resumes the walk and starts the timer again.
 * checkMoveToEnd carries the direction from leg to leg, and isDead keeps late callbacks from
 * reviving the cycle. The gem variant gets no timer from Start, so it just patrols.
 */
using System.Collections;
using Game.Core;

namespace Game.Enemies;

/// <summary>A patroller that stops now and then to drop a bomb straight down.</summary>
public sealed class E3Controllor : Component
{
    public EnemyName enemyName = EnemyName.E3;
    public SkeletonAnimation? skeleton;
    public Transform? transStart;
    public Transform? transEnd;
    public Transform? transBomb;
    public string anim_Attack = "attack";
    public string anim_Die = "die";
    public string anim_Run = "run";
    public string anim_Run2 = "run2";
    public float speed = 0.5f;
    public string eventName = "bomb";

    [NonSerialized]
    public EventData? eventData;

    public float timeDelayAttackStart;
    public float timeDelayAttack = 5f;
    public GameObject? vfx_BubbleStream;
    public bool isEnemyGem;
    public float _timeDelayAttack;
    public bool checkMoveToEnd;
    public string currentAnim = string.Empty;
    public float forceBoom = 5f;

    private bool isDead;

    // The patrol's tween and its arrival, kept and played again leg after leg.
    private Tweener? leg;
    private Action? onLegDone;
    private bool legToEnd;
    private Action<TrackEntry, SkeletonEvent>? onEvent;
    private DelayedCall? attackRhythm;
    private Action<TrackEntry>? onAttackDone;

    public bool IsDead => isDead;

    protected override void Start()
    {
        if (!PatrolKit.Begin(this, isEnemyGem, transStart))
        {
            return;
        }

        checkMoveToEnd = true;
        EnemyMove();
        if (skeleton != null && skeleton.IsValid)
        {
            eventData = skeleton.Skeleton.Data.FindEvent(eventName);
        }

        if (isEnemyGem)
        {
            vfx_BubbleStream?.SetActive(false);
            return;
        }

        // The returned delegate is kept because OnDestroy needs it to unsubscribe from the rig.
        onEvent = EnemyKit.Listen(skeleton, HandleAnimationStateEvent);
        onAttackDone ??= _ => OnCompletedAttack();
        // One bomb and its burst out at a time; bombers that share a rhythm all throw in the same frame.
        if (PoolingManager.TryGetInstance() is { } pools)
        {
            pools.ReserveObject(NamePrefabPool.BombEnemyE3);
            pools.ReserveVFX(NamePrefabPool.BoomPoisonExplosionVFX);
        }

        AttackRhythm.Start(timeDelayAttackStart, timeDelayAttack);
    }

    protected override void OnDestroy() => EnemyKit.Unlisten(skeleton, onEvent);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (EnemyKit.IsPlayer(collision))
        {
            EnemyKit.TouchHero(Transform);
        }
    }

    public void EnemyMove()
    {
        if (transStart == null || transEnd == null || isDead)
        {
            return;
        }

        CheckFlip();
        SetAnimation(anim_Run, true, 1f, null);
        legToEnd = checkMoveToEnd;
        leg = PatrolKit.Leg(Transform, leg, transStart, transEnd, legToEnd, speed, onLegDone ??= LegDone);
    }

    private void LegDone()
    {
        // Turns round from the leg just walked, not from the public flag: after a leg to the end
        // (legToEnd true) the flag becomes false and the next leg heads for the start.
        checkMoveToEnd = !legToEnd;
        CheckFlip();
        // Queued by name, so an attack or a death that comes first can still cancel the next leg.
        Invoke(nameof(EnemyMove), 0f);
    }

    public void SetAnimation(string nameAnim, bool loop, float timeScale, Action? _callback) =>
        EnemyKit.Play(skeleton, ref currentAnim, nameAnim, loop, _callback);

    public IEnumerator DelayAttack(float timeDelayStart) => EnemyKit.AttackAfter(timeDelayStart, timeDelayAttack, EnemyAttack);

    // DelayAttack's rhythm, kept: the bomber attacks every few seconds for the whole level.
    private DelayedCall AttackRhythm => attackRhythm ??= new DelayedCall(this, nameof(DelayAttack), EnemyAttack);

    public void EnemyAttack()
    {
        // Paused, not killed: the walk after the attack plays the same tween again.
        leg?.Pause();
        // A leg that has just ended may have queued the next one; left queued, it would replace
        // the attack animation with the run and walk on.
        CancelInvoke(nameof(EnemyMove));
        vfx_BubbleStream?.SetActive(false);
        // The walk and the next attack both hang on this callback, so the cycle goes on only once
        // the attack animation reports its end.
        EnemyKit.Play(skeleton, ref currentAnim, anim_Attack, false, onAttackDone ??= _ => OnCompletedAttack());
    }

    public void OnCompletedAttack()
    {
        // A hit during the attack must not bring back the bubbles and the timer.
        if (isDead)
        {
            return;
        }

        EnemyMove();
        vfx_BubbleStream?.SetActive(true);
        // The start delay is 0 here, so timeDelayAttackStart counts only before the first attack.
        AttackRhythm.Start(0f, timeDelayAttack);
    }

    public void HandleAnimationStateEvent(TrackEntry trackEntry, SkeletonEvent e)
    {
        // With no event data found, nothing matches and the attack plays without a bomb.
        if (!isDead && eventData is not null && e.Data == eventData)
        {
            ThrowBomb();
        }
    }

    public void ThrowBomb()
    {
        var bomb = PoolingManager.TryGetInstance()?.GetObject(NamePrefabPool.BombEnemyE3);
        if (bomb == null)
        {
            return;
        }

        // Without a drop point the bomb keeps the position it came from the pool with.
        if (transBomb != null)
        {
            bomb.Transform.Position = transBomb.Position;
        }

        // Throws against the enemy's own up axis: up (0, 1) gives (0, -1), while a tilted enemy
        // throws along its tilt.
        var up = Transform.Up;
        bomb.GetComponent<BoomController>()?.AddForce(-new System.Numerics.Vector2(up.X, up.Y), forceBoom);
    }

    /// <summary>The art faces smaller x, so the scale is mirrored against the patroller's.</summary>
    public void CheckFlip()
    {
        if (transStart != null && transEnd != null)
        {
            PatrolKit.Face(Transform, transStart, transEnd, checkMoveToEnd, artFacesLarger: false);
        }
    }

    public void TakeDameByPlayer(object[] _value)
    {
        if (isDead)
        {
            return;
        }

        // Set before the rewards, so a second hit stops at the check above and they are given
        // once.
        isDead = true;
        EnemyKit.HitSound(_value);
        EnemyKit.Shot("AttackBoomE3");
        StopAllCoroutines();
        // Drops a queued EnemyMove, as the tween is killed next, so that no leg carries the corpse
        // along.
        CancelInvoke();
        Transform.KillTweens();
        EnemyKit.Haptic();
        // The kill is posted only when Spoils returns true.
        if (EnemyKit.Spoils(Transform.Position, isEnemyGem))
        {
            SetPostEventDead();
        }

        SetAnimation(anim_Die, false, 1f, null);
        Transform.KillTweens();
        EnemyKit.Collapse<CapsuleCollider2D>(this, GetComponent<Rigidbody2D>());
    }

    public void SetPostEventDead() => EnemyKit.PostKill(enemyName, this);

    public void DisableEnemy() => GameObject.SetActive(false);

    public void GetTxtEff() => EnemyKit.PraiseText(Transform.Position);
}
