/*
 * Chases the hero along the ground and hops when it gains no sideways speed. FixedUpdate decides
 * whether to chase, pushes the body and, while blocked, sets jumpAt; Update fires the hop once
 * game time reaches it, then turns the enemy and picks its animation from move and checkGround.
 * jumpAt is infinite while no hop is pending. TakeDameByPlayer sets isDie, which ends Update's
 * work, and zeroes ForceToApply, which ends FixedUpdate's.
 */
using System.Numerics;
using Game.Core;

namespace Game.Enemies;

/// <summary>A chaser that hops over what blocks it.</summary>
public sealed class E6Controller : Component
{
    public EnemyName enemyName = EnemyName.E6;
    public SkeletonAnimation? skeleton;
    public string anim_Die = "die";
    public string anim_Idle = "idle";
    public string anim_Jump_down = "jump_down";
    public string anim_Jump_Up = "jump_up";
    public string anim_Run = "run";

    [NonSerialized]
    public Transform? player;

    [NonSerialized]
    public Rigidbody2D? myRigidbody;

    public Vector2 moveDirection;
    public float JumpEnemyHeight = 6f;
    public float DistanceToPlayer = 6f;
    public float ForceToApply = 120f;
    public float maxSpeed = 3f;
    public bool checkGround = true;
    public string currentAnim = string.Empty;
    public bool move;
    public bool isDie;
    public bool checkStart = true;
    public bool playSound = true;

    // The earliest of the hop waits drawn while blocked; one pending time instead of a routine per step.
    private float jumpAt = float.PositiveInfinity;

    protected override void Start()
    {
        myRigidbody = GetComponent<Rigidbody2D>();
        player = EnemyKit.Hero;
        SetAnimation(anim_Idle, true, 1f);
        move = false;
    }

    /// <summary>
    /// A hop drawn before disabling could otherwise be overdue on return and fire at once.
    /// </summary>
    protected override void OnDisable() => jumpAt = float.PositiveInfinity;

    protected override void Update()
    {
        if (isDie)
        {
            return;
        }

        // The time goes back to infinity before the hop, so one draw gives one hop. The test sits
        // above checkStart, so a delayed start does not hold back a hop already pending.
        if (Time.GameTime >= jumpAt)
        {
            jumpAt = float.PositiveInfinity;
            Hop();
        }

        if (!checkStart)
        {
            return;
        }

        if (move)
        {
            CheckFlip();
        }

        CheckSetAnim();
    }

    protected override void FixedUpdate()
    {
        if (ForceToApply == 0f || !checkStart || myRigidbody == null)
        {
            return;
        }

        moveDirection = Vector2.Zero;
        if (player == null)
        {
            move = false;
            return;
        }

        var from = Transform.Position.XY();
        var to = player.Position.XY();
        var d = Vector2.Distance(from, to);
        if (!(d < DistanceToPlayer))
        {
            move = false;
            return;
        }

        PlayerSound();
        move = true;
        moveDirection = ChaseKit.Direction(from, to, d);

        // Standing still on the ground means something blocks the way: every such step draws a wait
        // in [1, 6] s and the earliest one wins.
        if (checkGround && myRigidbody.Velocity.X == 0f)
        {
            // At game time 10 a draw of 4 gives 14; if the step at 10.02 draws 1.5, the hop moves
            // up to 11.52. Getting free afterwards does not cancel it.
            jumpAt = MathF.Min(jumpAt, Time.GameTime + Random.Range(1f, 6f));
        }

        ChaseKit.Push(myRigidbody, moveDirection, ForceToApply, maxSpeed);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (EnemyKit.IsPlayer(collision))
        {
            EnemyKit.TouchHero(Transform);
            EnemyKit.Shot("E7_TriggerPlayer");
        }
        else
        {
            ChaseKit.PassKeyFire(collision);
        }
    }

    public void SetDelayStart(int time)
    {
        checkStart = false;
        Invoke(nameof(SetStart), time);
    }

    public void SetStart() => checkStart = true;

    public void SetAnimation(string name, bool loop, float time)
    {
        // CheckSetAnim asks on every frame it runs, so without the name test the animation would
        // keep restarting from its beginning.
        if (skeleton == null || !skeleton.IsValid || name == currentAnim)
        {
            return;
        }

        skeleton.AnimationState.SetAnimation(0, name, loop);
        skeleton.TimeScale = time;
        currentAnim = name;
    }

    public void CheckSetAnim()
    {
        if (checkGround)
        {
            if (move)
            {
                SetAnimation(anim_Run, true, 0.8f);
            }
            else
            {
                SetAnimation(anim_Idle, true, 1f);
            }
        }
        else if (myRigidbody != null && myRigidbody.Velocity.Y > 0f)
        {
            // Only a rising body comes here; zero or falling speed, or no body at all, takes the
            // branch below.
            SetAnimation(anim_Jump_Up, false, 1f);
        }
        else
        {
            SetAnimation(anim_Jump_down, false, 1f);
        }
    }

    public void CheckFlip()
    {
        if (player != null)
        {
            ChaseKit.FaceHero(Transform, player);
        }
    }

    public void PlayerSound() => ChaseKit.CryOnce(ref playSound, "E7_TargetPlayer");

    private void Hop()
    {
        if (myRigidbody != null && !isDie)
        {
            // moveDirection comes from the latest chase step and is zero once the hero is out of
            // range, so that hop gets no sideways force. A unit direction gives 120 * 2 = 240. The
            // upward speed is set outright, so a fall under way does not weaken it.
            myRigidbody.AddForce(moveDirection * ForceToApply * 2f);
            myRigidbody.VelocityY = JumpEnemyHeight;
        }
    }

    public void TakeDameByPlayer(object[] _value)
    {
        if (isDie)
        {
            return;
        }

        EnemyKit.HitSound(_value);
        isDie = true;
        jumpAt = float.PositiveInfinity;
        EnemyKit.Haptic();
        // FixedUpdate does not test isDie; this zero is what stops it pushing the corpse toward
        // the hero.
        ForceToApply = 0f;
        EnemyKit.Spoils(Transform.Position);
        SetAnimation(anim_Die, false, 1f);
        EnemyKit.Collapse<CapsuleCollider2D>(this, myRigidbody != null ? myRigidbody : GetComponent<Rigidbody2D>());
        SetPostEventDead();
    }

    public void SetPostEventDead() => EnemyKit.PostKill(enemyName, this);

    /// <summary>
    /// Collapse invokes this by name 3 seconds after death, so the name must stay.
    /// </summary>
    public void DisableEnemy() => GameObject.SetActive(false);

    public void GetTxtEff() => EnemyKit.PraiseText(Transform.Position);
}
