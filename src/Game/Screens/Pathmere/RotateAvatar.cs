using System.Numerics;
using Engine;

namespace Pathmere;

/// <summary>The map marker of a screen-space map: placed from the button's screen position.</summary>
public sealed class RotateAvatar : MapMarker
{
    protected override Vector2 Place(LevelButton button, Canvas canvas) => CanvasCentred(button, canvas);
}
