using System.Numerics;
using Game.Core;
using Game.Monetization;
using Vexlar;

namespace Game.Screens;

/// <summary>
/// Keeps a rectangle clear of a banner strip: while the banner shows, one edge is inset by the banner's
/// height (or, in anchor mode, the rectangle moves). The two strips differ only in edge, event and policy.
/// </summary>
public abstract class BannerDodge : Component
{
    public RectTransform? rectTransform;
    public float top;
    public float bottom;
    public Vector2 anchorPosBanner;
    public Vector2 anchorPosNormal;
    public bool useForAnchor;
    public bool keepPosition;

    private readonly Action<object?, object[]?> onBanner;

    protected BannerDodge() => onBanner = (_, payload) => CheckBanner(payload is [bool shown, ..] && shown);

    protected RectTransform? Rect => rectTransform ??= Transform as RectTransform;

    protected abstract EventID BannerEvent { get; }

    /// <summary>The banner state to draw on enable, before any event.</summary>
    protected abstract bool CurrentState { get; }

    protected abstract void Remember(bool isShow);

    protected abstract void Inset(RectTransform rt);

    protected override void OnEnable()
    {
        EventDispatcher.RegisterListener(BannerEvent, onBanner);
        if (keepPosition && API.IsRemoveAds)
        {
            keepPosition = false;
        }

        CheckBanner(CurrentState);
    }

    protected override void OnDisable() => EventDispatcher.RemoveListener(BannerEvent, onBanner);

    public void CheckBanner(bool isShow)
    {
        Remember(isShow);
        if (Rect is not { } rt)
        {
            return;
        }

        if (isShow)
        {
            if (useForAnchor)
            {
                rt.anchoredPosition = anchorPosBanner;
                return;
            }

            Inset(rt);
            if (keepPosition)
            {
                CancelInvoke(nameof(BackToNormal));
            }

            return;
        }

        if (useForAnchor)
        {
            rt.anchoredPosition = anchorPosNormal;
        }
        else if (keepPosition)
        {
            Invoke(nameof(BackToNormal), 0.5f);
        }
        else
        {
            BackToNormal();
        }
    }

    public abstract void BackToNormal();
}
