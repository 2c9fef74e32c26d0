using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>
/// Boss 6, a rusher on an ice board: rushes beside the hero to swing, rushes to strike, waits 0.5 s,
/// rushes to swing again, flies to the end away from the hero and surfs to the end beyond it, then lies
/// stunned (no marker, no sound). Its body is kinematic exactly during the flight and the surf moves.
/// </summary>
public sealed partial class Boss_06 : RunnerBoss, ISceneDataCheck
{
    public string anim_Fly = "fly";
    public string anim_Fly1 = "fly1";
    public string anim_Fly2 = "fly2";
    public string anim_Stun3 = "stun3";

    /// <summary>Flight and surf speed, units per second.</summary>
    public float speedAttack3 = 4f;

    /// <summary>After the coming swing the boss flies and surfs.</summary>
    public bool checkPlayAnimAttack3;

    /// <summary>Always false in play.</summary>
    public bool checkMoveToPosTargetAttack3;

    public Vector2 vectorAttack2;

    // The cycle's steps as delegates made once, so a fight makes no garbage as it goes.
    private Action? rushToSwing;
    private Action? swung;
    private Action? screamed;
    private Action? struck;
    private Action? flown;
    private Action? arrivedFar;
    private Action? landed;
    private Action? crouched;
    private Action? arrivedBeyond;
    private Action? surfed;
    private Action? recovered;
    private Action? roared;
    private Action? glideDone;
    private Action? afterGlide;

    public (string Field, string Problem)? CheckSceneData() =>
        !(posXMove_Min < posXMove_Max) ? (nameof(posXMove_Min), "the flight's ends must lie left (min) and right (max) of each other")
        : BossRig.MissingAnimation(skeletonAnimation,
            (nameof(anim_Attack1), anim_Attack1), (nameof(anim_Attack2), anim_Attack2), (nameof(anim_AttackNormal), anim_AttackNormal),
            (nameof(anim_Fly), anim_Fly), (nameof(anim_Fly1), anim_Fly1), (nameof(anim_Fly2), anim_Fly2), (nameof(anim_Idle), anim_Idle),
            (nameof(anim_Run), anim_Run), (nameof(anim_Stun1), anim_Stun1), (nameof(anim_Stun2), anim_Stun2),
            (nameof(anim_Stun3), anim_Stun3), (nameof(anim_StunLoop), anim_StunLoop), (nameof(anim_StunHit), anim_StunHit))
        ?? BossRig.RepeatedStep(
            (nameof(anim_AttackNormal), anim_AttackNormal, nameof(anim_Idle), anim_Idle),
            (nameof(anim_AttackNormal), anim_AttackNormal, nameof(anim_Attack1), anim_Attack1),
            (nameof(anim_AttackNormal), anim_AttackNormal, nameof(anim_StunHit), anim_StunHit),
            (nameof(anim_Attack1), anim_Attack1, nameof(anim_Run), anim_Run),
            (nameof(anim_Attack2), anim_Attack2, nameof(anim_Run), anim_Run),
            (nameof(anim_Fly), anim_Fly, nameof(anim_AttackNormal), anim_AttackNormal),
            (nameof(anim_Fly2), anim_Fly2, nameof(anim_Fly1), anim_Fly1),
            (nameof(anim_Stun1), anim_Stun1, nameof(anim_Fly2), anim_Fly2),
            (nameof(anim_Stun3), anim_Stun3, nameof(anim_Stun2), anim_Stun2),
            (nameof(anim_StunHit), anim_StunHit, nameof(anim_StunLoop), anim_StunLoop));

    /// <summary>The arena trigger: face the hero, call out, and open with the normal attack.</summary>
    public override void SetTriggerPlayerTarget()
    {
        if (isDefeated)
        {
            return;
        }

        takeDameByPlayer = true;
        CheckFlipToPlayer();
        Audio?.Shot("Boss_Lv60_Appear");
        Audio?.Shot("Boss_Lv60_Scream");
        SetAnimation(anim_AttackNormal, false, 1f, rushToSwing ??= RushToSwing);
    }

    private void RushToSwing()
    {
        checkPlayAnimAttack1 = true;
        SetMoveToPlayer();
    }

    /// <summary>The rush to 1.3 short of the hero.</summary>
    public void SetMoveToPlayer()
    {
        checkRun = true;
        SetAnimation(anim_Run, true, 1f, null);
        CheckFlipToPlayer();
        (vectorAttack2, posXTarget) = BesideHero();
    }

    protected override Vector2 RunDirection => vectorAttack2;

    /// <summary>The swing, then a scream with the normal attack; then another rush, or the flight when it is due.</summary>
    public override void PlayAnimAttack1() => SetAnimation(anim_Attack1, false, 1f, swung ??= Swung);

    private void Swung()
    {
        Audio?.Shot("Boss_Lv60_Scream");
        SetAnimation(anim_AttackNormal, false, 1f, screamed ??= Screamed);
    }

    private void Screamed()
    {
        checkPlayAnimAttack1 = false;
        if (!checkPlayAnimAttack3)
        {
            SetMoveToPlayer();
            return;
        }

        BeforeToUseAttack3();
        checkPlayAnimAttack3 = false;
    }

    /// <summary>The strike, then idle for 0.5 s before the rush to the last swing.</summary>
    public override void PlayAnimAttack2() => SetAnimation(anim_Attack2, false, 1f, struck ??= Struck);

    private void Struck()
    {
        SetAnimation(anim_Idle, true, 1f, null);
        StartCoroutine(nameof(DelayAfterAttack2));
    }

    public System.Collections.IEnumerator DelayAfterAttack2()
    {
        yield return WaitForSeconds.Of(0.5f);
        if (isDefeated)
        {
            yield break;
        }

        checkPlayAnimAttack1 = true;
        checkPlayAnimAttack3 = true;
        SetMoveToPlayer();
    }

    protected override void HandleAnimationStateEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (isDefeated)
        {
            return;
        }

        if (e.Name == "attack" && currentAnimName == anim_Attack1)
        {
            Audio?.Shot("Boss_Lv60_Attack1");
        }
        else if (e.Name == "attack" && currentAnimName == anim_Attack2)
        {
            Audio?.Shot("Boss_Lv60_Attack2.2");
        }
        else if (e.Name == "sound" && currentAnimName == anim_Attack2)
        {
            Audio?.Shot("Boss_Lv60_Attack2.1");
        }
    }

    /// <summary>Hits count from the start; one in the stun ends it at once.</summary>
    public override void TakeDameByPlayer(object[] _value) => HitEndingStun(_value);

    public override void DefeatBoss()
    {
        if (!isDefeated)
        {
            Transform.KillTweens();
        }

        base.DefeatBoss();
    }
}
