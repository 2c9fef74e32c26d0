/*
 * Shows and loads interstitials. ShowAdsInterstitial either shows the loaded ad behind the loading
 * cover or answers false and asks for a load. The base class's LoadInterstitial guards the retries
 * and calls LoadInterstitialInit, which picks a group, loads one of its ids and wires the ad's
 * events to the base handlers. currentInterIndexID moves to the next id after a failed load or
 * show, before the handler starts the next load.
 */
using Platform.Ads;
using Vexlar.Analytics;
using Vexlar.FirebaseService;
using static Game.Monetization.AnalyticID;

namespace Game.Monetization;

// Interstitials by ad-unit group: the start-of-game group until that phase ends, then the in-game group.
public partial class AdmobManager
{
    /// <summary>
    /// Sends two readiness events on each call, whatever the answer, and CanLoadInter calls it too.
    /// With an interval of 30, a last show at 100 and a clock at 120, the answer is false when
    /// withInterval is true, while withInterval false ignores the clock.
    /// </summary>
    public override bool IsInterAdReady(bool withInterval)
    {
        var intervalLets = TrackInterReadiness(interstitial is not null, withInterval);
        return interstitial is not null && adsInitializationCompleted && interstitial.CanShowAd() && intervalLets;
    }

    public override void ShowAdsInterstitial(Action<bool> callback, Action<bool>? displayedCallBack, LocationTracking interPlaceID, Dictionary<string, object>? addingTracking, bool showWithInterval, API.LoadingType loadingType)
    {
        // The request's state is stored first: the tracking calls below read the place and extras,
        // and the SDK's later events read the callbacks.
        mInterstitialAdCallback = callback;
        mInterstitialAdDisplayedCallback = displayedCallBack;
        mInterPlaceID = interPlaceID;
        interDictTracking = addingTracking;
        showInterWithInterval = showWithInterval;
        interstitialAdShowing = true;
        TrackingManager.TryGetInstance()?.TrackAds(AdsType.interstitial, MonetizationState.request, interPlaceID, DictInterTracking(null, null));
        if (IsInterAdReady(showWithInterval) && API.TryGetInstance() is { } api)
        {
            // The local keeps the ad that passed the check, even if the field is replaced before
            // the loading cover runs this action.
            var ad = interstitial!;
            api.ShowLoading(() =>
            {
                TrackingManager.TryGetInstance()?.ShowAdsEvent((int)AdsType.interstitial);
                // Answered just before Show. As CallOnce clears it, a later show failure reaches
                // the caller only through mInterstitialAdCallback.
                CallOnce(ref mInterstitialAdDisplayedCallback, true);
                ad.Show();
                api.ActiveLoading(false, API.LoadingType.Normal, "LOADING...");
            }, loadingType);
            return;
        }

        // No ad can be shown now, so both continuations are answered false and a load is requested
        // for a later call.
        CallOnce(ref mInterstitialAdDisplayedCallback, false);
        CallOnce(ref mInterstitialAdCallback, false);
        interstitialAdShowing = false;
        LoadInterstitial();
    }

    /// <summary>The group the next interstitial load uses, or null.</summary>
    public AdsInterIdsGroup? FindIdAdInterstitial()
    {
        // The loop overwrites these, so when several groups are of the same kind the last one with
        // ids wins.
        AdsInterIdsGroup? start = null, inGame = null;
        int startIndex = -1, inGameIndex = -1;
        for (var i = 0; i < interstitialIDs.Count; i++)
        {
            var g = interstitialIDs[i];
            // The pattern fails for a null list as well as an empty one, so a returned group has
            // at least one id.
            if (g.adsIds is not { Count: > 0 })
            {
                Log.Error(g.placement == InterPlace.inter_start_game ? "Ad Unit Id Interstitial Start Game is Null" : "Ad Unit Id Interstitial In Game is Null");
                continue;
            }

            if (g.placement == InterPlace.inter_start_game)
            {
                (start, startIndex) = (g, i);
            }
            else
            {
                (inGame, inGameIndex) = (g, i);
            }
        }

        var api = API.TryGetInstance();
        var splashShowsAppOpen = FirebaseRemote.TryGetInstance()?.GetApiInfor().ShowAppOpenSplash ?? false;
        // The start group is out of use once the flag is set or when the remote data gives the
        // splash to an app-open ad. The result is null if no in-game group has ids.
        if ((api?.isShowAppOpenOrInterStartGame ?? false) || splashShowsAppOpen)
        {
            Log.Info("Debug InterAds: indexIngame: " + (inGame is null ? "Null" : inGameIndex.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            return inGame;
        }

        if (start is not null)
        {
            Log.Info("Debug InterAds: indexIdStart: " + startIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return start;
        }

        Log.Info("Debug InterAds: indexIdStart: null -> Replace = indexIngame");
        return inGame;
    }

    protected override void LoadInterstitialInit()
    {
        // CanShowAd is asked directly because IsInterAdReady(true), used by CanLoadInter, is also
        // false while the interval runs. Each early exit clears interAdsLoading, which
        // LoadInterstitial has just set and which would block later loads.
        if (!adsInitializationCompleted || !API.CanShowInterNotCheckLevel || (interstitial is not null && interstitial.CanShowAd()))
        {
            retryAttemptInter = 0;
            interAdsLoading = false;
            return;
        }

        var group = FindIdAdInterstitial();
        if (group is null)
        {
            retryAttemptInter = 0;
            interAdsLoading = false;
            Log.Info("Debug InterAds: Admob InterstitialIDs is EMPTY!!!");
            return;
        }

        // Kept for AdvanceInterIndex, which wraps the index by this group's length.
        interGroupInUse = group;
        lengthOfAdId = group.adsIds.Count;
        // The index carries over between groups: index 2 left from a group of three ids would
        // overrun a group of two, so it restarts at 0.
        if (currentInterIndexID >= group.adsIds.Count)
        {
            currentInterIndexID = 0;
        }

        InterstitialAd.Load(group.adsIds[currentInterIndexID], new AdRequest(), (ad, error) =>
        {
            if (ad is null)
            {
                var message = error?.GetMessage() ?? "no ad";
                Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Debug InterAds: Failed to load the ad {0}. (reason: {1})", group.placement, message));
                // Must come before InterAdLoadFailEvent, which asks for the next load at once and
                // should find the next id.
                AdvanceInterIndex();
                InterAdLoadFailEvent(message);
                return;
            }

            Log.Info("Debug InterAds: Load ads successfully - placement: " + group.placement);
            if (API.TryGetInstance() is { } api)
            {
                // From here on FindIdAdInterstitial returns the in-game group, so one successful
                // load ends the start phase.
                api.isShowAppOpenOrInterStartGame = true;
            }

            InterAdLoadedEvent("admob");
            interstitial = ad;
            ad.OnAdFullScreenContentOpened += () => InterAdImpressionEvent("admob");
            ad.OnAdFullScreenContentClosed += () => InterAdCloseEvent("admob");
            ad.OnAdFullScreenContentFailed += e =>
            {
                // As with a failed load, the index moves before the handler reloads.
                AdvanceInterIndex();
                InterAdShowFailEvent("admob", e.GetMessage());
            };
            ad.OnAdPaid += value => ReportRevenue(value, "interstitial", useReportedCurrencyForLevelEvent: true);
        });
    }

    private void AdvanceInterIndex()
    {
        // With three ids the index goes 0, 1, 2, 0. A missing or empty group gives 0 and avoids a
        // remainder by zero.
        var count = interGroupInUse?.adsIds.Count ?? 0;
        currentInterIndexID = count == 0 ? 0 : (currentInterIndexID + 1) % count;
    }
}
