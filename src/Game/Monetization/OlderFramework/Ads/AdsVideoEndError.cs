namespace Zembrane.Ads;

/// <summary>How a video ad ended.</summary>
public enum AdsVideoEndError
{
    UserCancel = 0,
    None = 1,
}
