namespace Game.Enemies.Bosses;

/// <summary>Boss 6's flight to the end away from the hero, its surf to the end beyond it, and its stun.</summary>
public sealed partial class Boss_06
{
    /// <summary>The flight: to the end away from the hero, kinematic while it moves and through <see cref="anim_Fly2"/>.</summary>
    public void BeforeToUseAttack3()
    {
        posXTarget = HeroLeftOfBoss() ? posXMove_Max : posXMove_Min;
        CheckFlipToPosTarget(posXTarget);
        SetAnimation(anim_Fly, false, 1f, flown ??= Flown);
    }

    private void Flown()
    {
        SetAnimation(anim_Fly1, true, 1f, null);
        Glide(arrivedFar ??= ArrivedFar);
    }

    private void ArrivedFar() => SetAnimation(anim_Fly2, false, 1f, landed ??= Landed);

    private void Landed()
    {
        SetKinematic(false);
        PlayAnimAttack3();
    }

    /// <summary>The surf: to the end beyond the hero, kinematic while it moves and through <see cref="anim_Stun3"/>; then the stun.</summary>
    public void PlayAnimAttack3()
    {
        CheckFlipToPlayer();
        posXTarget = HeroLeftOfBoss() ? posXMove_Min : posXMove_Max;
        SetAnimation(anim_Stun1, false, 1f, crouched ??= Crouched);
    }

    private void Crouched()
    {
        SetAnimation(anim_Stun2, true, 1f, null);
        Audio?.Shot("Boss_Lv60_Surfing");
        Glide(arrivedBeyond ??= ArrivedBeyond);
    }

    private void ArrivedBeyond() => SetAnimation(anim_Stun3, false, 1f, surfed ??= Surfed);

    private void Surfed()
    {
        SetKinematic(false);
        LieStunned();
    }

    public override void PlayAnimEndStun() => StandUp(recovered ??= Recovered);

    private void Recovered()
    {
        CheckFlipToPlayer();
        Audio?.Shot("Boss_Lv60_Scream");
        SetAnimation(anim_AttackNormal, false, 1f, roared ??= RushToSwing);
    }

    /// <summary>Kinematic, then a linear move of x to <see cref="posXTarget"/> at <see cref="speedAttack3"/> units a second.</summary>
    private void Glide(Action arrived)
    {
        SetKinematic(true);
        Transform.KillTweens();
        afterGlide = arrived;
        Transform.TweenMoveX(posXTarget, speedAttack3).SetSpeedBased().SetEase(Ease.Linear).OnComplete(glideDone ??= GlideDone);
    }

    private void GlideDone()
    {
        if (!isDefeated)
        {
            afterGlide?.Invoke();
        }
    }

    private void SetKinematic(bool on)
    {
        if (rb2 == null)
        {
            return;
        }

        rb2.BodyType = on ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
        if (on)
        {
            rb2.Velocity = System.Numerics.Vector2.Zero;
        }
    }

    private bool HeroLeftOfBoss() => Player is { } hero && hero.Transform.Position.X < Transform.Position.X;
}
