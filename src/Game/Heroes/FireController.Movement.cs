using System.Numerics;
using Game.Screens;

namespace Vexlar;

public sealed partial class FireController
{
    public void Move(float move)
    {
        var step = Time.DeltaTime;
        var target = move == 0f ? 0f : m_MovementSmoothing;
        var rate = move == 0f ? 4f : 2f;
        currentMovementSmoothing += (target - currentMovementSmoothing) * Mathf.Clamp01(rate * step);
        if (!canMove || !(m_Grounded || m_AirControl))
        {
            return;
        }

        var current = m_Rigidbody2D.Velocity;
        targetVelocity = new Vector3(move, current.Y, 0f);
        var smoothed = VectorMath.SmoothDamp(new Vector3(current, 0f), targetVelocity, ref velocity, currentMovementSmoothing, float.PositiveInfinity, step);
        m_Rigidbody2D.Velocity = new Vector2(smoothed.X, smoothed.Y);
        if ((move > 0f && !m_FacingRight) || (move < 0f && m_FacingRight))
        {
            Flip();
        }
    }

    public void Flip()
    {
        m_FacingRight = !m_FacingRight;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
    }

    /// <summary>The raw pad axis of this frame, whatever the hero is doing.</summary>
    public float GetMoveSpeed() => Input.GetAxisRaw("Horizontal");

    public void SetVelocityZero()
    {
        m_Rigidbody2D.Velocity = Vector2.Zero;
        m_Rigidbody2D.AngularVelocity = 0f;
    }

    public void SetWithChangePlayer() => m_Rigidbody2D.VelocityX = 0f;

    /// <summary>Scripted walk to <paramref name="posX"/> at 4 units a second; the callback's owner gives the controls back.</summary>
    public void RunToPos(float posX, Action? callback, float timeMove)
    {
        if (isDead)
        {
            return;
        }

        GamePlayCanvasController.TryGetInstance()?.SetActiveControlUIGameplay(false);
        var dx = posX - Transform.Position.X;
        if ((dx > 0f && !m_FacingRight) || (dx < 0f && m_FacingRight))
        {
            Flip();
        }

        canMove = false;
        canJump = false;
        SetVelocityZero();
        playerAnimationControl.SetAnimation(CharacterState.Run, true, 1f);
        moveToPos = true;
        this.posX = posX;
        callBackMoveToPos = callback;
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
        Transform.Position = VectorMath.MoveTowards(p, new Vector3(posX, p.Y, 0f), 4f * step);
        if (Transform.Position.X != posX)
        {
            return;
        }

        moveToPos = false;
        playerAnimationControl.SetAnimation(CharacterState.Idle, true, 1f);
        canMove = true;
        canJump = true;
        callBackMoveToPos?.Invoke();
    }

    private void GroundAnimation()
    {
        var speedX = MathF.Abs(targetVelocity.X);
        timeScaleRunAnim = speedX >= 0.1f ? speedX * 0.5f : 1f;
        if (isObstaclePush)
        {
            if (isJumping || onAir)
            {
                return;
            }

            if (speedX >= 0.01f)
            {
                if (canMove)
                {
                    ShowHand(true);
                    playerAnimationControl.SetAnimation(CharacterState.Push, true, timeScaleRunAnim);
                }
            }
            else if (!isJumpDown && !isDoor)
            {
                ShowHand(false);
                playerAnimationControl.SetAnimation(CharacterState.Idle, true, 1f);
            }

            return;
        }

        ShowHand(false);
        if (isJumping || onAir)
        {
            return;
        }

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
            checkDoubleJump = false;
            if (isJumping)
            {
                isJumping = false;
                jump = false;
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
            onAir = true;
            playerAnimationControl.SetAnimation(CharacterState.AirOn, true, 1f);
        }
        else if (timePlayAnimJump2 == 0f)
        {
            playerAnimationControl.SetAnimation(CharacterState.JumpUp, false, 1f);
        }
    }

    /// <summary>The landing lock of the frame: idle is not forced while the landing plays.</summary>
    public void CheckJumpDown()
    {
        if (!isJumpDown)
        {
            return;
        }

        timeJumpDown -= Time.DeltaTime;
        if (timeJumpDown <= 0f)
        {
            isJumpDown = false;
        }
    }

    public void SetTimeJumpDown(bool offAir) =>
        timeJumpDown = offAir ? playerAnimationControl.offAirAnimDuration : playerAnimationControl.jumpDownAnimDuration + 0.05f;

    private void ProbePush()
    {
        var p = Transform.Position;
        var point = new Vector2(m_FacingRight ? p.X + pushOffset : p.X - pushOffset, p.Y + pushOffset);
        var hit = Physics2D.OverlapPoint(point, whatIsObstaclePush);
        isObstaclePush = hit != null && hit.CompareTag("box");
    }

    private void ProbeHead()
    {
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

    private void ShowHand(bool show)
    {
        if (handObject != null && handObject.ActiveSelf != show)
        {
            handObject.SetActive(show);
        }
    }
}
