namespace Vexlar.FirebaseService;

/// <summary>
/// Rewarded-ad buttons of the in-level canvas.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class UIAdsConfig
{
    public bool UseMagnetUIGame;

    public bool UseHeartUIGame;

    [RemoteRange(0, 100)]
    public int HeartUIReward;

    public bool UseSkipRevive;

    public bool UseSkipGamePanel;
}
