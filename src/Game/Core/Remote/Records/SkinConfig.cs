namespace Vexlar.FirebaseService;

/// <summary>
/// Skin offers on the home screen.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class SkinConfig
{
    public bool isUsePersonalShop;

    public bool isUseLevelShop;

    public int[] skinIndex = [];

    [RemoteRange(0, RemoteBounds.MaxCount)]
    public int[] skinPercent = [];
}
