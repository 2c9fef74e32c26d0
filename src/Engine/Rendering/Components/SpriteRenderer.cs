using System.Numerics;

namespace Engine;

/// <summary>Draws a sprite at its transform: tinted, flipped, and simple, nine-sliced or tiled over a size.</summary>
public sealed class SpriteRenderer : Renderer, IColorTarget, ISpriteTarget
{
    public Sprite? sprite;
    public Color color = Color.White;
    public bool flipX;
    public bool flipY;
    public SpriteDrawMode drawMode = SpriteDrawMode.Simple;

    /// <summary>Drawn size in world units for sliced and tiled modes (zero: the sprite's own size).</summary>
    public Vector2 size;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>The art shown, by name; setting it loads that sprite (an unknown name is logged and shows nothing).</summary>
    public string? SpriteName
    {
        get => sprite?.Art;
        set => sprite = string.IsNullOrEmpty(value) ? null : GameObject.Host.Resources.Load<Sprite>(value);
    }

    public Vector2 DrawSize => drawMode != SpriteDrawMode.Simple && size != Vector2.Zero ? size : sprite?.Size ?? Vector2.Zero;

    public override RectF Bounds => BoundsOf(Transform, DrawSize, sprite?.Pivot ?? new Vector2(0.5f, 0.5f));

    public override void Emit(DrawList list, in RenderContext context)
    {
        if (sprite is null || color.A <= 0f)
        {
            return;
        }

        ref var cmd = ref list.AddSprite(DrawSpace.World, SortingLayer, sortingOrder, sprite.Art, Transform.WorldMatrix, DrawSize, color);
        cmd.Pivot = sprite.Pivot;
        cmd.FlipX = flipX;
        cmd.FlipY = flipY;
        cmd.Mode = drawMode;
        cmd.Border = sprite.Border;
        cmd.TextureOffset = TextureOffset;
    }
}
