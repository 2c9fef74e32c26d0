using Platform.Ads;
using Platform.Android;

namespace VexlarSDK.Runtime.Ad.Native;

/// <summary>Turns the ads plugin's ad request into the Android ad request that the native ads' loadAd takes.</summary>
public static class AdUtils
{
    public const string AdRequestBuilderClassName = "com.google.android.gms.ads.AdRequest$Builder";
    public const string BundleClassName = "android.os.Bundle";
    public const string AdMobAdapterClassName = "com.google.ads.mediation.admob.AdMobAdapter";

    /// <summary>The engine's request-agent prefix: its name in lower case and a dash.</summary>
    public const string RequestAgentPrefix = "engine-";

    /// <summary>The extra that marks a request as coming through the engine's plugin.</summary>
    public const string MarkerExtraKey = "is_engine";

    public static string BuildVersionString(string? nativePluginVersion) =>
        RequestAgentPrefix + AdRequest.Version + (string.IsNullOrEmpty(nativePluginVersion) ? string.Empty : "-native-" + nativePluginVersion);

    public static JavaObject GetAdRequestJavaObject(AdRequest request, string? nativePluginVersion)
    {
        ArgumentNullException.ThrowIfNull(request);
        var builder = new JavaObject(AdRequestBuilderClassName);
        foreach (var keyword in request.Keywords)
        {
            builder.Call<JavaObject>("addKeyword", keyword);
        }

        builder.Call<JavaObject>("setRequestAgent", BuildVersionString(nativePluginVersion));
        var extras = new JavaObject(BundleClassName);
        foreach (var (key, value) in request.Extras)
        {
            extras.Call("putString", key, value);
        }

        // The fixed extras go last, so a caller's "adw" is overwritten.
        extras.Call("putString", MarkerExtraKey, "1");
        extras.Call("putString", "adw", "true");
        builder.Call<JavaObject>("addNetworkExtrasBundle", new JavaClass(AdMobAdapterClassName), extras);
        foreach (var item in request.MediationExtras)
        {
            var itemBuilder = new JavaObject(item.AndroidMediationExtraBuilderClassName);
            var map = new JavaObject("java.util.HashMap");
            foreach (var (key, value) in item.Extras)
            {
                map.Call<string>("put", key, value);
            }

            var itemExtras = itemBuilder.Call<JavaObject>("buildExtras", map);
            if (itemExtras is null)
            {
                continue;
            }

            builder.Call<JavaObject>("addNetworkExtrasBundle", itemBuilder.Call<JavaObject>("getAdapterClass"), itemExtras);
            builder.Call<JavaObject>("addCustomEventExtrasBundle", itemBuilder.Call<JavaObject>("getAdapterClass"), itemExtras);
        }

        return builder.Call<JavaObject>("build");
    }
}
