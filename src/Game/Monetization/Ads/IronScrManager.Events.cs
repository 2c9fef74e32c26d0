/*
 * Connects the mediation SDK's events to the manager's handlers and keeps what is needed to
 * disconnect them. OnSdkInitialized calls HookSdkEvents once, after its own guard flag is set.
 * Each Hook call wraps a handler so that it is posted through OnMainLoop, subscribes the wrapper,
 * and adds the matching removal to unhook, which OnDestroy runs and clears. A new event therefore
 * needs its add, its remove and its handler given together in one Hook call.
 */
using Platform.Ads;

namespace Game.Monetization;

// The SDK's events reach the base's handlers on the main loop, each with the network that served the ad.
public partial class IronScrManager
{
    /// <summary>
    /// A second call would subscribe a second set of wrappers and run the handlers twice per event;
    /// the adsInitializationCompleted check in OnSdkInitialized prevents that.
    /// </summary>
    private void HookSdkEvents()
    {
        Hook<LevelPlayAdInfo>(h => LevelPlay.OnRewardedVideoAdOpened += h, h => LevelPlay.OnRewardedVideoAdOpened -= h, i => RewardAdImpressionEvent(i.AdNetwork));
        Hook<LevelPlayAdInfo>(h => LevelPlay.OnRewardedVideoAdClosed += h, h => LevelPlay.OnRewardedVideoAdClosed -= h, i => RewardAdCloseEvent(i.AdNetwork));
        // The placement is dropped here; the handler receives only the network name.
        Hook<LevelPlayPlacement, LevelPlayAdInfo>(h => LevelPlay.OnRewardedVideoAdRewarded += h, h => LevelPlay.OnRewardedVideoAdRewarded -= h, (_, i) => RewardAdRewardedEvent(i.AdNetwork));
        Hook<LevelPlayAdError, LevelPlayAdInfo>(h => LevelPlay.OnRewardedVideoAdShowFailed += h, h => LevelPlay.OnRewardedVideoAdShowFailed -= h, (e, i) => RewardAdShowFailedEvent(i.AdNetwork, e.ToString()));
        Hook<LevelPlayPlacement, LevelPlayAdInfo>(h => LevelPlay.OnRewardedVideoAdClicked += h, h => LevelPlay.OnRewardedVideoAdClicked -= h, (_, i) => RewardAdClickedEvent(i.AdNetwork));

        // Without these a failed load would leave the rewarded load marked as running for good.
        Hook<LevelPlayAdInfo>(h => LevelPlay.OnRewardedVideoAdReady += h, h => LevelPlay.OnRewardedVideoAdReady -= h, i => RewardAdLoadedEvent(i.AdNetwork));
        // A failed load comes without ad info, so the handler gets the error text and no network;
        // the same holds for the interstitial and banner load failures below.
        Hook<LevelPlayAdError>(h => LevelPlay.OnRewardedVideoAdLoadFailed += h, h => LevelPlay.OnRewardedVideoAdLoadFailed -= h, e => RewardAdLoadFailedEvent(e.ToString()));

        Hook<LevelPlayAdInfo>(h => LevelPlay.OnInterstitialAdReady += h, h => LevelPlay.OnInterstitialAdReady -= h, i => InterAdLoadedEvent(i.AdNetwork));
        Hook<LevelPlayAdError>(h => LevelPlay.OnInterstitialAdLoadFailed += h, h => LevelPlay.OnInterstitialAdLoadFailed -= h, e => InterAdLoadFailEvent(e.ToString()));
        Hook<LevelPlayAdInfo>(h => LevelPlay.OnInterstitialAdClicked += h, h => LevelPlay.OnInterstitialAdClicked -= h, i => InterAdClickEvent(i.AdNetwork));
        Hook<LevelPlayAdInfo>(h => LevelPlay.OnInterstitialAdOpened += h, h => LevelPlay.OnInterstitialAdOpened -= h, i => InterAdImpressionEvent(i.AdNetwork));
        Hook<LevelPlayAdError, LevelPlayAdInfo>(h => LevelPlay.OnInterstitialAdShowFailed += h, h => LevelPlay.OnInterstitialAdShowFailed -= h, (e, i) => InterAdShowFailEvent(i.AdNetwork, e.ToString()));
        Hook<LevelPlayAdInfo>(h => LevelPlay.OnInterstitialAdClosed += h, h => LevelPlay.OnInterstitialAdClosed -= h, i => InterAdCloseEvent(i.AdNetwork));

        // The one load event that goes through a local method, because a banner may have to be
        // hidden again once it has loaded.
        Hook<LevelPlayAdInfo>(h => LevelPlay.OnBannerAdLoaded += h, h => LevelPlay.OnBannerAdLoaded -= h, OnBannerLoaded);
        Hook<LevelPlayAdError>(h => LevelPlay.OnBannerAdLoadFailed += h, h => LevelPlay.OnBannerAdLoadFailed -= h, e => BannerAdLoadFailEvent(e.ToString()));
        Hook<LevelPlayAdInfo>(h => LevelPlay.OnBannerAdClicked += h, h => LevelPlay.OnBannerAdClicked -= h, i => BannerAdClickEvent(i.AdNetwork));
        Hook<LevelPlayAdInfo>(h => LevelPlay.OnBannerAdScreenPresented += h, h => LevelPlay.OnBannerAdScreenPresented -= h, i => BannerAdImpressionEvent(i.AdNetwork));
        Hook<LevelPlayAdInfo>(h => LevelPlay.OnBannerAdScreenDismissed += h, h => LevelPlay.OnBannerAdScreenDismissed -= h, i => BannerAdCloseEvent(i.AdNetwork));

        // Revenue takes the same route through the main loop, so ReportRevenue reads the current
        // level there and not on the SDK's thread.
        Hook<LevelPlayImpressionData>(h => LevelPlay.OnImpressionDataReady += h, h => LevelPlay.OnImpressionDataReady -= h, ReportRevenue);
    }

    /// <summary>
    /// A load takes time, and banners may be disallowed between the request and its arrival.
    /// ShowAdsBanner's condition is therefore tested again: if CanShowBanner was true at the
    /// request and is false now, the base handler still records the load, and then the banner is
    /// hidden.
    /// </summary>
    private void OnBannerLoaded(LevelPlayAdInfo info)
    {
        BannerAdLoadedEvent(info.AdNetwork);
        if (!adsInitializationCompleted || !API.CanShowBanner)
        {
            HideAdsBanner();
        }
    }

    private void Hook<T>(Action<Action<T>> add, Action<Action<T>> remove, Action<T> handler)
    {
        // Kept in a local because removal must be given the same delegate that was added; writing
        // the lambda again in the removal would make a different delegate and leave the event
        // subscribed.
        Action<T> onWorker = a => OnMainLoop(() => handler(a));
        add(onWorker);
        unhook.Add(() => remove(onWorker));
    }

    /// <summary>
    /// The same pairing for events with two arguments; both are captured and reach the handler in
    /// the SDK's order.
    /// </summary>
    private void Hook<T1, T2>(Action<Action<T1, T2>> add, Action<Action<T1, T2>> remove, Action<T1, T2> handler)
    {
        Action<T1, T2> onWorker = (a, b) => OnMainLoop(() => handler(a, b));
        add(onWorker);
        unhook.Add(() => remove(onWorker));
    }

    // The handlers change flags, the clock and the sound and call continuations: only on the main loop.
    private void OnMainLoop(Action work) => host?.Dispatcher.Post(() =>
    {
        // Tested when the work runs, not when it is posted, since the manager may be destroyed
        // while the work waits in the queue. Without a host nothing is posted and the event is
        // dropped.
        if (!destroyed)
        {
            work();
        }
    });
}
