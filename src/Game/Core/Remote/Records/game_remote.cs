namespace Vexlar.FirebaseService;

/// <summary>
/// Game tuning: rescue skins, magnet time, prices and the victory interstitial gates.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class game_remote
{
    public int[] RescueSkinList = [];

    public int MagnetTime;

    public int LevelShowInter;

    public int RandomCost;

    public int RequestCoinCount;

    public int ArenaUpgradePrice;

    public bool UseFreeSpin;

    public bool FreeSkinRescue3;

    public bool StartLevelInter;

    public bool UseMagnetUIGame;

    public bool UseHeartUIGame;

    public int HeartUIReward;

    public bool UseSkipRevive;

    public bool UseSkipGamePanel;

    public bool ShowInterVictory;
}
