namespace Pathmere;

/// <summary>One stretch of the map with its level buttons in level order.</summary>
public sealed class Biome
{
    public string name = string.Empty;
    public List<LevelButton?> levelButtons = [];
}
