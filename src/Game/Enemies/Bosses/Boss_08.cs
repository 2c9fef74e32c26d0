using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>
/// Boss 8, a runner and leaper: runs to the arena end away from the hero and sends a wave of bananas out of
/// the ground toward it, runs back and throws two bananas, leaps out of sight while a ground warning follows
/// the hero, crashes down where the warning stands and lies stunned (no marker, no sound). It takes sword
/// hits from the start; its kill posts no event.
/// </summary>
public sealed partial class Boss_08 : RunnerBoss, ISceneDataCheck
{
    /// <summary>The warning's height: the arena's floor top, the warning's art standing on its origin.</summary>
    public const float WarningY = -0.32f;

    /// <summary>Seconds aloft at the top of the leap before the crash.</summary>
    public const float AloftSeconds = 3f;

    public string anim_Stun = "stun";

    public BananaAttack1Manager? attack1Manager;

    /// <summary>The slam's hit box, shown when the wave starts.</summary>
    public GameObject? triggerAttack1;

    public Camera? shake;

    public Transform? posSpawBananaAttack2;

    public float posYJumpMax;

    public float speedJumpUp = 6f;

    public GameObject? notifiJump;

    /// <summary>The landing sensor (<see cref="TriggerGroundJump_Boss8"/>).</summary>
    public GameObject? triggerGround;

    public CapsuleCollider2D? coll2D;

    /// <summary>The crash's hit box.</summary>
    public GameObject? triggerAttack3;

    public float timeCountDownDelayJumpDown;

    public Vector2 vectorMove;

    public int numberAttack2;

    /// <summary>The leap is under way and the warning may show.</summary>
    public bool checkShowNoti;

    /// <summary>The body collider's x offset while the boss lies where it landed: its rig's fallen pose.</summary>
    public float landingOffsetX;

    /// <summary>The offset the collider had before the landing moved it, given back when the stun ends.</summary>
    [NonSerialized]
    private float offsetBeforeLanding;

    [NonSerialized]
    private bool landingOffsetSet;

    // The cycle's steps as delegates made once, so a fight makes no garbage as it goes.
    private Action? opened;
    private Action? waved;
    private Action? threw;
    private Action? roared;
    private Action? landed;
    private Action? recovered;
    private Action? risen;

    public (string Field, string Problem)? CheckSceneData() =>
        !(posXMove_Min < posXMove_Max) ? (nameof(posXMove_Min), "the run's ends must lie left (min) and right (max) of each other")
        : attack1Manager == null ? (nameof(attack1Manager), "boss 8 needs its banana wave")
        : notifiJump == null ? (nameof(notifiJump), "boss 8 needs the warning of its crash")
        : triggerGround == null ? (nameof(triggerGround), "boss 8 needs its landing sensor: without it the crash never ends")
        : BossRig.MissingAnimation(skeletonAnimation,
            (nameof(anim_Attack1), anim_Attack1), (nameof(anim_Attack2), anim_Attack2), (nameof(anim_AttackNormal), anim_AttackNormal),
            (nameof(anim_Idle), anim_Idle), (nameof(anim_Run), anim_Run), (nameof(anim_Stun), anim_Stun), (nameof(anim_Stun1), anim_Stun1),
            (nameof(anim_Stun2), anim_Stun2), (nameof(anim_StunLoop), anim_StunLoop), (nameof(anim_StunHit), anim_StunHit))
        ?? BossRig.RepeatedStep(
            (nameof(anim_AttackNormal), anim_AttackNormal, nameof(anim_Idle), anim_Idle),
            (nameof(anim_AttackNormal), anim_AttackNormal, nameof(anim_StunHit), anim_StunHit),
            (nameof(anim_Attack1), anim_Attack1, nameof(anim_Run), anim_Run),
            (nameof(anim_Attack2), anim_Attack2, nameof(anim_Run), anim_Run),
            (nameof(anim_Attack2), anim_Attack2, nameof(anim_Idle), anim_Idle),
            (nameof(anim_Stun), anim_Stun, nameof(anim_AttackNormal), anim_AttackNormal),
            (nameof(anim_Stun2), anim_Stun2, nameof(anim_Stun1), anim_Stun1),
            (nameof(anim_StunHit), anim_StunHit, nameof(anim_StunLoop), anim_StunLoop));

    protected override void Start()
    {
        triggerGround?.SetActive(false);
        notifiJump?.SetActive(false);
        base.Start();
    }

    /// <summary>Pending delayed steps do nothing once the boss is beaten (its object switched off).</summary>
    private bool Active => !isDefeated && GameObject.ActiveInHierarchy;

    public override void SetTriggerPlayerTarget()
    {
        if (!Active)
        {
            return;
        }

        takeDameByPlayer = true;
        BeforAttack1();
    }

    /// <summary>The opening: face the hero, a scream, then the run away.</summary>
    public void BeforAttack1()
    {
        CheckFlipToPlayer();
        Invoke(nameof(PlaySoundScream), 0.3f);
        SetAnimation(anim_AttackNormal, false, 1f, opened ??= Opened);
    }

    private void Opened()
    {
        checkPlayAnimAttack1 = true;
        SetMoveToPosAttack();
    }

    /// <summary>The run to the end away from the hero (the hero at the boss's own x counts as right of it).</summary>
    public void SetMoveToPosAttack()
    {
        checkRun = true;
        SetAnimation(anim_Run, true, 1f, null);
        var heroLeft = Player is { } hero && hero.Transform.Position.X < Transform.Position.X;
        (vectorMove, posXTarget) = heroLeft ? (new Vector2(1f, 0f), posXMove_Max) : (new Vector2(-1f, 0f), posXMove_Min);
        CheckFlipToPosTarget(posXTarget);
    }

    protected override void FixedUpdate()
    {
        if (isDefeated)
        {
            return;
        }

        FollowHeroWithWarning();
        base.FixedUpdate();
    }

    protected override Vector2 RunDirection => vectorMove;

    protected override void Update()
    {
        if (!isDefeated && timeCountDownDelayJumpDown > 0f)
        {
            timeCountDownDelayJumpDown -= Time.DeltaTime;
            if (timeCountDownDelayJumpDown <= 0f)
            {
                StartJumpDown();
            }
        }

        base.Update();
    }

    protected override void HandleAnimationStateEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (isDefeated)
        {
            return;
        }

        switch (e.Name)
        {
            case "attack1":
                Slam();
                break;
            case "attack2":
                ThrowBanana();
                break;
            case "jump":
                JumpUp();
                break;
            case "attack stun":
                CrashImpact();
                break;
        }
    }

    /// <summary>Hits count from the start; one in the stun ends it at once.</summary>
    public override void TakeDameByPlayer(object[] _value) => HitEndingStun(_value);

    /// <summary>The leap's tween, the warning and every pending step stop with the boss.</summary>
    public override void DefeatBoss()
    {
        if (isDefeated)
        {
            return;
        }

        Transform.KillTweens();
        CancelInvoke();
        checkRun = false;
        checkShowNoti = false;
        timeCountDownDelayJumpDown = 0f;
        notifiJump?.SetActive(false);
        base.DefeatBoss();
    }

    public void PlaySoundScream() => Audio?.Shot("Boss_Lv80_Scream");

    public void PlaySoundJump() => Audio?.Shot("Boss_Lv80_Jump");

    /// <summary>Faces back across the arena from the end the last run reached.</summary>
    private void FaceBack() => CheckFlipToPosTarget(vectorMove.X == 1f ? posXMove_Min : posXMove_Max);
}
