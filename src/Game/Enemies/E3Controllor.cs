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
    private Action<TrackEntry, SkeletonEvent>? onEvent;

    public bool IsDead => isDead;

    protected override void Start()
    {
        if (EnemyKit.HiddenAsGem(isEnemyGem, GameObject))
        {
            return;
        }

        if (transStart != null)
        {
            Transform.Position = transStart.Position;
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

        if (skeleton != null && skeleton.IsValid)
        {
            onEvent = HandleAnimationStateEvent;
            skeleton.AnimationState.Event += onEvent;
        }

        StartCoroutine(nameof(DelayAttack), timeDelayAttackStart);
    }

    protected override void OnDestroy()
    {
        if (onEvent is not null && skeleton != null && skeleton.IsValid)
        {
            skeleton.AnimationState.Event -= onEvent;
        }
    }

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
        var toEnd = checkMoveToEnd;
        var target = toEnd ? transEnd.Position : transStart.Position;
        Transform.TweenMove(target, speed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(() =>
        {
            checkMoveToEnd = !toEnd;
            CheckFlip();
            Invoke(nameof(EnemyMove), 0f);
        });
    }

    public void SetAnimation(string nameAnim, bool loop, float timeScale, Action? _callback)
    {
        if (skeleton == null || !skeleton.IsValid || nameAnim == currentAnim)
        {
            return;
        }

        var entry = skeleton.AnimationState.SetAnimation(0, nameAnim, loop);
        entry.TimeScale = 1f;
        if (_callback is not null)
        {
            entry.Complete += _ => _callback();
        }

        currentAnim = nameAnim;
    }

    public IEnumerator DelayAttack(float timeDelayStart)
    {
        yield return new WaitForSeconds(timeDelayStart);
        yield return new WaitForSeconds(timeDelayAttack);
        EnemyAttack();
    }

    public void EnemyAttack()
    {
        Transform.KillTweens();
        CancelInvoke(nameof(EnemyMove));
        vfx_BubbleStream?.SetActive(false);
        SetAnimation(anim_Attack, false, 1f, OnCompletedAttack);
    }

    public void OnCompletedAttack()
    {
        if (isDead)
        {
            return;
        }

        EnemyMove();
        vfx_BubbleStream?.SetActive(true);
        StartCoroutine(nameof(DelayAttack), 0f);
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
        var bomb = PoolingManager.TryGetInstance()?.GetObject(NamePrefabPool.BombEnemyE3);
        if (bomb == null)
        {
            return;
        }

        if (transBomb != null)
        {
            bomb.Transform.Position = transBomb.Position;
        }

        var up = Transform.Up;
        bomb.GetComponent<BoomController>()?.AddForce(-new System.Numerics.Vector2(up.X, up.Y), forceBoom);
    }

    /// <summary>The art faces smaller x, so the scale is mirrored against the patroller's.</summary>
    public void CheckFlip()
    {
        if (transStart == null || transEnd == null)
        {
            return;
        }

        var towardLarger = checkMoveToEnd ? transEnd.Position.X > transStart.Position.X : transEnd.Position.X < transStart.Position.X;
        var s = Transform.LocalScale;
        Transform.LocalScale = s with { X = towardLarger ? -MathF.Abs(s.X) : MathF.Abs(s.X) };
    }

    public void TakeDameByPlayer(object[] _value)
    {
        if (isDead)
        {
            return;
        }

        isDead = true;
        EnemyKit.HitSound(_value);
        EnemyKit.Shot("AttackBoomE3");
        StopAllCoroutines();
        CancelInvoke();
        Transform.KillTweens();
        EnemyKit.Haptic();
        var at = Transform.Position;
        EnemyKit.Burst(at);
        if (isEnemyGem)
        {
            EnemyKit.DropGem(at);
        }
        else
        {
            EnemyKit.PayCoins(at);
            SetPostEventDead();
        }

        SetAnimation(anim_Die, false, 1f, null);
        Transform.KillTweens();
        EnemyKit.DisableCollider<CapsuleCollider2D>(this);
        EnemyKit.Fling(GetComponent<Rigidbody2D>(), Transform);
        Invoke(nameof(DisableEnemy), 3f);
    }

    public void SetPostEventDead() => EnemyKit.PostKill(enemyName, this);

    public void DisableEnemy() => GameObject.SetActive(false);

    public void GetTxtEff() => EnemyKit.PraiseText(Transform.Position);
}
