using System.Numerics;

namespace Engine;

/// <summary>
/// A UI rectangle: anchors (fractions of the parent rectangle), a pivot (fraction of its own), the pivot's
/// offset from the anchor reference point and the size beyond the anchors' spread, all in canvas units.
/// The canvas resolves it each frame into <see cref="rect"/> and the transform's local position (the pivot in
/// the parent's space), so rotation, scale and world matrices work as for any transform. A move of the
/// local position from outside (a tween, game code) is taken into the anchored position at the next layout.
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    private RectF localRect = new(-50f, -50f, 100f, 100f);
    private Vector2 writtenPosition;
    private bool written;

    // Moved into a new parent, keeping its place, before any layout: the place wins over the anchored position
    // the rectangle came with, unless code set a new anchored position since.
    private bool keepPlace;
    private Vector2 anchoredWhenMoved;

    /// <summary>How many clippers (scroll viewports, masks) cut this rectangle's children to it.</summary>
    internal int ClipRequests { get; set; }

    /// <summary>The rectangle in its own space (origin at the pivot) as of the last layout.</summary>
    public RectF rect => localRect;

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set
        {
            var max = offsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + (sizeDelta * pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var min = offsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + (sizeDelta * pivot);
        }
    }

    /// <summary>Fills the parent with the given edge insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        offsetMin = new Vector2(left, bottom);
        offsetMax = new Vector2(-right, -top);
    }

    /// <summary>Sets the size along one axis (0 x, 1 y) as seen after layout, whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size, Vector2 parentSize)
    {
        var spread = (anchorMax - anchorMin) * parentSize;
        sizeDelta = axis == 0 ? sizeDelta with { X = size - spread.X } : sizeDelta with { Y = size - spread.Y };
    }

    /// <summary>The four corners in the space the canvas draws in (canvas units, or world units on a world canvas).</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var m = WorldMatrix;
        var r = localRect;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>Axis-aligned bounds of the corners in the canvas's drawing space.</summary>
    public RectF WorldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return RectF.FromMinMax(min, max);
        }
    }

    /// <summary>A point of the drawing space in this rectangle's own space (origin at the pivot).</summary>
    public Vector2 WorldToLocal(Vector2 point)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inv))
        {
            return new Vector2(float.NaN);
        }

        return Vector2.Transform(point, inv);
    }

    public bool ContainsWorldPoint(Vector2 point) => localRect.Contains(WorldToLocal(point));

    /// <summary>Resolves the rectangle inside the parent's (in the parent's space, origin at its pivot).</summary>
    internal void ApplyLayout(in RectF parentRect)
    {
        var size = new Vector2(
            ((anchorMax.X - anchorMin.X) * parentRect.Width) + sizeDelta.X,
            ((anchorMax.Y - anchorMin.Y) * parentRect.Height) + sizeDelta.Y);
        var aMin = parentRect.Min + (anchorMin * parentRect.Size);
        var aMax = parentRect.Min + (anchorMax * parentRect.Size);
        var reference = aMin + ((aMax - aMin) * pivot);
        if (keepPlace)
        {
            keepPlace = false;
            if (anchoredPosition == anchoredWhenMoved)
            {
                anchoredPosition = new Vector2(LocalPosition.X, LocalPosition.Y) - reference;
            }
        }

        AdoptOutsideMove();
        var p = reference + anchoredPosition;
        localRect = new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        WritePosition(p);
    }

    /// <summary>A root of a canvas: its rectangle is given (the screen canvas's), placed with its pivot.</summary>
    internal void ApplyRootLayout(Vector2 size, bool place)
    {
        localRect = new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        if (place)
        {
            WritePosition(size * pivot);
        }
    }

    private protected override void OnParentSet(bool worldPositionStays)
    {
        if (worldPositionStays && !written)
        {
            keepPlace = true;
            anchoredWhenMoved = anchoredPosition;
        }
    }

    private void AdoptOutsideMove()
    {
        if (!written)
        {
            return;
        }

        var lp = LocalPosition;
        var now = new Vector2(lp.X, lp.Y);
        if (now != writtenPosition)
        {
            anchoredPosition += now - writtenPosition;
        }
    }

    private void WritePosition(Vector2 p)
    {
        var lp = LocalPosition;
        if (lp.X != p.X || lp.Y != p.Y)
        {
            LocalPosition = new Vector3(p.X, p.Y, lp.Z);
        }

        writtenPosition = p;
        written = true;
    }
}
