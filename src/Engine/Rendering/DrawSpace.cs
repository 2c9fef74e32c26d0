namespace Engine;

/// <summary>
/// World: world units, y up, seen through the camera.
/// Screen: UI canvas units (reference pixels scaled by the canvas), origin bottom-left, y up; drawn over the world.
/// </summary>
public enum DrawSpace : byte
{
    World,
    Screen,
}
