using Game.Core;
using Game.Screens;

namespace Vexlar;

public sealed partial class FireController
{
    /// <summary>Grants the sword when it was unlocked and shows the attack button accordingly.</summary>
    public void CheckUnlockSkill()
    {
        if (GameConfig.UnlockUseSwordSkill)
        {
            UnlockSwordSkill();
        }

        GamePlayCanvasController.TryGetInstance()?.CheckButton();
    }

    public void UnlockSwordSkill()
    {
        canAttack = true;
        playerAnimationControl.SetSkinPlayer();
    }

    /// <summary>The hero shows sword <paramref name="idSkill"/>, unlocked or not (a sword try).</summary>
    public void SetSkill(int idSkill) => playerAnimationControl.SetSkllPlayer(idSkill);

    // Made with the hero: a swing asks for its completion every time, and a method group or lambda would be a new
    // delegate each (made on the first swing, it would still be garbage in play).
    private readonly Action groundAttackEnded;
    private readonly Action airAttackEnded;
    private readonly Action attackEndDone;
    private readonly Action swordLandingDone;

    // Tested as held, so a held button chains the next swing as soon as one ends.
    private void AttackInput()
    {
        var pressed = Input.GetKey(Key.Space) || Input.GetAxisRaw("Attack") >= 1f;
        if (pressed && !checkAttack && !checkMoveDoorStart && canAttack)
        {
            checkAttack = true;
            StartAttack();
        }
    }

    private void StartAttack()
    {
        checkAnimEndAttack = true;
        if (m_Grounded)
        {
            playerAnimationControl.SetAnimationAttack(CharacterState.PlayerAttack[indexAnimAttack], groundAttackEnded);
        }
        else
        {
            playerAnimationControl.SetAnimationAttack(CharacterState.Jump_Attack, airAttackEnded);
        }
    }

    private void GroundAttackEnded()
    {
        checkAttack = false;
        isJumping = false;
        timeCountDownCombo = 0.15f;
        indexAnimAttack++;
        if (horizontalMove != 0f && !onAir)
        {
            playerAnimationControl.SetAnimation(CharacterState.Run_Sword, true, 1f);
        }

        if (indexAnimAttack >= CharacterState.PlayerAttack.Length)
        {
            indexAnimAttack = 0;
        }
    }

    private void AirAttackEnded()
    {
        checkAttack = false;
        isJumping = false;
        timeCountDownCombo = -1f;
        indexAnimAttack++;
        if (indexAnimAttack >= CharacterState.PlayerAttack.Length)
        {
            indexAnimAttack = 0;
        }

        checkJumpAttack = true;
    }

    private void ComboCountdown(float dt)
    {
        if (timeCountDownCombo >= 0f)
        {
            timeCountDownCombo -= dt;
        }

        if (timeCountDownCombo >= 0f)
        {
            return;
        }

        indexAnimAttack = 0;
        if (timeCountDownCombo != -1f && checkAnimEndAttack && m_Grounded)
        {
            var name = horizontalMove != 0f ? CharacterState.Attack_End_Run : CharacterState.Attack_End;
            playerAnimationControl.SetAnimationEndAttack(name, 1f, attackEndDone);
        }
    }

    private void PlaySwordLanding() =>
        playerAnimationControl.SetAnimationAttack(CharacterState.JumpDown_Sword_end, swordLandingDone);

    private void EndAttackEnd() => checkAnimEndAttack = false;

    private void SwordLandingDone()
    {
        checkAnimEndAttack = false;
        checkJumpAttack = false;
    }

    /// <summary>The first-sword scene: walk to the sword, pick it up, and from then on the sword is unlocked.</summary>
    public void RunToPickUpSword(float posX, Component? swordFake)
    {
        GamePlayCanvasController.TryGetInstance()?.SetActiveControlUIGameplay(false);
        canMove = false;
        canJump = false;
        SetVelocityZero();
        playerAnimationControl.SetAnimation(CharacterState.Run, true, 1f);
        Transform.TweenMoveX(posX, 1f).SetEase(Ease.Linear).SetUpdate(UpdateMode.Physics).OnComplete(() =>
        {
            playerAnimationControl.SetSkinPlayerEnableSkill();
            (swordFake as SwordCollectionController)?.DisableWithTime();
            playerAnimationControl.SetAnimation(CharacterState.PickUpSword, false, 1f, () =>
                playerAnimationControl.SetAnimation(CharacterState.Attack_End, false, 1f, SwordPickedUp));
        });
    }

    private void SwordPickedUp()
    {
        playerAnimationControl.SetSortingLayer("Ground");
        GameConfig.UnlockUseSwordSkill = true;
        CheckUnlockSkill();
        canMove = true;
        canJump = true;
        GamePlayCanvasController.TryGetInstance()?.SetActiveControlUIGameplay(true);
    }
}
