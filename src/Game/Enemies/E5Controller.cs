/*
 * Runs the chase and the fuse of an enemy that blows itself up. FixedUpdate pushes it toward the
 * hero inside DistanceToPlayer and raises HasSetAnimRun, which lets Update run the countdown.
 * Either the countdown or a touch sets checkAttack and calls SetAnimationAttack, and the end of
 * that animation calls AttackBomb. ForceToApply doubles as the chase switch: at 0 both pushing and
 * turning stop.
 */
using System.Numerics;
using Game.Core;

namespace Game.Enemies;

/// <summary>A chaser that blows itself up after a countdown or on touching the hero.</summary>
public sealed partial class E5Controller : Component
{
    public EnemyName enemyName = EnemyName.E5;
    public SkeletonAnimation? skeleton;
    public string anim_Attack = "attack";
    public string anim_Die = "die";
    public string anim_Idle = "idle";
    public string anim_Run = "run";
    public float timeCountDown = 3f;

    [NonSerialized]
    public Transform? player;

    public float Power = 10f;
    public float distanceToBomb = 1.5f;
    public float DistanceToPlayer = 6f;
    public float ForceToApply = 150f;
    public float JumpEnemyHeight = 5f;
    public float maxSpeed = 10f;
    public Transform? transBombFire;

    [NonSerialized]
    public Rigidbody2D? myRigidbody;

    public Vector2 moveDirection;
    public bool checkAttack;
    public bool checkStart = true;
    public bool isEnemyGem;
    /// <summary>
    /// Nothing lowers this when the hero gets away, so a countdown once begun runs on until
    /// SetAnimationAttack lowers it.
    /// </summary>
    public bool HasSetAnimRun;
    public bool playSound = true;

    private bool isDead;

    // The attack's end, made with the chaser: summoned bombers come again and again.
    private readonly Action<TrackEntry> onAttackDone;

    public E5Controller() => onAttackDone = _ => AttackBomb();

    public bool IsDead => isDead;

    protected override void Start()
    {
        if (EnemyKit.HiddenAsGem(isEnemyGem, GameObject))
        {
            return;
        }

        myRigidbody = GetComponent<Rigidbody2D>();
        player = EnemyKit.Hero;
        SetAnimation(anim_Idle, true, 1f);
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
            return;
        }

        var from = Transform.Position.XY();
        var to = player.Position.XY();
        var d = Vector2.Distance(from, to);
        if (!(d < DistanceToPlayer))
        {
            return;
        }

        // At 0.2 or nearer the direction stays zero and a countdown not yet begun does not begin;
        // Push still runs, with no direction.
        if (d > 0.2f)
        {
            moveDirection = ChaseKit.Direction(from, to, d);
            if (!HasSetAnimRun)
            {
                HasSetAnimRun = true;
                SetAnimation(anim_Run, true, 1f);
            }
        }

        ChaseKit.Push(myRigidbody, moveDirection, ForceToApply, maxSpeed);
    }

    protected override void Update()
    {
        if (!HasSetAnimRun || !checkStart)
        {
            return;
        }

        PlayerSound();
        // From 3 seconds, the attack starts on the frame that takes this below 0, and checkAttack
        // keeps later frames from starting it again.
        timeCountDown -= Time.DeltaTime;
        if (timeCountDown < 0f && !checkAttack)
        {
            checkAttack = true;
            SetAnimationAttack();
        }

        if (ForceToApply != 0f)
        {
            CheckFlip();
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (EnemyKit.IsPlayer(collision))
        {
            // The attack starts once, but the touch damage below applies to each contact entered,
            // even while the attack plays.
            if (!checkAttack && !isDead)
            {
                checkAttack = true;
                SetAnimationAttack();
            }

            EnemyKit.TouchHero(Transform);
        }
        else
        {
            ChaseKit.PassKeyFire(collision);
        }
    }

    public void SetDelayStart(int time)
    {
        checkStart = false;
        // Invoke finds SetStart by its name and waits the given seconds; until then neither the
        // chase nor the countdown runs.
        Invoke(nameof(SetStart), time);
    }

    public void SetStart() => checkStart = true;

    /// <summary>Plays even when it is already playing; the speed is the whole skeleton's.</summary>
    public TrackEntry? SetAnimation(string name, bool loop, float time)
    {
        if (skeleton == null || !skeleton.IsValid)
        {
            return null;
        }

        var entry = skeleton.AnimationState.SetAnimation(0, name, loop);
        skeleton.TimeScale = time;
        return entry;
    }

    public void SetAnimationAttack()
    {
        if (skeleton == null || !skeleton.IsValid)
        {
            return;
        }

        // The force must go to 0 together with HasSetAnimRun: otherwise the next FixedUpdate could
        // find the flag down and put the run animation over the attack.
        ForceToApply = 0f;
        HasSetAnimRun = false;
        var entry = SetAnimation(anim_Attack, false, 1f);
        if (entry is not null)
        {
            entry.Complete += onAttackDone;
        }
    }

    public void PlayerSound() => ChaseKit.CryOnce(ref playSound, "E5_TargetPlayer");

    public void CheckFlip()
    {
        if (player != null)
        {
            ChaseKit.FaceHero(Transform, player);
        }
    }

    public static Vector2 Vector2FromAngle(float a) => new(MathF.Cos(a), MathF.Sin(a));
}
