namespace Platform.Ads;

/// <summary>
/// The mobile ads SDK's application-state notices: background when the application pauses, foreground when it
/// resumes (the host's application pause, which the window raises). Listeners belong to the current host.
/// </summary>
public static class AppStateEventNotifier
{
    public static event Action<AppState> AppStateChanged
    {
        add
        {
            var sim = AdSimulation.Current;
            sim.AppStateHandlers += value;
            if (!sim.AppStateWatched)
            {
                sim.AppStateWatched = true;
                var watcher = new GameObject("AppStateWatcher");
                EngineObject.DontDestroyOnLoad(watcher);
                watcher.AddComponent<AppStateWatcher>();
            }
        }

        remove
        {
            if (EngineHost.Current is { } host && host.GetSystem<AdSimulation>() is { } sim)
            {
                sim.AppStateHandlers -= value;
            }
        }
    }

    /// <summary>Raises the notice directly, as the platform would.</summary>
    public static void Notify(AppState state)
    {
        var sim = AdSimulation.Current;
        sim.Record($"{MobileAds.Sdk}: app state {state}");
        sim.AppStateHandlers?.Invoke(state);
    }
}
