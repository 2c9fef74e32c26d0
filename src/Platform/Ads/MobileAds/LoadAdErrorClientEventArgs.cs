namespace Platform.Ads;

/// <summary>A failed load as a platform client reports it; the bridge clients send it empty.</summary>
public sealed class LoadAdErrorClientEventArgs : EventArgs
{
    public ILoadAdErrorClient? LoadAdErrorClient { get; init; }
}
