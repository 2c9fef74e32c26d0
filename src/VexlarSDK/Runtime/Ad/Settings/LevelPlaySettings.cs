using VexlarSDK.Runtime.Ad.Settings;

namespace VexlarSDK.Runtime.Ad;

/// <summary>The mediation network's settings: its app key and banner, interstitial and rewarded units.</summary>
[Serializable]
public sealed class LevelPlaySettings : BaseAdAdapterSettings
{
    /// <summary>Banner, interstitial and rewarded.</summary>
    public const AdTypes FirstSetupTypes = (AdTypes)21;

    public string AppKey = string.Empty;
    public bool UseAdmobNetwork;
    public BannerSettings[] Banners = [];
    public InterstitialSettings[] Interstitials = [];
    public RewardedSettings[] Rewards = [];

    public override void FirstSetup()
    {
        if (string.IsNullOrEmpty(AppKey))
        {
            AdTypes = FirstSetupTypes;
        }
    }
}
