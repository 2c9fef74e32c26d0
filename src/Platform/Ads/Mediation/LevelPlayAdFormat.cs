namespace Platform.Ads;

/// <summary>Ad formats the mediation SDK is initialised for.</summary>
public enum LevelPlayAdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}
