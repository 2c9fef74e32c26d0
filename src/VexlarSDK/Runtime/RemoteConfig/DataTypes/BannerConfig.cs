/*
 * Describes banner choices through properties, not the public fields its sibling records use.
 */
namespace VexlarSDK.Runtime.RemoteConfig.DataTypes;

[Serializable]
public sealed class BannerConfig : BaseRemoteConfigDataType
{
    /// <summary>
    /// Starts empty, not null, so a new record can be looped over.
    /// </summary>
    public int[] CollapsibleBannerID { get; set; } = [];

    public bool IsAdaptiveCollapsibleBanner { get; set; }

    public bool IsAdaptiveMediationBanner { get; set; }

    protected override string Key => "BannerConfig";
}
