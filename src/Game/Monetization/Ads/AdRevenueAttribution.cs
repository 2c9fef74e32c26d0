using Platform.Attribution;

namespace Game.Monetization;

/// <summary>
/// Where the ad managers send ad revenue for attribution: the attribution SDK's ad-revenue call, unless a test
/// takes the records with <see cref="Adapter"/>.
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

        if (EngineHost.CurrentOrNull is not { } host)
        {
            return;
        }

        var revenue = new AdjustAdRevenue(record.Source) { AdRevenueNetwork = record.Network, AdRevenuePlacement = record.Placement, AdRevenueUnit = record.Unit };
        revenue.SetRevenue(record.Revenue, record.Currency);
        AttributionService.Of(host).TrackAdRevenue(revenue);
    }
}
