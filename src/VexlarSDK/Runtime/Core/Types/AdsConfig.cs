/*
 * Gathers ad intervals, wait times, level thresholds and splash switches in one serializable
 * object. No field has an initial value, so a new instance holds 0 and false throughout.
 */
namespace VexlarSDK.Runtime.Core.Types;

[Serializable]
public sealed class AdsConfig
{
    public float interstitialInterval;
    public float admobInterstitialInterval;
    public float appOpenInterval;
    public float collapsibleBannerInterval;
    public float timeLoading;
    public bool appOpenAfterAds;
    public int levelStartShowInter;
    public int levelStartShowBanner;
    public int levelStartShowCollapsibleBanner;
    public int levelStartShowNative;
    public int levelStartShowPubScaleNative;
    public int levelStartShowAppOpen;
    /// <summary>
    /// This field and the next have no namesake in ApiInfo; the others do, in Pascal case.
    /// </summary>
    public int levelStartShowMrec;
    public int timeIntervalLevelShowMrecCollap;
    public int bannerSizeId;
    public int showInterSplash;
    public bool showAppOpenSplash;
    public float maxTimeWaitLoadAdsSceneStart;
    public float maxTimeWaitLoadAppOpenSceneStart;
}
