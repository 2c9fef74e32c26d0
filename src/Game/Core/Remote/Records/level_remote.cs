namespace Vexlar.FirebaseService;

/// <summary>
/// How far victories chain into the next level before the game returns home.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class level_remote
{
    [RemoteRange(0, RemoteBounds.MaxCount)]
    public int MergeLevelMax;

    [RemoteRange(0, RemoteBounds.MaxAmount)]
    public int MinCoinShowDouble;
}
