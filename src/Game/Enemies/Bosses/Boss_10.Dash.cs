namespace Game.Enemies.Bosses;

/// <summary>Boss 10's dash: three untouchable legs across the arena, then the stun and its end.</summary>
public sealed partial class Boss_10
{
    private Action? leg2;
    private Action? leg3;
    private Action? dashed;
    private Action? legDone;
    private Action? afterLeg;

    /// <summary>At the far end: face the hero, scream, brace with a sound of its own, then dash.</summary>
    public void PlayAnimAttack3()
    {
        checkPlayAnimAttack3 = false;
        Scream();
        SetAnimation(anim_AttackNormal, false, 1f, dashScreamed ??= DashScreamed);
    }

    private void DashScreamed()
    {
        Invoke(nameof(PlaySoundStun), 0.2f);
        SetAnimation(anim_Stun, false, 1f, dashReady ??= DashReady);
    }

    private void DashReady()
    {
        takeDameByPlayer = false;
        SetAnimation(anim_Stun1, true, 1f, null);
        SetDashBody(true);
        MoveAttack3(OtherEnd, 0f, leg2 ??= Leg2);
    }

    /// <summary>The end the boss did not start its dash from.</summary>
    private float OtherEnd => posXTarget == posXMove_Min ? posXMove_Max : posXMove_Min;

    private void Leg2() => MoveAttack3(posXTarget, DashPause, leg3 ??= Leg3);

    private void Leg3() => MoveAttack3(OtherEnd, DashPause, dashed ??= Dashed);

    /// <summary>One leg: a linear move of x alone, <see cref="timeMoveAttack3"/> seconds long, after a pause.</summary>
    public void MoveAttack3(float x, float pause, Action done)
    {
        Transform.KillTweens();
        afterLeg = done;
        Transform.TweenMoveX(x, timeMoveAttack3).SetEase(Ease.Linear).SetDelay(pause).OnComplete(legDone ??= LegDone);
    }

    private void LegDone()
    {
        if (!isDefeated)
        {
            afterLeg?.Invoke();
        }
    }

    private void Dashed()
    {
        takeDameByPlayer = true;
        SetDashBody(false);
        SetAnimation(anim_Stun2, false, 1f, dashStunned ??= DashStunned);
    }

    private void DashStunned() => LieStunned();

    public override void PlayAnimEndStun() => StandUp(recovered ??= Recovered);

    private void Recovered()
    {
        numberAttack1 = 0;
        BeforAttack1();
    }

    /// <summary>The dash passes through everything: kinematic and weightless while it runs, dynamic with gravity 1 after.</summary>
    private void SetDashBody(bool dashing)
    {
        if (rb2 == null)
        {
            return;
        }

        rb2.BodyType = dashing ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
        rb2.GravityScale = dashing ? 0f : 1f;
        rb2.Velocity = System.Numerics.Vector2.Zero;
    }
}
