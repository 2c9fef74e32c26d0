using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>
/// Boss 10, a runner with a visor laser: twice it keeps its distance from the hero, darkens the screen and
/// fires its laser at the spot where the hero stood; then it closes in for a strike, runs to the far end and
/// dashes across the arena three times, untouchable, before it falls stunned (no marker, no sound).
/// </summary>
public sealed partial class Boss_10 : RunnerBoss, ISceneDataCheck
{
    /// <summary>The keep-distance run ends this far from the hero, drawn afresh each time.</summary>
    public const float KeepMin = 2.5f;
    public const float KeepMax = 4.5f;

    /// <summary>The approach stops this far from the hero.</summary>
    public const float StrikeDistance = 1.3f;

    /// <summary>The pause between two dash legs.</summary>
    public const float DashPause = 0.5f;

    public string anim_Stun = "stun";

    public Vector2 vectorMove;

    public LazerBoss10? lazerBoss;

    /// <summary>Lasers started in this cycle.</summary>
    public int numberAttack1;

    /// <summary>The coming run ends in the dash.</summary>
    public bool checkPlayAnimAttack3;

    /// <summary>Seconds per dash leg.</summary>
    public float timeMoveAttack3 = 2f;

    /// <summary>The boss's own sound, played before the dash.</summary>
    public AudioSource? audioSource;

    /// <summary>Where the hero stood when the laser was readied.</summary>
    public Vector3 posTargetAttack1;

    // The cycle's steps as delegates made once, so a fight makes no garbage as it goes.
    private Action? keepDistance;
    private Action? lazered;
    private Action? runBeside;
    private Action? struck;
    private Action? runToEnd;
    private Action? dashScreamed;
    private Action? dashReady;
    private Action? dashStunned;
    private Action? recovered;

    public (string Field, string Problem)? CheckSceneData() =>
        lazerBoss == null ? (nameof(lazerBoss), "boss 10 needs its laser")
        : !(posXMove_Min < posXMove_Max) ? (nameof(posXMove_Min), "the arena's ends must lie left (min) and right (max) of each other")
        : BossRig.MissingAnimation(skeletonAnimation,
            (nameof(anim_Attack1), anim_Attack1), (nameof(anim_Attack2), anim_Attack2), (nameof(anim_AttackNormal), anim_AttackNormal),
            (nameof(anim_Idle), anim_Idle), (nameof(anim_Run), anim_Run), (nameof(anim_Stun), anim_Stun), (nameof(anim_Stun1), anim_Stun1),
            (nameof(anim_Stun2), anim_Stun2), (nameof(anim_StunLoop), anim_StunLoop), (nameof(anim_StunHit), anim_StunHit))
        ?? BossRig.RepeatedStep(
            (nameof(anim_AttackNormal), anim_AttackNormal, nameof(anim_Idle), anim_Idle),
            (nameof(anim_AttackNormal), anim_AttackNormal, nameof(anim_Attack1), anim_Attack1),
            (nameof(anim_AttackNormal), anim_AttackNormal, nameof(anim_Attack2), anim_Attack2),
            (nameof(anim_AttackNormal), anim_AttackNormal, nameof(anim_Run), anim_Run),
            (nameof(anim_AttackNormal), anim_AttackNormal, nameof(anim_StunHit), anim_StunHit),
            (nameof(anim_Attack1), anim_Attack1, nameof(anim_Run), anim_Run),
            (nameof(anim_Attack2), anim_Attack2, nameof(anim_Run), anim_Run),
            (nameof(anim_Stun), anim_Stun, nameof(anim_AttackNormal), anim_AttackNormal),
            (nameof(anim_Stun1), anim_Stun1, nameof(anim_Stun), anim_Stun),
            (nameof(anim_Stun2), anim_Stun2, nameof(anim_Stun1), anim_Stun1),
            (nameof(anim_StunLoop), anim_StunLoop, nameof(anim_Stun2), anim_Stun2),
            (nameof(anim_StunHit), anim_StunHit, nameof(anim_StunLoop), anim_StunLoop));

    /// <summary>The arena trigger: the fight starts with the first laser's opening.</summary>
    public override void SetTriggerPlayerTarget()
    {
        if (isDefeated)
        {
            return;
        }

        takeDameByPlayer = true;
        numberAttack1 = 0;
        BeforAttack1();
    }

    /// <summary>The opening of a laser: face the hero, scream, then run to keep the distance.</summary>
    public void BeforAttack1()
    {
        numberAttack1++;
        Scream();
        SetAnimation(anim_AttackNormal, false, 1f, keepDistance ??= KeepDistance);
    }

    private void KeepDistance()
    {
        checkPlayAnimAttack1 = true;
        SetMoveToPosAttack1();
    }

    /// <summary>The run to a random 2.5 to 4.5 from the hero on the boss's side of it, kept inside the arena's ends.</summary>
    public void SetMoveToPosAttack1() => RunTo(KeepTarget(HeroX, Random.Range(KeepMin, KeepMax)));

    /// <summary>Where a run that keeps <paramref name="r"/> from the hero at <paramref name="heroX"/> ends.</summary>
    public float KeepTarget(float heroX, float r) =>
        heroX < Transform.Position.X ? MathF.Min(posXMove_Max, heroX + r) : MathF.Max(posXMove_Min, heroX - r);

    /// <summary>At the run's end: aim at where the hero stands, darken the screen and fire.</summary>
    public override void PlayAnimAttack1()
    {
        CheckFlipToPlayer();
        posTargetAttack1 = Player is { } hero ? hero.Transform.Position : Transform.Position;
        lazerBoss?.BeforeStartLazer();
        Audio?.Shot("Boss_Lv100_Lazer");
        SetAnimation(anim_Attack1, false, 1f, lazered ??= Lazered);
    }

    private void Lazered()
    {
        if (numberAttack1 < 2)
        {
            BeforAttack1();
        }
        else
        {
            BeforAttack2();
        }
    }

    /// <summary>The approach: scream, then run to 1.3 from the hero.</summary>
    public void BeforAttack2()
    {
        Scream();
        SetAnimation(anim_AttackNormal, false, 1f, runBeside ??= RunBeside);
    }

    private void RunBeside()
    {
        checkPlayAnimAttack1 = false;
        SetMoveToPosAttack2();
    }

    public void SetMoveToPosAttack2() => RunTo(KeepTarget(HeroX, StrikeDistance));

    /// <summary>The strike beside the hero, a scream, then the run to the far end.</summary>
    public override void PlayAnimAttack2()
    {
        CheckFlipToPlayer();
        SetAnimation(anim_Attack2, false, 1f, struck ??= Struck);
    }

    private void Struck()
    {
        Invoke(nameof(PlaySoundScream), 0.1f);
        SetAnimation(anim_AttackNormal, false, 1f, runToEnd ??= RunToEnd);
    }

    private void RunToEnd()
    {
        checkPlayAnimAttack3 = true;
        SetMoveToEndMap();
    }

    /// <summary>The run to the end beyond the boss, away from the hero.</summary>
    public void SetMoveToEndMap() => RunTo(HeroX < Transform.Position.X ? posXMove_Max : posXMove_Min);

    private void RunTo(float x)
    {
        posXTarget = x;
        vectorMove = x < Transform.Position.X ? new Vector2(-1f, 0f) : new Vector2(1f, 0f);
        CheckFlipToPosTarget(x);
        checkRun = true;
        SetAnimation(anim_Run, true, 1f, null);
    }

    protected override Vector2 RunDirection => vectorMove;

    /// <summary>A run to the far end ends in the dash; the others as the base says.</summary>
    protected override void RunEnded()
    {
        if (checkPlayAnimAttack3)
        {
            PlayAnimAttack3();
        }
        else
        {
            base.RunEnded();
        }
    }

    private void Scream()
    {
        CheckFlipToPlayer();
        Invoke(nameof(PlaySoundScream), 0.1f);
    }

    public void PlaySoundScream() => Audio?.Shot("Boss_Lv100_Scream");

    public void PlaySoundStun() => audioSource?.Play();

    protected override void HandleAnimationStateEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (isDefeated)
        {
            return;
        }

        switch (e.Name)
        {
            case "attack1":
                lazerBoss?.StartLazer(posTargetAttack1);
                break;
            case "attack end":
                lazerBoss?.EndLazer();
                lazerBoss?.EndDarkness();
                break;
            case "attack 2":
                Audio?.Shot("Boss_Lv100_Attack2");
                break;
        }
    }

    /// <summary>Hits count only while <see cref="takeDameByPlayer"/>; one in the stun ends it at once.</summary>
    public override void TakeDameByPlayer(object[] _value)
    {
        if (takeDameByPlayer)
        {
            HitEndingStun(_value);
        }
    }

    /// <summary>
    /// The laser, its darkness and the dash stop with the boss: only the laser's "attack end" would clear the
    /// darkness, and a beaten boss sends no more events.
    /// </summary>
    public override void DefeatBoss()
    {
        if (isDefeated)
        {
            return;
        }

        if (lazerBoss != null)
        {
            lazerBoss.EndLazer();
            lazerBoss.EndDarkness();
        }

        Transform.KillTweens();
        CancelInvoke();
        if (rb2 is { BodyType: RigidbodyType2D.Kinematic })
        {
            SetDashBody(false);
        }

        base.DefeatBoss();
    }
}
