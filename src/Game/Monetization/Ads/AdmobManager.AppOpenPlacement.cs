namespace Game.Monetization;

public partial class AdmobManager : AdsManager
{
    /// <summary>The ad of the game's start, or the one on return to the foreground.</summary>
    public enum AppOpenPlacement
    {
        app_open_ads = 0,
        app_open_resume = 1,
    }
}
