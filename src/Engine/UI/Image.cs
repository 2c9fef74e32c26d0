using System.Numerics;

namespace Engine;

/// <summary>
/// A sprite (or a flat colour without one) over its rectangle: simple, nine-sliced, tiled, or filled by an amount.
/// Horizontal and vertical fills cut the sprite's source region; a radial fill is drawn as a flat-colour pie in
/// the image's colour (the draw list has no textured fans), which suits the cooldown and timer overlays it is for.
/// </summary>
public sealed partial class Image : Graphic, ISpriteTarget
{
    public Sprite? sprite;
    /// <summary>How the sprite covers the rectangle (named so because "type" names the component in scene files).</summary>
    public ImageType imageType = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public int fillOrigin;
    public float fillAmount = 1f;
    public bool fillClockwise = true;
    public bool preserveAspect;

    /// <summary>Nine-slice border in art pixels on every side, when the sprite has none.</summary>
    public float sliceBorder;

    /// <summary>Uneven slice borders in art pixels (left, bottom, right, top); when set, they win over <see cref="sliceBorder"/>.</summary>
    public Vector4 sliceBorders;

    /// <summary>Art pixels per canvas unit for slice borders and tiles (1: one art pixel per canvas unit).</summary>
    public float pixelsPerUnitMultiplier = 1f;

    /// <summary>The sprite by art name, for flip-book clips; an unknown name is logged once and leaves the image empty.</summary>
    public string? SpriteName
    {
        get => sprite?.Art;
        set
        {
            if (value == sprite?.Art)
            {
                return;
            }

            sprite = string.IsNullOrEmpty(value) ? null : GameObject.Host.Resources.Load<Sprite>(value);
            if (sprite is null && !string.IsNullOrEmpty(value))
            {
                GameObject.Host.Log.Once($"ui-sprite:{value}", LogLevel.Warning, $"no sprite '{value}' for image '{Name}'");
            }
        }
    }

    /// <summary>The sprite's size in art pixels (zero without a sprite).</summary>
    public Vector2 ArtSize => sprite is null ? Vector2.Zero : sprite.Size * sprite.PixelsPerUnit;

    /// <summary>Sizes the rectangle to the sprite's art pixels (one art pixel per canvas unit).</summary>
    public void SetNativeSize()
    {
        var rt = RectOrNull;
        if (rt is null || sprite is null)
        {
            return;
        }

        var art = ArtSize;
        var spread = rt.anchorMax - rt.anchorMin;
        if (spread == Vector2.Zero)
        {
            rt.sizeDelta = art;
        }
        else
        {
            // Anchors that spread keep their spread; only the absolute part changes.
            rt.anchorMax = rt.anchorMin;
            rt.sizeDelta = art;
        }
    }

    public override void Emit(DrawList list, in UIDrawContext ctx)
    {
        var rt = RectOrNull;
        var c = DrawColor(ctx);
        if (rt is null || c.A <= 0f)
        {
            return;
        }

        var r = rt.rect;
        var min = r.Min;
        var max = r.Max;
        if (preserveAspect && sprite is not null && imageType is ImageType.Simple or ImageType.Filled)
        {
            FitAspect(ref min, ref max);
        }

        if (imageType == ImageType.Filled)
        {
            EmitFilled(list, ctx, c, min, max);
            return;
        }

        EmitPart(list, ctx, c, min, max, Vector2.Zero, Vector2.One, imageType == ImageType.Simple ? SpriteDrawMode.Simple : imageType == ImageType.Sliced ? SpriteDrawMode.Sliced : SpriteDrawMode.Tiled);
    }

    private Vector4 Border => sprite is not null && sprite.Border != Vector4.Zero ? sprite.Border : sliceBorders != Vector4.Zero ? sliceBorders : new Vector4(sliceBorder);

    private void FitAspect(ref Vector2 min, ref Vector2 max)
    {
        var art = ArtSize;
        var size = max - min;
        if (art.X <= 0f || art.Y <= 0f || size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        var k = MathF.Min(size.X / art.X, size.Y / art.Y);
        var fit = art * k;
        var centre = (min + max) * 0.5f;
        min = centre - (fit * 0.5f);
        max = centre + (fit * 0.5f);
    }

    /// <summary>
    /// Draws the part of the image between fractions f0 and f1 of its rectangle (y up), cut to the clip.
    /// Only simple parts are cut; sliced and tiled ones draw whole when they cross the clip's edge.
    /// </summary>
    private void EmitPart(DrawList list, in UIDrawContext ctx, Color c, Vector2 min, Vector2 max, Vector2 f0, Vector2 f1, SpriteDrawMode mode)
    {
        var size = max - min;
        var lo = min + (size * f0);
        var hi = min + (size * f1);
        if (hi.X <= lo.X || hi.Y <= lo.Y)
        {
            return;
        }

        if (mode == SpriteDrawMode.Sliced && sprite is not null && ctx.Clipped && !Inside(ctx, lo, hi))
        {
            EmitSlicedCut(list, ctx, c, lo, hi);
            return;
        }

        if (mode == SpriteDrawMode.Simple)
        {
            if (!ClipLocal(ctx, ref lo, ref hi, out var cutMin, out var cutMax))
            {
                return;
            }

            // The clip's cut, as fractions of the whole image.
            var span = f1 - f0;
            f0 += cutMin * span;
            f1 -= cutMax * span;
        }

        var transform = Matrix3x2.CreateTranslation(lo) * ctx.Matrix;
        if (sprite is null)
        {
            ref var rect = ref list.AddRect(ctx.Space, ctx.SortingLayer, ctx.Order, transform, hi - lo, c);
            rect.Pivot = Vector2.Zero;
            return;
        }

        ref var cmd = ref list.AddSprite(ctx.Space, ctx.SortingLayer, ctx.Order, sprite.Art, transform, hi - lo, c);
        cmd.Pivot = Vector2.Zero;
        cmd.Mode = mode;
        cmd.PixelsPerUnit = pixelsPerUnitMultiplier > 0f ? pixelsPerUnitMultiplier : 1f;
        cmd.Border = Border;
        if (f0 != Vector2.Zero || f1 != Vector2.One)
        {
            var art = ArtSize;

            // Source rows run down from the top of the art.
            cmd.Source = new RectF(f0.X * art.X, (1f - f1.Y) * art.Y, (f1.X - f0.X) * art.X, (f1.Y - f0.Y) * art.Y);
        }
    }
}
