/*
 * Steers, turns and poses the hero. FixedUpdate calls Move first, then the ground and vertical
 * pose choices, and last the scripted walk; Update runs the landing lock and the push and head
 * probes. They talk through shared flags: isJumping, onAir and isJumpDown decide which pose may
 * play, and targetVelocity, written by the steering, tells the poses how fast the hero is meant to
 * go. RunToPos clears canMove, which stops the steering and both pose choices until
 * StepScriptedWalk arrives and gives it back.
 */
using System.Numerics;
using Game.Screens;

namespace Vexlar;

public sealed partial class FireController
{
    /// <summary>
    /// The argument is already scaled by the step: a full axis at 250 with a step of 0.02 gives 5
    /// units a second. With m_AirControl off, an airborne hero is not steered and targetVelocity
    /// keeps its last value.
    /// </summary>
    public void Move(float move)
    {
        if (HeroBody.Steer(m_Rigidbody2D, move, canMove && (m_Grounded || m_AirControl), m_MovementSmoothing, ref currentMovementSmoothing, ref velocity, ref targetVelocity, m_FacingRight))
        {
            Flip();
        }
    }

    public void Flip()
    {
        // The flag and the sign of the X scale must change together, since the steering and the
        // box probe trust the flag while the picture follows the scale.
        m_FacingRight = !m_FacingRight;
        HeroBody.Mirror(Transform);
    }

    /// <summary>The raw pad axis of this frame, whatever the hero is doing.</summary>
    public float GetMoveSpeed() => Input.GetAxisRaw("Horizontal");

    public void SetVelocityZero()
    {
        m_Rigidbody2D.Velocity = Vector2.Zero;
        m_Rigidbody2D.AngularVelocity = 0f;
    }

    /// <summary>
    /// Leaves the vertical speed alone, so a falling hero goes on falling.
    /// </summary>
    public void SetWithChangePlayer() => m_Rigidbody2D.VelocityX = 0f;

    /// <summary>Scripted walk to <paramref name="posX"/> at 4 units a second; the callback's owner gives the controls back.</summary>
    public void RunToPos(float posX, Action? callback, float timeMove)
    {
        if (isDead)
        {
            // A dead hero takes no walk, and the callback is neither kept nor called.
            return;
        }

        GamePlayCanvasController.TryGetInstance()?.SetActiveControlUIGameplay(false);
        var dx = posX - Transform.Position.X;
        if ((dx > 0f && !m_FacingRight) || (dx < 0f && m_FacingRight))
        {
            Flip();
        }

        // With canMove off, FixedUpdate skips both pose choices, so the Run pose set below is not
        // replaced by idle during the walk.
        canMove = false;
        canJump = false;
        SetVelocityZero();
        playerAnimationControl.SetAnimation(CharacterState.Run, true, 1f);
        moveToPos = true;
        this.posX = posX;
        callBackMoveToPos = callback;
        // Jump, air and sword states are dropped here so that, when canMove returns,
        // VerticalAnimation does not play a landing for something begun before the walk.
        checkAttack = false;
        isJumping = false;
        onAir = false;
        checkAnimEndAttack = false;
        checkJumpAttack = false;
    }

    private void StepScriptedWalk(float step)
    {
        if (!moveToPos)
        {
            return;
        }

        var p = Transform.Position;
        // At a step of 0.02 this covers 0.08 units. The exact comparison below depends on the last
        // step ending on posX itself rather than near it.
        Transform.Position = VectorMath.MoveTowards(p, new Vector3(posX, p.Y, 0f), 4f * step);
        if (Transform.Position.X != posX)
        {
            return;
        }

        // Cleared before the callback runs, so a callback that calls RunToPos again starts a new
        // walk that is not switched off afterwards.
        moveToPos = false;
        playerAnimationControl.SetAnimation(CharacterState.Idle, true, 1f);
        canMove = true;
        canJump = true;
        callBackMoveToPos?.Invoke();
    }

    private void GroundAnimation()
    {
        var speedX = MathF.Abs(targetVelocity.X);
        // The run clip follows the intended speed: 5 units a second plays at 2.5. Below 0.1 the
        // scale is 1, so the clip never slows to a standstill.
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

        // An exact zero test works because Steer copies the requested move into targetVelocity;
        // the smoothed body speed would only creep toward zero.
        if (targetVelocity.X != 0f)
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
            // Touching the ground withdraws a second jump that was not used.
            checkDoubleJump = false;
            if (isJumping)
            {
                isJumping = false;
                jump = false;
                // While the lock is already on, the landing is neither posed nor announced again.
                if (!isJumpDown)
                {
                    isJumpDown = true;
                    timeJumpDown = playerAnimationControl.jumpDownAnimDuration + 0.05f;
                    this.PostEvent(EventID.CheckGround, LandedPayload);
                    if (timePlayAnimJump2 != 0f)
                    {
                        playerAnimationControl.SetAnimation(checkRotationJump ? CharacterState.JumpUp2_down : CharacterState.JumpUp3_down, false, 1f);
                    }
                    else
                    {
                        playerAnimationControl.SetAnimation(CharacterState.JumpDown, false, 2f);
                    }
                }
            }
            else if (checkAnimEndAttack && checkJumpAttack)
            {
                // An air swing that ends on the ground has its own landing; returning here keeps
                // the plain AirOff landing from replacing it.
                onAir = false;
                PlaySwordLanding();
                return;
            }

            if (onAir && !checkAttack)
            {
                ShowHand(false);
                onAir = false;
                if (!isJumpDown)
                {
                    isJumpDown = true;
                    timeJumpDown = playerAnimationControl.offAirAnimDuration;
                    this.PostEvent(EventID.CheckGround, LandedPayload);
                    playerAnimationControl.SetAnimation(CharacterState.AirOff, false, 3f);
                }
            }

            return;
        }

        // Vertical speeds under 1 count as level, so small bumps do not start the falling pose,
        // and a sword ending keeps its own pose.
        if (MathF.Abs(m_Rigidbody2D.VelocityY) < 1f || checkAnimEndAttack)
        {
            return;
        }

        if (onAir)
        {
            if (!isJumping)
            {
                playerAnimationControl.SetAnimation(CharacterState.AirOn, true, 1f);
            }
        }
        else if (!isJumping)
        {
            // Off the ground without a jump, as when walking over an edge, the hero enters the air
            // state here.
            onAir = true;
            playerAnimationControl.SetAnimation(CharacterState.AirOn, true, 1f);
        }
        else if (timePlayAnimJump2 == 0f)
        {
            // JumpUp is set only while the second jump's timer is zero, so it does not overwrite
            // that jump's pose.
            playerAnimationControl.SetAnimation(CharacterState.JumpUp, false, 1f);
        }
    }

    /// <summary>The landing lock of the frame: idle is not forced while the landing plays.</summary>
    public void CheckJumpDown() => HeroBody.CountDownLanding(ref isJumpDown, ref timeJumpDown);

    /// <summary>
    /// Sets the time only; CountDownLanding does nothing until isJumpDown is also true.
    /// </summary>
    public void SetTimeJumpDown(bool offAir) => timeJumpDown = HeroBody.LandingTime(playerAnimationControl, offAir);

    private void ProbePush() => isObstaclePush = HeroBody.BoxAhead(Transform, m_FacingRight, pushOffset, whatIsObstaclePush);

    private void ProbeHead()
    {
        // Blocks are hit only on the way up, never while falling or walking beneath them.
        if (!isJumping || m_Rigidbody2D.VelocityY <= 0.1f)
        {
            return;
        }

        var p = Transform.Position;
        var hit = Physics2D.Linecast(new Vector2(p.X - 0.15f, p.Y + 1f), new Vector2(p.X + 0.15f, p.Y + 1f));
        if (hit.Collider is { } block && block.CompareTag("QuestionBlock"))
        {
            block.GetComponent<QuestionBlockItemController>()?.Broke();
        }
    }

    private void ShowHand(bool show) => HeroBody.ShowHand(handObject, show);
}
