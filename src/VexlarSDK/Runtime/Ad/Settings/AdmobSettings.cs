using VexlarSDK.Runtime.Ad.Settings;

namespace VexlarSDK.Runtime.Ad;

/// <summary>The first-party network's settings: its app key and ad units of every kind.</summary>
[Serializable]
public sealed class AdmobSettings : BaseAdAdapterSettings
{
    /// <summary>Every kind but collapsible banners.</summary>
    public const AdTypes FirstSetupTypes = (AdTypes)253;

    public string AppKey = string.Empty;
    public BannerSettings[] Banners = [];
    public InterstitialSettings[] Interstitials = [];
    public RewardedSettings[] Rewards = [];
    public NativeSettings[] Natives = [];
    public AppOpenSettings[] AppOpens = [];
    public NativeBannerSettings[] NativeBanners = [];
    public NativeFullScreenSettings[] NativeFullScreens = [];
    public CollapsibleSettings[] Collapsibles = [];

    public override void FirstSetup()
    {
        if (string.IsNullOrEmpty(AppKey))
        {
            AdTypes = FirstSetupTypes;
        }
    }
}
