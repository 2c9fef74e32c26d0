using System.Numerics;
using Game.Core;
using Game.Screens;
using Quenlit;
using Vexlar;

namespace Game.Levels.Exits;

/// <summary>The fly-in of a collected key from where it lay to the head-up display's key slot.</summary>
internal static class KeyFly
{
    /// <summary>A key taken: its sound, its icon on the way to the slot and the buzz.</summary>
    public static void Take(Vector3 from, bool fireKey = true)
    {
        AudioManager.TryGetInstance()?.Shot("KeyCollect");
        ToSlot(from, fireKey);
        VibrationManager.TryGetInstance()?.Vibrate(HapticTypes.MediumImpact);
    }

    /// <summary>The hero who touched the key (or the scene's hero) now holds the key of the locked door.</summary>
    public static void GiveDoorKey(GameObject toucher)
    {
        if ((toucher.GetComponentInParent<FireController>() ?? FireController.TryGetInstance()) is { } hero)
        {
            hero.hasKeyBossDoor = true;
        }
    }

    /// <summary>The second hero's older key aims at the slot's world position, the fire key at its local one.</summary>
    public static void ToSlot(Vector3 from, bool fireKey = true)
    {
        if (GamePlayCanvasController.TryGetInstance() is not { } canvas)
        {
            return;
        }

        var slot = canvas.keyFireRect == null ? Vector2.Zero : fireKey ? canvas.keyFireRect.LocalPosition.XY() : canvas.keyFireRect.Position.XY();
        canvas.SetPosKey(fireKey, from.XY(), slot, null, false);
    }
}
