/*
 * Wraps one platform client for a full-screen ad and allows a single showing. Load builds the
 * client, subscribes and requests the ad; the instance is created when the client reports success
 * and is handed to the caller's callback. From then on the client's events are passed on through
 * MobileAds.RaiseAction, which chooses the thread. The two error converters here also serve
 * NativeBanner.
 */
using Engine;
using Platform.Ads;
using VexlarSDK.Runtime.Ad.AdmobNative.Common;

namespace VexlarSDK.Runtime.Ad.AdmobNative;

/// <summary>A loaded native full-screen ad: shown once, its client's events raised as its own through <see cref="MobileAds.RaiseAction"/>.</summary>
public class NativeFull
{
    private readonly INativeFullClient? _client;
    /// <summary>
    /// Starts true and goes to false on Show or Destroy. Nothing sets it back, so another showing
    /// needs another Load.
    /// </summary>
    private bool _canShowAd;

    private NativeFull(INativeFullClient client)
    {
        _client = client;
        _canShowAd = true;
        RegisterAdEvents();
    }

    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdClicked;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    /// <summary>
    /// Logs and returns false for a null or empty id. Otherwise a client is built only to answer
    /// this question, and no load is started.
    /// </summary>
    public static bool IsAdAvailable(string adUnitId)
    {
        if (string.IsNullOrEmpty(adUnitId))
        {
            Log.Error("adUnitId cannot be null or empty.");
            return false;
        }

        return MobileAds.GetClientFactory().BuildNativeFullClient().IsAdAvailable(adUnitId);
    }

    /// <summary>
    /// Answers through the callback, with exactly one of its two arguments non-null. A null
    /// callback is logged and ends the call before a client is built.
    /// </summary>
    public static void Load(string adUnitId, AdRequest request, Action<NativeFull?, LoadAdError?> adLoadCallback)
    {
        if (adLoadCallback is null)
        {
            Log.Error("adLoadCallback is null. No ad was loaded.");
            return;
        }

        var client = MobileAds.GetClientFactory().BuildNativeFullClient();
        client.CreateNativeFull();
        // Subscribed before LoadAd, so that an answer given during the call is not missed.
        client.OnAdLoaded += (_, _) =>
        {
            // The ad subscribes to the client's events here, before the callback may be posted, so
            // events that come before the caller has the ad still pass through it.
            var ad = new NativeFull(client);
            MobileAds.RaiseAction(() => adLoadCallback(ad, null));
        };
        client.OnAdFailedToLoad += (_, e) =>
        {
            var error = NativeFull.LoadError(e);
            MobileAds.RaiseAction(() => adLoadCallback(null, error));
        };
        client.LoadAd(adUnitId, request);
    }

    /// <summary>
    /// Looks only at this object's own flag; it does not ask the platform whether the ad is still
    /// valid.
    /// </summary>
    public bool CanShowAd() => _client is not null && _canShowAd;

    public void Show()
    {
        if (CanShowAd())
        {
            // Cleared before the client's Show, so a handler that calls Show again during that
            // call finds the ad already used.
            _canShowAd = false;
            _client!.Show();
        }
    }

    /// <summary>Hides the ad; it stays used, so it never shows again.</summary>
    public void Hide() => _client?.Hide();

    public bool IsVisible() => _client?.IsVisible() ?? false;

    public void Destroy()
    {
        if (_client is not null)
        {
            _canShowAd = false;
            _client.DestroyNativeFull();
        }
    }

    public string? GetAdUnitID() => _client?.GetAdUnitID();

    public ResponseInfo? GetResponseInfo() => _client is null ? null : new ResponseInfo(_client.GetResponseInfoClient());

    /// <summary>
    /// Wraps the platform's error when there is one. Without it, callers still get a non-null
    /// LoadAdError with the InternalError code, so a failed load never looks like a success.
    /// </summary>
    internal static LoadAdError LoadError(LoadAdErrorClientEventArgs e) =>
        e.LoadAdErrorClient is { } c ? new LoadAdError(c) : new LoadAdError(LoadAdError.InternalError, "Internal error.");

    /// <summary>
    /// The same fallback for a failed showing, with code 0 and a fixed message.
    /// </summary>
    internal static AdError ShowError(AdErrorClientEventArgs e) =>
        e.AdErrorClient is { } c ? new AdError(c) : new AdError(0, "The ad failed to show.");

    /// <summary>
    /// Links the client's events to this object's own. The lambdas look up subscribers when they
    /// run, so a handler attached in the load callback still receives later events.
    /// </summary>
    protected virtual void RegisterAdEvents()
    {
        var c = _client!;
        c.OnAdClicked += () => MobileAds.RaiseAction(() => OnAdClicked?.Invoke());
        c.OnAdDidDismissFullScreenContent += (_, _) => MobileAds.RaiseAction(() => OnAdFullScreenContentClosed?.Invoke());
        c.OnAdDidPresentFullScreenContent += (_, _) => MobileAds.RaiseAction(() => OnAdFullScreenContentOpened?.Invoke());
        c.OnAdDidRecordImpression += (_, _) => MobileAds.RaiseAction(() => OnAdImpressionRecorded?.Invoke());
        c.OnAdFailedToPresentFullScreenContent += (_, e) =>
        {
            var error = ShowError(e);
            MobileAds.RaiseAction(() => OnAdFullScreenContentFailed?.Invoke(error));
        };
        c.OnPaidEvent += value => MobileAds.RaiseAction(() => OnAdPaid?.Invoke(value));
    }
}
