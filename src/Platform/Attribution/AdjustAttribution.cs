namespace Platform.Attribution;

/// <summary>Where the installation came from; an organic one names the network "Organic" and has no cost.</summary>
public sealed record AdjustAttribution
{
    public string? Adid { get; init; }

    public string? Campaign { get; init; }

    public string? Network { get; init; }

    public string? Adgroup { get; init; }

    public string? Creative { get; init; }

    public string? CostType { get; init; }

    public string? CostCurrency { get; init; }

    public double? CostAmount { get; init; }

    public string? TrackerToken { get; init; }

    public string? TrackerName { get; init; }

    public string? ClickLabel { get; init; }

    public static AdjustAttribution Organic(string adid) => new() { Adid = adid, Network = "Organic", TrackerName = "Organic" };
}
