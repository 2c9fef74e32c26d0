using System.Numerics;

namespace Engine;

/// <summary>A piece of art by name (an SVG under content/art), with its size in world units and its pivot.</summary>
public sealed class Sprite : Asset
{
    public string Art { get; init; } = string.Empty;

    /// <summary>Natural size in world units (art pixels / pixels per unit).</summary>
    public Vector2 Size { get; init; } = Vector2.One;

    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Nine-slice border in art pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    public float PixelsPerUnit { get; init; } = DrawList.WorldPixelsPerUnit;
}
