using System.Numerics;

namespace Engine;

/// <summary>
/// The draw calls of one frame. Arrays are kept between frames, so a steady frame allocates nothing.
/// Sorting is by space (world first), sorting layer, order, then submission, so equal keys keep their submission order.
/// </summary>
public sealed class DrawList
{
    /// <summary>Default art pixels per local unit of world sprites (the reference 100 px per unit); UI sprites default to 1.</summary>
    public const float WorldPixelsPerUnit = 100f;

    private const int MinOrder = short.MinValue;
    private const int MaxOrder = short.MaxValue;
    private const int MaxLayer = (1 << 15) - 1;

    // Room for a busy level's frame with a menu over it from the start: growing mid-play is garbage.
    private const int StartCapacity = 2048;

    private DrawCommand[] commands = new DrawCommand[StartCapacity];
    private ulong[] keys = new ulong[StartCapacity];
    private int[] sorted = new int[StartCapacity];
    private Vector2[] points = new Vector2[StartCapacity * 2];
    private int pointCount;
    private bool isSorted = true;

    public int Count { get; private set; }

    /// <summary>Shared vertex storage of polygons and lines this frame.</summary>
    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, pointCount);

    /// <summary>A command by submission index.</summary>
    public ref readonly DrawCommand this[int index] => ref commands[index];

    /// <summary>Moves the commands from <paramref name="start"/> on by a world offset (a renderer drawn where its body is drawn).</summary>
    public void Translate(int start, Vector2 offset)
    {
        for (var i = start; i < Count; i++)
        {
            ref var c = ref commands[i];
            c.Transform.Translation += offset;
        }
    }

    public void Clear()
    {
        Count = 0;
        pointCount = 0;
        isSorted = true;
    }

    /// <summary>Appends a command with the common fields set and the rest at their defaults; fill the rest through the reference.</summary>
    public ref DrawCommand Add(DrawKind kind, DrawSpace space, int sortingLayer, int order)
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, Count * 2);
            Array.Resize(ref keys, Count * 2);
            Array.Resize(ref sorted, Count * 2);
        }

        isSorted = false;
        ref var c = ref commands[Count++];
        c = default;
        c.Kind = kind;
        c.Space = space;
        c.SortingLayer = sortingLayer;
        c.Order = order;
        c.Transform = Matrix3x2.Identity;
        c.Color = Color.White;
        c.Pivot = new Vector2(0.5f, 0.5f);
        c.PixelsPerUnit = space == DrawSpace.World ? WorldPixelsPerUnit : 1f;
        c.LineWidth = 1f;
        return ref c;
    }

    public ref DrawCommand AddSprite(DrawSpace space, int sortingLayer, int order, string art, in Matrix3x2 transform, Vector2 size, Color tint)
    {
        ref var c = ref Add(DrawKind.Sprite, space, sortingLayer, order);
        c.Art = art;
        c.Transform = transform;
        c.Size = size;
        c.Color = tint;
        return ref c;
    }

    public ref DrawCommand AddRect(DrawSpace space, int sortingLayer, int order, in Matrix3x2 transform, Vector2 size, Color color, bool filled = true, float lineWidth = 1f)
    {
        ref var c = ref Add(DrawKind.Rect, space, sortingLayer, order);
        c.Transform = transform;
        c.Size = size;
        c.Color = color;
        c.Filled = filled;
        c.LineWidth = lineWidth;
        return ref c;
    }

    public ref DrawCommand AddCircle(DrawSpace space, int sortingLayer, int order, in Matrix3x2 transform, float radius, Color color, bool filled = true, float lineWidth = 1f)
    {
        ref var c = ref Add(DrawKind.Circle, space, sortingLayer, order);
        c.Transform = transform;
        c.Radius = radius;
        c.Color = color;
        c.Filled = filled;
        c.LineWidth = lineWidth;
        return ref c;
    }

    /// <summary>A closed polygon (convex or not, without self-crossings), filled or outlined.</summary>
    public ref DrawCommand AddPolygon(DrawSpace space, int sortingLayer, int order, in Matrix3x2 transform, ReadOnlySpan<Vector2> vertices, Color color, bool filled = true, float lineWidth = 1f)
    {
        ref var c = ref Add(DrawKind.Polygon, space, sortingLayer, order);
        c.Transform = transform;
        c.Color = color;
        c.Filled = filled;
        c.LineWidth = lineWidth;
        c.Closed = true;
        (c.PointStart, c.PointCount) = CopyPoints(vertices);
        return ref c;
    }

    public ref DrawCommand AddLine(DrawSpace space, int sortingLayer, int order, in Matrix3x2 transform, ReadOnlySpan<Vector2> polyline, float width, Color color, bool closed = false)
    {
        ref var c = ref Add(DrawKind.Line, space, sortingLayer, order);
        c.Transform = transform;
        c.Color = color;
        c.LineWidth = width;
        c.Closed = closed;
        (c.PointStart, c.PointCount) = CopyPoints(polyline);
        return ref c;
    }

    public ref DrawCommand AddText(DrawSpace space, int sortingLayer, int order, string text, in Matrix3x2 transform, float fontSize, Color color, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        ref var c = ref Add(DrawKind.Text, space, sortingLayer, order);
        c.Text = text;
        c.Transform = transform;
        c.FontSize = fontSize;
        c.Color = color;
        c.Anchor = anchor;
        return ref c;
    }

    /// <summary>Sorts the frame (no-op when nothing changed since the last sort).</summary>
    public void Sort()
    {
        if (isSorted)
        {
            return;
        }

        for (var i = 0; i < Count; i++)
        {
            ref readonly var c = ref commands[i];
            keys[i] = Key(c.Space, c.SortingLayer, c.Order, i);
            sorted[i] = i;
        }

        // The submission index is part of the key, so every key is unique and the sort is stable.
        Array.Sort(keys, sorted, 0, Count);
        isSorted = true;
    }

    /// <summary>Submission indices in drawing order (sorting first if needed).</summary>
    public ReadOnlySpan<int> SortedIndices
    {
        get
        {
            Sort();
            return sorted.AsSpan(0, Count);
        }
    }

    /// <summary>The i-th command in drawing order.</summary>
    public ref readonly DrawCommand GetSorted(int i)
    {
        Sort();
        return ref commands[sorted[i]];
    }

    /// <summary>The points of a polygon or line command.</summary>
    public ReadOnlySpan<Vector2> PointsOf(in DrawCommand c) => points.AsSpan(c.PointStart, c.PointCount);

    private (int Start, int Count) CopyPoints(ReadOnlySpan<Vector2> src)
    {
        if (pointCount + src.Length > points.Length)
        {
            Array.Resize(ref points, Math.Max(points.Length * 2, pointCount + src.Length));
        }

        var start = pointCount;
        src.CopyTo(points.AsSpan(start));
        pointCount += src.Length;
        return (start, src.Length);
    }

    private static ulong Key(DrawSpace space, int layer, int order, int index)
    {
        var l = (ulong)Math.Clamp(layer, 0, MaxLayer);
        var o = (ulong)(Math.Clamp(order, MinOrder, MaxOrder) - MinOrder);
        return ((ulong)space << 63) | (l << 48) | (o << 32) | (uint)index;
    }
}
