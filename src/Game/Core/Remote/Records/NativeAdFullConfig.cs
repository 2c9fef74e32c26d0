namespace Vexlar.FirebaseService;

/// <summary>
/// Native full-screen ads: switch, pacing, days and ad units.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class NativeAdFullConfig
{
    public bool CanShow;

    [RemoteRange(0, RemoteBounds.MaxCount)]
    public int CountShowBeforeInter;

    [RemoteRange(2, 8)]
    public int[] ListDayCanShow = [];

    public string[] ListIdNativeFull = [];
}
