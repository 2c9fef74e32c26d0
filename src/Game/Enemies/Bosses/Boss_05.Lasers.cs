using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>Boss 5's jump across, its two laser sweeps and its stun.</summary>
public sealed partial class Boss_05
{
    /// <summary>Seconds of the jump across.</summary>
    public const float JumpTime = 1.5f;

    /// <summary>To the next end (the right one first, then alternating): face it and crouch for the jump.</summary>
    public void MoveToPosAttack()
    {
        var end = moveToRight ? transLeft : transRight;
        moveToRight = !moveToRight;
        posXTarget = end != null ? end.Position.X : Transform.Position.X;
        CheckFlipToPosTarget(posXTarget);
        SetAnimation(anim_JumpUp, false, 1f, null);
    }

    /// <summary>The "jump" event: gravity off, one linear jump arc to the end, then the landing.</summary>
    public void JumpToPos()
    {
        if (rb2 != null)
        {
            scaleGravity = rb2.GravityScale;
            rb2.GravityScale = 0f;
            rb2.Velocity = Vector2.Zero;
        }

        var p = Transform.Position;
        Transform.KillTweens();
        Transform.TweenJump(new Vector3(posXTarget, p.Y, p.Z), JumpPower, 1, JumpTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (!isDefeated)
            {
                SetAnimation(anim_JumpDown, false, 1f, landed ??= Landed);
            }
        });
    }

    /// <summary>Gravity back, face the other end, stand still and fire.</summary>
    private void Landed()
    {
        if (rb2 != null)
        {
            rb2.GravityScale = scaleGravity;
            rb2.Velocity = Vector2.Zero;
            rb2.AngularVelocity = 0f;
        }

        var other = moveToRight ? transLeft : transRight;
        CheckFlipToPosTarget(other != null ? other.Position.X : Transform.Position.X);
        PlayAttack1();
    }

    public void PlayAttack1() => SetAnimation(anim_Attack1, false, 1f, attack1Done ??= FirstSweep);

    private void FirstSweep()
    {
        SetAnimation(anim_Attack1_loop, true, 1f, null);
        lazer?.StartLazer1(lazer1Done ??= CompletedLazer1);
    }

    private void CompletedLazer1() => SetAnimation(anim_Attack1_end, false, 1f, attack1End1Done ??= PlayAttack1_2);

    public void PlayAttack1_2() => SetAnimation(anim_Attack1_2, false, 1f, attack1_2Done ??= SecondSweep);

    private void SecondSweep()
    {
        SetAnimation(anim_Attack1_loop, true, 1f, null);
        lazer?.StartLazerPart2(lazer2Done ??= CompletedLazer2);
    }

    private void CompletedLazer2() => SetAnimation(anim_Attack1_end, false, 1f, attack1End2Done ??= CompletedAttack1);

    public void CompletedAttack1() => SetAnimation(anim_Stun, false, 1f, stunned ??= PlayAnimStunLoop);

    public void PlayAnimStunLoop()
    {
        StunWithMarker(anim_StunLoop);
    }

    public override void PlayAnimEndStun()
    {
        GetUp(recovered ??= Recovered);
    }

    private void Recovered()
    {
        checkAttack2NumberOne = false;
        MovePlayerAttack2();
    }
}
