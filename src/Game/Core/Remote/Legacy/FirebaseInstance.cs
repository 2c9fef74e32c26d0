using Platform;

namespace Zembrane.FirebaseService;

/// <summary>
/// The older framework's copy of the services gate. Unlike the current one, a failed check runs none of
/// the waiting callbacks: they stay queued for the next check. Nothing in the game calls it.
/// </summary>
public static class FirebaseInstance
{
    public static PlatformApp? sInstance;

    public static Action? EventOnInitSuccess;

    public static bool sIsInitializing;

    static FirebaseInstance() => Game.Core.StaticState.Register(() =>
    {
        sInstance = null;
        EventOnInitSuccess = null;
        sIsInitializing = false;
    });

    public static bool HasInstance => sInstance is not null;

    public static void ChecAndTryInit(Action callback)
    {
        if (sInstance is not null)
        {
            callback();
            return;
        }

        EventOnInitSuccess += callback;
        if (sIsInitializing)
        {
            return;
        }

        sIsInitializing = true;
        var app = PlatformApp.Of(EngineHost.Current);
        app.CheckAndFixDependencies(status =>
        {
            if (status == DependencyStatus.Available)
            {
                sInstance = app;
                var waiting = EventOnInitSuccess;
                EventOnInitSuccess = null;
                waiting?.Invoke();
                Log.Info("Firebase Available!");
            }
            else
            {
                Log.Error($"Could not resolve all Firebase dependencies: {status}");
            }

            sIsInitializing = false;
        });
    }
}
