namespace VexlarSDK.Runtime.Analytics;

/// <summary>The source of an ad-revenue report.</summary>
public enum AdNetworkType
{
    None = 0,
    Admob = 1,
    IronSource = 2,
}
