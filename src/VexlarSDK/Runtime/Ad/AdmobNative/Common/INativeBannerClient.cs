/*
 * Separates NativeBanner from the platform code that loads and draws the ad. NativeBanner.Load
 * calls CreateNativeBanner, subscribes to the load events and only then calls LoadAd, whose
 * outcome arrives through OnAdLoaded or OnAdFailedToLoad.
 */
using Platform.Ads;

namespace VexlarSDK.Runtime.Ad.AdmobNative.Common;

/// <summary>A platform's native banner.</summary>
public interface INativeBannerClient
{
    event EventHandler<EventArgs>? OnAdLoaded;

    /// <summary>
    /// The error client inside the arguments may be null; NativeFull.LoadError then supplies a
    /// general error.
    /// </summary>
    event EventHandler<LoadAdErrorClientEventArgs>? OnAdFailedToLoad;

    event EventHandler<AdErrorClientEventArgs>? OnAdFailedToPresentFullScreenContent;

    event EventHandler<EventArgs>? OnAdDidPresentFullScreenContent;

    event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;

    event EventHandler<EventArgs>? OnAdDidRecordImpression;

    event EventHandler<EventArgs>? OnViewUpdated;

    event EventHandler<EventArgs>? OnAdOpened;

    event EventHandler<EventArgs>? OnAdClosed;

    event Action? OnAdClicked;

    /// <summary>
    /// Carries the value reported for the ad; NativeBanner passes it on as OnAdPaid.
    /// </summary>
    event Action<AdValue>? OnPaidEvent;

    void CreateNativeBanner();

    bool IsAdAvailable(string adUnitId);

    void LoadAd(string adUnitId, AdRequest request);

    void Show();

    void Show(bool isExpanded);

    void Hide();

    string GetAdUnitID();

    IResponseInfoClient GetResponseInfoClient();

    void DestroyNativeBanner();

    bool IsShow();

    bool IsExpanded();

    void SetExpanded(bool expanded);

    void SetCloseButtonEnabled(bool enabled);

    int GetBannerHeight();

    bool GetCloseButtonState();
}
