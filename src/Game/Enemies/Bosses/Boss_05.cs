using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>
/// Boss 5, a rusher with a head lamp: screams and rushes beside the hero to swing, twice; jumps to the
/// next end of its arena (the right one first), sweeps its beam across the arena twice and collapses
/// into a stun. It takes sword hits from the start.
/// </summary>
public sealed partial class Boss_05 : BossBase, ISceneDataCheck
{
    public string anim_Attack1_2 = "attack1_2";
    public string anim_Attack1_end = "attack1_end";
    public string anim_Attack1_loop = "attack1_loop";
    public string anim_Attack2 = "attack2";
    public string anim_Run = "run";
    public string anim_Stun = "stun";
    public string anim_StunLoop = "stun_loop";
    public string anim_Scream = "scream";
    public string anim_JumpUp = "jump_up";
    public string anim_JumpDown = "jump_down";

    /// <summary>Not read.</summary>
    public bool takeDameByPlayer;

    public float m_MovementSmoothing = 0.2f;

    public float speedMax = 4f;

    public Vector3 velocity;

    public Vector2 vectorAttack2;

    public float currentMovementSmoothing;

    public LazerBoss5? lazer;

    public Transform? transLeft;
    public Transform? transRight;

    public float posXTarget;

    /// <summary>Rushing.</summary>
    public bool checkWalk;

    /// <summary>The cycle's first rush is done.</summary>
    public bool checkAttack2NumberOne;

    /// <summary>The next jump goes to <see cref="transLeft"/> (else to <see cref="transRight"/>).</summary>
    public bool moveToRight;

    /// <summary>Always false in play.</summary>
    public bool moveToTargetAttack1;

    /// <summary>The body's gravity scale, saved while a jump holds it at 0.</summary>
    public float scaleGravity;

    public float JumpPower = 5f;

    // The cycle's steps as delegates made once, so a fight makes no garbage as it goes.
    private Action? screamed;
    private Action? swung;
    private Action? landed;
    private Action? attack1Done;
    private Action? lazer1Done;
    private Action? attack1End1Done;
    private Action? attack1_2Done;
    private Action? lazer2Done;
    private Action? attack1End2Done;
    private Action? stunned;
    private Action? recovered;

    public (string Field, string Problem)? CheckSceneData() =>
        lazer == null ? (nameof(lazer), "boss 5 needs its laser sweep")
        : transLeft == null ? (nameof(transLeft), "boss 5 needs both ends it jumps to")
        : transRight == null ? (nameof(transRight), "boss 5 needs both ends it jumps to")
        : BossRig.MissingAnimation(skeletonAnimation,
            (nameof(anim_Attack1), anim_Attack1), (nameof(anim_Attack1_2), anim_Attack1_2), (nameof(anim_Attack1_end), anim_Attack1_end),
            (nameof(anim_Attack1_loop), anim_Attack1_loop), (nameof(anim_Attack2), anim_Attack2), (nameof(anim_Idle), anim_Idle),
            (nameof(anim_Run), anim_Run), (nameof(anim_Stun), anim_Stun), (nameof(anim_StunLoop), anim_StunLoop),
            (nameof(anim_StunHit), anim_StunHit), (nameof(anim_Scream), anim_Scream), (nameof(anim_JumpUp), anim_JumpUp),
            (nameof(anim_JumpDown), anim_JumpDown))
        ?? BossRig.RepeatedStep(
            (nameof(anim_Scream), anim_Scream, nameof(anim_Idle), anim_Idle),
            (nameof(anim_Scream), anim_Scream, nameof(anim_Attack2), anim_Attack2),
            (nameof(anim_Scream), anim_Scream, nameof(anim_StunHit), anim_StunHit),
            (nameof(anim_Attack2), anim_Attack2, nameof(anim_Run), anim_Run),
            (nameof(anim_JumpUp), anim_JumpUp, nameof(anim_Attack2), anim_Attack2),
            (nameof(anim_JumpDown), anim_JumpDown, nameof(anim_JumpUp), anim_JumpUp),
            (nameof(anim_Attack1), anim_Attack1, nameof(anim_JumpDown), anim_JumpDown),
            (nameof(anim_Attack1_end), anim_Attack1_end, nameof(anim_Attack1_loop), anim_Attack1_loop),
            (nameof(anim_Attack1_2), anim_Attack1_2, nameof(anim_Attack1_end), anim_Attack1_end),
            (nameof(anim_Attack1_loop), anim_Attack1_loop, nameof(anim_Attack1_2), anim_Attack1_2),
            (nameof(anim_Stun), anim_Stun, nameof(anim_Attack1_end), anim_Attack1_end),
            (nameof(anim_StunHit), anim_StunHit, nameof(anim_StunLoop), anim_StunLoop));

    protected override void Start()
    {
        StartData();
        SetAnimation(anim_Idle, true, 1f, null);
        ListenToRig(HandleAnimationStateEvent);
    }

    /// <summary>The arena trigger: the first scream comes 0.7 s later.</summary>
    public override void SetTriggerPlayerTarget()
    {
        if (!isDefeated)
        {
            Invoke(nameof(MovePlayerAttack2), 0.7f);
        }
    }

    /// <summary>The scream, then the rush to 1.3 short of the hero.</summary>
    public void MovePlayerAttack2()
    {
        if (isDefeated)
        {
            return;
        }

        Audio?.Shot("Boss_Lv50_Scream");
        SetAnimation(anim_Scream, false, 1f, screamed ??= Rush);
    }

    /// <summary>After the scream: run at the hero.</summary>
    private void Rush()
    {
        checkWalk = true;
        SetAnimation(anim_Run, true, 1f, null);
        CheckFlipToPlayer();
        (vectorAttack2, posXTarget) = BesideHero();
    }

    protected override void FixedUpdate()
    {
        if (isDefeated || rb2 == null || !checkWalk)
        {
            return;
        }

        if (RushStep(rb2, vectorAttack2, speedMax, posXTarget, m_MovementSmoothing, ref currentMovementSmoothing, ref velocity, Time.FixedDeltaTime))
        {
            checkWalk = false;
            PlayAnimAttack2();
        }
    }

    /// <summary>The swing; after the cycle's second one the boss jumps across, after the first it screams again.</summary>
    public void PlayAnimAttack2() => SetAnimation(anim_Attack2, false, 1f, swung ??= Swung);

    private void Swung()
    {
        if (checkAttack2NumberOne)
        {
            MoveToPosAttack();
        }
        else
        {
            checkAttack2NumberOne = true;
            MovePlayerAttack2();
        }
    }

    private void HandleAnimationStateEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (isDefeated)
        {
            return;
        }

        switch (e.Name)
        {
            case "attack" when currentAnimName == anim_Attack2:
                Audio?.Shot("Boss_Lv50_Attack");
                break;
            case "jump":
                JumpToPos();
                break;
        }
    }

    /// <summary>Hits count from the start; one in the stun ends it at once.</summary>
    public override void TakeDameByPlayer(object[] _value) => HitEndingStun(_value);

    /// <summary>The sweep and the jump stop with the boss, so no beam or tween outlives it.</summary>
    public override void DefeatBoss()
    {
        if (isDefeated)
        {
            return;
        }

        lazer?.Halt();
        Transform.KillTweens();
        CancelInvoke();
        if (rb2 != null && scaleGravity != 0f && rb2.GravityScale == 0f)
        {
            rb2.GravityScale = scaleGravity;
        }

        base.DefeatBoss();
    }
}
