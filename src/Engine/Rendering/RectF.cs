/*
 * Stores a corner and a size and derives the far edges, centre and tests from them on demand, so
 * an instance has no second copy of its bounds to keep in step.
 */
using System.Numerics;

namespace Engine;

/// <summary>Axis-aligned rectangle: (X, Y) is the minimum corner.</summary>
public readonly struct RectF(float x, float y, float width, float height) : IEquatable<RectF>
{
    public readonly float X = x;
    public readonly float Y = y;
    public readonly float Width = width;
    public readonly float Height = height;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// A negative size counts as empty too, such as the width of -2 that FromMinMax gives for min.X
    /// 3 and max.X 1.
    /// </summary>
    public bool IsEmpty => Width <= 0f || Height <= 0f;

    public static RectF FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>
    /// Edges are inclusive: spans 0 to 2 and 2 to 5 overlap at 2, so a renderer just touching the
    /// view counts as visible.
    /// </summary>
    public bool Overlaps(RectF o) => o.X <= XMax && o.XMax >= X && o.Y <= YMax && o.YMax >= Y;

    /// <summary>
    /// Compares exactly, with no tolerance, so rectangles differing by a rounding error are
    /// unequal.
    /// </summary>
    public bool Equals(RectF other) => X == other.X && Y == other.Y && Width == other.Width && Height == other.Height;

    public override bool Equals(object? obj) => obj is RectF r && Equals(r);

    public override int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    public static bool operator ==(RectF a, RectF b) => a.Equals(b);

    public static bool operator !=(RectF a, RectF b) => !a.Equals(b);

    public override string ToString() => FormattableString.Invariant($"(x {X}, y {Y}, w {Width}, h {Height})");
}
