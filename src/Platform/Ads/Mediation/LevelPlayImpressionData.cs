namespace Platform.Ads;

/// <summary>What the mediation SDK reports about one impression: who served it, where, and what it earned in US dollars.</summary>
public sealed class LevelPlayImpressionData(string adNetwork, string adUnit, string placement, double revenue)
{
    public string AdNetwork { get; } = adNetwork;

    /// <summary>The ad format: "rewarded_video", "interstitial" or "banner".</summary>
    public string AdUnit { get; } = adUnit;

    public string Placement { get; } = placement;

    public double Revenue { get; } = revenue;
}
