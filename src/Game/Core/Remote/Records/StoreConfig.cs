namespace Vexlar.FirebaseService;

/// <summary>
/// Store links and the versions that need no update.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class StoreConfig
{
    public string GooglePlayLinkGame = string.Empty;

    public string AppStoreLinkGame = string.Empty;

    public bool ForceUpdate;

    public string[] ListVersion = [];
}
