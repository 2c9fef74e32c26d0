using System.Numerics;

namespace Engine;

/// <summary>
/// One draw call of a frame. A fat value type so a frame's list is one reusable array;
/// each kind reads only its own fields. Geometry is in local units, placed by <see cref="Transform"/>
/// into the command's <see cref="Space"/>; local y points up.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public DrawSpace Space;

    /// <summary>Index into the project's sorting-layer table (drawing order).</summary>
    public int SortingLayer;

    /// <summary>Order within the layer; kept to the 16-bit range like a sorting order.</summary>
    public int Order;

    /// <summary>Local to space (world or canvas).</summary>
    public Matrix3x2 Transform;

    /// <summary>Tint for sprites and text, fill or stroke colour for shapes and lines.</summary>
    public Color Color;

    // Sprite

    /// <summary>Art name: a path under content/art without ".svg", e.g. "demo/sun"; a line with one is drawn textured.</summary>
    public string? Art;

    /// <summary>Region of the art in art pixels, origin top-left; empty means the whole art.</summary>
    public RectF Source;

    /// <summary>Local size of a sprite or rectangle; for a textured line, how often its art repeats along and across it.</summary>
    public Vector2 Size;

    /// <summary>Point of the size placed at the local origin, (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vector2 Pivot;

    public bool FlipX;
    public bool FlipY;
    public SpriteDrawMode Mode;

    /// <summary>Texture offset of a tiled sprite, in tiles (its material's main-texture offset).</summary>
    public Vector2 TextureOffset;

    /// <summary>Art pixels per local unit: the natural size of tiles and of slice borders.</summary>
    public float PixelsPerUnit;

    /// <summary>Slice borders in art pixels: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border;

    // Shapes and lines

    public bool Filled;

    /// <summary>Outline or line width in local units.</summary>
    public float LineWidth;

    public float Radius;

    /// <summary>Closes a polyline back to its first point.</summary>
    public bool Closed;

    /// <summary>Range of <see cref="DrawList.Points"/> used by a polygon or a line.</summary>
    public int PointStart;

    public int PointCount;

    // Text

    public string? Text;

    /// <summary>Line height in local units.</summary>
    public float FontSize;

    public TextAnchor Anchor;

    /// <summary>Width of a ring drawn around the glyphs in <see cref="OutlineColor"/>, in local units; 0 for none.</summary>
    public float OutlineWidth;

    public Color OutlineColor;
}
