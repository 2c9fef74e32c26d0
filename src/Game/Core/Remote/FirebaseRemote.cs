using System.Globalization;
using Platform;

namespace Vexlar.FirebaseService;

/// <summary>
/// The game's tuning from the remote-configuration service. The scene's default records are live from
/// creation; in the background the reader fetches, registers the defaults, parses every key into a fresh
/// live record and only then raises <see cref="IsFirebaseGetDataCompleted"/>. Kept across scene loads by
/// the services object it sits on; reached through <c>Instance</c>.
/// </summary>
public sealed partial class FirebaseRemote : SingletonBehaviour<FirebaseRemote>
{
    // The readiness flags are written once by one thread and polled by the main loop: volatile writes
    // publish them after the records, volatile reads see the records that came before.
    private static readonly object StaticGate = new();
    private static bool initCompleted;
    private static bool getDataCompleted;

    // A reset starts a new run of the statics; a worker left over from an earlier run must not raise the new flags.
    private static int generation;

    private bool fetchCompleted;
    private int startGeneration;
    private RemoteConfigService? service;
    private Logger? log;

    static FirebaseRemote() => Game.Core.StaticState.Register(ResetStatics);

    /// <summary>Called once with the defaults (key to JSON text) before they go to the service; subscribers may add keys.</summary>
    public static event Action<Dictionary<string, object?>>? OnSetDefault;

    /// <summary>Kept for callers that set it; nothing calls it.</summary>
    public static Action? OnSetDataCompleted;

    /// <summary>The dependency check has ended and the fetch was started.</summary>
    public static bool IsFirebaseInitCompleted
    {
        get => Volatile.Read(ref initCompleted);
        private set => Volatile.Write(ref initCompleted, value);
    }

    /// <summary>Every key has been parsed or has failed: the live records are final.</summary>
    public static bool IsFirebaseGetDataCompleted => Volatile.Read(ref getDataCompleted);

    /// <summary>The fetch has finished, whatever its outcome.</summary>
    public bool IsFirebaseFetchCompleted
    {
        get => Volatile.Read(ref fetchCompleted);
        private set => Volatile.Write(ref fetchCompleted, value);
    }

    /// <summary>
    /// The placed reader, else the services template's own copy, whose records are its defaults: a scene
    /// without the services reads the same defaults a run with them starts from.
    /// </summary>
    public static FirebaseRemote? LiveOrTemplate() =>
        TryGetInstance() ?? EngineHost.CurrentOrNull?.Resources.LoadTemplate(Game.Core.GameBootstrap.ServicesTemplate)?.GetComponent<FirebaseRemote>();

    protected override void Awake()
    {
        if (!CheckInstance())
        {
            return;
        }

        var host = GameObject.Host;
        service = RemoteConfigService.Of(host);
        log = host.Log;
        startGeneration = Volatile.Read(ref generation);
        InitDefault();
        FirebaseInstance.CheckAndTryInit(Init);
        StartCoroutine(WaitFetchCompleted());
    }

    /// <summary>Every live record points at its default again.</summary>
    private void InitDefault()
    {
        foreach (var entry in Entries)
        {
            entry.Publish(this, entry.DefaultOf(this));
        }
    }

    /// <summary>Every line of the reader, from any thread.</summary>
    private void ApiDebug(string content) =>
        (log ?? Log.Current).Info(string.Format(CultureInfo.InvariantCulture, "Tag Vexlar log {0}", content));

    /// <summary>A remote value the game had to set aside, from any thread.</summary>
    private void Warn(string content) => (log ?? Log.Current).Warning(content);

    private void RaiseGetDataCompleted()
    {
        lock (StaticGate)
        {
            if (generation == startGeneration)
            {
                Volatile.Write(ref getDataCompleted, true);
            }
        }
    }

    private static void ResetStatics()
    {
        lock (StaticGate)
        {
            generation++;
            Volatile.Write(ref initCompleted, false);
            Volatile.Write(ref getDataCompleted, false);
            OnSetDefault = null;
            OnSetDataCompleted = null;
        }
    }
}
