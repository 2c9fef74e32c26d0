using System.Numerics;
using Game.Core;
using Game.Monetization;
using Vexlar;

namespace Game.Screens;

/// <summary>
/// Clear of the bottom banner: the lower edge rises by <see cref="BannerDodge.bottom"/>. While ads are on the
/// inset stays after the banner hides, so the layout does not jump as banners reload.
/// </summary>
public sealed class CanvasDetechBanner : BannerDodge
{
    /// <summary>The last bottom-banner state any of these saw, for the life of the process.</summary>
    public static bool isShowBanner;

    static CanvasDetechBanner() => StaticState.Register(static () => isShowBanner = false);

    protected override EventID BannerEvent => EventID.BannerShowing;

    protected override bool CurrentState => API.TryGetInstance() is { isShowBanner: true };

    protected override void Remember(bool isShow) => isShowBanner = isShow;

    protected override void Inset(RectTransform rt) => rt.offsetMin = new Vector2(0, bottom);

    public override void BackToNormal()
    {
        if (API.IsRemoveAds && Rect is { } rt)
        {
            rt.offsetMin = Vector2.Zero;
        }
    }
}
