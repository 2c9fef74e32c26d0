/*
 * Holds one ad-revenue record for TrackAdRevenue, which always writes source, revenue and currency
 * but leaves out network, unit and placement while they are null.
 */
namespace Platform.Attribution;

/// <summary>An ad-revenue record by source.</summary>
public sealed class AdjustAdRevenue(string source)
{
    public string Source { get; } = source;

    public double Revenue { get; private set; }

    public string Currency { get; private set; } = string.Empty;

    public string? AdRevenueNetwork { get; set; }

    public string? AdRevenueUnit { get; set; }

    public string? AdRevenuePlacement { get; set; }

    public void SetRevenue(double revenue, string currency)
    {
        Revenue = revenue;
        Currency = currency;
    }
}
