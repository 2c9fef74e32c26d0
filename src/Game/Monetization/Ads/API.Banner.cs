/*
 * Shows and hides the one banner, with both methods setting isShowBanner. In the editor a
 * placeholder from ShowAdsFake is used and EventID.BannerShowing is posted here; the real request
 * goes to adsManager. Showing depends on CanShowBanner, while hiding has no gate, so a banner can
 * still be taken down after ads are removed.
 */
using Vexlar;
using static Game.Monetization.AnalyticID;

namespace Game.Monetization;

// The single-banner path; screens lay banners out through the two-banner layout instead.
public sealed partial class API
{
    public void HideBanner()
    {
        if (IsEditor())
        {
            Log.Info("Hide Banner");
            if (bannerAdsFake != null)
            {
                isShowBanner = false;
                this.PostEvent(EventID.BannerShowing, ShowingArgs.Hidden);
                HideBannerAdFake();
            }

            return;
        }

        if (adsManager != null)
        {
            isShowBanner = false;
            adsManager.HideAdsBanner();
        }
    }

    public void ShowBanner(bool isCollapsibleBanner, BannerPosition position, LocationTracking location, Dictionary<string, object>? addingTracking = null)
    {
        if (IsEditor() && CanShowBanner)
        {
            isShowBanner = true;
            ShowAdsFake(AdsType.banner, null);
            this.PostEvent(EventID.BannerShowing, ShowingArgs.Shown);
        }

        if (isCollapsibleBanner || !CanShowBanner)
        {
            return;
        }

        // Both fields may hold the same manager. Only a separate one is hidden, so its banner does
        // not stay up beside the one requested below.
        if (admobAdsManager != null && !ReferenceEquals(admobAdsManager, adsManager))
        {
            admobAdsManager.HideAdsBanner();
        }

        if (adsManager != null)
        {
            isShowBanner = true;
            adsManager.ShowAdsBanner(position, location, addingTracking);
        }
    }
}
