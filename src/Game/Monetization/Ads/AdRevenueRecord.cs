namespace Game.Monetization;

/// <summary>An ad-revenue record for the attribution service.</summary>
public sealed record AdRevenueRecord(string Source, double Revenue, string Currency, string? Network = null, string? Placement = null, string? Unit = null);
