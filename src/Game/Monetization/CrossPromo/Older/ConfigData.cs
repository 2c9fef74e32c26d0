namespace Zembrane;

/// <summary>The older button bar's file: a featured game and the others.</summary>
[Serializable]
public sealed class ConfigData
{
    public MoreGameInfo featured = new();
    public MoreGameInfo[] moreGames = [];
}
