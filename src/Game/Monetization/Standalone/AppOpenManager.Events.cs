/*
 * Connects a newly loaded ad's callbacks to logging, tracking and the next load. OnLoaded calls
 * RegisterEventHandlers once for each ad it accepts, so the subscriptions belong to that ad object
 * and a later ad needs its own. Payments go to OnPaid, which converts the amount once and sends it
 * to two analytics events and to revenue attribution.
 */
using Platform;
using Platform.Ads;

namespace Game.Monetization;

// What the held ad reports: revenue, impression, click, open, close (which loads the next) and show failures.
public sealed partial class AppOpenManager
{
    public void RegisterEventHandlers(AppOpenAd ad)
    {
        ad.OnAdPaid += OnPaid;
        ad.OnAdImpressionRecorded += () =>
        {
            Hub?.TrackEvent("AppOpen_Impression");
            Log.Info("App open ad recorded an impression.");
        };
        ad.OnAdClicked += () => Log.Info("App open ad was clicked.");
        ad.OnAdFullScreenContentOpened += () =>
        {
            Log.Info("App open ad full screen content opened.");
            Hub?.ShowAdsEvent((int)AnalyticID.AdsType.app_open);
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info("App open ad full screen content closed.");
            // LoadAd first destroys the ad that was just closed, then requests another unless ads
            // were removed.
            LoadAd();
        };
        ad.OnAdFullScreenContentFailed += error => Log.Error("App open ad failed to open full screen content with error : " + error.GetMessage());
    }

    private static void OnPaid(AdValue value)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "App open ad paid {0} {1}.", value.Value, value.CurrencyCode));
        // The ad reports millionths of a currency unit: 2,500 becomes 0.0025.
        var revenue = value.Value / 1_000_000d;
        AnalyticsParameter[] parameters =
        [
            new("ad_platform", "admob"),
            new("ad_format", "appopen"),
            new("currency", "USD"),
            new("value", revenue),
        ];
        AnalyticsBackend.Send("ad_impression_admob", parameters);
        AnalyticsBackend.Send("ad_revenue_sdk", parameters);
        AdRevenueAttribution.Track(new AdRevenueRecord("admob_sdk", revenue, value.CurrencyCode));
    }
}
