namespace Platform.Ads;

/// <summary>Where the mediation SDK places a banner view.</summary>
public enum LevelPlayBannerPosition
{
    TopCenter = 1,
    BottomCenter = 2,
}
