using System.Numerics;
using Game.Core;
using Game.Levels;
using Game.Screens;
using Quenlit;

namespace Vexlar;

public sealed partial class FireController
{
    /// <summary>
    /// The only way anything hurts the hero. An accepted hit opens a short window in which further hits
    /// are ignored; a hit that takes the last points kills, any other knocks the hero away from the source.
    /// </summary>
    public void TakeTheHit(int dame, Transform? transTarget)
    {
        // A winning or dead hero cannot be hurt: the victory walk and the revive must not be cut short.
        if (!isTakeDame || isWin || isDead)
        {
            return;
        }

        isTakeDame = false;
        hitWindow.Start(maxTimeDelayTakeDame);
        AudioManager.TryGetInstance()?.Shot("DamagePlayer");
        if (numberHeath - dame <= 0)
        {
            numberHeath = 0;
            forceJump = false;
            canJump = false;
            canMove = false;
            canAttack = false;
            isDead = true;
            Invoke("CharacterDead", 0.1f);
        }
        else
        {
            var sourceX = transTarget != null ? transTarget.Position.X : Transform.Position.X;
            var x = sourceX - Transform.Position.X >= 0f ? -hitForce.X : hitForce.X;
            m_Rigidbody2D.AddForce(new Vector2(x, hitForce.Y), ForceMode2D.Force);
            numberHeath -= dame;
        }

        this.PostEvent(EventID.UpdateHeath);
    }

    private void EndHitWindow() => isTakeDame = true;

    private void CharacterDead()
    {
        forceJump = false;
        var level = GameConfig.CurrentLevel;
        Game.Monetization.AnalyticsService.LogEvent(LevelAnalytics.Named("Lv_Failed", level));
        LevelAnalytics.LogLevelEnd(LevelAnalytics.Text(level), false);
        isDead = true;
        canJump = false;
        canMove = false;
        canAttack = false;
        SetBodyShown(false);
        ShowHead(false);
        SetVelocityZero();
        m_Rigidbody2D.BodyType = RigidbodyType2D.Static;
        ShowVFXDead();
        VibrationManager.TryGetInstance()?.Vibrate(HapticTypes.Failure);
        if (PetCanRevive())
        {
            var follower = PetFollower;
            if (follower != null)
            {
                follower.canMove = false;
            }

            GamePlayCanvasController.TryGetInstance()?.SetPosPet3Revive(follower?.GameObject);
        }

        AudioManager.TryGetInstance()?.Shot("Die");
        Invoke("SetReviveDie", 0.3f);
        this.PostEvent(EventID.PlayerDead);
    }

    public void ShowVFXDead()
    {
        if (PoolingManager.TryGetInstance() is not { } pools || pools.GetVFX(NamePrefabPool.DeadFireVFX) is not { } vfx)
        {
            return;
        }

        var p = Transform.Position;
        vfx.Transform.Position = new Vector3(p.X, p.Y + 0.5f, 0f);
        pools.DisableObjectWithTime(vfx, 2f);
    }

    public void ShowReviveVFX()
    {
        if (PoolingManager.TryGetInstance() is not { } pools || pools.GetVFX(NamePrefabPool.StarReviveFireVFX) is not { } vfx)
        {
            return;
        }

        vfx.Transform.Position = Transform.Position;
        pools.DisableObjectWithTime(vfx, 2f);
    }

    /// <summary>0.3 s after death: a life or the revive pet brings the hero back, else the level decides.</summary>
    private void SetReviveDie()
    {
        var petPays = PetCanRevive();
        if (GameConfig.Heart <= 0f && !petPays)
        {
            DieWithoutRevive();
            return;
        }

        GamePlayCanvasController.TryGetInstance()?.ResetControl();
        GameManager.TryGetInstance()?.CameraTargetRevivie();
        revivePaidByPet = petPays;
        reviveShow.Start(0.5f);
    }

    private static void DieWithoutRevive()
    {
        if (GameManager.TryGetInstance() is { } manager)
        {
            manager.die();
        }
        else
        {
            Log.WarningOnce("hero:no-game-manager", "FireController: no GameManager in the scene; the dead hero stays down");
        }
    }

    // Half a second after the revive began: the sound, and the heart flying to the revive point.
    private void ShowRevive()
    {
        AudioManager.TryGetInstance()?.Shot("PlayerRevice");
        if (revivePaidByPet)
        {
            var follower = PetFollower;
            if (follower != null)
            {
                follower.canMove = true;
                follower.timeCountDownDelay = 1.5f;
            }

            GamePlayCanvasController.TryGetInstance()?.SetHeartReviveByPet(follower?.GameObject);
        }
        else
        {
            GamePlayCanvasController.TryGetInstance()?.SetHeartRevive();
        }

        reviveEnd.Start(1f);
    }

    // A second later: the life is paid (unless the pet paid) and the hero stands up.
    private void EndRevive()
    {
        if (!revivePaidByPet)
        {
            GameConfig.Heart -= 1f;
        }

        this.PostEvent(EventID.UpdateCoin);
        Revive();
    }

    /// <summary>Back at the last checkpoint, or at the start door, with full health.</summary>
    public void Revive()
    {
        GamePlayCanvasController.TryGetInstance()?.ResetControl();
        GameObject.Host.Time.TimeScale = 1f;
        forceJump = false;
        isDead = false;
        UIManager.TryGetInstance()?.ShowPage("GamePage");
        if (LevelManager.TryGetInstance() is { checkPoint: not null } levelManager)
        {
            Transform.Position = levelManager.GetCheckPointPos();
        }
        else if (doorStart != null)
        {
            Transform.Position = doorStart.Transform.Position;
        }
        else
        {
            Log.WarningOnce("hero:no-respawn", "FireController: no checkpoint and no start door; the hero revives where it fell");
        }

        ShowReviveVFX();
        SetBodyShown(true);
        ShowHead(GameConfig.SelectedSkin == 25);
        m_Rigidbody2D.BodyType = RigidbodyType2D.Dynamic;
        SetVelocityZero();
        StopCoroutine(nameof(GiveControlBack));
        controlBack.Start(0.5f);
        numberHeath = numberHeathMax;
        this.PostEvent(EventID.UpdateHeath);
        this.PostEvent(EventID.RevivePlayer);
    }

    private void GiveControlBack()
    {
        // A hero that died again meanwhile stays without control until its own revive.
        if (isDead)
        {
            return;
        }

        forceJump = true;
        canJump = true;
        canMove = true;
        canAttack = GameConfig.UnlockUseSwordSkill;
    }

    private bool PetCanRevive() => GameConfig.SelectedPet == GameConfig.idPetRevive && !reviveByPet;

    private PetsMove? PetFollower => pet != null ? pet.GetComponent<PetsMove>() : null;

    private void SetBodyShown(bool shown) => HeroBody.SetBodyShown(col, meshRenderer, shown);

    private void ShowHead(bool shown)
    {
        if (playerAnimationControl.hardFire != null)
        {
            playerAnimationControl.hardFire.SetActive(shown);
        }
    }
}
