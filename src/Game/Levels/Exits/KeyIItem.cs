using Game.Core;
using Game.Screens;
using Quenlit;

namespace Game.Levels.Exits;

/// <summary>The older second hero's key: only its icon flies; no hero flag is set.</summary>
public sealed class KeyIItem : Component
{
    protected override void OnTriggerEnter2D(Collider2D collision)
    {
        if (!collision.GameObject.CompareTag("PlayerIce"))
        {
            return;
        }

        AudioManager.TryGetInstance()?.Shot("KeyCollect");
        VibrationManager.TryGetInstance()?.Vibrate(HapticTypes.MediumImpact);
        if (GamePlayCanvasController.TryGetInstance() is { } canvas)
        {
            canvas.SetPosKey(false, Transform.Position.XY(), canvas.keyFireRect != null ? canvas.keyFireRect.Position.XY() : default, null, false);
        }

        GameObject.SetActive(false);
    }
}
