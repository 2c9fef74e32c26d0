using System.Numerics;
using VexlarSDK.Runtime.Analytics;
using VexlarSDK.Runtime.VexlarDebug;

namespace VexlarSDK.Runtime.Ad;

/// <summary>
/// The placeholder overlay the SDK's ad manager uses in the editor: a banner strip, a native banner strip and a
/// full-screen panel that counts down, with the display times. Its canvas takes a landscape or portrait
/// reference size as the screen's shape changes.
/// </summary>
public sealed class EditorAds : Component
{
    public static readonly Vector2 LandscapeReference = new(1920f, 1080f);
    public static readonly Vector2 PortraitReference = new(1080f, 1920f);

    public EditorAdsFullScreen? FullScreen;
    public EditorAdsBanner? Banner;
    public EditorAdsNativeBanner? NativeBanner;
    public CanvasScaler? _canvasScaler;
    public int InterstitialTime = 1;
    public int RewardTime = 2;
    public int AppOpenTime = 1;
    public int NativeFullscreenTime = 1;

    private Vector2 lastScreen;

    /// <summary>The canvas reference size for a screen: landscape when wider than tall, else portrait (square counts as tall).</summary>
    public static Vector2 ReferenceFor(Vector2 screen) => screen.X > screen.Y ? LandscapeReference : PortraitReference;

    public void ShowBanner(AdNetworkType adNetworkType, AdPosition position, bool isCollapsible, string placementName)
    {
        VexlarLogger.Log($"ADS: Show banner {adNetworkType} - {position}");
        Banner?.ShowBanner(adNetworkType, AdTypes.banner, isCollapsible);
    }

    public void HideBanner()
    {
        VexlarLogger.Log("ADS: Hide banner");
        Banner?.HideBanner();
    }

    public void DestroyBanner()
    {
        VexlarLogger.Log("ADS: Destroy banner");
        Banner?.HideBanner();
    }

    /// <summary>The interstitial placeholder; a given callback hears true when it closes (false when it cannot show).</summary>
    public void ShowInterstitial(AdNetworkType adNetworkType, Action<bool>? onClosed = null)
    {
        VexlarLogger.Log($"ADS: Show interstitial {adNetworkType}");
        Full(adNetworkType, AdTypes.interstitial, onClosed is null ? null : (ok, _) => onClosed(ok), InterstitialTime);
    }

    public void Hide()
    {
        VexlarLogger.Log("ADS: Hide interstitial");
        FullScreen?.OnCloseClick();
    }

    public void ShowNativeBanner(bool isExpand) => NativeBanner?.ShowBanner(AdTypes.native_banner, isExpand);

    public void HideNativeBanner() => NativeBanner?.HideBanner();

    public void ShowNativeFullscreen(AdNetworkType adNetworkType)
    {
        VexlarLogger.Log($"ADS: Show native fullscreen {adNetworkType}");
        Full(adNetworkType, AdTypes.native_fullscreen, null, NativeFullscreenTime);
    }

    public void HideNativeFullscreen()
    {
        VexlarLogger.Log("ADS: Hide native fullscreen");
        FullScreen?.OnCloseClick();
    }

    public void ShowRewarded(AdNetworkType adNetworkType, Action<bool, ZutReward?> onResponse)
    {
        VexlarLogger.Log($"ADS: Show rewarded {adNetworkType}");
        Full(adNetworkType, AdTypes.rewarded, onResponse, RewardTime);
    }

    protected override void Awake() => _canvasScaler ??= GetComponent<CanvasScaler>();

    protected override void Update()
    {
        var screen = GameObject.Host.Rendering.ScreenSize;
        if (screen == lastScreen)
        {
            return;
        }

        lastScreen = screen;
        if ((_canvasScaler ??= GetComponent<CanvasScaler>()) is { } scaler)
        {
            scaler.referenceResolution = ReferenceFor(screen);
        }
    }

    private void Full(AdNetworkType network, AdTypes kind, Action<bool, ZutReward?>? onClosed, int time)
    {
        if (FullScreen is null)
        {
            onClosed?.Invoke(false, null);
            return;
        }

        FullScreen.Init(network, kind, onClosed, time);
    }
}
