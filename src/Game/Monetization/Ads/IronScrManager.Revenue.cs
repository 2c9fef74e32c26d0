/*
 * Reports what one ad impression earned, as three analytics events and one attribution record.
 * ReportRevenue is hooked to the SDK's impression event and keeps no state, so each call depends
 * only on its data and the current level.
 */
using System.Globalization;
using Game.Core;
using Platform;
using Platform.Ads;

namespace Game.Monetization;

// The revenue of each impression: twice to analytics, the level line, then attribution.
public partial class IronScrManager
{
    private static void ReportRevenue(LevelPlayImpressionData data)
    {
        AnalyticsParameter[] impression =
        [
            new("ad_platform", "ironsource"),
            new("ad_source", data.AdNetwork),
            new("ad_format", data.AdUnit),
            new("currency", "USD"),
            new("value", data.Revenue),
        ];
        // Both events share one array, so a changed parameter changes both.
        AnalyticsBackend.Send("ad_impression", impression);
        AnalyticsBackend.Send("ad_impression_mediation", impression);
        // The level goes out as culture-independent text, 12 as "12".
        AnalyticsBackend.Send(
            "ad_revenue_sdk",
            new("level", GameConfig.CurrentLevel.ToString(CultureInfo.InvariantCulture)),
            new("ad_format", data.AdUnit),
            new("value", data.Revenue),
            new("currency", "USD"));
        AdRevenueAttribution.Track(new AdRevenueRecord("ironsource_sdk", data.Revenue, "USD", data.AdNetwork, data.Placement, data.AdUnit));
    }
}
