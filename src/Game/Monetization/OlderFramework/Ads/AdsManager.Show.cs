/*
 * Decides whether a full-screen ad or the offer wall may open, and passes accepted requests to the
 * network adapter. Placement names are turned into ad units through the manager's dictionaries,
 * and IsFullscreenAdShowing stops a second ad from opening over a running one. Interstitials also
 * have to pass CanShowFull; rewarded videos skip that check but restart the same timer, so the
 * interstitial interval counts from them too.
 */
using Game.Monetization;

namespace Zembrane.Ads;

// Interstitials, rewarded videos, the offer wall and availability.
public partial class AdsManager
{
    /// <summary>
    /// True means the internet and interval checks passed, not that an ad appeared: with ads
    /// removed the callback gets false and the result is still true.
    /// </summary>
    public bool ShowInterstitial(Action<bool>? callback, string reason, string? placement)
    {
        if (Utility.HasInternet() && CanShowFull())
        {
            _lastTimeShowInterstitial = Time.GameTime;
            if (!IsAdsRemoved() && _Adapter != null && !IsFullscreenAdShowing() && API.TryGetInstance() is { } api)
            {
                // Copied now because the lambda may run later, when the field could hold another
                // adapter.
                var adapter = _Adapter;
                var unit = UnitOf(mInterstitialPlacements, placement);
                api.ShowLoading(
                    () =>
                    {
                        if (!adapter.ShowAdsInterstitial(callback, unit))
                        {
                            callback?.Invoke(false);
                        }
                    },
                    API.LoadingType.Inter);
            }
            else
            {
                callback?.Invoke(false);
            }

            return true;
        }

        callback?.Invoke(false);
        return false;
    }

    /// <summary>
    /// Shows a rewarded video, or an interstitial in its place when allowed. A refusal answers the callback
    /// false once, so a caller never waits for an answer that cannot come.
    /// </summary>
    public bool ShowRewardVideo(Action<bool>? callback, string location, string item_type, string? placement, bool rewardAdOnly)
    {
        if (_Adapter == null || IsFullscreenAdShowing())
        {
            callback?.Invoke(false);
            return false;
        }

        // The adapter keeps the callback; if we refuse after it accepted, its late answer must not make a second one.
        callback = AnswerOnce(callback);
        // Stamped before the adapter answers, so a request it refuses also restarts the
        // interstitial interval.
        _lastTimeShowInterstitial = Time.GameTime;
        var accepted = _Adapter.ShowAdsReward(callback, UnitOf(mRewardPlacements, placement));
        if (!accepted && !rewardAdOnly && _UseInterstitialForRewardAd)
        {
            accepted = _Adapter.ShowAdsInterstitial(callback, null);
        }

        // Acceptance alone is not enough: the adapter must already report a full-screen ad as
        // showing, or the request counts as refused.
        if (accepted && IsFullscreenAdShowing())
        {
            _Adapter.AddRewardCallback(OnRewardAdsViewed);
            return true;
        }

        callback?.Invoke(false);
        return false;
    }

    private static Action<bool>? AnswerOnce(Action<bool>? callback)
    {
        if (callback is null)
        {
            return null;
        }

        var answered = false;
        return ok =>
        {
            if (!answered)
            {
                // Set before the call, so a callback that sets off another answer from inside
                // itself still runs once.
                answered = true;
                callback(ok);
            }
        };
    }

    public void ShowOfferWall(string location, string? placement)
    {
        if (_Adapter != null && !IsFullscreenAdShowing())
        {
            _Adapter.ShowOfferWall(UnitOf(mOfferWallPlacements, placement));
        }
    }

    public void CheckOfferwallReward()
    {
        if (_Adapter != null && !IsFullscreenAdShowing())
        {
            _Adapter.CheckOfferwallReward();
        }
    }

    public virtual bool IsInterstitialAvailabie(string? placement) =>
        _Adapter != null && Utility.HasInternet() && _Adapter.IsInterstitialAdAvailable(UnitOf(mInterstitialPlacements, placement));

    public virtual bool IsRewardAvailable(string location, string? placement, bool rewardAdOnly)
    {
        if (_Adapter == null || !Utility.HasInternet())
        {
            return false;
        }

        // Mirrors the fallback in ShowRewardVideo; change both together, or an ad may be offered
        // that the show call will not try.
        return _Adapter.IsRewardAdAvailable(UnitOf(mRewardPlacements, placement))
            || (!rewardAdOnly && _UseInterstitialForRewardAd && _Adapter.IsInterstitialAdAvailable(null));
    }

    public virtual bool IsOfferWallAvailable(string location, string? placement) =>
        _Adapter != null && Utility.HasInternet() && _Adapter.IsOfferWallAvailable(UnitOf(mOfferWallPlacements, placement));

    /// <summary>
    /// An unknown or null placement gives null, and the adapter receives that as the unit.
    /// </summary>
    private static string? UnitOf(Dictionary<string, string> placements, string? placement) =>
        placement is not null && placements.TryGetValue(placement, out var unit) ? unit : null;
}
