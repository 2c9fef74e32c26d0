/*
 * Turns native-ad callbacks from Java into C# events for a derived client. The constructors pass
 * the Java interface's name to the proxy base, and the on* methods carry that interface's method
 * names, so their spelling must stay. Most log through NativeCallbacks.Raise, which skips an event
 * without listeners.
 */
using Engine;
using Platform.Ads;
using Platform.Android;

namespace VexlarSDK.Runtime.Ad.Native;

/// <summary>A callback-proxy base with the native clients' handlers; kept for completeness, nothing derives from it.</summary>
public abstract class BaseNativeAdClient : JavaProxy
{
    protected BaseNativeAdClient(string callbackInterfaceName)
        : base(callbackInterfaceName)
    {
    }

    /// <summary>
    /// The check sits inside the base call because that runs before any constructor body; a null
    /// class or a null ClassName throws ArgumentNullException.
    /// </summary>
    protected BaseNativeAdClient(JavaClass callbackInterface)
        : base(callbackInterface?.ClassName ?? throw new ArgumentNullException(nameof(callbackInterface)))
    {
    }

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<LoadAdErrorClientEventArgs>? OnAdFailedToLoad;

    public event EventHandler<AdErrorClientEventArgs>? OnAdFailedToShow;

    public event EventHandler<EventArgs>? OnAdClosed;

    public event EventHandler<EventArgs>? OnAdShowed;

    public event Action? OnAdClicked;

    public event Action<AdValue>? OnPaidEvent;

    public void onNativeAdLoaded() => NativeCallbacks.Raise("NativeAdClient: Ad Loaded.", OnAdLoaded, this, EventArgs.Empty);

    /// <summary>
    /// The error's text reaches only the log; listeners get newly made arguments without it. A null
    /// error logs just the prefix.
    /// </summary>
    public void onNativeAdFailedToLoad(JavaObject error) =>
        NativeCallbacks.Raise("NativeAdClient: Failed to load ad. " + error?.ToString(), OnAdFailedToLoad, this, new LoadAdErrorClientEventArgs());

    public void onAdClicked() => NativeCallbacks.Raise("NativeAdClient: Ad Clicked.", OnAdClicked);

    public void onAdImpression() => NativeCallbacks.Raise("NativeAdClient: Ad Impression recorded.", OnAdShowed, this, EventArgs.Empty);

    public void onAdClosed() => NativeCallbacks.Raise("NativeAdClient: Ad closed full-screen content.", OnAdClosed, this, EventArgs.Empty);

    public void onAdFailedToShow(JavaObject error) =>
        NativeCallbacks.Raise(string.Format(System.Globalization.CultureInfo.InvariantCulture, "NativeAdClient: Ad failed to show. {0}", error), OnAdFailedToShow, this, new AdErrorClientEventArgs());

    /// <summary>
    /// The amount is in millionths of the currency unit, so 2500 means 0.0025. The precision cast
    /// is not range-checked, so an undefined number passes through.
    /// </summary>
    public void onPaidEvent(int precision, long valueInMicros, string currencyCode)
    {
        Log.Info("NativeAdClient: Paid event recorded.");
        OnPaidEvent?.Invoke(new AdValue(valueInMicros, currencyCode, (AdValue.PrecisionType)precision));
    }
}
