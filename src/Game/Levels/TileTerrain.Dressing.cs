namespace Game.Levels;

/// <summary>
/// What a level does to a terrain after it is built: a tint over every tile (a hidden terrain fading), a
/// tile set forced over the legend's (the level's theme), both shown after a full rebuild of the drawn tiles.
/// A cover is a terrain with no colliders, drawn over a passage.
/// </summary>
public sealed partial class TileTerrain
{
    /// <summary>Drawn only: no colliders are made, whatever the legend says.</summary>
    public bool cover;

    /// <summary>Multiplies every tile's tint from the next rebuild on.</summary>
    public Color vertexColor = Color.White;

    private TileKind?[,]? grid;
    private string? forcedTiles;
    private Color drawTint = Color.White;

    /// <summary>The tile set forced over the legend's themes, or null.</summary>
    public string? ForcedTiles => forcedTiles;

    /// <summary>The tint every tile is drawn with now (the vertex colour of the last rebuild).</summary>
    public Color DrawTint => drawTint;

    public void SetVertexColor(Color color) => vertexColor = color;

    /// <summary>Makes the drawn tiles again from the grid, with the current vertex colour and tile set; colliders stay.</summary>
    public void ForceRebuild()
    {
        Build();
        tiles.Clear();
        if (grid is not null)
        {
            BuildTiles(grid);
        }
    }

    /// <summary>Dresses every tile in <paramref name="tileSet"/> (a prefix such as "tiles/frozen") and rebuilds.</summary>
    public void ForceMaterial(string tileSet)
    {
        forcedTiles = tileSet;
        artNames.Clear();
        ForceRebuild();
    }

    private Color TintOf(TileKind kind) => kind.tint * drawTint;
}
