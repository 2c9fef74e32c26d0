namespace Platform.Ads;

/// <summary>
/// The desktop's stand-in for the first-party mobile ads SDK, over the current host's
/// <see cref="AdSimulation"/>: initialisation with a status after the simulated latency, and the switch
/// that asks for ad events on the main loop. Every load and show of its ads is recorded.
/// </summary>
public static class MobileAds
{
    public const string Sdk = "mobile-ads";

    /// <summary>Events always arrive on the main loop here; the flag is kept and recorded as a real SDK would be told.</summary>
    public static bool RaiseAdEventsOnMainThread
    {
        get => AdSimulation.Current.MobileAdsOnMainThread;
        set
        {
            var sim = AdSimulation.Current;
            sim.MobileAdsOnMainThread = value;
            sim.Record($"{Sdk}: raise events on main thread {value}");
        }
    }

    public static void Initialize(Action<InitializationStatus> initCompleteAction)
    {
        var sim = AdSimulation.Current;
        sim.Request($"{Sdk}: initialize");
        sim.After(sim.Latency, () =>
        {
            sim.MobileAdsInitialized = true;
            sim.Answer($"{Sdk}: initialized");
            initCompleteAction(new InitializationStatus("simulated adapters ready"));
        });
    }

    /// <summary>Starts a simulated load; after the latency the callback gets an ad (fill) or an error.</summary>
    internal static void Load<T>(string kind, string adUnitId, Func<AdSimulation, T> make, Action<T?, LoadAdError?> callback)
        where T : class
    {
        var sim = AdSimulation.Current;
        sim.Request($"{Sdk}: load {kind} {adUnitId}");
        sim.After(sim.Latency, () =>
        {
            var error = LoadError(sim);
            if (error is null)
            {
                sim.Answer($"{Sdk}: loaded {kind} {adUnitId}");
                callback(make(sim), null);
            }
            else
            {
                sim.Answer($"{Sdk}: load failed {kind} {adUnitId} {error.Message}");
                callback(null, error);
            }
        });
    }

    internal static LoadAdError? LoadError(AdSimulation sim) => sim.Fill switch
    {
        AdFill.NoFill => new LoadAdError(LoadAdError.NoFill, "No fill."),
        AdFill.Error => new LoadAdError(LoadAdError.InternalError, "Internal error."),
        _ => null,
    };
}
