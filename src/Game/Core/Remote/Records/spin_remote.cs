namespace Vexlar.FirebaseService;

/// <summary>
/// The lucky wheel: its progress track and its sectors.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class spin_remote
{
    public bool isUseProgress;

    public int[] stepCount = [];

    public int[] stepValue = [];

    public int[] listPercentageSpin = [];

    public int[] listValueSpin = [];

    public int[] listTypeSpin = [];
}
