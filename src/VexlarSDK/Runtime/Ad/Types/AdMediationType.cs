namespace VexlarSDK.Runtime.Ad;

/// <summary>The mediation networks; declared for the settings, read by nothing.</summary>
public enum AdMediationType
{
    None = 0,
    Admob = 1,
    Applovin = 2,
    IronSource = 3,
}
