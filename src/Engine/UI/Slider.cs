using System.Numerics;

namespace Engine;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along it. The fill rectangle's anchors
/// stretch to the value and the handle's anchors sit at it, so both follow without code.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, ILayoutArranger
{
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public SliderDirection direction = SliderDirection.LeftToRight;
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public UIEvent<float> onValueChanged = new();

    [SerializeField]
    private float current;

    /// <summary>Setting it clamps (and rounds with whole numbers) and tells listeners when it changes.</summary>
    public float value
    {
        get => Clean(current);
        set => Set(value, notify: LiveEnabled);
    }

    public float normalizedValue
    {
        get => maxValue == minValue ? 0f : Mathf.InverseLerp(minValue, maxValue, value);
        set => this.value = Mathf.Lerp(minValue, maxValue, value);
    }

    private bool Vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        Follow(eventData);
    }

    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    void ILayoutArranger.Arrange(RectTransform rt)
    {
        var n = normalizedValue;
        var axis = Vertical ? 1 : 0;
        if (fillRect is not null)
        {
            var min = fillRect.anchorMin;
            var max = fillRect.anchorMax;
            SetAxis(ref min, axis, Reversed ? 1f - n : 0f);
            SetAxis(ref max, axis, Reversed ? 1f : n);
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }

        if (handleRect is not null)
        {
            var at = Reversed ? 1f - n : n;
            var min = handleRect.anchorMin;
            var max = handleRect.anchorMax;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            handleRect.anchorMin = min;
            handleRect.anchorMax = max;
        }
    }

    private void Follow(PointerEventData e)
    {
        if (!IsInteractable())
        {
            return;
        }

        // The area the value maps across: the handle's or the fill's parent, else the slider itself.
        var area = (handleRect?.Parent ?? fillRect?.Parent ?? Transform) as RectTransform;
        if (area is null)
        {
            return;
        }

        var local = e.LocalPosition(area);
        var r = area.rect;
        var t = Vertical ? (r.Height > 0f ? (local.Y - r.Y) / r.Height : 0f) : (r.Width > 0f ? (local.X - r.X) / r.Width : 0f);
        t = Mathf.Clamp01(t);
        normalizedValue = Reversed ? 1f - t : t;
    }

    private void Set(float v, bool notify)
    {
        var before = value;
        current = Clean(v);
        if (notify && current != before)
        {
            onValueChanged.Invoke(current);
        }
    }

    private float Clean(float v)
    {
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private static void SetAxis(ref Vector2 v, int axis, float x) => v = axis == 0 ? v with { X = x } : v with { Y = x };
}
