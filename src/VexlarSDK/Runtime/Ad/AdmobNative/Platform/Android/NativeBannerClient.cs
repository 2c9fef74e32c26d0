/*
 * Connects a Java banner view with the events NativeBanner listens to. The constructor passes this
 * object to Java as the callback receiver, commands go out as named Java calls, and results come
 * back through the lower-case on... methods. Those methods log and raise the matching event
 * directly, without switching threads; NativeBanner does that through MobileAds.RaiseAction.
 * Subscribe before LoadAd, because an event raised without subscribers is not kept for later.
 */
using Engine;
using Platform.Ads;
using Platform.Android;
using VexlarSDK.Runtime.Ad.AdmobNative.Common;

namespace VexlarSDK.Runtime.Ad.AdmobNative.Platform.Android;

/// <summary>The Android native banner behind <see cref="NativeBanner"/>: calls by method name, callbacks raised as events on the Android side's thread.</summary>
public sealed class NativeBannerClient : JavaProxy, INativeBannerClient
{
    private readonly JavaObject? _nativeAd;
    private readonly JavaObject activity;

    /// <summary>
    /// The base class receives the name of the Java callback interface, which lets this object be
    /// passed to Java as a listener.
    /// </summary>
    public NativeBannerClient(string position, int height, bool isCollapsible, string template, int adChoicePosition)
        : base(Utils.NativeAdCallbackClassName)
    {
        activity = Utils.GetCurrentActivity();
        // The argument order must match the Java constructor, since the call is resolved at run
        // time and the compiler cannot check it. Height and adChoicePosition are passed on
        // unchanged, including the -1 that NativeBanner uses when it has no options.
        _nativeAd = new JavaObject(Utils.NativeBannerClassName, activity, this, position, height, isCollapsible, template, adChoicePosition);
    }

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<LoadAdErrorClientEventArgs>? OnAdFailedToLoad;

    public event EventHandler<AdErrorClientEventArgs>? OnAdFailedToPresentFullScreenContent;

    // No Android callback leads here; the interface asks for the event all the same.
#pragma warning disable CS0067
    public event EventHandler<EventArgs>? OnAdDidPresentFullScreenContent;
#pragma warning restore CS0067

    public event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;

    public event EventHandler<EventArgs>? OnAdDidRecordImpression;

    public event EventHandler<EventArgs>? OnViewUpdated;

    public event EventHandler<EventArgs>? OnAdOpened;

    public event EventHandler<EventArgs>? OnAdClosed;

    public event Action? OnAdClicked;

    public event Action<AdValue>? OnPaidEvent;

    /// <summary>
    /// Only logs, because the constructor has already created the Java object. The method exists to
    /// satisfy the interface.
    /// </summary>
    public void CreateNativeBanner() => Log.Info("NativeBannerClient: CreateNativeBanner called.");

    public bool IsAdAvailable(string adUnitId) => _nativeAd!.Call<bool>("isAdAvailable", adUnitId);

    /// <summary>
    /// Only starts the load. The outcome comes later through onNativeAdLoaded or
    /// onNativeAdFailedToLoad.
    /// </summary>
    public void LoadAd(string adUnitId, AdRequest request)
    {
        Log.Info("NativeBannerClient: Loading ad with AdUnitId: " + adUnitId);
        _nativeAd!.Call("loadAd", adUnitId, Utils.GetAdRequestJavaObject(request, null));
    }

    public void Show()
    {
        Log.Info("NativeBannerClient: Showing native ad.");
        _nativeAd!.Call("show");
    }

    public void Show(bool isExpanded)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "NativeBannerClient: Showing native ad isExpanded: {0}.", isExpanded ? "True" : "False"));
        // Calls the Java method of the same name as the other Show, told apart by its boolean
        // argument.
        _nativeAd!.Call("show", isExpanded);
    }

    public void Hide()
    {
        Log.Info("NativeBannerClient: Hiding native ad.");
        _nativeAd!.Call("hide");
    }

    public string GetAdUnitID() => _nativeAd!.Call<string>("getAdUnitId");

    public IResponseInfoClient GetResponseInfoClient()
    {
        Log.Info("NativeBannerClient: Returning ResponseInfoClient.");
        // Kind.Ad marks the Java object as an ad; load errors use Kind.Error for the same wrapper.
        return new ResponseInfoClient(ResponseInfoClient.Kind.Ad, _nativeAd!);
    }

    public void DestroyNativeBanner()
    {
        Log.Info("NativeBannerClient: Destroying native ad.");
        _nativeAd?.Call("destroy");
    }

    public bool IsShow() => _nativeAd is not null && _nativeAd.Call<bool>("isShow");

    public bool IsExpanded() => _nativeAd is not null && _nativeAd.Call<bool>("getExpanded");

    public void SetExpanded(bool expanded) => _nativeAd?.Call("setExpanded", expanded);

    public void SetCloseButtonEnabled(bool enabled) => _nativeAd?.Call("setShowCloseButton", enabled);

    /// <summary>
    /// Returns the Java view's height unchanged, or 0 when there is no Java object.
    /// </summary>
    public int GetBannerHeight()
    {
        var height = _nativeAd?.Call<int>("getHeight") ?? 0;
        Log.Info("GetBannerHeight: GetBannerHeight called. " + height.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return height;
    }

    public bool GetCloseButtonState() => _nativeAd!.Call<bool>("getShowCloseButton");

    // The Android native-ad callback interface.
    public void onNativeAdLoaded() => Raise("NativeBannerClient: Ad Loaded.", OnAdLoaded, EventArgs.Empty);

    /// <summary>
    /// Wraps the Java error so that NativeFull.LoadError can turn it into a LoadAdError for the
    /// load callback.
    /// </summary>
    public void onNativeAdFailedToLoad(JavaObject error) =>
        Raise("NativeBannerClient: Failed to load ad.", OnAdFailedToLoad, new LoadAdErrorClientEventArgs { LoadAdErrorClient = new LoadAdErrorClient(error) });

    public void onAdClicked()
    {
        Log.Info("NativeBannerClient: Ad Clicked.");
        OnAdClicked?.Invoke();
    }

    public void onAdImpression() => Raise("NativeBannerClient: Ad Impression recorded.", OnAdDidRecordImpression, EventArgs.Empty);

    /// <summary>
    /// Note the crossed names: Java's onAdClosed reports the end of full-screen content and reaches
    /// callers as OnAdFullScreenContentClosed, while onAdDismissed below raises OnAdClosed.
    /// </summary>
    public void onAdClosed() => Raise("NativeBannerClient: Ad closed full-screen content.", OnAdDidDismissFullScreenContent, EventArgs.Empty);

    public void onAdFailedToShow(JavaObject error) =>
        Raise("NativeBannerClient: Ad failed to show.", OnAdFailedToPresentFullScreenContent, new AdErrorClientEventArgs { AdErrorClient = new AdErrorClient(error) });

    public void onAdDismissed() => Raise("NativeBannerClient: onAdDismissed.", OnAdClosed, EventArgs.Empty);

    public void onViewUpdated() => Raise("NativeBannerClient: onViewUpdated.", OnViewUpdated, EventArgs.Empty);

    public void onAdOpened() => Raise("NativeBannerClient: onAdOpened.", OnAdOpened, EventArgs.Empty);

    /// <summary>
    /// The amount is passed on in micros, millionths of the currency unit, so 2500 with USD means
    /// 0.0025 dollars. The cast from int is not range-checked, so a precision value unknown to the
    /// enum passes through as its number.
    /// </summary>
    public void onPaidEvent(int precision, long valueInMicros, string currencyCode) =>
        OnPaidEvent?.Invoke(new AdValue(valueInMicros, currencyCode, (AdValue.PrecisionType)precision));

    /// <summary>
    /// Callers pass the event's current delegate, which is null when nobody has subscribed; the
    /// line is then still logged and nothing is raised. Handlers run on the calling thread, so a
    /// slow one holds up the Java callback.
    /// </summary>
    private void Raise<TArgs>(string line, EventHandler<TArgs>? handler, TArgs args)
    {
        Log.Info(line);
        handler?.Invoke(this, args);
    }
}
