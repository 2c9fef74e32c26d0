using System.Numerics;

namespace Engine;

/// <summary>Text in the world (damage numbers, labels); size in world units.</summary>
public sealed class TextRenderer : Renderer
{
    public string text = string.Empty;
    public float fontSize = 0.5f;
    public Color color = Color.White;
    public TextAnchor anchor = TextAnchor.MiddleCenter;

    /// <summary>A ring around the glyphs in world units; 0 for none.</summary>
    public float outlineWidth;

    public Color outlineColor = new(0.17f, 0.14f, 0.25f, 1f);

    private TokenCache shown;

    /// <summary>The text as drawn: its tokens ("{jump}") filled in for the device in use.</summary>
    public string ShownText => shown.Resolve(GameObject.Host.Rendering.Tokens, text);

    public override RectF Bounds => BoundsOf(Transform, new Vector2(fontSize * MathF.Max(1, ShownText.Length) * 0.6f, fontSize), new Vector2(0.5f, 0.5f));

    public override void Emit(DrawList list, in RenderContext context)
    {
        if (text.Length > 0 && color.A > 0f)
        {
            ref var c = ref list.AddText(DrawSpace.World, SortingLayer, sortingOrder, ShownText, Transform.WorldMatrix, fontSize, color, anchor);
            c.OutlineWidth = outlineWidth;
            c.OutlineColor = outlineColor.WithAlpha(outlineColor.A * color.A);
        }
    }
}
