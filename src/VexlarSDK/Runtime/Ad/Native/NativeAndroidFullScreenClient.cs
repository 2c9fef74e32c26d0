/*
 * Drives a Java full-screen native ad and relays its callbacks. The constructor gives the Java
 * object the current activity, this proxy and the countdown options, which cannot be changed
 * through this class afterwards. Commands then go straight to that object, while results come back
 * through the on* methods as events. A caller loads, waits for OnAdLoaded, then shows; no state is
 * checked on the way, so keeping that order is the caller's task.
 */
using Engine;
using Platform.Ads;
using Platform.Android;

namespace VexlarSDK.Runtime.Ad.Native;

/// <summary>
/// A native full-screen ad, drawn and counted down by the Android side: its operations forwarded by method
/// name, its callbacks raised as events on the thread the Android side calls back on.
/// </summary>
public sealed class NativeAndroidFullScreenClient : JavaProxy
{
    private const string NativeAdCallbackName = AndroidNames.NativeAdCallback;
    private const string PlayerClassName = AndroidNames.Player;
    private const string NativeFullScreenClassName = AndroidNames.NativeFullScreen;

    private readonly JavaObject _nativeAd;
    private readonly JavaObject activity;
    private string _adUnitId;

    public NativeAndroidFullScreenClient(string adUnitId, bool isManualCountdown, string adChoicePosition, int countdownTime, string layout)
        : base(NativeAdCallbackName)
    {
        activity = new JavaClass(PlayerClassName).GetStatic<JavaObject>("currentActivity");
        // The argument order and types must match the Java constructor, and passing this is what
        // makes the callbacks arrive here.
        _nativeAd = new JavaObject(NativeFullScreenClassName, activity, this, isManualCountdown, adChoicePosition, countdownTime, layout);
        _adUnitId = adUnitId;
    }

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<LoadAdErrorClientEventArgs>? OnAdFailedToLoad;

    public event EventHandler<AdErrorClientEventArgs>? OnAdFailedToShow;

    public event EventHandler<EventArgs>? OnAdClosed;

    public event EventHandler<EventArgs>? OnAdShowed;

    public event Action? OnAdClicked;

    public event Action? OnAdImpression;

    public event Action<AdValue>? OnPaidEvent;

    public void LoadAd(AdRequest request)
    {
        Log.Info("Ads::NativeAdClient: Loading ad with AdUnitId: " + _adUnitId);
        // AdUtils throws on a null request before loadAd is reached. Passing null as the version
        // gives a request agent of only the engine prefix and the plugin version.
        _nativeAd.Call("loadAd", _adUnitId, AdUtils.GetAdRequestJavaObject(request, null));
    }

    public void LoadAd(string adUnitId, AdRequest request)
    {
        Log.Info("Ads::NativeAdClient: RefreshAd " + adUnitId);
        // Replaces the id for this load and for later LoadAd(request) calls, so it must be set
        // before delegating.
        _adUnitId = adUnitId;
        LoadAd(request);
    }

    public void ShowAd()
    {
        Log.Info("Ads::NativeAdClient: Showing native ad.");
        _nativeAd.Call("show");
    }

    public void DestroyAd() => _nativeAd.Call("destroy");

    public bool IsShow() => _nativeAd.Call<bool>("isShow");

    /// <summary>
    /// Takes no duration, because the length was fixed by countdownTime in the constructor.
    /// </summary>
    public void StartCountdown()
    {
        Log.Info("Ads::NativeAdClient: startCountdown.");
        _nativeAd.Call("startCountdown");
    }

    // The Android native-ad callback interface.
    public void onNativeAdLoaded() => NativeCallbacks.Raise("NativeAdClient: Ad Loaded.", OnAdLoaded, this, EventArgs.Empty);

    public void onNativeAdFailedToLoad(JavaObject error) =>
        NativeCallbacks.Raise("NativeAdClient: Failed to load ad. " + error?.ToString(), OnAdFailedToLoad, this, new LoadAdErrorClientEventArgs());

    public void onAdClicked() => NativeCallbacks.Raise("NativeAdClient: Ad Clicked.", OnAdClicked);

    /// <summary>
    /// Impression and opening are separate events here: this raises OnAdImpression, while
    /// OnAdShowed comes from onAdOpened.
    /// </summary>
    public void onAdImpression() => NativeCallbacks.Raise("NativeAdClient: Ad Impression recorded.", OnAdImpression);

    public void onAdOpened() => NativeCallbacks.Raise("NativeAdClient: Ad opened.", OnAdShowed, this, EventArgs.Empty);

    public void onAdClosed() => NativeCallbacks.Raise("NativeAdClient: Ad closed full-screen content.", OnAdClosed, this, EventArgs.Empty);

    /// <summary>
    /// Answers the shared callback interface with a log line only, as this client has no state
    /// event.
    /// </summary>
    public void onStateChanged() => Log.Info("NativeAdClient: onStateChanged - only use for native banner for now");

    public void onAdFailedToShow() => NativeCallbacks.Raise("NativeAdClient: Ad failed to show.", OnAdFailedToShow, this, new AdErrorClientEventArgs());

    /// <summary>
    /// The value is in millionths of the currency unit, so 1000000 is one whole unit. A precision
    /// number outside the enum is passed on unchanged.
    /// </summary>
    public void onPaidEvent(int precision, long valueInMicros, string currencyCode)
    {
        Log.Info("NativeAdClient: Paid event recorded.");
        OnPaidEvent?.Invoke(new AdValue(valueInMicros, currencyCode, (AdValue.PrecisionType)precision));
    }
}
