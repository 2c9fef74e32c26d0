namespace Game.Levels.Terrain;

/// <summary>Dresses every path terrain of the level in the tile set of the level's theme.</summary>
public sealed class TerrainController : Component, ISceneDataCheck
{
    public TerrainMaterialTheme?[] terrainMaterialTheme = [];

    public (string Field, string Problem)? CheckSceneData()
    {
        for (var i = 0; i < terrainMaterialTheme.Length; i++)
        {
            if (terrainMaterialTheme[i] is not { materialForTheme.Length: > 0 })
            {
                return ($"terrainMaterialTheme[{i}].materialForTheme", "a theme entry needs its tile set");
            }
        }

        return null;
    }

    /// <summary>Every entry of the level's theme forces its tile set; when several match, the last wins.</summary>
    public void SetMaterialTheme()
    {
        var theme = GameManager.TryGetInstance()?.levelTheme ?? LevelTheme.Theme1;
        var terrains = FindObjectsOfType<TileTerrain>();
        foreach (var entry in terrainMaterialTheme)
        {
            if (entry is null || entry.levelTheme != theme)
            {
                continue;
            }

            foreach (var terrain in terrains)
            {
                terrain.ForceMaterial(entry.materialForTheme);
            }
        }
    }
}
