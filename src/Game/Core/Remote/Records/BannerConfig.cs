namespace Vexlar.FirebaseService;

/// <summary>
/// Banner layout switches.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class BannerConfig
{
    public string[] CollapsibleBannerID = [];

    public bool IsAdaptiveCollapsibleBanner;

    public bool IsAdaptiveMediationBanner;

    public bool IsTwoBannerInHome;

    public bool IsTwoBannerInGamePlay;
}
