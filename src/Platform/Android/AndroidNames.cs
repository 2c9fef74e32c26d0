namespace Platform.Android;

/// <summary>The Android-side classes of the engine's player and of the ads plugin's native ads, by their names.</summary>
public static class AndroidNames
{
    /// <summary>The engine's Android player class; its static currentActivity is the running activity.</summary>
    public const string Player = "org.engine.player.EnginePlayerActivity";

    public const string NativeBanner = "com.vexlar.ads.nativead.NativeBannerAd";

    public const string NativeFullScreen = "com.vexlar.ads.nativead.NativeFullScreenAd";

    /// <summary>The callback interface the two native ad classes report through.</summary>
    public const string NativeAdCallback = "com.vexlar.ads.nativead.NativeAdCallback";

    public const string AdInspectorListener = "com.vexlar.ads.AdInspectorListener";

    public const string AdRequestBuilder = "com.google.android.gms.ads.AdRequest$Builder";
    public const string Bundle = "android.os.Bundle";
    public const string HashMap = "java.util.HashMap";
    public const string AdMobAdapter = "com.google.ads.mediation.admob.AdMobAdapter";
    public const string MobileAds = "com.google.android.gms.ads.MobileAds";
    public const string AdapterState = "com.google.android.gms.ads.initialization.AdapterStatus$State";
    public const string InitializationListener = "com.google.android.gms.ads.initialization.OnInitializationCompleteListener";
    public const string DisplayMetrics = "android.util.DisplayMetrics";
}
