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

    [RemoteRange(0, RemoteBounds.MaxSeconds)]
    public float InterstitialInterval;

    [RemoteRange(0, RemoteBounds.MaxSeconds)]
    public float AdmobInterstitialInterval;

    [RemoteRange(0, RemoteBounds.MaxSeconds)]
    public float AppOpenInterval;

    [RemoteRange(0, RemoteBounds.MaxSeconds)]
    public float CollapsibleBannerInterval;

    [RemoteRange(0, 10)]
    public float TimeLoading;

    public bool AppOpenAfterAds;

    [RemoteRange(0, RemoteBounds.MaxCount)]
    public int LevelStartShowInter;

    [RemoteRange(0, RemoteBounds.MaxCount)]
    public int LevelStartShowBanner;

    [RemoteRange(0, RemoteBounds.MaxCount)]
    public int LevelStartShowCollapsibleBanner;

    [RemoteRange(0, RemoteBounds.MaxCount)]
    public int LevelStartShowNative;

    [RemoteRange(0, RemoteBounds.MaxCount)]
    public int LevelStartShowPubScaleNative;

    [RemoteRange(0, RemoteBounds.MaxCount)]
    public int LevelStartShowAppOpen;

    public int BannerSizeId;

    public int ShowInterSplash;

    public bool ShowAppOpenSplash;

    [RemoteRange(0, 10)]
    public float MaxTimeWaitLoadAdsSceneStart;

    [RemoteRange(0, 10)]
    public float MaxTimeWaitLoadAppOpenSceneStart;
}
