namespace VexlarSDK.Runtime.Analytics;

/// <summary>Which analytics adapters the hub creates.</summary>
[Flags]
public enum TrackingType
{
    None = 0,
    Firebase = 1,
    AppMetrica = 2,
    AppFlyer = 4,
    Dummy = 8,
    Everything = 65535,
}
