namespace Game.Levels;

/// <summary>One legend entry of a tile grid: the character, how it looks and what it is to the physics.</summary>
public sealed class TileKind
{
    public string symbol = "#";

    /// <summary>Art prefix: "tiles/forest" draws tiles/forest_fill, _top, _left, _right, _bottom, _corner_tl, _corner_tr.</summary>
    public string theme = "tiles/forest";

    public bool solid = true;

    public string tag = "Ground";

    public string layer = "Ground";

    public float friction = 0.4f;

    public Color tint = Color.White;
}
