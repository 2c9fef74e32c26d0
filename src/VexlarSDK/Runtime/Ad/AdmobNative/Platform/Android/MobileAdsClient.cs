/*
 * Forwards app-wide ad settings to static methods of the Android ads class and doubles as the
 * listener for its initialisation. Initialize stores the caller's callback and passes this object
 * to Java, which later reports back through onInitializationComplete. The single shared instance
 * keeps that callback between the two steps.
 */
using Platform.Ads;
using Platform.Android;
using VexlarSDK.Runtime.Ad.AdmobNative.Common;

namespace VexlarSDK.Runtime.Ad.AdmobNative.Platform.Android;

/// <summary>The Android ads SDK's general calls; its initialisation completion answers the stored callback once.</summary>
public sealed class MobileAdsClient : JavaProxy, IMobileAdsClient
{
    private static MobileAdsClient? instance;
    /// <summary>
    /// Holds one callback at a time, and is null when no completion is awaited.
    /// </summary>
    private Action<InitializationStatus>? initCompleteAction;

    private MobileAdsClient()
        : base(Utils.OnInitializationCompleteListenerClassName)
    {
    }

    public static MobileAdsClient Instance => instance ??= new MobileAdsClient();

    public void Initialize(Action<InitializationStatus> initCompleteAction)
    {
        // Stored before the Java call, so a completion that arrives while that call is still
        // running finds it.
        this.initCompleteAction = initCompleteAction;
        new JavaClass(Utils.MobileAdsClassName).CallStatic("initialize", Utils.GetCurrentActivity(), this);
    }

    public void DisableMediationInitialization() =>
        new JavaClass(Utils.MobileAdsClassName).CallStatic("disableMediationAdapterInitialization", Utils.GetCurrentActivity());

    public void SetApplicationVolume(float volume) => new JavaClass(Utils.MobileAdsClassName).CallStatic("setAppVolume", volume);

    public void SetApplicationMuted(bool muted) => new JavaClass(Utils.MobileAdsClassName).CallStatic("setAppMuted", muted);

    /// <summary>
    /// Empty because the setting concerns iOS only; the shared interface requires the method.
    /// </summary>
    public void SetiOSAppPauseOnBackground(bool pause)
    {
    }

    public void DisableSDKCrashReporting()
    {
    }

    /// <summary>
    /// Reads the display density, the factor between density-independent units and pixels. At a
    /// density of 2.5, for example, 100 units cover 250 pixels.
    /// </summary>
    public float GetDeviceScale() =>
        Utils.GetCurrentActivity().Call<JavaObject>("getResources").Call<JavaObject>("getDisplayMetrics").Get<float>("density");

    public int GetDeviceSafeWidth() => Utils.GetScreenWidth();

    // The listener's completion: the stored callback is answered and forgotten, so a second completion answers nothing.
    public void onInitializationComplete(JavaObject status)
    {
        // The exchange reads and clears the field in one atomic step, so two completions on
        // different threads cannot both obtain the callback.
        var action = Interlocked.Exchange(ref initCompleteAction, null);
        action?.Invoke(new InitializationStatus(status?.ToString() ?? string.Empty));
    }
}
