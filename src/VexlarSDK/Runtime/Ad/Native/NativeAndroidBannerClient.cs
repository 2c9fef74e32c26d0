/*
 * Drives a Java native banner object and hears back from it. The constructor hands the Java object
 * the current activity and this proxy, so one instance is both the sender of commands and the
 * receiver of callbacks. Loading builds a Java request through AdUtils, and the outcome arrives
 * later through the on* methods, which log it and raise the matching event. State such as expanded
 * or showing is not cached here but asked of the Java object on each call.
 */
using Engine;
using Platform.Ads;
using Platform.Android;

namespace VexlarSDK.Runtime.Ad.Native;

/// <summary>
/// A native banner at the bottom of the screen, drawn by the Android side: its operations forwarded by method
/// name, its callbacks raised as events on the thread the Android side calls back on.
/// </summary>
public sealed class NativeAndroidBannerClient : JavaProxy
{
    private const string NativeAdCallbackName = AndroidNames.NativeAdCallback;
    private const string PlayerClassName = AndroidNames.Player;
    private const string NativeBannerClassName = AndroidNames.NativeBanner;

    private readonly JavaObject _nativeAd;
    private readonly JavaObject activity;
    private string _adUnitId;

    public NativeAndroidBannerClient(string adUnitId, string position, int height, bool isCollapsible, string template, int adChoicePosition)
        : base(NativeAdCallbackName)
    {
        activity = new JavaClass(PlayerClassName).GetStatic<JavaObject>("currentActivity");
        // Passing this registers the proxy as the callback receiver. The arguments must keep the
        // order and types of the Java constructor, since a mismatch shows up only at run time.
        _nativeAd = new JavaObject(NativeBannerClassName, activity, this, position, height, isCollapsible, template, adChoicePosition);
        _adUnitId = adUnitId;
    }

    /// <summary>
    /// Handlers run on the calling thread, so one that touches engine objects should first move to
    /// the engine's main thread.
    /// </summary>
    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<LoadAdErrorClientEventArgs>? OnAdFailedToLoad;

    public event EventHandler<AdErrorClientEventArgs>? OnAdFailedToShow;

    public event EventHandler<EventArgs>? OnAdClosed;

    public event EventHandler<EventArgs>? OnStateChanged;

    public event EventHandler<EventArgs>? OnAdShowed;

    public event Action? OnAdClicked;

    public event Action<AdValue>? OnPaidEvent;

    public void LoadAd(AdRequest request)
    {
        Log.Info("NativeAdClient: Loading ad with AdUnitId: " + _adUnitId);
        // The request is converted before the Java call, so a null request throws and no load
        // starts. The null version leaves the "-native-" suffix out of the request agent.
        _nativeAd.Call("loadAd", _adUnitId, AdUtils.GetAdRequestJavaObject(request, null));
    }

    public void LoadAd(string adUnitId, AdRequest request)
    {
        // Stored first because the other overload reads the field. The new id stays in use for
        // later loads, even if this request is null and throws.
        _adUnitId = adUnitId;
        LoadAd(request);
    }

    public void ShowAd()
    {
        Log.Info("NativeAdClient: Showing native ad.");
        _nativeAd.Call("show");
    }

    public void ShowAd(bool isExpanded)
    {
        Log.Info("NativeAdClient: Showing native ad => isExpanded: " + (isExpanded ? "True" : "False"));
        _nativeAd.Call("show", isExpanded);
    }

    public void HideAd()
    {
        Log.Info("NativeAdClient: Hiding native ad.");
        _nativeAd.Call("hide");
    }

    public void DestroyAd() => _nativeAd.Call("destroy");

    public void SetExpanded(bool expanded) => _nativeAd.Call("setExpanded", expanded);

    public bool IsExpanded() => _nativeAd.Call<bool>("getExpanded");

    public void SetCollapseButtonState(bool isShow) => _nativeAd.Call("setShowCloseButton", isShow);

    public bool GetCloseButtonState() => _nativeAd.Call<bool>("getShowCloseButton");

    public bool IsShowing() => _nativeAd.Call<bool>("isShow");

    // The Android native-ad callback interface.
    public void onNativeAdLoaded() => NativeCallbacks.Raise("NativeAdClient: Ad Loaded.", OnAdLoaded, this, EventArgs.Empty);

    public void onNativeAdFailedToLoad(JavaObject error) =>
        NativeCallbacks.Raise("NativeAdClient: Failed to load ad. " + error?.ToString(), OnAdFailedToLoad, this, new LoadAdErrorClientEventArgs());

    public void onAdClicked() => NativeCallbacks.Raise("NativeAdClient: Ad Clicked.", OnAdClicked);

    /// <summary>
    /// The impression is what raises OnAdShowed for a banner; ShowAd itself raises nothing.
    /// </summary>
    public void onAdImpression() => NativeCallbacks.Raise("NativeAdClient: Ad Impression recorded.", OnAdShowed, this, EventArgs.Empty);

    public void onAdClosed() => NativeCallbacks.Raise("NativeAdClient: Ad closed full-screen content.", OnAdClosed, this, EventArgs.Empty);

    public void onStateChanged() => NativeCallbacks.Raise("NativeAdClient: onStateChanged", OnStateChanged, this, EventArgs.Empty);

    /// <summary>
    /// Java may report a failed show with or without an error, and both overloads raise
    /// OnAdFailedToShow. The error's text goes only to the log; a null one formats as empty.
    /// </summary>
    public void onAdFailedToShow(JavaObject error) =>
        NativeCallbacks.Raise(string.Format(System.Globalization.CultureInfo.InvariantCulture, "NativeAdClient: Ad failed to show. {0}", error), OnAdFailedToShow, this, new AdErrorClientEventArgs());

    public void onAdFailedToShow() =>
        NativeCallbacks.Raise("NativeAdClient: Failed to show ad. " + _adUnitId, OnAdFailedToShow, this, new AdErrorClientEventArgs());

    /// <summary>
    /// The value counts millionths of the currency unit: 1500000 with "USD" is 1.50 dollars. The
    /// precision number is cast without a range check.
    /// </summary>
    public void onPaidEvent(int precision, long valueInMicros, string currencyCode)
    {
        Log.Info("NativeAdClient: Paid event recorded.");
        OnPaidEvent?.Invoke(new AdValue(valueInMicros, currencyCode, (AdValue.PrecisionType)precision));
    }
}
