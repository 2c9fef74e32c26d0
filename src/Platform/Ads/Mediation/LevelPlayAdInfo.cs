namespace Platform.Ads;

/// <summary>What a mediation banner callback reports about the ad.</summary>
public sealed class LevelPlayAdInfo(string adUnitId, string adNetwork)
{
    public string AdUnitId { get; } = adUnitId;

    public string AdNetwork { get; } = adNetwork;
}
