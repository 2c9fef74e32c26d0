/*
 * Makes the ice hero jump and picks its ground, air and landing poses. Jump turns a pending
 * request into upward speed and sets isJumping; VerticalAnimation later sees the ground, clears
 * that flag and starts the landing lock, which CheckJumpDown runs down. GroundAnimation stays out
 * of the way while isJumping or onAir is set, and forces no idle while the lock is on.
 */
using System.Numerics;
using Quenlit;

namespace Vexlar;

public sealed partial class IceController
{
    private void Jump()
    {
        if (!m_Grounded || !jump || !canJump || !forceJump)
        {
            return;
        }

        // The speed is set, not added, so a jump starts equally fast whatever the body was doing.
        m_Rigidbody2D.VelocityY = m_JumpForce;
        jump = false;
        if (audioJump)
        {
            // Mutes the jump sound for half a second. Cancelling first leaves a single pending
            // call, so an older one cannot lift the mute early.
            audioJump = false;
            CancelInvoke("CheckAudio");
            Invoke("CheckAudio", 0.5f);
            AudioManager.TryGetInstance()?.Shot("JumpIce");
        }

        // Lets go of the platform the contacts made its parent; otherwise the hero would be
        // carried along in the air.
        Transform.SetParent(null, true);
        playerAnimationControl.SetAnimationWithLoop(CharacterState.JumpUp, false, 1f);
        isJumping = true;
        // Drops a landing still playing, so the next touch of the ground can start its own.
        isJumpDown = false;
    }

    private void CheckAudio() => audioJump = true;

    private void GroundAnimation()
    {
        var speedX = MathF.Abs(targetVelocity.X);
        // A speed of 4 plays the run clip at 2; below 0.1 the clip keeps its normal pace.
        timeScaleRunAnim = speedX >= 0.1f ? speedX * 0.5f : 1f;
        if (isObstaclePush)
        {
            HeroBody.PushAnimation(playerAnimationControl, handObject, speedX, timeScaleRunAnim, isJumping || onAir, canMove, !isJumpDown && !isDoor);
            return;
        }

        ShowHand(false);
        if (isJumping || onAir)
        {
            return;
        }

        if (speedX >= 0.01f)
        {
            if (canMove)
            {
                var onBox = isAboveBox && targetBoxDetech != null && targetBoxDetech.IsCollisionBox();
                playerAnimationControl.SetAnimation(onBox ? CharacterState.Push2 : CharacterState.Run, true, timeScaleRunAnim);
            }
        }
        else if (!isJumpDown && !isDoor)
        {
            playerAnimationControl.SetAnimation(CharacterState.Idle, true, 1f);
        }
    }

    private void VerticalAnimation()
    {
        if (m_Grounded)
        {
            // A request still waiting is dropped on the ground, so Jump has to see it before this
            // runs.
            jump = false;
            if (isJumping)
            {
                isJumping = false;
                if (!isJumpDown)
                {
                    isJumpDown = true;
                    timeJumpDown = playerAnimationControl.jumpDownAnimDuration + 0.05f;
                    playerAnimationControl.SetAnimation(CharacterState.JumpDown, false, 2f);
                }
            }

            if (onAir)
            {
                ShowHand(false);
                onAir = false;
                // If a jump landing has just taken the lock, AirOff is skipped and JumpDown goes
                // on playing.
                if (!isJumpDown)
                {
                    isJumpDown = true;
                    timeJumpDown = playerAnimationControl.offAirAnimDuration;
                    playerAnimationControl.SetAnimation(CharacterState.AirOff, false, 3f);
                }
            }

            return;
        }

        // A jump keeps its JumpUp pose; only a fall without one, at a vertical speed of 1 or more,
        // gets AirOn.
        if (MathF.Abs(m_Rigidbody2D.VelocityY) >= 1f && !isJumping)
        {
            onAir = true;
            playerAnimationControl.SetAnimation(CharacterState.AirOn, true, 1f);
        }
    }

    /// <summary>The landing lock of the frame: idle is not forced while the landing plays.</summary>
    public void CheckJumpDown() => HeroBody.CountDownLanding(ref isJumpDown, ref timeJumpDown);

    public void SetTimeJumpDown(bool offAir) => timeJumpDown = HeroBody.LandingTime(playerAnimationControl, offAir);

    private void ProbePush() => isObstaclePush = HeroBody.BoxAhead(Transform, m_FacingRight, pushOffset, whatIsObstaclePush);

    private void ShowHand(bool show) => HeroBody.ShowHand(handObject, show);
}
