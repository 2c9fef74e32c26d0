using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>
/// Boss 4, a runner: stands until the hero walks in or strikes it; screams, swings, runs to the arena
/// end on its own side, then on alternate cycles throws a wind slash or collapses into a stun; rains
/// axes announced by ground warnings and walks back to the hero.
/// </summary>
public sealed partial class Boss_04 : BossBase, ISceneDataCheck
{
    /// <summary>The height of the axe warnings: the arenas are built with their floor top at 0.</summary>
    public const float WarningY = -0.2f;

    public Transform? posAttack3;
    public Transform? posAttackAxe1;
    public Transform? posAttackAxe2;
    public float posXAttack2_Max;
    public float posXAttack2_Min;

    public string anim_Attack2 = "attack2";
    public string anim_Attack3 = "attack3";
    public string anim_Run = "run";
    public string anim_Stun = "stun";
    public string anim_StunLoop = "stun_loop";
    public string anim_Scream = "scream";

    public bool takeDameByPlayer;

    /// <summary>Not read.</summary>
    public float maxSpeed;

    /// <summary>Force factor of the ground charge.</summary>
    public float forceToApply = 10f;

    public GameObject? triggerAttackGround;

    public Camera? shake;

    public float m_MovementSmoothing = 0.05f;

    /// <summary>Impulse of thrown and falling axes; the wind slash gets 0.6 times it.</summary>
    public float forceBoom = 5f;

    public GameObject? noti1;
    public GameObject? noti2;
    public GameObject? noti3;

    public GameObject? Attack2_Wind;

    public int numberAxe;

    public bool moveAttackRun;

    public bool checkWalk;

    public Vector2 vectorAttack2;

    public Vector3 velocity;

    public float currentMovementSmoothing;

    /// <summary>This cycle ends in the stun instead of the slash.</summary>
    public bool checkStun;

    public bool checkRunToTarget;

    /// <summary>Walking speed, units per second; runs go 1.2 times it.</summary>
    public float speedMax = 1f;

    public float posXTarget;

    public (string Field, string Problem)? CheckSceneData() =>
        posAttack3 == null ? (nameof(posAttack3), "boss 4 needs the hand its axes leave from")
        : posAttackAxe1 == null ? (nameof(posAttackAxe1), "the axe rain needs both ends of its range")
        : posAttackAxe2 == null ? (nameof(posAttackAxe2), "the axe rain needs both ends of its range")
        : !(posXAttack2_Min < posXAttack2_Max) ? (nameof(posXAttack2_Min), "the run ends must lie left (min) and right (max) of each other")
        : noti1 == null ? (nameof(noti1), "each axe of a rain needs its warning")
        : noti2 == null ? (nameof(noti2), "each axe of a rain needs its warning")
        : noti3 == null ? (nameof(noti3), "each axe of a rain needs its warning")
        : BossRig.MissingAnimation(skeletonAnimation,
            (nameof(anim_Attack1), anim_Attack1), (nameof(anim_Attack2), anim_Attack2), (nameof(anim_Attack3), anim_Attack3),
            (nameof(anim_Idle), anim_Idle), (nameof(anim_Run), anim_Run), (nameof(anim_Stun), anim_Stun),
            (nameof(anim_StunLoop), anim_StunLoop), (nameof(anim_StunHit), anim_StunHit), (nameof(anim_Scream), anim_Scream))
        ?? BossRig.RepeatedStep(
            (nameof(anim_Scream), anim_Scream, nameof(anim_Idle), anim_Idle), (nameof(anim_Attack1), anim_Attack1, nameof(anim_Scream), anim_Scream),
            (nameof(anim_Scream), anim_Scream, nameof(anim_Run), anim_Run), (nameof(anim_Attack2), anim_Attack2, nameof(anim_Scream), anim_Scream),
            (nameof(anim_Stun), anim_Stun, nameof(anim_Scream), anim_Scream), (nameof(anim_StunHit), anim_StunHit, nameof(anim_StunLoop), anim_StunLoop),
            (nameof(anim_Scream), anim_Scream, nameof(anim_Attack2), anim_Attack2), (nameof(anim_Scream), anim_Scream, nameof(anim_StunHit), anim_StunHit),
            (nameof(anim_Attack3), anim_Attack3, nameof(anim_Scream), anim_Scream), (nameof(anim_Attack1), anim_Attack1, nameof(anim_Run), anim_Run));

    // The fight's animation handlers, made once: it goes round its cycle for as long as it lasts.
    private Action? screamed;
    private Action? attack1Done;
    private Action? stunLoop;
    private Action? axeRain;
    private Action? attack3Done;
    private Action? screamedBeforeChoice;
    private Action? screamedBeforeAxes;
    private Action? chargeScreamed;

    // The choice the scream before it leads to: the stun or the slash.
    private bool stunAfterScream;

    protected override void Start()
    {
        MakeHandlers();
        StartData();
        if (triggerAttackGround != null)
        {
            triggerAttackGround.SetActive(false);
        }

        ListenToRig(HandleAnimationStateEvent);

        SetAnimation(anim_Idle, true, 1f, null);
    }

    /// <summary>The arena trigger: faces the hero and screams, whatever the boss is doing.</summary>
    public override void SetTriggerPlayerTarget()
    {
        if (isDefeated)
        {
            return;
        }

        CheckFlipToPlayer();
        takeDameByPlayer = true;
        PlayAnimScream();
    }

    public void PlayAnimScream()
    {
        Audio?.Shot("Boss_Lv10_Scream");
        MakeHandlers();
        SetAnimation(anim_Scream, false, 1f, screamed);
    }

    public void CompletedScream()
    {
        CheckFlipToPlayer();
        PlayAnimAttack1();
    }

    public void PlayAnimAttack1()
    {
        MakeHandlers();
        SetAnimation(anim_Attack1, false, 1f, attack1Done);
    }

    private void MakeHandlers()
    {
        screamed ??= CompletedScream;
        attack1Done ??= CompletedAnimAttack1;
        stunLoop ??= PlayAnimStunLoop;
        axeRain ??= PlayAnimAttack3;
        attack3Done ??= CompletedAttack3;
        screamedBeforeChoice ??= ScreamedBeforeChoice;
        screamedBeforeAxes ??= ScreamedBeforeAxes;
        chargeScreamed ??= ChargeScreamed;
    }

    /// <summary>After the swing: run to the arena end on the boss's own side, away from the hero.</summary>
    public void CompletedAnimAttack1()
    {
        var heroX = HeroX;
        posXTarget = Transform.Position.X < heroX ? posXAttack2_Min : posXAttack2_Max;
        CheckFlipToPosTarget(posXTarget);
        vectorAttack2 = posXTarget < Transform.Position.X ? new Vector2(-1f, 0f) : new Vector2(1f, 0f);
        checkRunToTarget = true;
        SetAnimation(anim_Run, true, 1f, null);
    }

    /// <summary>The walk back to the hero, stopped at the arena ends.</summary>
    public void PlayWalkToPlayer()
    {
        if (isDefeated)
        {
            return;
        }

        posXTarget = HeroX;
        CheckFlipToPosTarget(posXTarget);
        checkWalk = true;
        if (posXTarget < Transform.Position.X)
        {
            vectorAttack2 = new Vector2(-1f, 0f);
            posXTarget = MathF.Max(posXTarget, posXAttack2_Min);
        }
        else
        {
            vectorAttack2 = new Vector2(1f, 0f);
            posXTarget = MathF.Min(posXTarget, posXAttack2_Max);
        }

        SetAnimation(anim_Run, true, 1f, null);
    }

    protected override void FixedUpdate()
    {
        if (isDefeated || rb2 == null)
        {
            return;
        }

        var dt = Time.FixedDeltaTime;
        if (moveAttackRun)
        {
            rb2.AddForce(vectorAttack2 * forceToApply * 3.5f * dt);
        }

        if (checkWalk)
        {
            Move(rb2, speedMax, dt);
        }
        else if (checkRunToTarget)
        {
            Move(rb2, 1.2f * speedMax, dt);
        }
    }

    private void Move(Rigidbody2D body, float speed, float dt)
    {
        if (!RushStep(body, vectorAttack2, speed, posXTarget, m_MovementSmoothing, ref currentMovementSmoothing, ref velocity, dt))
        {
            return;
        }

        if (checkWalk)
        {
            checkWalk = false;
            PlayAnimAttack1();
        }
        else
        {
            checkRunToTarget = false;
            CheckAttack2();
        }
    }
}
