/*
 * Exposes the SDK's events as static events whose handlers are stored in MediationState.Listeners
 * of the current simulation. Adding goes through State, while removing goes through Detach, which
 * tolerates a missing host or simulation. The load, show and click methods of LevelPlay invoke the
 * stored handlers through MediationState.Raise.
 */
namespace Platform.Ads;

// The ad events of the mediation SDK. They are raised on its worker thread: a listener hands them to the main loop.
public static partial class LevelPlay
{
    public static event Action<LevelPlayAdInfo> OnInterstitialAdReady
    {
        // The handler is stored with the simulation current at this moment, not with the static
        // class, so it does not carry over to another host's simulation.
        add => State.Listeners.InterstitialReady += value;
        remove => Detach(l => l.InterstitialReady -= value);
    }

    public static event Action<LevelPlayAdError> OnInterstitialAdLoadFailed
    {
        add => State.Listeners.InterstitialLoadFailed += value;
        remove => Detach(l => l.InterstitialLoadFailed -= value);
    }

    public static event Action<LevelPlayAdInfo> OnInterstitialAdOpened
    {
        add => State.Listeners.InterstitialOpened += value;
        remove => Detach(l => l.InterstitialOpened -= value);
    }

    /// <summary>
    /// The error is 509 when no ad was ready and 520 when one was ready but the show was refused.
    /// </summary>
    public static event Action<LevelPlayAdError, LevelPlayAdInfo> OnInterstitialAdShowFailed
    {
        add => State.Listeners.InterstitialShowFailed += value;
        remove => Detach(l => l.InterstitialShowFailed -= value);
    }

    public static event Action<LevelPlayAdInfo> OnInterstitialAdClicked
    {
        add => State.Listeners.InterstitialClicked += value;
        remove => Detach(l => l.InterstitialClicked -= value);
    }

    public static event Action<LevelPlayAdInfo> OnInterstitialAdClosed
    {
        add => State.Listeners.InterstitialClosed += value;
        remove => Detach(l => l.InterstitialClosed -= value);
    }

    /// <summary>
    /// The ready flag is set before this is raised, so a handler that checks
    /// IsRewardedVideoAvailable can find the ad there.
    /// </summary>
    public static event Action<LevelPlayAdInfo> OnRewardedVideoAdReady
    {
        add => State.Listeners.RewardedReady += value;
        remove => Detach(l => l.RewardedReady -= value);
    }

    public static event Action<LevelPlayAdError> OnRewardedVideoAdLoadFailed
    {
        add => State.Listeners.RewardedLoadFailed += value;
        remove => Detach(l => l.RewardedLoadFailed -= value);
    }

    public static event Action<LevelPlayAdInfo> OnRewardedVideoAdOpened
    {
        add => State.Listeners.RewardedOpened += value;
        remove => Detach(l => l.RewardedOpened -= value);
    }

    /// <summary>
    /// Raised for an early close too, so a close alone does not mean a reward was earned.
    /// </summary>
    public static event Action<LevelPlayAdInfo> OnRewardedVideoAdClosed
    {
        add => State.Listeners.RewardedClosed += value;
        remove => Detach(l => l.RewardedClosed -= value);
    }

    /// <summary>
    /// Raised when the countdown completes, not when the ad closes, so a handler can receive it
    /// while the ad is still up.
    /// </summary>
    public static event Action<LevelPlayPlacement, LevelPlayAdInfo> OnRewardedVideoAdRewarded
    {
        add => State.Listeners.RewardedRewarded += value;
        remove => Detach(l => l.RewardedRewarded -= value);
    }

    public static event Action<LevelPlayAdError, LevelPlayAdInfo> OnRewardedVideoAdShowFailed
    {
        add => State.Listeners.RewardedShowFailed += value;
        remove => Detach(l => l.RewardedShowFailed -= value);
    }

    public static event Action<LevelPlayPlacement, LevelPlayAdInfo> OnRewardedVideoAdClicked
    {
        add => State.Listeners.RewardedClicked += value;
        remove => Detach(l => l.RewardedClicked -= value);
    }

    public static event Action<LevelPlayAdInfo> OnBannerAdLoaded
    {
        add => State.Listeners.BannerLoaded += value;
        remove => Detach(l => l.BannerLoaded -= value);
    }

    /// <summary>
    /// A load overtaken by a newer one or by DestroyBanner raises neither this nor the loaded
    /// event.
    /// </summary>
    public static event Action<LevelPlayAdError> OnBannerAdLoadFailed
    {
        add => State.Listeners.BannerLoadFailed += value;
        remove => Detach(l => l.BannerLoadFailed -= value);
    }

    public static event Action<LevelPlayAdInfo> OnBannerAdClicked
    {
        add => State.Listeners.BannerClicked += value;
        remove => Detach(l => l.BannerClicked -= value);
    }

    public static event Action<LevelPlayAdInfo> OnBannerAdScreenPresented
    {
        add => State.Listeners.BannerScreenPresented += value;
        remove => Detach(l => l.BannerScreenPresented -= value);
    }

    public static event Action<LevelPlayAdInfo> OnBannerAdScreenDismissed
    {
        add => State.Listeners.BannerScreenDismissed += value;
        remove => Detach(l => l.BannerScreenDismissed -= value);
    }

    /// <summary>
    /// Raised for a banner once it loads and for a full-screen ad once it opens. Revenue is
    /// PaidMicros divided by a million, so 2500 gives 0.0025; a banner reports an empty placement.
    /// </summary>
    public static event Action<LevelPlayImpressionData> OnImpressionDataReady
    {
        add => State.Listeners.ImpressionDataReady += value;
        remove => Detach(l => l.ImpressionDataReady -= value);
    }

    // A listener that leaves after its host has ended has nothing to detach from.
    private static void Detach(Action<MediationListeners> remove)
    {
        // Both lookups can yield null, and then the removal is skipped. Going through State
        // instead would demand a current simulation just to remove a handler.
        if (EngineHost.CurrentOrNull is { } host && host.GetSystem<AdSimulation>() is { } sim)
        {
            remove(sim.Mediation.Listeners);
        }
    }
}
