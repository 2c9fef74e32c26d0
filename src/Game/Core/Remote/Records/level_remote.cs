namespace Vexlar.FirebaseService;

/// <summary>
/// How far victories chain into the next level before the game returns home.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class level_remote
{
    public int MergeLevelMax;

    public int MinCoinShowDouble;
}
