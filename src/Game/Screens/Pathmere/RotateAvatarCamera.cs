using System.Numerics;
using Engine;

namespace Pathmere;

/// <summary>The map marker of a map drawn by a camera: placed from the button's world position.</summary>
public sealed class RotateAvatarCamera : MapMarker
{
    protected override Vector2 Place(LevelButton button, Canvas canvas) => CanvasCentred(button, canvas);
}
