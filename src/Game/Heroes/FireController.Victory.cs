/*
 * Plays the end of a level, from the door pose to the hero shrinking into the door. OpenDoorrr
 * freezes the hero, DelayMoveCenterDoor waits half a second, and MoveCenterDoor slides it to the
 * door's centre, whose tween ends in SetWinAnimation; with skin 0 that starts WalkIntoDoor. The
 * isWin flag keeps FixedUpdate from choosing ground or air poses, so the ones set here last.
 */
using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Levels.Exits;
using Quenlit;

namespace Vexlar;

public sealed partial class FireController
{
    /// <summary>Sets the level key flag (the key pickups write the field themselves).</summary>
    public void HasKeyBossDoor() => hasKeyBossDoor = true;

    /// <summary>The door pose, only while the hero stands still on the ground.</summary>
    public void SetDoorAnimation(string name)
    {
        if (!HeroBody.CanTakeDoorPose(isJumping, targetVelocity))
        {
            return;
        }

        // GroundAnimation does not force idle while this is set, which lets the pose stay.
        isDoor = true;
        playerAnimationControl.SetAnimation(name, true, 1f);
    }

    /// <summary>The victory freeze: no more control, the hero idles where it stands.</summary>
    public void OpenDoorrr()
    {
        isWin = true;
        canMove = false;
        canJump = false;
        canAttack = false;
        // Only the sideways speed is cleared, so a hero frozen in the air still comes down.
        m_Rigidbody2D.VelocityX = 0f;
        playerAnimationControl.SetAnimation(CharacterState.Idle, true, 1f);
    }

    /// <summary>
    /// Invoke finds the method by its name in the string, so renaming MoveCenterDoor means changing
    /// this text too.
    /// </summary>
    public void DelayMoveCenterDoor() => Invoke("MoveCenterDoor", 0.5f);

    private void MoveCenterDoor()
    {
        // Without a door the target is the hero's own place: it does not turn, but the tween still
        // runs and leads on to the win pose.
        var target = OpenDoor.Instance is { } door ? door.GetVictoryPos().X : Transform.Position.X;
        var s = Transform.LocalScale;
        if (target > Transform.Position.X)
        {
            // The sign is set outright instead of toggled with Flip, so the result is right
            // whichever way the hero faced: a scale of -1 becomes 1.
            Transform.LocalScale = new Vector3(MathF.Abs(s.X), s.Y, s.Z);
            m_FacingRight = true;
        }
        else if (target < Transform.Position.X)
        {
            Transform.LocalScale = new Vector3(-MathF.Abs(s.X), s.Y, s.Z);
            m_FacingRight = false;
        }

        playerAnimationControl.SetAnimation(CharacterState.Run, true, 1f);
        if (PetFollower is { } follower)
        {
            follower.distance = 0f;
        }

        // The slide takes a quarter second whatever the distance, so 2 units are crossed at 8
        // units a second.
        Transform.TweenMoveX(target, 0.25f).SetEase(Ease.Linear).SetUpdate(UpdateMode.Physics).OnComplete(SetWinAnimation);
    }

    public void SetWinAnimation()
    {
        Invoke("PlaySFX", 0.3f);
        playerAnimationControl.SetAnimation(CharacterState.Win, true, 1f);
        if (GameConfig.NewSkinID == 0)
        {
            StartCoroutine(WalkIntoDoor());
        }
    }

    private IEnumerator WalkIntoDoor()
    {
        // The Win pose loops and has no end of its own, so one clip length is waited out.
        yield return WaitForSeconds.Of(playerAnimationControl.GetTimeDurationAnimation(CharacterState.Win));
        // With gravity left on, the body would pull down against the rising tweens below.
        m_Rigidbody2D.GravityScale = 0f;
        SetVelocityZero();
        playerAnimationControl.SetAnimation(CharacterState.JumpUp, false, 1f);
        if (pet != null)
        {
            // As a child of the hero, the pet rises and shrinks along with it.
            pet.Transform.SetParent(Transform, true);
        }

        var y = Transform.Position.Y;
        // From a height of 3 the hero lifts to 3.2 in half a second, then drifts to 3.3 while it
        // shrinks.
        Transform.TweenMoveY(y + 0.2f, 0.5f).OnComplete(() =>
        {
            var s = Transform.LocalScale;
            // Scaling the signed X keeps the facing: -1 goes to -0.1, not 0.1.
            Transform.TweenScale(new Vector3(s.X * 0.1f, s.Y * 0.1f, 0f), 2.5f);
            Transform.TweenMoveY(Transform.Position.Y + 0.1f, 2.5f).OnComplete(() =>
            {
                if (meshRenderer != null)
                {
                    meshRenderer.Enabled = false;
                }

                ShowHead(false);
                Transform.KillTweens();
            });
        });
    }

    public void PlaySFX() => AudioManager.TryGetInstance()?.Shot("YeahMale");

    /// <summary>Behind the closing door (true) or back in front of the level (false).</summary>
    public void SetSortingOrder(bool toLower)
    {
        if (toLower)
        {
            SetSorting(bodyMesh, "Default", -6);
            // The head sits one order above the body in both cases, so it is drawn over it.
            SetSorting(headMesh, "Default", -5);
            PetFollower?.SetLayerMoveDoor();
        }
        else
        {
            SetSorting(bodyMesh, "Ground", 1000);
            SetSorting(headMesh, "Ground", 1001);
        }
    }

    public void SetOrderOnExit() => SetSortingOrder(false);

    private static void SetSorting(Renderer? renderer, string layer, int order)
    {
        if (renderer != null)
        {
            renderer.sortingLayerName = layer;
            renderer.sortingOrder = order;
        }
    }
}
