/*
 * Plays the hero's exit through the door as a chain in which each step starts the next. OpenDoorrr
 * locks the controls, and DelayMoveCenterDoor waits half a second before MoveCenterDoor slides the
 * hero to the door. The end of that slide calls SetWinAnimation, which may start IntoDoor to
 * shrink and hide the figure. The magnet and sorting setters stand apart from this chain.
 */
using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Levels.Exits;
using Game.Screens;
using Quenlit;

namespace Vexlar;

// Nothing calls these: the level's victory reads only the first hero's door. They are kept whole for a
// level that would hand its victory to this hero.
public sealed partial class IceController
{
    public void SetDoorAnimation(string name)
    {
        if (!HeroBody.CanTakeDoorPose(isJumping, targetVelocity))
        {
            return;
        }

        isDoor = true;
        playerAnimationControl.SetAnimation(name, true, 1f);
    }

    public void OpenDoorrr()
    {
        // FixedUpdate skips its ground and vertical animations while this is set, so they cannot
        // replace the poses chosen here.
        isWin = true;
        canMove = false;
        canJump = false;
        m_Rigidbody2D.Velocity = Vector2.Zero;
        arrow?.SetActive(false);
        playerAnimationControl.SetAnimation(CharacterState.Idle, true, 1f);
    }

    public void DelayMoveCenterDoor() => Invoke("MoveCenterDoor", 0.5f);

    public void MoveCenterDoor()
    {
        // Without a door the target is the hero's own X: no turn, a slide of no length, and its
        // completion still leads to the win pose.
        var target = openDoorIce.Instance is { } door ? door.GetVictoryPos().X : Transform.Position.X;
        if ((target > Transform.Position.X && !m_FacingRight) || (target < Transform.Position.X && m_FacingRight))
        {
            Flip();
        }

        playerAnimationControl.SetAnimation(CharacterState.Run, true, 1f);
        Transform.TweenMoveX(target, 0.25f).SetEase(Ease.Linear).OnComplete(SetWinAnimation);
    }

    public void SetWinAnimation()
    {
        AudioManager.TryGetInstance()?.Shot("YeahFemale");
        playerAnimationControl.SetAnimation(CharacterState.Win, true, 1f);
        if (GameConfig.NewSkinID == 0)
        {
            StartCoroutine(IntoDoor());
        }
    }

    private IEnumerator IntoDoor()
    {
        // The shrinking waits for the full length of the win animation.
        yield return WaitForSeconds.Of(playerAnimationControl.GetTimeDurationAnimation(CharacterState.Win));
        m_Rigidbody2D.GravityScale = 0f;
        m_Rigidbody2D.Velocity = Vector2.Zero;
        playerAnimationControl.SetAnimation(CharacterState.Run, true, 1f);
        var s = Transform.LocalScale;
        // Scaling the current X keeps its sign, so a mirrored figure stays mirrored: -1 goes to
        // -0.1.
        Transform.TweenScale(new Vector3(s.X * 0.1f, s.Y * 0.1f, 0f), 3f);
        Transform.TweenMoveY(Transform.Position.Y + 0.65f, 3f).OnComplete(() =>
        {
            // Checked when the 3 s rise ends, as the renderer may be gone by then.
            if (meshRenderer != null)
            {
                meshRenderer.Enabled = false;
            }
        });
    }

    /// <summary>
    /// A missing canvas fails the pattern and so switches the magnet off.
    /// </summary>
    public void CheckMagnet() => SetMagnet(GamePlayCanvasController.TryGetInstance() is { useMagnet: > 0f });

    public void SetMagnet(bool active) => Magnet?.SetActive(active);

    public void SetSortingOrder(bool toLower)
    {
        if (toLower)
        {
            SetSorting("Default", -6);
        }
        else
        {
            SetSorting("Ground", 1000);
        }
    }
}
