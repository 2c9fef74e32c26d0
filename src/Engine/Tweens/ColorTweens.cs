namespace Engine;

/// <summary>Colour and fade tweens of anything with a tint or an opacity; the component is the target.</summary>
public static class ColorTweens
{
    public static Tweener TweenColor(this IColorTarget target, Color to, float duration) =>
        Tween.To(target, static o => ((IColorTarget)o).Color, static (o, v) => ((IColorTarget)o).Color = v, to, duration);

    /// <summary>Tweens only the alpha of the colour.</summary>
    public static Tweener TweenFade(this IColorTarget target, float alpha, float duration) =>
        Tween.To(
            target,
            static o => ((IColorTarget)o).Color.A,
            static (o, v) =>
            {
                var c = (IColorTarget)o;
                c.Color = c.Color.WithAlpha(v);
            },
            alpha,
            duration);

    public static Tweener TweenFade(this IAlphaTarget target, float alpha, float duration) =>
        Tween.To(target, static o => ((IAlphaTarget)o).Alpha, static (o, v) => ((IAlphaTarget)o).Alpha = v, alpha, duration);
}
