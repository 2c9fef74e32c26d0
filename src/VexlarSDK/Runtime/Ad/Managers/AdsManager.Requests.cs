/*
 * Routes each request by ad kind, through Find, or by network, through GetAdapter, which throws
 * for a network that is not registered. In the editor most show and hide requests go to the
 * EditorAds overlay instead of the adapter. Show requests that take a callback answer false
 * themselves when nothing can be shown, and otherwise hand the callback to the adapter or overlay.
 * The ShowInterstitialOn, ShowRewardedOn and DestroyInterstitialOn helpers hold the editor choice,
 * so the overloads by kind and by network behave alike.
 */
using VexlarSDK.Runtime.Analytics;
using VexlarSDK.Runtime.VexlarDebug;

namespace VexlarSDK.Runtime.Ad.Managers;

// The host's requests, routed to the adapter of the ad kind (cached) or of a network, or to the placeholders.
public sealed partial class AdsManager
{
    public bool IsAdShowing(AdTypes adType)
    {
        var showing = false;
        // The support test comes first, so an adapter is not asked about a kind it does not serve.
        // One adapter showing is enough for true.
        _adapterManager.TraverseAllAdapters(a => showing |= a.IsSupported(adType) && a.IsAdShowed(adType));
        return showing;
    }

    public void ShowAppOpen() => AppOpenAdapter()?.ShowOpenAd();

    /// <summary>
    /// AppOpenAdapter already demands a ready ad, so finding an adapter is the whole answer.
    /// </summary>
    public bool IsAppOpenReady() => AppOpenAdapter() is not null;

    public void ShowBanner(AdPosition position, bool isCollapsible)
    {
        // Find runs only while ads are enabled, so a disabled manager does not touch the adapter
        // cache.
        if (IsAdsDisabled || Find(AdTypes.banner) is not { } adapter)
        {
            return;
        }

        VexlarLogger.LogInfo("Show banner " + adapter.NetworkName);
        if (AdAdapter.IsEditor())
        {
            EditorAds?.ShowBanner(adapter.GetNetworkType(), position, isCollapsible, string.Empty);
        }
        else
        {
            adapter.ShowBanner(position, isCollapsible, string.Empty);
        }
    }

    public void ShowBanner(AdNetworkType adNetworkType, AdPosition position, bool isCollapsible, string placementName)
    {
        if (AdAdapter.IsEditor())
        {
            EditorAds?.ShowBanner(adNetworkType, position, isCollapsible, placementName);
            return;
        }

        if (!IsAdsDisabled)
        {
            _adapterManager.GetAdapter(adNetworkType).ShowBanner(position, isCollapsible, string.Empty);
        }
    }

    /// <summary>
    /// The position is not used to choose what to hide: adapters are told to hide the bottom
    /// banner, and the overlay has a single strip.
    /// </summary>
    public void HideBanner(AdPosition position)
    {
        if (AdAdapter.IsEditor())
        {
            EditorAds?.HideBanner();
            return;
        }

        HideBannerEverywhere();
    }

    public void HideBanner(AdNetworkType adNetworkType, AdPosition position)
    {
        if (AdAdapter.IsEditor())
        {
            EditorAds?.HideBanner();
        }

        // Reached in the editor as well, so an unregistered network throws there too, after the
        // placeholder is hidden.
        _adapterManager.GetAdapter(adNetworkType).HideBanner(position);
    }

    public void DestroyBanner()
    {
        if (AdAdapter.IsEditor())
        {
            EditorAds?.HideBanner();
            return;
        }

        Find(AdTypes.banner)?.DestroyBanner(AdPosition.Bottom);
    }

    public void DestroyBanner(AdNetworkType adNetworkType)
    {
        // Looked up before the editor test, so an unregistered network throws in both modes.
        var adapter = _adapterManager.GetAdapter(adNetworkType);
        if (AdAdapter.IsEditor())
        {
            EditorAds?.HideBanner();
            return;
        }

        adapter.DestroyBanner(AdPosition.Bottom);
    }

    public void LoadInterstitial(bool preloadNextAd)
    {
        // The overlay has nothing to load, so an editor run skips the request.
        if (!IsAdsDisabled && Find(AdTypes.interstitial) is { } adapter && !AdAdapter.IsEditor())
        {
            adapter.LoadInterstitial(preloadNextAd);
        }
    }

    public void ShowInterstitial(string location, bool immediatelyShow) => ShowInterstitial(null, location, immediatelyShow);

    /// <summary>Answers <paramref name="onClosedAction"/> once: false when ads are off or no adapter serves it, true when a placeholder closes.</summary>
    public void ShowInterstitial(Action<bool>? onClosedAction, string location, bool immediatelyShow)
    {
        if (IsAdsDisabled || Find(AdTypes.interstitial) is not { } adapter)
        {
            onClosedAction?.Invoke(false);
            return;
        }

        ShowInterstitialOn(adapter, adapter.GetNetworkType(), onClosedAction);
    }

    public void ShowInterstitial(AdNetworkType adNetworkType, string location, bool immediatelyShow) =>
        ShowInterstitial(adNetworkType, null, location, immediatelyShow);

    public void ShowInterstitial(AdNetworkType adNetworkType, Action<bool>? onClosedAction, string location, bool immediatelyShow)
    {
        // Tested before the lookup, so with ads off even an unregistered network gets a false
        // answer instead of an exception.
        if (IsAdsDisabled)
        {
            onClosedAction?.Invoke(false);
            return;
        }

        ShowInterstitialOn(_adapterManager.GetAdapter(adNetworkType), adNetworkType, onClosedAction);
    }

    public void DestroyInterstitial()
    {
        if (Find(AdTypes.interstitial) is { } adapter)
        {
            DestroyInterstitialOn(adapter);
        }
    }

    public void DestroyInterstitial(AdNetworkType adNetworkType) => DestroyInterstitialOn(_adapterManager.GetAdapter(adNetworkType));

    /// <summary>
    /// The adapter is chosen by support, not readiness. If the primary serves interstitials but has
    /// none ready, this is false even when a secondary has one.
    /// </summary>
    public bool IsInterstitialReady() => Find(AdTypes.interstitial)?.IsAdReady(AdTypes.interstitial) ?? false;

    public bool IsRewardReady() => Find(AdTypes.rewarded)?.IsAdReady(AdTypes.rewarded) ?? false;

    public void LoadNativeBanner()
    {
        if (AdAdapter.IsEditor())
        {
            Find(AdTypes.native_banner)?.LoadNativeBanner();
        }
    }

    public void ShowNativeBanner(bool isExpandNativeBanner, bool isCollapseButtonShow, bool isAutoCollapseNativeBanner)
    {
        if (Find(AdTypes.native_banner) is { } adapter)
        {
            adapter.ShowNativeBanner(isExpandNativeBanner, isCollapseButtonShow, isAutoCollapseNativeBanner);
            return;
        }

        VexlarLogger.LogError("No Native Banner adapter");
        // Callers get no return value, so this event is how they learn that no native banner will
        // appear.
        OnNativeBannerShowFailedEvent?.Invoke();
    }

    public void CollapseNativeBanner() => NativeBannerAdapter()?.CollapseNativeBanner();

    public void ExpandNativeBanner() => NativeBannerAdapter()?.ExpandNativeBanner();

    /// <summary>
    /// Tells each adapter whose flags include native banners, not just the one Find would pick,
    /// since another may have been the one showing.
    /// </summary>
    public void HideNativeBanner() => _adapterManager.TraverseAllAdapters(a =>
    {
        if ((a.adTypes & AdTypes.native_banner) != 0)
        {
            a.HideNativeBanner();
        }
    });

    public void ShowNativeFullscreen()
    {
        if (IsAdsDisabled || Find(AdTypes.native_fullscreen) is not { } adapter)
        {
            return;
        }

        if (AdAdapter.IsEditor())
        {
            EditorAds?.ShowNativeFullscreen(adapter.GetNetworkType());
        }
        else
        {
            adapter.ShowNativeFullscreen();
        }
    }

    public void HideNativeFullscreen()
    {
        // Ads being disabled is not tested here, so an ad already on screen can still be taken
        // down.
        if (Find(AdTypes.native_fullscreen) is not { } adapter)
        {
            return;
        }

        if (AdAdapter.IsEditor())
        {
            // Hide closes the overlay's one full-screen panel, whichever kind it is showing.
            EditorAds?.Hide();
        }
        else
        {
            adapter.HideNativeFullscreen();
        }
    }

    /// <summary>Answers <paramref name="onResponse"/> once: (false, none) when ads are off or no adapter serves it.</summary>
    public void ShowRewarded(Action<bool, ZutReward?> onResponse, string location)
    {
        if (IsAdsDisabled || Find(AdTypes.rewarded) is not { } adapter)
        {
            onResponse(false, null);
            return;
        }

        ShowRewardedOn(adapter, adapter.GetNetworkType(), onResponse);
    }

    public void ShowRewarded(AdNetworkType adNetworkType, Action<bool, ZutReward?> onResponse, string location)
    {
        if (IsAdsDisabled)
        {
            onResponse(false, null);
            return;
        }

        ShowRewardedOn(_adapterManager.GetAdapter(adNetworkType), adNetworkType, onResponse);
    }

    /// <summary>
    /// Called when a rewarded ad closes or fails, to have the next one requested from the adapter.
    /// </summary>
    private void LoadReward()
    {
        if (!IsAdsDisabled && Find(AdTypes.rewarded) is { } adapter && !AdAdapter.IsEditor())
        {
            adapter.LoadRewardedVideo();
        }
    }

    /// <summary>
    /// Passing true records a chosen secondary for GetCurrentAdapter. The search itself does not
    /// read that record: it starts at the primary each time, so an adapter's changed support takes
    /// effect at once.
    /// </summary>
    private AdAdapter? Find(AdTypes kind) => _adapterManager.FindAdapter(kind, true);

    /// <summary>
    /// Readiness is part of the condition, unlike in Find, so a primary without a ready app-open ad
    /// is passed over for the first secondary that has one.
    /// </summary>
    private AdAdapter? AppOpenAdapter() =>
        _adapterManager.FindAdapter(a => (a.adTypes & AdTypes.app_open) != 0 && a.IsAdReady(AdTypes.app_open));

    private AdAdapter? NativeBannerAdapter()
    {
        var adapter = Find(AdTypes.native_banner);
        if (adapter is null)
        {
            // Logged here so that collapse and expand requests, which then do nothing, still leave
            // a trace.
            VexlarLogger.LogError("No Native Banner adapter");
        }

        return adapter;
    }

    private void HideBannerEverywhere() => _adapterManager.TraverseAllAdapters(a =>
    {
        // The second test catches an adapter that reports a banner on screen although its flags do
        // not list banners.
        if ((a.adTypes & AdTypes.banner) != 0 || a.IsAdShowed(AdTypes.banner))
        {
            a.HideBanner(AdPosition.Bottom);
        }
    });

    /// <summary>
    /// Hands the callback to exactly one receiver, or answers it here when there is no overlay, so
    /// the caller is not left waiting.
    /// </summary>
    private void ShowInterstitialOn(AdAdapter adapter, AdNetworkType network, Action<bool>? onClosedAction)
    {
        if (!AdAdapter.IsEditor())
        {
            if (onClosedAction is null)
            {
                adapter.ShowInterstitial(false);
            }
            else
            {
                adapter.ShowInterstitial(onClosedAction, false);
            }

            return;
        }

        if (EditorAds is null)
        {
            onClosedAction?.Invoke(false);
            return;
        }

        // The overlay answers true when its panel closes, or false at once if the panel is already
        // up or missing.
        EditorAds.ShowInterstitial(network, onClosedAction);
    }

    private void DestroyInterstitialOn(AdAdapter adapter)
    {
        if (AdAdapter.IsEditor())
        {
            // Hiding counts as a close for the overlay, so a placeholder still up answers its
            // waiting callback with true.
            EditorAds?.Hide();
        }
        else
        {
            adapter.DestroyInterstitial();
        }
    }

    private void ShowRewardedOn(AdAdapter adapter, AdNetworkType network, Action<bool, ZutReward?> onResponse)
    {
        if (!AdAdapter.IsEditor())
        {
            adapter.ShowRewardedVideo(onResponse);
        }
        else if (EditorAds is null)
        {
            onResponse(false, null);
        }
        else
        {
            // The placeholder reports success as true with a null reward, so callers must decide
            // by the flag and not by the presence of a reward.
            EditorAds.ShowRewarded(network, onResponse);
        }
    }
}
