/*
 * Gathers the Java class names and small conversions that the native ad clients call. Version
 * strings and ad requests are forwarded to AdUtils, while bundles, the current activity and the
 * screen width are read here through calls by name. It keeps no state, so the activity and the
 * metrics are fetched anew on each call.
 */
using Platform.Ads;
using Platform.Android;
using VexlarSDK.Runtime.Ad.Native;

namespace VexlarSDK.Runtime.Ad.AdmobNative.Platform.Android;

/// <summary>The Android side's class names and the conversions the native ad clients share.</summary>
public static class Utils
{
    public const string AdRequestBuilderClassName = AdUtils.AdRequestBuilderClassName;
    public const string BundleClassName = AdUtils.BundleClassName;
    public const string AdMobAdapterClassName = AdUtils.AdMobAdapterClassName;
    public const string MobileAdsClassName = "com.google.android.gms.ads.MobileAds";
    public const string AdapterStatusStateClassName = "com.google.android.gms.ads.initialization.AdapterStatus$State";
    public const string OnInitializationCompleteListenerClassName = "com.google.android.gms.ads.initialization.OnInitializationCompleteListener";
    public const string DisplayMetricsClassName = "android.util.DisplayMetrics";
    public const string PlayerClassName = AndroidNames.Player;
    public const string NativeBannerClassName = AndroidNames.NativeBanner;
    public const string NativeFullScreenClassName = AndroidNames.NativeFullScreen;
    public const string NativeAdCallbackClassName = AndroidNames.NativeAdCallback;
    public const string AdInspectorListenerClassName = AndroidNames.AdInspectorListener;

    public static string BuildVersionString(string? nativePluginVersion) => AdUtils.BuildVersionString(nativePluginVersion);

    public static JavaObject GetAdRequestJavaObject(AdRequest request, string? nativePluginVersion) =>
        AdUtils.GetAdRequestJavaObject(request, nativePluginVersion);

    /// <summary>
    /// Copies an Android bundle into a new map that the caller owns; a null bundle gives an empty
    /// map.
    /// </summary>
    public static Dictionary<string, string> GetDictionary(JavaObject? bundle)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        if (bundle is null)
        {
            return map;
        }

        foreach (var key in bundle.Call<JavaObject>("keySet").Call<string[]>("toArray"))
        {
            // Android's getString returns null for a value that is not a string, so a key can be
            // present with a null value despite the declared type.
            map[key] = bundle.Call<string>("getString", key);
        }

        return map;
    }

    /// <summary>
    /// Reads a static field of the player class, so that class must hold a current activity when
    /// this is called.
    /// </summary>
    public static JavaObject GetCurrentActivity() => new JavaClass(PlayerClassName).GetStatic<JavaObject>("currentActivity");

    /// <summary>The screen's width in density-independent units.</summary>
    public static int GetScreenWidth()
    {
        var metrics = new JavaObject(DisplayMetricsClassName);
        // getMetrics returns nothing and fills the object it is given, so the metrics must be
        // created first and read afterwards.
        GetCurrentActivity().Call<JavaObject>("getWindowManager").Call<JavaObject>("getDefaultDisplay").Call("getMetrics", metrics);
        // Divides pixels by density and drops the fraction: 1080 pixels at density 2.625 is
        // 411.43, which gives 411.
        return (int)(metrics.Get<int>("widthPixels") / metrics.Get<float>("density"));
    }
}
