/*
 * Wraps one platform banner client for callers. Load builds the client, and an instance exists
 * only once that client reports a loaded ad, so callers receive it through the load callback. Show
 * and Hide toggle a flag that prevents showing twice in a row, while the other calls go straight
 * to the client. Client events may arrive on another thread, and each one passes through
 * MobileAds.RaiseAction before it reaches a subscriber.
 */
using Engine;
using Platform.Ads;
using VexlarSDK.Runtime.Ad.AdmobNative.Common;

namespace VexlarSDK.Runtime.Ad.AdmobNative;

/// <summary>A loaded native banner: its calls forwarded to its platform client, the client's events raised as its own through <see cref="MobileAds.RaiseAction"/>.</summary>
public partial class NativeBanner
{
    private readonly INativeBannerClient? _client;
    /// <summary>
    /// True while a Show call may go through: set on load, cleared by Show and Destroy, set again
    /// by Hide.
    /// </summary>
    private bool _canShowAd;

    /// <summary>
    /// Private because a banner makes sense only after a successful load; Load calls this from its
    /// OnAdLoaded handler.
    /// </summary>
    private NativeBanner(INativeBannerClient client)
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

    public event Action? OnViewUpdated;

    public event Action? OnAdOpened;

    public event Action? OnAdClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public bool IsShow => _client?.IsShow() ?? false;

    public bool IsExpanded => _client?.IsExpanded() ?? false;

    /// <summary>
    /// Builds a client just to put the question, with the same arguments Load uses when it has no
    /// options. An empty id is logged and answered with false before any client is built.
    /// </summary>
    public static bool IsAdAvailable(string adUnitId)
    {
        if (string.IsNullOrEmpty(adUnitId))
        {
            Log.Error("adUnitId cannot be null or empty.");
            return false;
        }

        return MobileAds.GetClientFactory().BuildNativeBannerClient("bottom", -1, false, string.Empty, -1).IsAdAvailable(adUnitId);
    }

    public static void Load(string adUnitId, AdRequest request, Action<NativeBanner?, LoadAdError?> adLoadCallback) =>
        Load(adUnitId, request, null, adLoadCallback);

    /// <summary>
    /// Returns before the ad is loaded. The callback gets either a banner and a null error, or a
    /// null banner and an error. Without a callback nobody could receive the banner, so nothing is
    /// built or requested.
    /// </summary>
    public static void Load(string adUnitId, AdRequest request, Options? options, Action<NativeBanner?, LoadAdError?> adLoadCallback)
    {
        if (adLoadCallback is null)
        {
            Log.Error("adLoadCallback is null. No ad was loaded.");
            return;
        }

        var client = options is null
            ? MobileAds.GetClientFactory().BuildNativeBannerClient("bottom", -1, false, string.Empty, -1)
            : MobileAds.GetClientFactory().BuildNativeBannerClient(options.Position, options.Height, options.IsCollapsible, options.Template, options.AdChoicePosition);
        client.CreateNativeBanner();
        // Both load handlers are attached before LoadAd, so even an answer that comes during that
        // call is heard. They stay attached, so a Refresh on this client runs them again and the
        // callback receives another NativeBanner around the same client.
        client.OnAdLoaded += (_, _) =>
        {
            // Built on the raising thread, before the callback is possibly posted to the main
            // loop, so the banner is already listening to client events that arrive in between.
            var banner = new NativeBanner(client);
            MobileAds.RaiseAction(() => adLoadCallback(banner, null));
        };
        client.OnAdFailedToLoad += (_, e) =>
        {
            var error = NativeFull.LoadError(e);
            MobileAds.RaiseAction(() => adLoadCallback(null, error));
        };
        client.LoadAd(adUnitId, request);
    }

    /// <summary>Loads again through the same client; the answer reaches the callback of the load that made it.</summary>
    public void Refresh(string adUnitId, AdRequest request) => _client?.LoadAd(adUnitId, request);

    public bool CanShowAd() => _client is not null && _canShowAd;

    public void Show()
    {
        // A second Show without a Hide in between does nothing. For example, Show, Show, Hide,
        // Show reaches the client's Show twice, not three times.
        if (CanShowAd())
        {
            _canShowAd = false;
            _client!.Show();
        }
    }

    /// <summary>
    /// Shares the flag with the overload without arguments, so either one blocks the other until
    /// Hide.
    /// </summary>
    public void Show(bool isExpanded)
    {
        if (CanShowAd())
        {
            _canShowAd = false;
            _client!.Show(isExpanded);
        }
    }

    public void Hide()
    {
        if (_client is not null)
        {
            _client.Hide();
            // Unlike a full-screen ad, a hidden banner may be shown again without another load.
            _canShowAd = true;
        }
    }

    public void Destroy()
    {
        if (_client is not null)
        {
            // Cleared before the client is destroyed, so a Show that follows is ignored instead of
            // reaching a destroyed ad.
            _canShowAd = false;
            _client.DestroyNativeBanner();
        }
    }

    public void SetExpanded(bool expanded) => _client?.SetExpanded(expanded);

    public void SetCloseButtonEnabled(bool enabled) => _client?.SetCloseButtonEnabled(enabled);

    public bool GetCloseButtonState() => _client?.GetCloseButtonState() ?? false;

    public int GetBannerHeight() => _client?.GetBannerHeight() ?? 0;

    public string? GetAdUnitID() => _client?.GetAdUnitID();

    public ResponseInfo? GetResponseInfo() => _client is null ? null : new ResponseInfo(_client.GetResponseInfoClient());

    /// <summary>
    /// Called once per instance, from the constructor. Each inner lambda reads its event when the
    /// action runs, so subscribers added after the banner was built are reached, and an event
    /// without subscribers is skipped.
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
            // Converted before RaiseAction, so a posted action carries a finished AdError and not
            // the client's event arguments.
            var error = NativeFull.ShowError(e);
            MobileAds.RaiseAction(() => OnAdFullScreenContentFailed?.Invoke(error));
        };
        c.OnPaidEvent += value => MobileAds.RaiseAction(() => OnAdPaid?.Invoke(value));
        c.OnViewUpdated += (_, _) => MobileAds.RaiseAction(() => OnViewUpdated?.Invoke());
        c.OnAdOpened += (_, _) => MobileAds.RaiseAction(() => OnAdOpened?.Invoke());
        c.OnAdClosed += (_, _) => MobileAds.RaiseAction(() => OnAdClosed?.Invoke());
    }
}
