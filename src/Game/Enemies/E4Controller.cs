/*
 * Drives a hanging enemy by tweening an empty helper object, posMove, and copying its height to
 * the body and the line each frame while checkMove is true. Start builds the helper and a held
 * tween, then begins a wait that ends in EnemeyMove. EnemeyMove sends the tween to the low or high
 * end, and its completion, MoveDone, flips checkNoveToEnd and begins the next wait, so the two
 * keep the cycle going. TakeDameByPlayer ends the cycle by stopping timers and tweens before the
 * corpse is flung.
 */
using System.Collections;
using System.Numerics;
using Game.Core;

namespace Game.Enemies;

/// <summary>
/// Hangs on a line under its anchor, dropping to its low end and climbing back with pauses between.
/// The anchor height y places the body 0.4 below it and stretches the line to |y| / 0.3 tiles.
/// </summary>
public sealed class E4Controller : Component
{
    private const float TopY = -0.35f;

    public EnemyName enemyName = EnemyName.E4;
    public SkeletonAnimation? skeleton;
    public Transform? transEnd;
    public string anim_die = "die";
    public string anim_down = "down";
    public string anim_idle = "idle";
    public string anim_up = "up";
    public float speed = 0.5f;
    public float minY = TopY;
    public bool checkNoveToEnd;
    public bool checkMove;
    public SpriteRenderer? spriteRenderer;

    [NonSerialized]
    public Transform? posMove;

    public float delayStart;

    [NonSerialized]
    public AudioSource? audioSource;

    public bool isVisible;
    public string currentAnim = string.Empty;

    private bool isDead;

    // The rise-and-fall tween and its arrival, kept and played again cycle after cycle.
    private Tweener? move;
    private Action? onMoveDone;
    private DelayedCall? pauseThenMove;
    /// <summary>
    /// The direction of the leg under way, stored as it starts, so MoveDone flips from the leg
    /// really played even if the public checkNoveToEnd changes meanwhile. A finished climb leaves
    /// false here, so the next leg is a drop.
    /// </summary>
    private bool moveDown;
    private bool paused;
    private PauseListeners? pauseListeners;

    public bool IsDead => isDead;

    protected override void OnEnable()
    {
        audioSource = GetComponent<AudioSource>();
        (pauseListeners ??= new PauseListeners(PauseGameListener, ContinueGameListener)).Listen(this);
    }

    protected override void OnDisable() => pauseListeners?.Unlisten(this);

    protected override void OnBecameVisible() => isVisible = true;

    protected override void OnBecameInvisible() => isVisible = false;

    protected override void Start()
    {
        SetPos(TopY);
        var anchor = new GameObject("posMove");
        anchor.Transform.SetParent(Transform.Parent, false);
        anchor.Transform.Position = new Vector3(0f, TopY, 0f);
        posMove = anchor.Transform;

        // The kept tween is made now and held, so even the first drop only plays it again.
        move = posMove.TweenMove(anchor.Transform.Position, speed).SetSpeedBased().SetAutoKill(false).OnComplete(onMoveDone ??= MoveDone);
        move.Pause();
        // delayStart adds to the fixed 2 seconds: with 1.5 the first leg starts after 3.5 seconds,
        // while MoveDone passes 0 and waits just 2.
        PauseThenMove.Start(delayStart, 2f);
    }

    protected override void Update()
    {
        if (checkMove && posMove != null)
        {
            SetPos(posMove.Position.Y);
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (EnemyKit.IsPlayer(collision))
        {
            EnemyKit.TouchHero(Transform);
        }
    }

    /// <summary>The line's height follows the body; the line stays centred between anchor and body.</summary>
    public void SetPos(float y)
    {
        // At y = -0.35 the body sits at -0.75, the line is 0.35 / 0.3, about 1.17, high and its
        // middle lies at -0.175.
        Transform.LocalPosition = new Vector3(0f, y - 0.4f, 0f);
        if (spriteRenderer == null)
        {
            return;
        }

        spriteRenderer.size = new Vector2(spriteRenderer.size.X, MathF.Abs(y) / 0.3f);
        // Half of y is the midpoint only in the frame the body hangs in, so a line with another
        // parent is resized but not moved.
        if (spriteRenderer.Transform.Parent == Transform.Parent)
        {
            spriteRenderer.Transform.LocalPosition = spriteRenderer.Transform.LocalPosition with { Y = y / 2f };
        }
    }

    public IEnumerator DelayMove(float timeDelay)
    {
        SetAnimation(anim_idle, true, 1f);
        yield return WaitForSeconds.Of(timeDelay);
        yield return WaitForSeconds.Of(2f);
        EnemeyMove();
    }

    // DelayMove, kept: the hanging enemy pauses before every drop and climb for the whole level.
    private DelayedCall PauseThenMove => pauseThenMove ??= new DelayedCall(this, nameof(DelayMove), EnemeyMove, Idle);

    private void Idle() => SetAnimation(anim_idle, true, 1f);

    public void EnemeyMove()
    {
        if (posMove == null)
        {
            return;
        }

        checkMove = true;
        Vector3 target;
        if (checkNoveToEnd)
        {
            SetAnimation(anim_down, true, 1f);
            PlayAudio(true);
            target = new Vector3(0f, transEnd != null ? transEnd.LocalPosition.Y : TopY, 0f);
        }
        else
        {
            PlayAudio(true);
            SetAnimation(anim_up, true, 1f);
            target = new Vector3(0f, TopY, 0f);
        }

        moveDown = checkNoveToEnd;
        // The kept tween is sent to the new target, and a new one is made only when that fails.
        // Auto-kill is off so the tween outlives its completion and can serve the next leg.
        if (!move.PlayAgainTo(target, speed))
        {
            move = posMove.TweenMove(target, speed).SetSpeedBased().SetAutoKill(false).OnComplete(onMoveDone ??= MoveDone);
        }
    }

    private void MoveDone()
    {
        checkNoveToEnd = !moveDown;
        checkMove = false;
        if (posMove != null)
        {
            // Update stops copying once checkMove is false, so the last height is copied here;
            // otherwise the body could rest one frame short of the tween's end.
            SetPos(posMove.Position.Y);
        }

        PauseThenMove.Start(0f, 2f);
        PlayAudio(false);
    }

    /// <summary>As the patroller's rule, and silent for good once dead.</summary>
    public void PlayAudio(bool play) => EnemyKit.LoopSound(audioSource, play, isDead, paused, isVisible);

    /// <summary>
    /// Play skips a request for the animation already in currentAnim and sets the track's pace to
    /// 1, so timeScale has no effect here.
    /// </summary>
    public void SetAnimation(string nameAnim, bool loop, float timeScale) => EnemyKit.Play(skeleton, ref currentAnim, nameAnim, loop);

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

    public void TakeDameByPlayer(object[] _value)
    {
        if (isDead)
        {
            return;
        }

        isDead = true;
        if (audioSource != null)
        {
            audioSource.Enabled = false;
        }

        EnemyKit.HitSound(_value);
        // Left true, this would let Update keep writing the body's position and hold the corpse on
        // its line against the fling.
        checkMove = false;
        StopAllCoroutines();
        // Must come before Collapse, which schedules DisableEnemy through Invoke; cancelling after
        // it would leave the corpse active.
        CancelInvoke();
        Transform.KillTweens();
        EnemyKit.Haptic();
        EnemyKit.Spoils(Transform.Position);
        SetAnimation(anim_die, false, 1f);
        posMove?.KillTweens();
        EnemyKit.Collapse<CircleCollider2D>(this, GetComponent<Rigidbody2D>());
        SetPostEventDead();
    }

    public void SetPostEventDead() => EnemyKit.PostKill(enemyName, this);

    public void DisableEnemy() => GameObject.SetActive(false);

    public void GetTxtEff() => EnemyKit.PraiseText(Transform.Position);
}
