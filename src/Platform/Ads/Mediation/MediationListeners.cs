/*
 * Keeps one delegate field per ad event, grouped by format, with MediationState holding one
 * instance for its host. The fields are plain delegates, not events, so other classes in the
 * assembly can both combine handlers and invoke them. Each is null until a handler is added.
 */
namespace Platform.Ads;

/// <summary>Who listens to the mediation SDK's ad events (interstitial, rewarded video, older banner, impressions).</summary>
internal sealed class MediationListeners
{
    public Action<LevelPlayAdInfo>? InterstitialReady;
    public Action<LevelPlayAdError>? InterstitialLoadFailed;
    public Action<LevelPlayAdInfo>? InterstitialOpened;
    /// <summary>
    /// The error comes first here, whereas the display-failed event of LevelPlayBannerAd passes the
    /// ad info first.
    /// </summary>
    public Action<LevelPlayAdError, LevelPlayAdInfo>? InterstitialShowFailed;
    public Action<LevelPlayAdInfo>? InterstitialClicked;
    public Action<LevelPlayAdInfo>? InterstitialClosed;

    public Action<LevelPlayAdInfo>? RewardedReady;
    public Action<LevelPlayAdError>? RewardedLoadFailed;
    public Action<LevelPlayAdInfo>? RewardedOpened;
    public Action<LevelPlayAdInfo>? RewardedClosed;
    public Action<LevelPlayPlacement, LevelPlayAdInfo>? RewardedRewarded;
    public Action<LevelPlayAdError, LevelPlayAdInfo>? RewardedShowFailed;
    public Action<LevelPlayPlacement, LevelPlayAdInfo>? RewardedClicked;

    public Action<LevelPlayAdInfo>? BannerLoaded;
    public Action<LevelPlayAdError>? BannerLoadFailed;
    public Action<LevelPlayAdInfo>? BannerClicked;
    public Action<LevelPlayAdInfo>? BannerScreenPresented;
    public Action<LevelPlayAdInfo>? BannerScreenDismissed;

    public Action<LevelPlayImpressionData>? ImpressionDataReady;
}
