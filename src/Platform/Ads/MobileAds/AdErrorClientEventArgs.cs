namespace Platform.Ads;

/// <summary>A failed show as a platform client reports it; the bridge clients send it empty.</summary>
public sealed class AdErrorClientEventArgs : EventArgs
{
    public IAdErrorClient? AdErrorClient { get; init; }
}
