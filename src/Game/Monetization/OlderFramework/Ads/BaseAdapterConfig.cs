namespace Zembrane.Ads;

/// <summary>The older ad layer's settings: retry and time-out seconds and the units of each platform.</summary>
public class BaseAdapterConfig : DataAsset
{
    public float AdsErrorRetryInterval = 3f;
    public float AdsDownloadTimeout = 30f;
    public PlatformConfig Android = new();
    public PlatformConfig iOS = new();

    public PlatformConfig Platform => Android;

    public float GetErrorRetryInterval() => AdsErrorRetryInterval;

    public float GetDownloadTimeout() => AdsDownloadTimeout;
}
