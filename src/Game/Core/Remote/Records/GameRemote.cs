namespace Vexlar.FirebaseService;

/// <summary>
/// Ad-facade tuning.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class GameRemote
{
    public bool NoInternetBlock;

    public bool useAdsIngame;

    public bool ShowMoregameVictory;

    public bool useAppopenFloor;

    [RemoteRange(0, RemoteBounds.MaxAmount)]
    public int BonusDiamondRewardAds;

    [RemoteRange(0, RemoteBounds.MaxAmount)]
    public int BonusCoinInterAds;
}
