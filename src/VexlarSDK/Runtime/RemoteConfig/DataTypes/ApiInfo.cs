/*
 * Carries ad timing, level thresholds and feature switches as one remote record.
 * GetDictionaryItem, inherited from the base, pairs this same object with the key, so later
 * changes to the fields show through the pair.
 */
namespace VexlarSDK.Runtime.RemoteConfig.DataTypes;

[Serializable]
public sealed class ApiInfo : BaseRemoteConfigDataType
{
    public bool IsEnableDebug;
    public bool UseGDPR;
    public float InterstitialInterval;
    public float AdmobInterstitialInterval;
    public float AppOpenInterval;
    public float CollapsibleBannerInterval;
    public float TimeLoading;
    public bool AppOpenAfterAds;
    public int LevelStartShowInter;
    public int LevelStartShowBanner;
    public int LevelStartShowCollapsibleBanner;
    public int LevelStartShowNative;
    public int LevelStartShowPubScaleNative;
    public int LevelStartShowAppOpen;
    public int BannerSizeId;
    public int ShowInterSplash;
    public bool ShowAppOpenSplash;
    public float MaxTimeWaitLoadAdsSceneStart;
    public float MaxTimeWaitLoadAppOpenSceneStart;
    public bool ShowBannerHome;
    public bool ShowBannerGameplay;
    public int NumLevelShowInter;
    public int LevelShowStory;
    public int LevelShowDaily;
    public int LevelShowRanking;
    public int LevelShowRating;

    /// <summary>
    /// The key is a literal that differs from the class name, so renaming the class leaves it
    /// unchanged.
    /// </summary>
    protected override string Key => "ApiInfor";
}
