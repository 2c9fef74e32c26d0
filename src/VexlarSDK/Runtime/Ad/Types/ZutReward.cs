namespace VexlarSDK.Runtime.Ad;

/// <summary>What a rewarded ad grants.</summary>
public sealed class ZutReward
{
    public string? Type { get; set; }

    public double Amount { get; set; }
}
