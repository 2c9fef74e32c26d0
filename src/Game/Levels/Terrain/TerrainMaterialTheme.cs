namespace Game.Levels.Terrain;

/// <summary>One theme's dressing for the path terrain: the tile set its terrains take in that theme.</summary>
[Serializable]
public sealed class TerrainMaterialTheme
{
    public LevelTheme levelTheme;

    /// <summary>A tile set prefix, as a legend's theme: "tiles/frozen".</summary>
    public string materialForTheme = string.Empty;
}
