namespace VexlarSDK.Runtime.Ad;

/// <summary>The ad layer's one fixed value.</summary>
public static class AdsDefaultConfig
{
    public const int MaxAppOpenRetries = 5;
}
