using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>
/// What the bosses that run between the ends of their arena share: the ends, the smoothed run and the
/// attack it ends in (<see cref="PlayAnimAttack1"/> or <see cref="PlayAnimAttack2"/>, as the boss chose
/// when it set off).
/// </summary>
public abstract class RunnerBoss : BossBase
{
    public float posXMove_Max;
    public float posXMove_Min;
    public float posXTarget;

    public string anim_Attack2 = "attack2";
    public string anim_AttackNormal = "attack_normal";
    public string anim_Run = "run";
    public string anim_Stun1 = "stun1";
    public string anim_Stun2 = "stun2";
    public string anim_StunLoop = "stun_loop";

    /// <summary>Set at the fight start; a boss that is untouchable for a while reads it.</summary>
    public bool takeDameByPlayer;

    public float m_MovementSmoothing = 0.05f;

    public float speedMax = 4f;

    public float currentMovementSmoothing;

    /// <summary>Running.</summary>
    public bool checkRun;

    public Vector3 velocity;

    /// <summary>The coming run ends in <see cref="PlayAnimAttack1"/> (else in <see cref="PlayAnimAttack2"/>).</summary>
    public bool checkPlayAnimAttack1;

    /// <summary>The way the current run goes.</summary>
    protected abstract Vector2 RunDirection { get; }

    public abstract void PlayAnimAttack1();

    public abstract void PlayAnimAttack2();

    /// <summary>The boss stands idle, hearing its rig, until the arena trigger starts the fight.</summary>
    protected override void Start()
    {
        StartData();
        ListenToRig(HandleAnimationStateEvent);

        SetAnimation(anim_Idle, true, 1f, null);
    }

    /// <summary>The rig's events that drive the boss's cycle.</summary>
    protected abstract void HandleAnimationStateEvent(TrackEntry entry, SkeletonEvent e);

    protected override void FixedUpdate()
    {
        if (isDefeated || rb2 == null || !checkRun)
        {
            return;
        }

        if (!RushStep(rb2, RunDirection, speedMax, posXTarget, m_MovementSmoothing, ref currentMovementSmoothing, ref velocity, Time.FixedDeltaTime))
        {
            return;
        }

        checkRun = false;
        RunEnded();
    }

    /// <summary>The stun after the boss's big move: it lies in its stun loop, with no marker and no sound.</summary>
    protected void LieStunned()
    {
        SetAnimation(anim_StunLoop, true, 1f, null);
        _timeCountDown = timeCountDownStun;
    }

    /// <summary>The unmarked stun is over: up through the stun-hit, then <paramref name="up"/>.</summary>
    protected void StandUp(Action up)
    {
        _timeCountDown = 0f;
        SetAnimation(anim_StunHit, false, 1f, up);
    }

    /// <summary>At the run's end: the attack chosen when it set off.</summary>
    protected virtual void RunEnded()
    {
        if (checkPlayAnimAttack1)
        {
            PlayAnimAttack1();
        }
        else
        {
            PlayAnimAttack2();
        }
    }
}
