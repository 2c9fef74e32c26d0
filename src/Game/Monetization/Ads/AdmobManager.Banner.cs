/*
 * Shows, hides and loads the banner view. A show records where it was asked for, then reveals the
 * current view or asks the base class's LoadBannerAd for a new one. LoadBannerAd checks the retry
 * count and calls LoadBannerAdInit, which builds the view and wires its SDK events to the base
 * handlers. Those handlers clear isBannerLoading and, after a failure, load again.
 */
using Platform.Ads;
using static Game.Monetization.AnalyticID;

namespace Game.Monetization;

// The banner of the first-party network.
public partial class AdmobManager
{
    public override void ShowAdsBanner(BannerPosition position, LocationTracking location, Dictionary<string, object>? addingTracking)
    {
        if (!CanShowBanner)
        {
            return;
        }

        // Stored before any load starts, because the event handlers read both fields whenever the
        // SDK reports.
        mBannerPlaceID = location;
        bannerDictTracking = addingTracking;

        // A show while a view is loading reuses that load: it shows when it arrives.
        if (isBannerLoading && bannerView is not null)
        {
            return;
        }

        if (position != mBannerPosition)
        {
            // A view is built for one position, so a move needs a new view. mBannerPosition
            // changes before the load because the reload after a failure reads it.
            DestroyBannerView();
            mBannerPosition = position;
            LoadBannerAd(position);
            return;
        }

        if (bannerView is not null)
        {
            bannerView.Show();
        }
        else
        {
            mBannerPosition = position;
            LoadBannerAd(position);
        }
    }

    public override void HideAdsBanner() => bannerView?.Hide();

    protected override void LoadBannerAdInit(BannerPosition position)
    {
        if (bannerIDs.Count == 0)
        {
            // LoadBannerAd has already set isBannerLoading; leaving it set here would block later
            // loads.
            retryAttemptBanner = 0;
            isBannerLoading = false;
            Log.Error("Admob BannerIDs is EMPTY!!!");
            return;
        }

        DestroyBannerView();
        var view = new BannerView(bannerIDs[0], AdSize.AnchoredAdaptive(AdSize.FullWidth), position == BannerPosition.Top ? AdPosition.Top : AdPosition.Bottom);
        bannerView = view;
        view.OnBannerAdLoaded += () =>
        {
            Log.Info("Admob Banner Ads Loaded");
            BannerAdLoadedEvent("admob");
            // Permission is checked again because it may have changed during the load. The
            // captured view is hidden, not whatever bannerView holds by then.
            if (!CanShowBanner)
            {
                view.Hide();
            }
        };
        view.OnBannerAdLoadFailed += error => BannerAdLoadFailEvent(error.GetMessage());
        view.OnAdFullScreenContentOpened += () => BannerAdImpressionEvent("admob");
        view.OnAdFullScreenContentClosed += () => BannerAdCloseEvent("admob");
        view.OnAdPaid += value => ReportRevenue(value, "banner", useReportedCurrencyForLevelEvent: true);
        view.LoadAd(new AdRequest());
    }

    private void DestroyBannerView()
    {
        bannerView?.Destroy();
        bannerView = null;
    }
}
