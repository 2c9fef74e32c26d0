/*
 * Keeps the adapter lists, the settings and the shared tracking values in static fields. The first
 * read of Adapters, MmpAdapters, Settings or Location goes through EnsureStarted, which creates
 * both lists and then lets Init fill them from the settings asset. The fan-out methods read the
 * same two lists, so adapters added later take part from the next call. Reset drops everything,
 * and the next use runs the start again.
 */
using VexlarSDK.Runtime.VexlarDebug;

namespace VexlarSDK.Runtime.Analytics;

/// <summary>
/// The SDK's tracking hub: analytics adapters take events and user properties, attribution adapters take revenue
/// reports and attribution events, each call fanned out in registration order. Started on first use; no lock, as
/// its callers are on the main loop.
/// </summary>
public static partial class TrackingManager
{
    private static List<TrackingAdapter>? adapters;
    private static List<MmpAdapter>? mmpAdapters;
    /// <summary>
    /// Null means not found so far; Settings retries the load, but an asset found that way does not
    /// rerun Init, so the adapters stay as they were.
    /// </summary>
    private static ZutTrackingSettings? _settings;
    private static string? _location;
    private static string? _prelocation;
    private static bool _isInitialized;

    public static List<TrackingAdapter> Adapters
    {
        get
        {
            EnsureStarted();
            return adapters!;
        }
    }

    public static List<MmpAdapter> MmpAdapters
    {
        get
        {
            EnsureStarted();
            return mmpAdapters!;
        }
    }

    /// <summary>The settings asset; while it is missing every read tries the load again.</summary>
    public static ZutTrackingSettings? Settings
    {
        get
        {
            EnsureStarted();
            return _settings ??= LoadSettings();
        }
    }

    public static string? Location
    {
        get
        {
            EnsureStarted();
            return _location;
        }

        set
        {
            EnsureStarted();
            // The old value moves back one step before it is replaced: after "home" and then
            // "shop", Prelocation is "home". Setting the same value twice makes both equal.
            _prelocation = _location;
            _location = value;
        }
    }

    public static string? Prelocation
    {
        get
        {
            EnsureStarted();
            return _prelocation;
        }
    }

    /// <summary>
    /// Written by Remember when the "current_level" property is set, and 0 until then; reading it
    /// does not start the hub.
    /// </summary>
    public static int Level { get; private set; }

    public static string? PlayMode { get; private set; }

    /// <summary>Forgets adapters, settings and values, so the next use starts the hub afresh (a new run or test).</summary>
    public static void Reset()
    {
        // A null list is what makes EnsureStarted run again. The flag below must be cleared with
        // it, or the new lists would stay empty. Adapters added by hand are dropped too.
        adapters = null;
        mmpAdapters = null;
        _settings = null;
        _location = null;
        _prelocation = null;
        _isInitialized = false;
        Level = 0;
        PlayMode = null;
    }

    public static void AddMmpAdapter(MmpAdapter adapter)
    {
        var list = MmpAdapters;
        // One adapter per concrete type: a second instance of the same class throws, even if it is
        // a different object.
        if (list.Exists(a => a.GetType() == adapter.GetType()))
        {
            throw new InvalidOperationException("Adapter already added");
        }

        list.Add(adapter);
    }

    private static void AddAdapter(TrackingAdapter adapter)
    {
        // Works on the field because Init calls it during the start. It compares adapters by
        // equality, not by type, and logs a duplicate instead of throwing.
        if (adapters!.Contains(adapter))
        {
            VexlarLogger.LogError("Adapter already added");
            return;
        }

        adapters.Add(adapter);
    }

    internal static void AddAnalyticAdapter(TrackingAdapter adapter)
    {
        if (Adapters.Exists(a => a.GetType() == adapter.GetType()))
        {
            throw new InvalidOperationException("Adapter already added");
        }

        Adapters.Add(adapter);
    }

    /// <summary>
    /// Gives null when no engine host is running, as well as when the load finds nothing.
    /// </summary>
    private static ZutTrackingSettings? LoadSettings() => EngineHost.CurrentOrNull?.Resources.Load<ZutTrackingSettings>(ZutTrackingSettings.AssetName);

    private static void EnsureStarted()
    {
        if (adapters is not null)
        {
            return;
        }

        // Both lists must exist before Init runs: it adds through AddAdapter and AddMmpAdapter,
        // and the latter comes back through EnsureStarted, which now returns at once instead of
        // starting over.
        adapters = [];
        mmpAdapters = [];
        VexlarLogger.LogInfo("Init tracking manager");
        if (!_isInitialized)
        {
            Init();
        }
    }

    private static void Init()
    {
        _isInitialized = true;
        _settings = LoadSettings();
        if (_settings is null)
        {
            // Without settings the hub still gets one analytics adapter, and the early return
            // means no attribution adapter is created.
            var fallback = new FirebaseTrackingAdapter();
            AddAdapter(fallback);
            VexlarLogger.LogWarning("Analytics Settings is not initialized.\nPlease open settings file in menu Vexlar\\Analytics\\Settings...");
            return;
        }

        // A single bit is tested, so Firebase (1) and Everything (65535) both pass.
        if ((_settings.trackingTypes & TrackingType.Firebase) != 0)
        {
            try
            {
                VexlarLogger.LogInfo("Firebase tracking enabled");
                AddAdapter(new FirebaseTrackingAdapter(_settings));
            }
            catch (Exception e)
            {
                // A failed adapter is only logged, and the start goes on to the attribution
                // adapters.
                VexlarLogger.LogInfo("Error init firebase tracking: " + e.Message);
            }
        }

        if ((_settings.mmpTypes & MmpType.AirBridge) != 0)
        {
            AddMmpAdapter(new AirBridgeAdapter());
        }
    }
}
