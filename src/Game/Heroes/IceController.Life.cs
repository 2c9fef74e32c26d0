using System.Collections;
using Game.Core;
using Game.Levels;
using Game.Screens;
using Quenlit;

namespace Vexlar;

public sealed partial class IceController
{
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
            StartCoroutine(SpendLife());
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

    private IEnumerator SpendLife()
    {
        yield return new WaitForSeconds(1.5f);
        GamePlayCanvasController.TryGetInstance()?.ResetControl();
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
        StopCoroutine(nameof(GiveControlBack));
        StartCoroutine(nameof(GiveControlBack));
        sang?.SetActive(true);
        this.PostEvent(EventID.RevivePlayer);
    }

    private IEnumerator GiveControlBack()
    {
        yield return new WaitForSeconds(0.5f);
        if (isDead)
        {
            yield break;
        }

        forceJump = true;
        canJump = true;
        canMove = true;
    }

    private void ShowVFX(NamePrefabPool name, float lift)
    {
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
