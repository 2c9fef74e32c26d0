/*
 * Reports one paid ad event as an attribution record and three analytics events, all carrying the
 * same amount. The ad formats' OnAdPaid handlers call it with their format name.
 */
using System.Globalization;
using Game.Core;
using Platform;
using Platform.Ads;

namespace Game.Monetization;

// Paid events of every ad of this network: attribution first, then the analytics service directly.
public partial class AdmobManager
{
    private static void ReportRevenue(AdValue value, string format, bool useReportedCurrencyForLevelEvent)
    {
        // The SDK gives the amount in millionths of a currency unit: 12,500 becomes 0.0125.
        var revenue = value.Value / 1_000_000d;
        AdRevenueAttribution.Track(new AdRevenueRecord("admob_sdk", revenue, value.CurrencyCode));
        AnalyticsParameter[] impression =
        [
            new("ad_platform", "admob"),
            new("ad_format", format),
            new("currency", "USD"),
            new("value", revenue),
        ];
        AnalyticsBackend.Send("ad_impression", impression);
        AnalyticsBackend.Send("ad_impression_admob", impression);
        // The flag affects only this event's currency; the two impression events share one
        // parameter array.
        AnalyticsBackend.Send(
            "ad_revenue_sdk",
            new("level", GameConfig.CurrentLevel.ToString(CultureInfo.InvariantCulture)),
            new("ad_platform", "admob"),
            new("ad_format", format),
            new("currency", useReportedCurrencyForLevelEvent ? value.CurrencyCode : "USD"),
            new("value", revenue));
    }
}
