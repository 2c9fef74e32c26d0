/*
 * Drives a full-screen native ad that lives in a Java object. The constructor creates that object
 * and hands it this proxy, so requests go out by method name and answers come back through the
 * public methods that start with a lower-case "on". Those methods log, or convert their Java
 * arguments, and then raise the matching C# event. LoadAd and Show return nothing, so their
 * outcome is learned only from the events. The Java object is held from construction until
 * DestroyNativeFull asks it to destroy itself.
 */
using Engine;
using Platform.Ads;
using Platform.Android;
using VexlarSDK.Runtime.Ad.AdmobNative.Common;

namespace VexlarSDK.Runtime.Ad.AdmobNative.Platform.Android;

/// <summary>The Android native full-screen ad behind <see cref="NativeFull"/>: calls by method name, callbacks raised as events on the Android side's thread.</summary>
public sealed class NativeFullClient : JavaProxy, INativeFullClient
{
    private readonly JavaObject nativeFull;
    private readonly JavaObject activity;

    public NativeFullClient()
        : base(Utils.NativeAdCallbackClassName)
    {
        // Must come before the next line, which passes the activity to the Java constructor.
        activity = Utils.GetCurrentActivity();
        // Passing this object registers it as the callback receiver, so the constructor is the
        // only place where the two sides are joined.
        nativeFull = new JavaObject(Utils.NativeFullScreenClassName, activity, this);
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

    public event Action? OnAdClicked;

    public event Action<AdValue>? OnPaidEvent;

    /// <summary>
    /// Only logs, since the constructor has already made the Java object.
    /// </summary>
    public void CreateNativeFull() => Log.Info("NativeFullClient: CreateNativeFull called.");

    public bool IsAdAvailable(string adUnitId) => nativeFull.Call<bool>("isAdAvailable", adUnitId);

    public void LoadAd(string adUnitId, AdRequest request)
    {
        Log.Info("NativeFullClient: Loading ad with AdUnitId: " + adUnitId);
        // The null stands in the plugin version argument, which Utils passes straight on to
        // AdUtils.
        nativeFull.Call("loadAd", adUnitId, Utils.GetAdRequestJavaObject(request, null));
    }

    public void Show()
    {
        Log.Info("NativeFullClient: Showing native ad.");
        nativeFull.Call("show");
    }

    public void Hide()
    {
        Log.Info("NativeFullClient: Hiding native ad.");
        nativeFull.Call("hide");
    }

    public bool IsVisible() => nativeFull.Call<bool>("isShow");

    public string GetAdUnitID() => nativeFull.Call<string>("getAdUnitId");

    /// <summary>
    /// The new client asks the Java ad for its response info while being constructed, so take a
    /// fresh one after another load instead of keeping an old one.
    /// </summary>
    public IResponseInfoClient GetResponseInfoClient()
    {
        Log.Info("NativeFullClient: Returning ResponseInfoClient.");
        return new ResponseInfoClient(ResponseInfoClient.Kind.Ad, nativeFull);
    }

    public void DestroyNativeFull()
    {
        Log.Info("NativeFullClient: Destroying native ad.");
        nativeFull.Call("destroy");
    }

    // The Android native-ad callback interface.
    public void onNativeAdLoaded() => Raise("NativeFullClient: Ad Loaded.", OnAdLoaded, EventArgs.Empty);

    /// <summary>
    /// The proxy matches Java calls to methods by name and arguments, so renaming this method or
    /// changing its parameters would cut off the callback without a compile error.
    /// </summary>
    public void onNativeAdFailedToLoad(JavaObject error) =>
        Raise("NativeFullClient: Failed to load ad.", OnAdFailedToLoad, new LoadAdErrorClientEventArgs { LoadAdErrorClient = new LoadAdErrorClient(error) });

    public void onAdClicked()
    {
        Log.Info("NativeFullClient: Ad Clicked.");
        OnAdClicked?.Invoke();
    }

    public void onAdImpression() => Raise("NativeFullClient: Ad Impression recorded.", OnAdDidRecordImpression, EventArgs.Empty);

    public void onAdClosed() => Raise("NativeFullClient: Ad closed full-screen content.", OnAdDidDismissFullScreenContent, EventArgs.Empty);

    public void onAdFailedToShow(JavaObject error) =>
        Raise("NativeFullClient: Ad failed to show.", OnAdFailedToPresentFullScreenContent, new AdErrorClientEventArgs { AdErrorClient = new AdErrorClient(error) });

    /// <summary>
    /// Raises no event; subscribers hear of a dismissal through onAdClosed.
    /// </summary>
    public void onAdDismissed() => Log.Info("NativeFullClient: onAdDismissed.");

    /// <summary>
    /// The value is in millionths of the currency unit, so 2500 micros means 0.0025. The precision
    /// number is cast unchecked and must match the values of AdValue.PrecisionType.
    /// </summary>
    public void onPaidEvent(int precision, long valueInMicros, string currencyCode) =>
        OnPaidEvent?.Invoke(new AdValue(valueInMicros, currencyCode, (AdValue.PrecisionType)precision));

    /// <summary>
    /// Logs first, so a callback leaves a trace even when nobody has subscribed and the handler is
    /// null.
    /// </summary>
    private void Raise<TArgs>(string line, EventHandler<TArgs>? handler, TArgs args)
    {
        Log.Info(line);
        handler?.Invoke(this, args);
    }
}
