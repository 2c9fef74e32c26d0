using System.Numerics;
using Game.Core;
using Vexlar;

namespace Game.Screens;

/// <summary>Clear of the top banner: the upper edge comes down by <see cref="BannerDodge.top"/> while it shows.</summary>
public sealed class CanvasDetechBannerTop : BannerDodge
{
    /// <summary>The last top-banner state any of these saw, for the life of the process.</summary>
    public static bool isShowBanner;

    static CanvasDetechBannerTop() => StaticState.Register(static () => isShowBanner = false);

    protected override EventID BannerEvent => EventID.BannerShowingTop;

    protected override bool CurrentState => isShowBanner;

    protected override void Remember(bool isShow) => isShowBanner = isShow;

    protected override void Inset(RectTransform rt) => rt.offsetMax = new Vector2(0, -top);

    public override void BackToNormal()
    {
        if (Rect is { } rt)
        {
            rt.offsetMax = Vector2.Zero;
        }
    }
}
