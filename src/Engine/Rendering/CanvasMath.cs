using System.Numerics;

namespace Engine;

/// <summary>
/// The UI canvas scaled from a reference resolution: the match weight blends (in log space) between
/// fitting the width (0) and the height (1). Canvas units and screen pixels both have their origin bottom-left, y up.
/// </summary>
public readonly struct CanvasMath
{
    public CanvasMath(Vector2 screenSize, Vector2 referenceResolution, float matchWidthOrHeight = 1f)
    {
        ScreenSize = new Vector2(MathF.Max(1f, screenSize.X), MathF.Max(1f, screenSize.Y));
        ReferenceResolution = referenceResolution;
        Match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        var logW = MathF.Log2(ScreenSize.X / referenceResolution.X);
        var logH = MathF.Log2(ScreenSize.Y / referenceResolution.Y);
        Scale = MathF.Pow(2f, logW + ((logH - logW) * Match));
    }

    public static Vector2 DefaultReference => new(1920f, 1080f);

    public Vector2 ScreenSize { get; }

    public Vector2 ReferenceResolution { get; }

    public float Match { get; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale { get; }

    /// <summary>The canvas size in canvas units (the reference size stretched to the window's aspect).</summary>
    public Vector2 Size => ScreenSize / Scale;

    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * Scale;

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / Scale;

    public Matrix3x2 CanvasToScreenMatrix => Matrix3x2.CreateScale(Scale);
}
