using Platform;

namespace Vexlar.FirebaseService;

/// <summary>
/// The gate in front of the platform services: callbacks wait for one dependency check, which runs at most
/// once at a time. Every waiting callback runs once when the check ends, even when it failed; only a
/// success is remembered, so the next call after a failure starts a new check. Main loop only.
/// </summary>
public static class FirebaseInstance
{
    /// <summary>The services' default application once a check has succeeded.</summary>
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

    public static void CheckAndTryInit(Action callback)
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
                RunWaiting();
                Log.Info("Firebase Available!");
            }
            else
            {
                Log.Error($"Could not resolve all Firebase dependencies: {status}");
                RunWaiting();
            }

            sIsInitializing = false;
        });
    }

    private static void RunWaiting()
    {
        var waiting = EventOnInitSuccess;
        EventOnInitSuccess = null;
        if (waiting is null)
        {
            return;
        }

        foreach (var callback in waiting.GetInvocationList())
        {
            try
            {
                ((Action)callback)();
            }
            catch (Exception e)
            {
                Log.Exception(e, "services start-up callback");
            }
        }
    }
}
