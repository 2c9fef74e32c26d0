namespace Platform.Ads;

/// <summary>A banner size in density-independent pixels.</summary>
public sealed class AdSize(int width, int height)
{
    /// <summary>The width that stands for "the full screen width".</summary>
    public const int FullWidth = -1;

    public static AdSize Banner { get; } = new(320, 50);

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The anchored adaptive size for the current orientation at the given width.</summary>
    public static AdSize AnchoredAdaptive(int width) => new(width, 60);
}
