namespace VexlarSDK.Runtime.Analytics;

/// <summary>Which attribution adapters the hub creates.</summary>
[Flags]
public enum MmpType
{
    None = 0,
    Adjust = 1,
    AirBridge = 2,
    Everything = 65535,
}
