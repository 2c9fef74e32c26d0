using System.Numerics;

namespace Engine;

/// <summary>
/// Something a canvas draws over a rect transform, in the canvas's sibling order, and that the pointer can hit.
/// </summary>
public abstract class Graphic : Component, IColorTarget
{
    public Color color = Color.White;

    /// <summary>Takes the pointer: the topmost raycast target under it receives presses and clicks.</summary>
    public bool raycastTarget = true;

    private RectTransform? rect;

    /// <summary>The colour, for tweens and animation clips.</summary>
    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>A multiplier set by selectables' colour transitions, on top of <see cref="color"/>.</summary>
    public Color Tint { get; set; } = Color.White;

    public RectTransform rectTransform => RectOrNull ?? throw new InvalidOperationException($"'{Name}' needs \"transform\": \"RectTransform\"");

    /// <summary>Set by a mask that hides its own graphic.</summary>
    internal bool MaskHidden { get; set; }

    internal RectTransform? RectOrNull => rect ??= Transform as RectTransform;

    /// <summary>The colour drawn: own colour, transition tint and the groups' fade.</summary>
    protected Color DrawColor(in UIDrawContext ctx)
    {
        var c = color * Tint;
        return c.WithAlpha(c.A * ctx.Alpha);
    }

    /// <summary>Adds this frame's draw calls.</summary>
    public abstract void Emit(DrawList list, in UIDrawContext ctx);

    /// <summary>Whether a point of the drawing space falls on this graphic.</summary>
    public virtual bool Raycast(Vector2 point)
    {
        var rt = RectOrNull;
        return rt is not null && rt.ContainsWorldPoint(point);
    }

    /// <summary>Cuts a local axis-aligned rectangle to the clip; false when nothing is left. Only for unrotated matrices.</summary>
    protected static bool ClipLocal(in UIDrawContext ctx, ref Vector2 min, ref Vector2 max, out Vector2 cutMin, out Vector2 cutMax)
    {
        cutMin = Vector2.Zero;
        cutMax = Vector2.Zero;
        if (!ctx.Clipped)
        {
            return true;
        }

        var m = ctx.Matrix;
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(max, m);
        var lo = Vector2.Min(a, b);
        var hi = Vector2.Max(a, b);
        var clip = ctx.Clip;
        if (hi.X < clip.X || lo.X > clip.XMax || hi.Y < clip.Y || lo.Y > clip.YMax)
        {
            return false;
        }

        if (m.M12 != 0f || m.M21 != 0f || m.M11 <= 0f || m.M22 <= 0f)
        {
            // Rotated or mirrored: drawn whole (the backend has no clip rectangle).
            return true;
        }

        var newLo = Vector2.Max(lo, clip.Min);
        var newHi = Vector2.Min(hi, clip.Max);
        var sx = m.M11;
        var sy = m.M22;
        var nMin = new Vector2(min.X + ((newLo.X - lo.X) / sx), min.Y + ((newLo.Y - lo.Y) / sy));
        var nMax = new Vector2(max.X - ((hi.X - newHi.X) / sx), max.Y - ((hi.Y - newHi.Y) / sy));
        var size = max - min;
        cutMin = new Vector2(size.X > 0f ? (nMin.X - min.X) / size.X : 0f, size.Y > 0f ? (nMin.Y - min.Y) / size.Y : 0f);
        cutMax = new Vector2(size.X > 0f ? (max.X - nMax.X) / size.X : 0f, size.Y > 0f ? (max.Y - nMax.Y) / size.Y : 0f);
        min = nMin;
        max = nMax;
        return max.X > min.X && max.Y > min.Y;
    }
}
