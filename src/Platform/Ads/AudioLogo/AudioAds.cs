namespace Platform.Ads;

/// <summary>
/// The desktop's stand-in for the audio-ad network's SDK: initialisation with an app key (and a store id that
/// only another platform uses), answered after the simulated latency, and the application-pause notice that
/// pauses and resumes whatever audio ad plays. Listeners belong to the current host.
/// </summary>
public static class AudioAds
{
    public const string Sdk = "audio-ads";

    /// <summary>The short tune an audio ad plays (a sound of content/audio/sounds.json).</summary>
    public const string Jingle = "AdJingle";

    public static event Action OnInitializationFinished
    {
        add => AdSimulation.Current.AudioInitFinished += value;
        remove => AdSimulation.Current.AudioInitFinished -= value;
    }

    public static event Action<int, string> OnInitializationFailed
    {
        add => AdSimulation.Current.AudioInitFailed += value;
        remove => AdSimulation.Current.AudioInitFailed -= value;
    }

    public static bool IsInitialized => AdSimulation.Current.AudioInitialized;

    /// <summary>Whether the application is paused, as the SDK was last told.</summary>
    public static bool Paused => AdSimulation.Current.AudioPaused;

    public static void Initialize(string appKey, string storeId)
    {
        var sim = AdSimulation.Current;
        sim.Request($"{Sdk}: initialize {appKey}");
        sim.After(sim.Latency, () =>
        {
            if (sim.FailAudioInit || appKey.Length != 36)
            {
                sim.Answer($"{Sdk}: initialization failed");
                sim.AudioInitFailed?.Invoke(1, "Initialization failed.");
                return;
            }

            sim.AudioInitialized = true;
            sim.Answer($"{Sdk}: initialized");
            sim.AudioInitFinished?.Invoke();
        });
    }

    public static void OnApplicationPause(bool paused)
    {
        var sim = AdSimulation.Current;
        sim.AudioPaused = paused;
        sim.Screen.AudioLogoPaused = paused;
        sim.Record($"{Sdk}: application pause {paused}");
    }
}
