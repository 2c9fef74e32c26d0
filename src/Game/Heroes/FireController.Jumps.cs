/*
 * Turns jump requests and spring contacts into upward motion. FirstJump leaves jump and m_Grounded
 * set; the foot sensor or SetCheckGround changes them once the ground is left. DoubleJump starts
 * in the air, where no such exit follows, so it sets the airborne flags itself. Both replace the
 * vertical speed, while a spring trims the speed and adds an impulse.
 */
using System.Numerics;
using Game.Core;
using Quenlit;

namespace Vexlar;

public sealed partial class FireController
{
    private void FirstJump()
    {
        // CharacterDead clears canJump and forceJump, and GiveControlBack restores them after a
        // revive.
        if (!m_Grounded || !jump || !canJump || !forceJump)
        {
            return;
        }

        PoolingManager.TryGetInstance()?.GetObject(NamePrefabPool.SmokeJump1, Transform.Position, null);
        m_Rigidbody2D.VelocityY = m_JumpForce;
        PlayJumpSound();
        // Leaves whatever carried the hero, so its movement no longer drags the hero along; true
        // keeps the world position.
        Transform.SetParent(null, true);
        checkAnimEndAttack = false;
        timePlayAnimJump2 = 0f;
        playerAnimationControl.SetAnimationWithLoop(CharacterState.JumpUp, false, 1f);
    }

    private void DoubleJump()
    {
        if (m_Grounded || !canJump)
        {
            return;
        }

        PoolingManager.TryGetInstance()?.GetObject(NamePrefabPool.SmokeJump2, Transform.Position, null);
        jump = false;

        // A fixed lift, however fast the hero falls and whatever the first jump's force.
        m_Rigidbody2D.VelocityY = 4f;
        PlayJumpSound();
        Transform.SetParent(null, true);
        timePlayAnimJump2 = 0.7f;
        checkRotationJump = false;
        // About 96 jumps in 100 play JumpUp3; the rest play JumpUp2 and may go on into its loop.
        if (Random.Range(0, 100) < 96)
        {
            playerAnimationControl.SetAnimation(CharacterState.JumpUp3, false, 1f);
        }
        else
        {
            checkRotationJump = true;
            playerAnimationControl.SetAnimation(CharacterState.JumpUp2, false, 1f, () =>
            {
                // FirstJump zeroes this timer, so a late completion cannot put the loop over a new
                // jump's animation.
                if (timePlayAnimJump2 > 0f)
                {
                    playerAnimationControl.SetAnimation(CharacterState.JumpUp2_loop, true, 1f);
                }
            });
        }

        m_Grounded = false;
        isJumping = true;
        isJumpDown = false;
        onAir = false;
    }

    private void PlayJumpSound()
    {
        if (!audioJump)
        {
            return;
        }

        audioJump = false;
        // One sound per half second: after a jump at 0 s, one at 0.3 s is silent and one at 0.6 s
        // sounds. CheckAudio is found by its name in both strings, so rename them together.
        CancelInvoke("CheckAudio");
        Invoke("CheckAudio", 0.5f);
        AudioManager.TryGetInstance()?.Shot("JumpFire");
    }

    private void CheckAudio() => audioJump = true;

    /// <summary>A spring's launch; a second contact before the spring clears <see cref="isJumpWithSpring"/> does nothing.</summary>
    public void JumpWithSpring(float jumpForce)
    {
        if (isJumpWithSpring)
        {
            return;
        }

        isJumpWithSpring = true;
        checkAnimEndAttack = false;
        var v = m_Rigidbody2D.Velocity;
        // Caps the arriving speed so that it hardly alters the launch. With a force of 20 and a
        // step of 0.02 s the limit is 20 * 0.5 * 0.02 = 0.2, so a fall at 5 is cut to 0.2.
        var limit = jumpForce * 0.5f * Time.FixedDeltaTime;
        if (v.Length() > limit)
        {
            m_Rigidbody2D.Velocity = v.Length() > 0f ? Vector2.Normalize(v) * limit : Vector2.Zero;
        }

        // The push follows the hero's own up, so a tilted hero is launched at a tilt.
        var up = Transform.Up;
        m_Rigidbody2D.AddForce(new Vector2(up.X, up.Y) * jumpForce, ForceMode2D.Impulse);
    }

    /// <summary>An updraft holds the hero as falling while it is inside.</summary>
    public void SetCheckOnAir(bool value)
    {
        // Entering and leaving both clear isJumping, so the earlier jump does not resume.
        onAir = value;
        isJumping = false;
    }

    public void SetTriggerJet() => checkAnimEndAttack = false;

    public void SetActiveDoubleJump() => checkActiveDoubleJump = true;

    /// <summary>The foot sensor's rules, for callers that have no sensor.</summary>
    public void SetCheckGround(bool value)
    {
        if (value)
        {
            m_Grounded = true;
            return;
        }

        // These steps match CheckGroundPlayer's exit handler; change the two together.
        m_Grounded = false;
        if (jump)
        {
            isJumping = true;
            isJumpDown = false;
            jump = false;
            onAir = false;
        }

        timeDelayDoubleJump = 0.2f;
        checkDoubleJump = true;
    }
}
