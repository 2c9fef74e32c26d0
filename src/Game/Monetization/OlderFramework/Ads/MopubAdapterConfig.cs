namespace Zembrane.Ads;

/// <summary>The settings of one network's adapter, with the template of its adapter object.</summary>
public sealed class MopubAdapterConfig : BaseAdapterConfig
{
    public GameObject? MopubAdapterObj;

    public MopubAdapterConfig()
    {
        AdsErrorRetryInterval = 3f;
        AdsDownloadTimeout = 30f;
    }
}
