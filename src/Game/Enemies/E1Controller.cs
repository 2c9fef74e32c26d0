using Game.Core;

namespace Game.Enemies;

/// <summary>The patroller: walks between two ends, hurts the hero on touch and dies to one sword hit.</summary>
public sealed class E1Controller : Component
{
    public EnemyName enemyName;
    public SkeletonAnimation? skeleton;
    public string anim_Die = "die";
    public string anim_Run = "run";
    public Transform? transStart;
    public Transform? transEnd;
    public float speed = 0.5f;
    public bool checkMoveToEnd;
    public string currentAnim = string.Empty;

    [NonSerialized]
    public AudioSource? audioSource;

    public bool isVisible;

    /// <summary>Gem variant: shown only while the level's gem is open, and drops it instead of coins.</summary>
    public bool isEnemyGem;

    private bool isDead;

    // The patrol's tween and its arrival, kept and played again leg after leg.
    private Tweener? leg;
    private Action? onLegDone;
    private bool legToEnd;
    private bool paused;
    private PauseListeners? pauseListeners;

    public bool IsDead => isDead;

    protected override void OnEnable()
    {
        audioSource = GetComponent<AudioSource>();
        PlayAudio(true);
        (pauseListeners ??= new PauseListeners(PauseGameListener, ContinueGameListener)).Listen(this);
    }

    protected override void OnDisable() => pauseListeners?.Unlisten(this);

    protected override void OnBecameVisible()
    {
        isVisible = true;
        PlayAudio(true);
    }

    protected override void OnBecameInvisible()
    {
        isVisible = false;
        PlayAudio(false);
    }

    protected override void Start()
    {
        if (!PatrolKit.Begin(this, isEnemyGem, transStart))
        {
            return;
        }

        checkMoveToEnd = true;
        if (speed == 0f)
        {
            SetAnimation(anim_Run, true, 1f);
            return;
        }

        EnemyMove();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (EnemyKit.IsPlayer(collision))
        {
            EnemyKit.TouchHero(Transform);
        }
    }

    /// <summary>
    /// The loop may sound only with effects at full volume, the enemy on screen and the game running;
    /// a dead enemy stays silent.
    /// </summary>
    public void PlayAudio(bool play) => EnemyKit.LoopSound(audioSource, play, isDead, paused, isVisible);

    public void PauseGameListener(object? sender, object[]? payload)
    {
        paused = true;
        PlayAudio(false);
    }

    public void ContinueGameListener(object? sender, object[]? payload)
    {
        paused = false;
        PlayAudio(true);
    }

    public void EnemyMove()
    {
        if (transStart == null || transEnd == null)
        {
            return;
        }

        CheckFlip();
        SetAnimation(anim_Run, true, 1f);
        legToEnd = checkMoveToEnd;
        leg = PatrolKit.Leg(Transform, leg, transStart, transEnd, legToEnd, speed, onLegDone ??= LegDone);
    }

    private void LegDone()
    {
        checkMoveToEnd = !legToEnd;
        EnemyMove();
    }

    public void SetAnimation(string nameAnim, bool loop, float timeScale) => EnemyKit.Play(skeleton, ref currentAnim, nameAnim, loop);

    public void CheckFlip()
    {
        if (transStart != null && transEnd != null)
        {
            PatrolKit.Face(Transform, transStart, transEnd, checkMoveToEnd, artFacesLarger: true);
        }
    }

    /// <summary>One sword hit kills; a second one on the corpse does nothing.</summary>
    public void TakeDameByPlayer(object[] _value)
    {
        if (isDead)
        {
            return;
        }

        PlayAudio(false);
        isDead = true;
        EnemyKit.HitSound(_value);
        EnemyKit.Haptic();
        EnemyKit.Spoils(Transform.Position, isEnemyGem);
        SetAnimation(anim_Die, false, 1f);
        Transform.KillTweens();
        EnemyKit.Collapse<CapsuleCollider2D>(this, GetComponent<Rigidbody2D>());
        if (!isEnemyGem)
        {
            SetPostEventDead();
        }
    }

    public void SetPostEventDead() => EnemyKit.PostKill(enemyName, this);

    /// <summary>Removal without reward, for a rock that crushes the enemy.</summary>
    public void EnemyDead()
    {
        isDead = true;
        PlayAudio(false);
        EnemyKit.DisableCollider<CapsuleCollider2D>(this);
        if (GetComponent<Rigidbody2D>() is { } body)
        {
            body.BodyType = RigidbodyType2D.Dynamic;
        }

        Transform.KillTweens();
        EnemyKit.Burst(Transform.Position);
        GameObject.SetActive(false);
    }

    public void DisableEnemy() => GameObject.SetActive(false);

    public void GetTxtEff() => EnemyKit.PraiseText(Transform.Position);
}
