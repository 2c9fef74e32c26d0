namespace Vexlar.FirebaseService;

/// <summary>
/// Game tuning: rescue skins, magnet time, prices and the victory interstitial gates.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class game_remote
{
    public int[] RescueSkinList = [];

    [RemoteRange(0, RemoteBounds.MaxSeconds)]
    public int MagnetTime;

    [RemoteRange(0, RemoteBounds.MaxCount)]
    public int LevelShowInter;

    [RemoteRange(0, RemoteBounds.MaxAmount)]
    public int RandomCost;

    [RemoteRange(0, RemoteBounds.MaxAmount)]
    public int RequestCoinCount;

    [RemoteRange(0, RemoteBounds.MaxAmount)]
    public int ArenaUpgradePrice;

    public bool UseFreeSpin;

    public bool FreeSkinRescue3;

    public bool StartLevelInter;

    public bool UseMagnetUIGame;

    public bool UseHeartUIGame;

    [RemoteRange(0, 100)]
    public int HeartUIReward;

    public bool UseSkipRevive;

    public bool UseSkipGamePanel;

    public bool ShowInterVictory;
}
