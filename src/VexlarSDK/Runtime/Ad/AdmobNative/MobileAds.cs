using Engine;
using Platform.Android;
using VexlarSDK.Runtime.Ad.AdmobNative.Common;

namespace VexlarSDK.Runtime.Ad.AdmobNative;

/// <summary>
/// Finds the platform's native ad client factory by name and decides on which thread this API's events reach
/// the caller: at once on the raising thread, or posted to the main loop when <see cref="RaiseAdEventsOnMainThread"/>.
/// </summary>
public sealed class MobileAds
{
    public const string PlatformNamespace = "VexlarSDK.Runtime.Ad.AdmobNative.Platform";

    private const string AndroidFactory = PlatformNamespace + ".Android.GoogleMobileAdsClientFactory";
    private const string IPhoneFactory = "Vexlar.GoogleMobileAdsClientFactory,VexlarIOS";
    private const string EditorFactory = "Vexlar.GoogleMobileAdsClientFactory";

    // The factory types by name; only the Android one is part of this build.
    private static readonly Dictionary<string, Func<IClientFactory>> Factories = new(StringComparer.Ordinal)
    {
        [AndroidFactory] = () => new Platform.Android.GoogleMobileAdsClientFactory(),
    };

    private static IClientFactory? clientFactory;
    private static SynchronizationContext? _synchronizationContext;
    private static int _mainThreadId;
    private static MobileAds? instance;

    static MobileAds() => SetMainThreadSynchronizationContext();

    private MobileAds() => client = GetClientFactory().MobileAdsInstance();

    public static MobileAds Instance => instance ??= new MobileAds();

    public static bool RaiseAdEventsOnMainThread { get; set; }

    /// <summary>Whether the running platform is Android (the simulated bridge on the desktop).</summary>
    public static bool OnAndroid => EngineHost.CurrentOrNull is { } host && AndroidBridge.Of(host).Simulated;

    public IMobileAdsClient client { get; }

    public static IClientFactory GetClientFactory()
    {
        if (clientFactory is not null)
        {
            return clientFactory;
        }

        var name = OnAndroid ? AndroidFactory : OperatingSystem.IsIOS() ? IPhoneFactory : EditorFactory;
        if (!Factories.TryGetValue(name, out var make))
        {
            throw new InvalidOperationException(name + " type could not be found.");
        }

        return clientFactory = make();
    }

    /// <summary>Captures the current thread's context and id as the main loop's.</summary>
    public static void SetMainThreadSynchronizationContext()
    {
        _synchronizationContext = SynchronizationContext.Current;
        _mainThreadId = Environment.CurrentManagedThreadId;
    }

    public static void RaiseAction(Action? action)
    {
        if (action is null)
        {
            return;
        }

        if (RaiseAdEventsOnMainThread && _synchronizationContext is { } context && Environment.CurrentManagedThreadId != _mainThreadId)
        {
            context.Post(state => ((Action)state!)(), action);
            return;
        }

        action();
    }
}
