namespace Platform.Ads;

/// <summary>What an audio ad's impression reports.</summary>
public sealed class AudioImpressionData(string adUnitKind, double revenue)
{
    public string AdUnitKind { get; } = adUnitKind;

    public double Revenue { get; } = revenue;
}
