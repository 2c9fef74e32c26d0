namespace Game.Monetization;

/// <summary>
/// The first-party network's manager. Until its network is built it serves nothing: the base's readiness
/// tests answer false and its show requests get no ad.
/// </summary>
public partial class AdmobManager : AdsManager
{
    /// <summary>The ad of the game's start, or the one on return to the foreground.</summary>
    public enum AppOpenPlacement
    {
        app_open_ads = 0,
        app_open_resume = 1,
    }
}
