namespace Platform.Ads;

/// <summary>
/// The desktop's stand-in for the mediation SDK: initialisation with an app key, a user id and ad formats,
/// answered after the simulated latency with success (or failure when the simulation says so), and the
/// screen width as it measures it. Listeners belong to the current host.
/// </summary>
public static partial class LevelPlay
{
    public const string Sdk = "mediation";

    public static event Action<LevelPlayConfiguration> OnInitSuccess
    {
        add => AdSimulation.Current.MediationInitSuccess += value;
        remove => AdSimulation.Current.MediationInitSuccess -= value;
    }

    public static event Action<LevelPlayInitError> OnInitFailed
    {
        add => AdSimulation.Current.MediationInitFailed += value;
        remove => AdSimulation.Current.MediationInitFailed -= value;
    }

    /// <summary>The device screen width in the SDK's units (window pixels here).</summary>
    public static float ScreenWidth => AdSimulation.Current.Host.Rendering.ScreenSize.X;

    public static void Init(string appKey, string userId, LevelPlayAdFormat[] adFormats)
    {
        var sim = AdSimulation.Current;
        sim.Request($"{Sdk}: init {appKey} user '{userId}' {string.Join(",", adFormats)}");
        sim.After(sim.Latency, () =>
        {
            if (sim.FailMediationInit || string.IsNullOrEmpty(appKey))
            {
                sim.Answer($"{Sdk}: init failed");
                sim.MediationInitFailed?.Invoke(new LevelPlayInitError(501, "Initialization failed."));
                return;
            }

            sim.MediationInitialized = true;
            sim.Answer($"{Sdk}: init success");
            sim.MediationInitSuccess?.Invoke(new LevelPlayConfiguration(false));
        });
    }
}
