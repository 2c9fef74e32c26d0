namespace Game.Monetization;

/// <summary>
/// The build's ad and analytics settings: ad unit ids, app keys, tokens and feature switches. Every id,
/// key and token of the game lives here (content/data/VexlarSettings.json), never in code. Read-only at
/// run time.
/// </summary>
public sealed partial class VexlarSettings : DataAsset
{
    public const string VexlarSettingFileNameAndroid = "VexlarSettings";
    public const string VexlarSettingFileNameAmazon = "VexlarSettingsAmazon";
    public const string VexlarSettingFileNameIOS = "VexlarSettingsIOS";
    public const string VexlarSettingsFileExtension = ".asset";

    /// <summary>The name last loaded.</summary>
    public static string VexlarSettingsFile = VexlarSettingFileNameAndroid;

    public string buildVersion = string.Empty;
    public bool activeSyncFeatureButton = true;
    public Store store;
    public bool useGGReview;
    public bool useFirebase = true;
    public bool useFirebaseMessaging = true;
    public bool useSkeletalAnimation;
    public bool useLocalNotification;

    public MMPType mmpType;
    public string adjustAppToken = string.Empty;
    public string afDevKey = string.Empty;
    public string afAppID = string.Empty;
    public string singularAPIKey = string.Empty;
    public string singularAPISecret = string.Empty;
    public AdjustTokenSet adjustEventTokens = new();

    public MediationType mediationType;
    public string irsAppKey = string.Empty;
    public string applovinSDKKey = string.Empty;
    public string applovinBannerID = string.Empty;
    public string applovinInterstitialID = string.Empty;
    public string applovinRewardVideoID = string.Empty;
    public bool mixAdmobAndMediation;

    /// <summary>The mediation app key and banner unit of the two-banner layout.</summary>
    public string twoBannerAppKey = string.Empty;
    public string twoBannerAdUnitId = string.Empty;

    public bool useAdmobAd = true;
    public string admobAppID = string.Empty;
    public bool useAdmobAppOpen;
    public List<AdsIdsGroup> admobAppOpenID = [];
    public bool useAdmobCollapsibleBanner;
    public List<string> admobCollapsibleBannerID = [];
    public bool useAdmobNativeAds;
    public List<string> admobNativeID = [];
    public List<string> admobBannerID = [];
    public List<AdsInterIdsGroup> admobInterstitialID = [];
    public List<string> admobRewardVideoID = [];

    /// <summary>The standalone app-open ad's units: the first ad of a run, then every later one.</summary>
    public string appOpenManagerOpenID = string.Empty;
    public string appOpenManagerResumeID = string.Empty;

    public bool usePubscaleAd;
    public string pubscaleAppId = string.Empty;
    public bool pubscaleUseTestAds;
    public string pubscaleNativeId = string.Empty;

    public bool useAudioAds;
    public string audioAdsApiKey = string.Empty;
    public string audioAdsAppStoreId = string.Empty;

    public bool useAdverty;
    public string advertyApiKey = string.Empty;

    /// <summary>The game's application id, as its store links name it.</summary>
    public string applicationId = string.Empty;

    static VexlarSettings() => Game.Core.StaticState.Register(() => VexlarSettingsFile = VexlarSettingFileNameAndroid);

    public static string GetSettingName => VexlarSettingFileNameAndroid;

    public static VexlarSettings? LoadInstance()
    {
        VexlarSettingsFile = GetSettingName;
        return EngineHost.Current.Resources.Load<VexlarSettings>(VexlarSettingsFile);
    }

    public string GetBuildVersion() => buildVersion;
}
