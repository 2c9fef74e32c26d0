namespace Vexlar.FirebaseService;

/// <summary>
/// Ad timing and the unlocked-level gates of each ad kind.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class ApiInfor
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
}
