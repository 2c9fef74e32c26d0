using System.Numerics;
using Game.Screens;

namespace Game.Levels.Exits;

/// <summary>The fly-in of a collected key from where it lay to the head-up display's key slot.</summary>
internal static class KeyFly
{
    public static void ToSlot(Vector3 from)
    {
        if (GamePlayCanvasController.TryGetInstance() is not { } canvas)
        {
            return;
        }

        var slot = canvas.keyFireRect != null ? canvas.keyFireRect.LocalPosition.XY() : Vector2.Zero;
        canvas.SetPosKey(true, from.XY(), slot, null, false);
    }
}
