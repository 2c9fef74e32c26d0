/*
 * Separates NativeFull from the platform code of a full-screen ad. NativeFull.Load creates the ad,
 * subscribes and then calls LoadAd, and the outcome comes back as an event rather than a return
 * value.
 */
using Platform.Ads;

namespace VexlarSDK.Runtime.Ad.AdmobNative.Common;

/// <summary>A platform's native full-screen ad.</summary>
public interface INativeFullClient
{
    event EventHandler<EventArgs>? OnAdLoaded;

    event EventHandler<LoadAdErrorClientEventArgs>? OnAdFailedToLoad;

    event EventHandler<AdErrorClientEventArgs>? OnAdFailedToPresentFullScreenContent;

    event EventHandler<EventArgs>? OnAdDidPresentFullScreenContent;

    event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;

    event EventHandler<EventArgs>? OnAdDidRecordImpression;

    event Action? OnAdClicked;

    event Action<AdValue>? OnPaidEvent;

    void CreateNativeFull();

    bool IsAdAvailable(string adUnitId);

    void LoadAd(string adUnitId, AdRequest request);

    void Show();

    void Hide();

    /// <summary>
    /// Reports the platform's own view, which NativeFull keeps apart from whether the ad may still
    /// be shown.
    /// </summary>
    bool IsVisible();

    string GetAdUnitID();

    IResponseInfoClient GetResponseInfoClient();

    void DestroyNativeFull();
}
