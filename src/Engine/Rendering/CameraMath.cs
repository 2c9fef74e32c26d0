using System.Numerics;

namespace Engine;

/// <summary>
/// Orthographic view of the world: the camera keeps its vertical extent and shows more or less width
/// with the window's aspect, so nothing is letterboxed. Screen pixels have their origin bottom-left, y up,
/// as the pointer reports them; the backend flips to its raster's rows.
/// </summary>
public readonly struct CameraMath
{
    public const float DefaultHalfHeight = 5.4f;

    public CameraMath(Vector2 center, float halfHeight, Vector2 screenSize)
    {
        Center = center;
        HalfHeight = halfHeight > 0f ? halfHeight : DefaultHalfHeight;
        ScreenSize = new Vector2(MathF.Max(1f, screenSize.X), MathF.Max(1f, screenSize.Y));
    }

    /// <summary>World point at the middle of the screen.</summary>
    public Vector2 Center { get; }

    /// <summary>Half the visible height in world units (the orthographic size).</summary>
    public float HalfHeight { get; }

    public Vector2 ScreenSize { get; }

    public float Aspect => ScreenSize.X / ScreenSize.Y;

    public float HalfWidth => HalfHeight * Aspect;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenSize.Y / (2f * HalfHeight);

    public RectF VisibleRect => new(Center.X - HalfWidth, Center.Y - HalfHeight, 2f * HalfWidth, 2f * HalfHeight);

    public CameraMath WithCenter(Vector2 center) => new(center, HalfHeight, ScreenSize);

    public CameraMath WithScreenSize(Vector2 screenSize) => new(Center, HalfHeight, screenSize);

    public Vector2 WorldToScreen(Vector2 world)
    {
        var ppu = PixelsPerUnit;
        return new Vector2(((world.X - Center.X) * ppu) + (ScreenSize.X * 0.5f), ((world.Y - Center.Y) * ppu) + (ScreenSize.Y * 0.5f));
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var ppu = PixelsPerUnit;
        return new Vector2(((screen.X - (ScreenSize.X * 0.5f)) / ppu) + Center.X, ((screen.Y - (ScreenSize.Y * 0.5f)) / ppu) + Center.Y);
    }

    /// <summary>World to screen as a matrix, to compose after a command's local-to-world transform.</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var ppu = PixelsPerUnit;
            return new Matrix3x2(ppu, 0f, 0f, ppu, (ScreenSize.X * 0.5f) - (Center.X * ppu), (ScreenSize.Y * 0.5f) - (Center.Y * ppu));
        }
    }

    public bool IsVisible(Vector2 world) => VisibleRect.Contains(world);

    public bool IsVisible(RectF worldBounds) => VisibleRect.Overlaps(worldBounds);
}
