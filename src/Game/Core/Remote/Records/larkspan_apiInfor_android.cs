namespace Vexlar.FirebaseService;

/// <summary>
/// Whether the in-game ad placements stay in a level.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class larkspan_apiInfor_android
{
    public bool useAdmix;
}
