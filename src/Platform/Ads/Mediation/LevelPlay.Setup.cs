namespace Platform.Ads;

// The mediation SDK's set-up calls: user id, network-state tracking, pause notices and the ad-quality start.
public static partial class LevelPlay
{
    /// <summary>The network name every simulated mediation ad reports.</summary>
    public const string SimulatedNetwork = "simulated_network";

    internal static MediationState State => AdSimulation.Current.Mediation;

    public static void SetUserId(string userId)
    {
        State.UserId = userId;
        AdSimulation.Current.Record($"{Sdk}: user id '{userId}'");
    }

    public static void ShouldTrackNetworkState(bool track)
    {
        State.TracksNetworkState = track;
        AdSimulation.Current.Record($"{Sdk}: track network state {track}");
    }

    /// <summary>The application's pause notice (true paused, false resumed).</summary>
    public static void OnApplicationPause(bool paused)
    {
        State.Paused = paused;
        AdSimulation.Current.Record($"{Sdk}: application paused {paused}");
    }

    /// <summary>Starts the ad-quality component with the app key.</summary>
    public static void StartAdQuality(string appKey)
    {
        State.AdQualityStarted = true;
        AdSimulation.Current.Record($"{Sdk}: ad quality {appKey}");
    }

    private static LevelPlayAdInfo Info(string unit) => new(unit, SimulatedNetwork);

    // Why a load ends without an ad, or null when it fills.
    private static LevelPlayAdError? LoadError(AdSimulation sim) =>
        !sim.MediationInitialized ? new LevelPlayAdError(508, "Not initialized.")
        : sim.Fill switch
        {
            AdFill.NoFill => new LevelPlayAdError(509, "No fill."),
            AdFill.Error => new LevelPlayAdError(510, "Internal error."),
            _ => null,
        };

    private static void Impression(AdSimulation sim, string unit, string placement)
    {
        var data = new LevelPlayImpressionData(SimulatedNetwork, unit, placement, sim.PaidMicros / 1_000_000d);
        sim.Record($"{Sdk}: impression {unit} {placement} {data.Revenue.ToString(System.Globalization.CultureInfo.InvariantCulture)} USD");
        var state = sim.Mediation;
        state.Raise(() => state.Listeners.ImpressionDataReady?.Invoke(data));
    }
}
