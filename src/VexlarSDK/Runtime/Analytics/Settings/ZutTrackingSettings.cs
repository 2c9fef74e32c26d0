namespace VexlarSDK.Runtime.Analytics;

/// <summary>The SDK's analytics settings asset, "VexlarAnalyticsSettings": which adapters the hub creates and the attribution tokens.</summary>
public sealed class ZutTrackingSettings : DataAsset
{
    public const string AssetName = "VexlarAnalyticsSettings";

    public TrackingType trackingTypes;
    public MmpType mmpTypes;
    public AdjustSettings adjustSettings = new();

    /// <summary>True when every bit of <paramref name="type"/> is set.</summary>
    public bool IsTrackingEnabled(TrackingType type) => (trackingTypes & type) == type;

    public bool IsMmpTrackingEnabled(MmpType type) => (mmpTypes & type) == type;
}
