/*
 * Holds an immutable width and height, stored unchecked; Banner is one shared 320 by 50 instance,
 * custom sizes are new objects.
 */
namespace Platform.Ads;

/// <summary>A mediation banner size in density-independent pixels.</summary>
public sealed class LevelPlayAdSize(int width, int height)
{
    public static LevelPlayAdSize Banner { get; } = new(320, 50);

    public int Width { get; } = width;

    public int Height { get; } = height;

    public static LevelPlayAdSize CreateCustomBannerSize(int width, int height) => new(width, height);
}
