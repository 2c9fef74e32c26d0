namespace Game.Levels.Terrain;

/// <summary>Kept for scenes that name it; it does nothing.</summary>
public sealed class CameraController : Component
{
}
