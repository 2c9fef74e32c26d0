namespace Platform.Ads;

/// <summary>One banner view as the simulated SDKs draw it: a strip along the top or bottom edge.</summary>
public sealed class BannerStrip(string sdk, string adUnitId, bool top, float height)
{
    public string Sdk { get; } = sdk;

    public string AdUnitId { get; } = adUnitId;

    public bool Top { get; } = top;

    /// <summary>Canvas units.</summary>
    public float Height { get; } = height;

    /// <summary>The strip's caption; by default its edge.</summary>
    public string? Label { get; init; }

    /// <summary>Loaded and shown, not hidden or destroyed.</summary>
    public bool Visible { get; internal set; }
}
