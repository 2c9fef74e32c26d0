namespace Platform.Ads;

/// <summary>Where a banner view sits.</summary>
public enum AdPosition
{
    Top = 0,
    Bottom = 1,
}
