/*
 * Holds the state and shared logic behind a network adapter, leaving the network's own calls to
 * derived classes. Initialize(settings) stores the settings and runs the derived Initialize();
 * work queued through WaitInitAndCall waits until the adapter calls HandleInitSuccess, which runs
 * the queue and then Preload. Capability checks combine IsLoaded with the flags in adTypes, so
 * they answer false until the network's SDK has started. The protected Raise methods let derived
 * classes fire events that C# allows only the declaring class to invoke.
 */
using System.Numerics;
using VexlarSDK.Runtime.Analytics;

namespace VexlarSDK.Runtime.Ad;

/// <summary>
/// The base of every ad network adapter the SDK's ad manager drives: the operations it routes to, the per-kind
/// flags, retry counters and last-show times adapters share, and the handlers a network adapter calls from its
/// SDK's callbacks (on the main loop), which reset that state, ask for the next ad and tell the manager.
/// </summary>
public abstract partial class AdAdapter : Component
{
    /// <summary>Launch setting that stands for the engine's editor: placeholder ads instead of networks.</summary>
    public const string PlaceholderAdsSetting = "placeholder-ads";

    public bool isPrimary;
    public AdSettings? AdSettings;
    /// <summary>
    /// Backing flags for the virtual adTypes property. The checks below read the property rather
    /// than this field, so an override changes what they answer.
    /// </summary>
    public AdTypes _adTypes = (AdTypes)21;
    public bool IsAppOpenShowed;
    public float NativeBannerRefreshInterval;
    public float NativeFullscreenRefreshInterval;
    public int NumberOfNativeBannerLoadRetries = 3;
    public bool ShowBannerIfNativeBannerLoadFailed = true;
    public bool IsNativeBannerShowing;

    public bool IsBannerShowed;
    public Vector2 BannerSize = new(0f, 145f);
    public AdPosition BannerPosition = AdPosition.Bottom;
    public int RetryAttemptBanner;
    public int MaxRetryAttemptBanner = 5;
    public bool IsBannerLoading;
    public bool IsBannerLoaded;
    public bool UseCollapsibleBanner;
    public bool UseAdaptiveBanner;

    public bool IsInterstitialShowed;
    public bool IsInterstitialLoading;
    public int RetryAttemptInterstitial;
    public int MaxRetryAttemptInterstitial = 3;
    public bool HasInterstitialInterval = true;
    public float LastTimeShowInterstitial;

    public bool IsRewardedShowed;
    public bool IsRewardedLoading;
    public int RetryAttemptRewarded;
    public int MaxRetryAttemptRewarded = 3;
    public bool HasRewardInterval = true;
    public float LastTimeShowRewarded;

    /// <summary>
    /// Callbacks that arrived before the adapter was loaded, in order of arrival. HandleInitSuccess
    /// empties it.
    /// </summary>
    private readonly List<Action> _waitingInitializationEvents = [];

    /// <summary>Raised by the adapter when its initialisation ends: success and its network.</summary>
    public event Action<bool, AdNetworkType>? OnInitializedEvent;

    public event Action? OnNativeBannerLoaded;

    /// <summary>
    /// Lasts for one load result only: RaiseNativeBannerLoaded clears it on success and on failure,
    /// so a subscriber has to add itself again for a later load.
    /// </summary>
    public event Action? OnNativeBannerLoadedOnce;

    public event Action? OnNativeBannerLoadFailed;

    public event Action? OnNativeBannerLoadFailedOnce;

    public event Action? OnInterstitialLoadedEvent;

    public event Action? OnInterstitialShowedEvent;

    public event Action? OnInterstitialClosedEvent;

    public event Action? OnInterstitialClosedOnceEvent;

    /// <summary>The adapter's SDK has started; only the adapter itself sets it.</summary>
    public bool IsLoaded { get; protected set; }

    public abstract string NetworkName { get; }

    public abstract bool IsMediation { get; }

    public virtual AdTypes adTypes
    {
        get => _adTypes;
        set => _adTypes = value;
    }

    /// <summary>
    /// Needs both a started SDK and the banner flag. It says nothing about whether a banner has
    /// been loaded; IsBannerLoaded holds that separately.
    /// </summary>
    public virtual bool CanLoadBanner => IsLoaded && (adTypes & AdTypes.banner) != 0;

    /// <summary>
    /// Same test as CanLoadBanner unless overridden, so an override of CanLoadBanner changes this
    /// answer too.
    /// </summary>
    public virtual bool CanShowBanner => CanLoadBanner;

    public virtual bool CanShowCollapsibleBanner => IsLoaded && (adTypes & AdTypes.collapsible) != 0;

    public virtual bool CanShowNativeBanner => IsLoaded && (adTypes & AdTypes.native_banner) != 0;

    /// <summary>The program runs as in the engine's editor (the placeholder-ads setting).</summary>
    public static bool IsEditor() =>
        EngineHost.CurrentOrNull is { } host && host.Options.Settings.TryGetValue(PlaceholderAdsSetting, out var v) && v is "1" or "true";

    /// <summary>
    /// Requires every bit of the argument. With adTypes set to banner and rewarded, asking for
    /// banner gives true, but asking for banner and interstitial together gives false. An argument
    /// of zero gives true, because no bit is missing.
    /// </summary>
    public bool IsSupported(AdTypes type) => (adTypes & type) == type;

    public virtual void Initialize(AdSettings? settings)
    {
        // Stored before the parameterless overload runs, so the derived start-up code can read
        // AdSettings. A null argument is stored as it is, so that code has to allow for null.
        AdSettings = settings;
        Initialize();
    }

    public abstract void LoadBanner(AdPosition position, bool isCollapsible, bool isRenewBanner);

    public abstract void DestroyBanner(AdPosition position);

    public abstract void ShowBanner(AdPosition position, bool isCollapsible, string placementName);

    public abstract void HideBanner(AdPosition position);

    public abstract void LoadInterstitial(bool preloadNexAd);

    public abstract void ShowInterstitial(bool immediatelyShow);

    public abstract void ShowInterstitial(Action<bool>? onCloseAction, bool immediatelyShow);

    public abstract bool HasReadyInterstitial();

    public abstract void DestroyInterstitial();

    public abstract void LoadNativeBanner();

    public abstract void ShowNativeBanner(bool isExpandNativeBanner, bool isCollapseButtonShow, bool isAutoCollapseNativeBanner);

    public abstract void HideNativeBanner();

    public abstract void CollapseNativeBanner();

    public abstract void ExpandNativeBanner();

    public abstract void LoadNativeFullscreen();

    public abstract void ShowNativeFullscreen();

    public abstract void HideNativeFullscreen();

    public abstract void LoadRewardedVideo();

    public abstract void ShowRewardedVideo(Action<bool, ZutReward?>? callback);

    public abstract bool HasReadyRewardVideo();

    /// <summary>
    /// The base version only logs. An adapter that wants ads fetched as soon as it is ready
    /// overrides this, and HandleInitSuccess calls it.
    /// </summary>
    public virtual void Preload() => VexlarDebug.VexlarLogger.LogInfo("No preload set for " + NetworkName + " adapter");

    public abstract void LoadAndInitAppOpen();

    public abstract void ShowOpenAd();

    /// <summary>
    /// Compares the whole value instead of testing bits, so pass one ad type at a time. A type
    /// without an arm here gives false even if the adapter can show it.
    /// </summary>
    public virtual bool IsAdShowed(AdTypes adType) => adType switch
    {
        AdTypes.banner => IsBannerShowed,
        AdTypes.interstitial => IsInterstitialShowed,
        AdTypes.rewarded => IsRewardedShowed,
        _ => false,
    };

    public abstract AdNetworkType GetNetworkType();

    /// <summary>
    /// Asks the derived class for rewarded and interstitial ads. Banner types fall to the default
    /// and give false, so their state must be read from the banner flags.
    /// </summary>
    public virtual bool IsAdReady(AdTypes adType) => adType switch
    {
        AdTypes.rewarded => HasReadyRewardVideo(),
        AdTypes.interstitial => HasReadyInterstitial(),
        _ => false,
    };

    /// <summary>Runs the callback now when the adapter is loaded, else once its initialisation succeeds.</summary>
    public void WaitInitAndCall(Action callback)
    {
        if (IsLoaded)
        {
            callback();
        }
        else
        {
            // The same callback added twice runs twice, because nothing removes duplicates.
            _waitingInitializationEvents.Add(callback);
        }
    }

    protected abstract void Initialize();

    /// <summary>
    /// Releases the waiting work in the order it was added. This method does not set IsLoaded, so
    /// the adapter should do so first: otherwise a callback that calls WaitInitAndCall again is
    /// queued until the next call instead of running at once.
    /// </summary>
    protected void HandleInitSuccess()
    {
        // The loop runs over a copy because a callback may add to the list, and changing a List
        // while enumerating it throws. Clearing before the loop also keeps such late additions,
        // which a clear after the loop would drop.
        var waiting = _waitingInitializationEvents.ToArray();
        _waitingInitializationEvents.Clear();
        foreach (var callback in waiting)
        {
            callback();
        }

        // Comes after the callbacks, so whatever they set up is in place before the first ads are
        // requested.
        Preload();
    }

    /// <summary>
    /// Only tells subscribers the outcome. It does not release the callbacks held by
    /// WaitInitAndCall; that takes HandleInitSuccess.
    /// </summary>
    protected void RaiseInitialized(bool success) => OnInitializedEvent?.Invoke(success, GetNetworkType());

    /// <summary>
    /// Raises the lasting event first, then the one-time event for the same outcome.
    /// </summary>
    protected void RaiseNativeBannerLoaded(bool success)
    {
        (success ? OnNativeBannerLoaded : OnNativeBannerLoadFailed)?.Invoke();
        // The delegate is taken and both one-time events are cleared before it is invoked. A
        // handler that subscribes again while running is therefore kept for the next result. A
        // success also discards the one-time failure subscribers, and the reverse.
        var once = success ? OnNativeBannerLoadedOnce : OnNativeBannerLoadFailedOnce;
        OnNativeBannerLoadedOnce = null;
        OnNativeBannerLoadFailedOnce = null;
        once?.Invoke();
    }

    protected void RaiseInterstitialShowed() => OnInterstitialShowedEvent?.Invoke();
}
