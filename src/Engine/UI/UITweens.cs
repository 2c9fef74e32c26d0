using System.Numerics;

namespace Engine;

/// <summary>
/// Tweens of UI pieces, each with the component as its target. Fades and colours come from the tween
/// library through <see cref="IColorTarget"/> (images, texts) and <see cref="IAlphaTarget"/> (canvas groups);
/// scale from the transform tweens. Panels that move while the game is paused add <c>.SetUpdate(UpdateMode.Unscaled)</c>.
/// </summary>
public static class UITweens
{
    public static Tweener TweenFill(this Image image, float amount, float duration) =>
        Tween.To(image, static o => ((Image)o).fillAmount, static (o, v) => ((Image)o).fillAmount = v, amount, duration);

    public static Tweener TweenAnchorPos(this RectTransform rt, Vector2 to, float duration) =>
        Tween.To(rt, static o => ((RectTransform)o).anchoredPosition, static (o, v) => ((RectTransform)o).anchoredPosition = v, to, duration);

    public static Tweener TweenAnchorPosX(this RectTransform rt, float x, float duration) =>
        Tween.To(rt, static o => ((RectTransform)o).anchoredPosition.X, static (o, v) => ((RectTransform)o).anchoredPosition.X = v, x, duration);

    public static Tweener TweenAnchorPosY(this RectTransform rt, float y, float duration) =>
        Tween.To(rt, static o => ((RectTransform)o).anchoredPosition.Y, static (o, v) => ((RectTransform)o).anchoredPosition.Y = v, y, duration);

    public static Tweener TweenSizeDelta(this RectTransform rt, Vector2 to, float duration) =>
        Tween.To(rt, static o => ((RectTransform)o).sizeDelta, static (o, v) => ((RectTransform)o).sizeDelta = v, to, duration);

    public static Tweener TweenValue(this Slider slider, float to, float duration) =>
        Tween.To(slider, static o => ((Slider)o).value, static (o, v) => ((Slider)o).value = v, to, duration);

    public static Tweener TweenNormalizedPosition(this ScrollRect scroll, Vector2 to, float duration) =>
        Tween.To(scroll, static o => ((ScrollRect)o).normalizedPosition, static (o, v) => ((ScrollRect)o).normalizedPosition = v, to, duration);
}
