/*
 * Answers an interstitial request inside the call itself, first as displayed and then as closed,
 * both with true, whatever the place, interval or loading type.
 */
using Game.Monetization;
using static Game.Monetization.AnalyticID;

namespace Game.Tests.Monetization;

/// <summary>A first-party manager whose interstitial shows and closes at once.</summary>
public sealed class AlwaysShowingAdmob : AdmobManager
{
    public override void ShowAdsInterstitial(Action<bool> callback, Action<bool>? displayedCallBack, LocationTracking interPlaceID,
        Dictionary<string, object>? addingTracking, bool showWithInterval, API.LoadingType loadingType)
    {
        displayedCallBack?.Invoke(true);
        callback(true);
    }
}
