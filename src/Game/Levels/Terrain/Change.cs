namespace Game.Levels.Terrain;

/// <summary>Kept for data that names it; it holds nothing.</summary>
public sealed class Change
{
}
