namespace Zembrane.Ads;

/// <summary>Where the loading of one ad kind stands.</summary>
public enum AdsLoadState
{
    Idle = 0,
    Downloading = 1,
    Loaded = 2,
    Error = 3,
}
