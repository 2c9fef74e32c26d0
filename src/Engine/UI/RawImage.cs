/*
 * Draws a run-time texture as one sprite filling its rectangle, cut to the clip area on the
 * processor side. When clipping removes part of the rectangle, the same fractions are removed from
 * the texture, so the picture is cropped and not squeezed.
 */
using System.Numerics;

namespace Engine;

/// <summary>A texture made at run time (a downloaded picture) stretched over its rectangle; empty draws nothing.</summary>
public sealed class RawImage : Graphic
{
    [NonSerialized]
    public Texture? texture;

    /// <summary>Sizes the rectangle to the texture's pixels.</summary>
    public void SetNativeSize()
    {
        if (RectOrNull is { } rt && texture is not null)
        {
            // With both anchors at one point their spread is zero, so sizeDelta alone is the size.
            rt.anchorMax = rt.anchorMin;
            rt.sizeDelta = texture.Size;
        }
    }

    public override void Emit(DrawList list, in UIDrawContext ctx)
    {
        var rt = RectOrNull;
        var c = DrawColor(ctx);
        if (rt is null || texture is null || c.A <= 0f)
        {
            return;
        }

        var r = rt.rect;
        var lo = r.Min;
        var hi = r.Max;
        if (hi.X <= lo.X || hi.Y <= lo.Y || !ClipLocal(ctx, ref lo, ref hi, out var cutMin, out var cutMax))
        {
            return;
        }

        ref var cmd = ref list.AddSprite(ctx.Space, ctx.SortingLayer, ctx.Order, texture.Key, Matrix3x2.CreateTranslation(lo) * ctx.Matrix, hi - lo, c);
        cmd.Pivot = Vector2.Zero;
        cmd.PixelsPerUnit = 1f;
        if (cutMin != Vector2.Zero || cutMax != Vector2.Zero)
        {
            var size = texture.Size;
            var f0 = cutMin;
            var f1 = Vector2.One - cutMax;
            // The cuts are fractions measured from the bottom, while source rows count from the
            // top, hence the flip. A 200x100 texture with cutMin (0.25, 0) and cutMax (0, 0.5)
            // gives x 50, y 50, width 150, height 50.
            cmd.Source = new RectF(f0.X * size.X, (1f - f1.Y) * size.Y, (f1.X - f0.X) * size.X, (f1.Y - f0.Y) * size.Y);
        }
    }
}
