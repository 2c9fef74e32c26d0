/*
 * Offers fixed sizes as shared instances and adaptive ones through a factory. The private
 * constructor keeps callers to these, so the description reliably tells the kind.
 */
namespace Platform.Ads;

/// <summary>The older banner interface's sizes: standard, large, rectangle, smart and adaptive (width by height).</summary>
public sealed class LevelPlayBannerSize
{
    private LevelPlayBannerSize(string description, int width, int height)
    {
        Description = description;
        Width = width;
        Height = height;
    }

    public static LevelPlayBannerSize Banner { get; } = new("BANNER", 320, 50);

    public static LevelPlayBannerSize Large { get; } = new("LARGE", 320, 90);

    public static LevelPlayBannerSize Rectangle { get; } = new("RECTANGLE", 300, 250);

    /// <summary>Screen wide, 50 high.</summary>
    public static LevelPlayBannerSize Smart { get; } = new("SMART", 0, 50);

    public string Description { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// True only for sizes made by Adaptive, since no preset uses that description; the dimensions
    /// play no part.
    /// </summary>
    public bool IsAdaptive => Description == "ADAPTIVE";

    public static LevelPlayBannerSize Adaptive(int width, int height) => new("ADAPTIVE", width, height);

    /// <summary>
    /// For example, Large prints as "LARGE 320x90".
    /// </summary>
    public override string ToString() => $"{Description} {Width}x{Height}";
}
