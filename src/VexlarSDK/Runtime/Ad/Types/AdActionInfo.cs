namespace VexlarSDK.Runtime.Ad;

/// <summary>An ad event as the ad manager raises it: created empty and filled field by field.</summary>
public sealed class AdActionInfo
{
    public AdTypes AdType { get; set; }

    public AdActionType ActionType { get; set; }

    public AdPosition AdPosition { get; set; }

    public string? Message { get; set; }

    public long Value { get; set; }
}
