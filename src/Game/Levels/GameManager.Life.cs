using Game.Core;
using Game.Screens;
using Vexlar;

namespace Game.Levels;

public sealed partial class GameManager
{
    private FireController? revivingHero;

    /// <summary>
    /// The hero died with no life and no pet to bring it back: the clock stops, and the revive page opens
    /// where the level makes it worth offering (a checkpoint reached, or an early boss level); elsewhere
    /// the hero comes back at once, free.
    /// </summary>
    public void die()
    {
        Time.TimeScale = 0f;
        var level = Level;
        var checkedIn = LevelManager.TryGetInstance() is { isChecked: true };
        if (checkedIn || (level % 10 == 0 && level < 59))
        {
            if (GamePlayCanvasController.TryGetInstance() is { } canvas)
            {
                canvas.ShowRevivePanel();
                return;
            }

            Log.WarningOnce("gm:no-canvas", "GameManager: no level canvas for the revive page; the hero revives free");
        }

        Revive();
    }

    public void Revive()
    {
        if (FireController.TryGetInstance() is { isDead: true } hero)
        {
            hero.Revive();
        }
    }

    public void CameraTargetRevivie() =>
        cameraBackToHero.Start(2f);

    // Shows the revive point for a moment before the camera goes back to the hero.
    private void ShowRevivePoint()
    {
        revivingHero = null;
        if (cameraFollow == null)
        {
            return;
        }

        revivingHero = FireController.TryGetInstance();
        var point = LevelManager.TryGetInstance()?.checkPoint;
        cameraFollow.followTarget = point != null ? point.Transform : revivingHero?.doorStart?.Transform;
    }

    private void CameraBackToHero()
    {
        if (cameraFollow != null && revivingHero != null)
        {
            cameraFollow.followTarget = revivingHero.Transform;
        }
    }
}
