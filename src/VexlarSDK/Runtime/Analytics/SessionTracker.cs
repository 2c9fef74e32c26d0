using Platform;
using VexlarSDK.Runtime.Singleton;

namespace VexlarSDK.Runtime.Analytics;

/// <summary>
/// Counts the sessions of the local day and the first-open date in the preferences store, then reports them
/// as user properties and the app-open hour as "user_behaviour". Its own object: a later copy removes it.
/// </summary>
public sealed class SessionTracker : SingletonBehaviour<SessionTracker>
{
    public static void TrackSessionStart()
    {
        var today = TrackingManager.Today;
        var last = Preferences.GetString(TrackingManager.LastSessionDateKey, string.Empty);
        if (!Preferences.HasKey(TrackingManager.FirstOpenDateKey))
        {
            Preferences.SetString(TrackingManager.FirstOpenDateKey, today);
        }

        if (last != today)
        {
            Preferences.SetString(TrackingManager.LastSessionDateKey, today);
            Preferences.SetInt(TrackingManager.SessionCountKey, 0);
        }

        Preferences.SetInt(TrackingManager.SessionCountKey, Preferences.GetInt(TrackingManager.SessionCountKey, 0) + 1);
        Preferences.Save();
    }

    protected override void Start()
    {
        TrackSessionStart();
        TrackingManager.InitSession();
        TrackingManager.LogEvent(TrackingEvent.user_behaviour, [(TrackingParam.app_open_hour, (object)TrackingManager.HourOfDay)]);
    }
}
