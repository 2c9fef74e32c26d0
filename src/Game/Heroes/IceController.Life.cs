/*
 * Runs the hero's death and return as a chain of timed steps. CharacterDead freezes the body,
 * reports the loss and, 0.3 s later, lets SetReviveDie choose between spending a life and handing
 * over to GameManager. The life branch goes through SpendLife to Revive, which puts the hero at hs
 * and leaves GiveControlBack to finish half a second later. The steps share isDead, canMove,
 * canJump and forceJump with the movement code, so each flag cleared at death has to be set again
 * on the way back.
 */
using Game.Core;
using Game.Levels;
using Game.Screens;
using Quenlit;

namespace Vexlar;

public sealed partial class IceController
{
    // The revive's timed steps, kept (made with the hero) so that a revive makes no routine objects.
    private readonly DelayedCall spendLife;
    private readonly DelayedCall controlBack;

    public IceController()
    {
        // The name given here is the same nameof that Revive passes to StopCoroutine, so the two
        // must change together.
        spendLife = new DelayedCall(this, nameof(SpendLife), SpendLife);
        controlBack = new DelayedCall(this, nameof(GiveControlBack), GiveControlBack);
    }

    private void CharacterDead()
    {
        forceJump = false;
        isDead = true;
        canJump = false;
        canMove = false;
        SetBodyShown(false);
        sang?.SetActive(false);
        m_Rigidbody2D.Velocity = System.Numerics.Vector2.Zero;
        m_Rigidbody2D.AngularVelocity = 0f;
        // A static body stays where the hero died, with no gravity or pushes moving it; Revive has
        // to make it dynamic again.
        m_Rigidbody2D.BodyType = RigidbodyType2D.Static;
        ShowVFX(NamePrefabPool.DeadIceVFX, 0.5f);
        VibrationManager.TryGetInstance()?.Vibrate(HapticTypes.Failure);
        AudioManager.TryGetInstance()?.Shot("Die");
        this.PostEvent(EventID.PlayerDead);
        var level = GameConfig.CurrentLevel;
        Game.Monetization.AnalyticsService.LogEvent(LevelAnalytics.Named("Lv_Failed", level));
        LevelAnalytics.LogLevelEnd(LevelAnalytics.Text(level), false);
        Invoke("SetReviveDie", 0.3f);
    }

    /// <summary>0.3 s after death: a life brings the hero back 1.5 s later; without one the level decides.</summary>
    private void SetReviveDie()
    {
        if (GameConfig.Heart > 0f)
        {
            GamePlayCanvasController.TryGetInstance()?.ResetControl();
            spendLife.Start(1.5f);
        }
        else if (GameManager.TryGetInstance() is { } manager)
        {
            manager.die();
        }
        else
        {
            Log.WarningOnce("ice:no-game-manager", "IceController: no GameManager in the scene; the dead hero stays down");
        }
    }

    private void SpendLife()
    {
        GamePlayCanvasController.TryGetInstance()?.ResetControl();
        // The life is taken only now, 1.5 s after SetReviveDie found one, and the event lets
        // listeners refresh after the change.
        GameConfig.Heart -= 1f;
        this.PostEvent(EventID.UpdateCoin);
        Revive();
    }

    /// <summary>Back at the respawn point, with the controls after half a second.</summary>
    public void Revive()
    {
        forceJump = false;
        GameObject.Host.Time.TimeScale = 1f;
        isDead = false;
        UIManager.TryGetInstance()?.ShowPage("GamePage");
        Transform.Position = hs;
        ShowVFX(NamePrefabPool.StarReviveIceVFX, 0f);
        SetBodyShown(true);
        m_Rigidbody2D.BodyType = RigidbodyType2D.Dynamic;
        m_Rigidbody2D.Velocity = System.Numerics.Vector2.Zero;
        m_Rigidbody2D.AngularVelocity = 0f;
        // A pending hand-back from an earlier revive is dropped first, so the half second counts
        // from this revive.
        StopCoroutine(nameof(GiveControlBack));
        controlBack.Start(0.5f);
        sang?.SetActive(true);
        this.PostEvent(EventID.RevivePlayer);
    }

    private void GiveControlBack()
    {
        // The hero can die again before the controls return: killed 0.3 s after a revive, it is
        // still dead when this runs at 0.5 s, and the flags cleared by CharacterDead must stay
        // cleared.
        if (isDead)
        {
            return;
        }

        forceJump = true;
        canJump = true;
        canMove = true;
    }

    private void ShowVFX(NamePrefabPool name, float lift)
    {
        // The effect is optional: with no pool manager or no pooled object, death and revive go on
        // without it.
        if (PoolingManager.TryGetInstance() is not { } pools || pools.GetVFX(name) is not { } vfx)
        {
            return;
        }

        var p = Transform.Position;
        vfx.Transform.Position = new System.Numerics.Vector3(p.X, p.Y + lift, 0f);
        pools.DisableObjectWithTime(vfx, 2f);
    }

    private void SetBodyShown(bool shown) => HeroBody.SetBodyShown(col, meshRenderer, shown);
}
