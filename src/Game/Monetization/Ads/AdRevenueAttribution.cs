using Platform;

namespace Game.Monetization;

/// <summary>
/// Where the ad managers send ad revenue for attribution. Until an attribution adapter takes <see cref="Adapter"/>,
/// each record goes to the analytics log as an attribution record "ad_revenue" (and a line says so once).
/// </summary>
public static class AdRevenueAttribution
{
    static AdRevenueAttribution() => Game.Core.StaticState.Register(() => Adapter = null);

    public static Action<AdRevenueRecord>? Adapter { get; set; }

    public static void Track(AdRevenueRecord record)
    {
        if (Adapter is { } adapter)
        {
            adapter(record);
            return;
        }

        Log.InfoOnce("attribution-absent", "Attribution: no adapter yet; ad revenue goes to the analytics log");
        List<AnalyticsParameter> p =
        [
            new("source", record.Source),
            new("revenue", record.Revenue),
            new("currency", record.Currency),
        ];
        if (record.Network is not null)
        {
            p.Add(new("network", record.Network));
        }

        if (record.Placement is not null)
        {
            p.Add(new("placement", record.Placement));
        }

        AnalyticsBackend.Sink?.Append(AnalyticsRecord.Attribution, "ad_revenue", p);
    }
}
