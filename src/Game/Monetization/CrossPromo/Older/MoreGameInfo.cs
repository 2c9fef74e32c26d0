namespace Zembrane;

/// <summary>One game of the older button bar's file.</summary>
[Serializable]
public sealed class MoreGameInfo
{
    public string bundleID = string.Empty;
    public string name = string.Empty;
    public string icon = string.Empty;
    public string cover = string.Empty;
}
