namespace Platform.Ads;

/// <summary>What the mediation SDK reports on a successful initialisation.</summary>
public sealed class LevelPlayConfiguration(bool isAdQualityEnabled)
{
    public bool IsAdQualityEnabled { get; } = isAdQualityEnabled;
}
