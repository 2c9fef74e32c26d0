namespace Vexlar.FirebaseService;

/// <summary>
/// The lucky wheel: its progress track and its sectors.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class spin_remote
{
    public bool isUseProgress;

    [RemoteRange(0, RemoteBounds.MaxCount)]
    public int[] stepCount = [];

    [RemoteRange(0, RemoteBounds.MaxAmount)]
    public int[] stepValue = [];

    [RemoteRange(0, 100)]
    public int[] listPercentageSpin = [];

    [RemoteRange(0, RemoteBounds.MaxAmount)]
    public int[] listValueSpin = [];

    public int[] listTypeSpin = [];
}
