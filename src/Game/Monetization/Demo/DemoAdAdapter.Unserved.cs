/*
 * Gives empty bodies to the adapter's banner, native and app-open operations. A call to one of
 * them returns at once: it loads nothing, shows nothing and raises no event, so a caller waiting
 * for an answer would get none. Initialize announces only interstitial and rewarded in adTypes;
 * before adding another kind there, give its methods real bodies here.
 */
using VexlarSDK.Runtime.Ad;

namespace Game.Monetization;

// Kinds the demo adapter does not serve: the manager never routes them here (its ad kinds leave them out).
public sealed partial class DemoAdAdapter
{
    public override void LoadBanner(AdPosition position, bool isCollapsible, bool isRenewBanner)
    {
    }

    public override void DestroyBanner(AdPosition position)
    {
    }

    public override void ShowBanner(AdPosition position, bool isCollapsible, string placementName)
    {
    }

    public override void HideBanner(AdPosition position)
    {
    }

    public override void LoadNativeBanner()
    {
    }

    public override void ShowNativeBanner(bool isExpandNativeBanner, bool isCollapseButtonShow, bool isAutoCollapseNativeBanner)
    {
    }

    public override void HideNativeBanner()
    {
    }

    public override void CollapseNativeBanner()
    {
    }

    public override void ExpandNativeBanner()
    {
    }

    public override void LoadNativeFullscreen()
    {
    }

    public override void ShowNativeFullscreen()
    {
    }

    public override void HideNativeFullscreen()
    {
    }

    public override void LoadAndInitAppOpen()
    {
    }

    public override void ShowOpenAd()
    {
    }
}
