using Platform.Ads;
using VexlarSDK.Runtime.Ad.Native;

namespace Game.Monetization;

/// <summary>
/// The first-party network's native ads over the SDK's bridge clients: a native full-screen ad that the ad
/// facade shows beneath an interstitial, and a collapsible native banner at the bottom with periodic refresh
/// and automatic collapse. The clients call back from the Android side's thread; every callback is handed to
/// the main loop before it touches this manager's state, so the owner's callbacks run there too. Under the
/// placeholder ads (the editor) nothing reaches a client.
/// </summary>
public sealed partial class CompatAdsManager : Component
{
    public NativeBannerSettings BannerSettings = new();
    public NativeFullscreenSettings FullscreenSettings = new();

    [NonSerialized]
    public Action? OnNativeFullscreenLoaded;

    [NonSerialized]
    public Action? OnNativeFullscreenLoadedFailed;

    [NonSerialized]
    public Action? OnNativeFullscreenHide;

    [NonSerialized]
    public Action? OnNativeFullscreenShow;

    [NonSerialized]
    public Action? OnNativeFullscreenShowFailed;

    [NonSerialized]
    public Action? OnNativeFullscreenClicked;

    [NonSerialized]
    public Action<AdValue>? OnNativeFullscreenPaid;

    private string[] _nativeFullscreenIds = [];
    private int _currentNativeFullscreenId;
    private NativeAndroidFullScreenClient? _androidFullScreenClient;
    private bool _isShowNativeFullscreen;
    private EngineHost? host;

    public void SetupAdapters()
    {
    }

    public void SetFullScreenIds(string[] ids) => _nativeFullscreenIds = ids ?? [];

    /// <summary>Destroys the full-screen client; the next load makes one with the new template.</summary>
    public void ChangeFullscreenTemplate(string template)
    {
        DestroyNativeFullScreen();
        FullscreenSettings.Template = template;
    }

    public void LoadNativeFullscreen()
    {
        Log.Info("Ads::LoadFullscreenBanner");
        if (_nativeFullscreenIds.Length == 0 || IsEditor)
        {
            return;
        }

        if (_androidFullScreenClient is null)
        {
            LoadNativeFullscreen(_nativeFullscreenIds[0]);
            return;
        }

        _currentNativeFullscreenId = (_currentNativeFullscreenId + 1) % _nativeFullscreenIds.Length;
        _androidFullScreenClient.LoadAd(_nativeFullscreenIds[_currentNativeFullscreenId], new AdRequest());
    }

    public void LoadNativeFullscreen(string nativeAdId)
    {
        Log.Info("Ads::LoadFullscreenBanner: " + nativeAdId);
        if (IsEditor)
        {
            return;
        }

        _androidFullScreenClient ??= CreateFullScreenClient(nativeAdId);
        _androidFullScreenClient.LoadAd(new AdRequest());
    }

    public void ShowNativeFullScreen()
    {
        Log.Info("Ads::ShowFullScreenBanner");
        if (IsEditor)
        {
            return;
        }

        if (_androidFullScreenClient is { } client)
        {
            client.ShowAd();
            return;
        }

        _isShowNativeFullscreen = true;
        LoadNativeFullscreen();
    }

    public void StartNativeFullscreenCountdown()
    {
        if (!IsEditor)
        {
            _androidFullScreenClient?.StartCountdown();
        }
    }

    public bool IsNativeFullscreenShowing() => !IsEditor && _androidFullScreenClient is { } client && client.IsShow();

    public void DestroyNativeFullScreen()
    {
        if (!IsEditor)
        {
            _androidFullScreenClient?.DestroyAd();
        }

        _androidFullScreenClient = null;
    }

    protected override void Awake() => host = GameObject.Host;

    private static bool IsEditor => API.IsEditor();

    private NativeAndroidFullScreenClient CreateFullScreenClient(string id)
    {
        Log.Info("Ads::FSBanner CreateFullScreenBanner: " + id);
        var s = FullscreenSettings;
        var client = new NativeAndroidFullScreenClient(id, s.IsManualCountdown, "top_left", s.CountDownDuration, s.Template);
        client.OnAdLoaded += (_, _) => OnMainLoop(client, () =>
        {
            if (_isShowNativeFullscreen)
            {
                client.ShowAd();
                _isShowNativeFullscreen = false;
            }

            OnNativeFullscreenLoaded?.Invoke();
        });
        client.OnAdFailedToLoad += (_, _) => OnMainLoop(client, () =>
        {
            Log.Info("Ads::CreateFullScreenBanner: OnAdFailedToLoad");
            OnNativeFullscreenLoadedFailed?.Invoke();
        });
        client.OnAdClosed += (_, _) => OnMainLoop(client, () =>
        {
            Log.Info("Ads::CreateFullScreenBanner: OnAdClosed");
            LoadNativeFullscreen();
            OnNativeFullscreenHide?.Invoke();
        });
        client.OnAdFailedToShow += (_, _) => OnMainLoop(client, () =>
        {
            LoadNativeFullscreen();
            OnNativeFullscreenShowFailed?.Invoke();
        });
        client.OnAdClicked += () => OnMainLoop(client, () => OnNativeFullscreenClicked?.Invoke());
        client.OnPaidEvent += value => OnMainLoop(client, () =>
        {
            Log.Info("Ads::CreateFullScreenBanner: OnPaid " + value.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
            OnNativeFullscreenPaid?.Invoke(value);
        });
        client.OnAdShowed += (_, _) => OnMainLoop(client, () => OnNativeFullscreenShow?.Invoke());
        return client;
    }

    // A callback of a client this manager has since dropped (destroyed, or the template changed) is ignored.
    private void OnMainLoop(object client, Action work) => host?.Dispatcher.Post(() =>
    {
        if (this != null && (ReferenceEquals(client, _androidFullScreenClient) || ReferenceEquals(client, _androidBannerClient)))
        {
            work();
        }
    });
}
