using System.Globalization;

namespace Platform.Ads;

/// <summary>
/// The shared state of the desktop's simulated ad SDKs, one per host: the fill mode, the load latency and
/// the full-screen countdown from the launch settings, the timers that deliver the SDKs' results on the
/// engine's real-time clock, the record of every call and event (for tests), and the drawing of what
/// the SDKs show (a full-screen ad over everything, banner strips at the screen's edges, the audio logo).
/// </summary>
public sealed partial class AdSimulation : IFrameSystem
{
    /// <summary>fill, nofill or error.</summary>
    public const string ModeSetting = "ads";

    /// <summary>Seconds of real time from a load or an initialisation to its result.</summary>
    public const string LatencySetting = "ads-latency";

    /// <summary>Seconds of real time a full-screen ad counts down before it may be closed as watched.</summary>
    public const string CountdownSetting = "ads-countdown";

    /// <summary>
    /// 1/true or 0/false: a full-screen ad closes itself when its countdown ends (default: on headless and in a
    /// run that plays an input script, where nobody is there to close it).
    /// </summary>
    public const string AutoCloseSetting = "ads-autoclose";

    /// <summary>Seconds of real time an audio-logo ad plays.</summary>
    public const string AudioLengthSetting = "ads-audio-length";

    public const float DefaultLatency = 0.5f;
    public const float DefaultCountdown = 5f;
    public const float DefaultAudioLength = 6f;

    private readonly EngineHost host;
    private readonly List<(double At, long Order, Action Run)> timers = [];
    private readonly Stack<List<(double At, long Order, Action Run)>> spareBatches = new();
    private readonly List<string> calls = [];
    private long timerOrder;
    private bool? autoClose;

    private AdSimulation(EngineHost host)
    {
        this.host = host;
        var s = host.Options.Settings;
        Fill = s.TryGetValue(ModeSetting, out var mode) ? ParseFill(mode, host.Log) : AdFill.Fill;
        Latency = Seconds(s, LatencySetting, DefaultLatency, host.Log);
        Countdown = Seconds(s, CountdownSetting, DefaultCountdown, host.Log);
        AudioLength = Seconds(s, AudioLengthSetting, DefaultAudioLength, host.Log);
        autoClose = s.TryGetValue(AutoCloseSetting, out var auto) ? auto is "1" or "true" : null;
        Screen = new AdScreen(this, host);
        Mediation = new MediationState(this);
    }

    public AdFill Fill { get; set; }

    public float Latency { get; set; }

    public float Countdown { get; set; }

    public float AudioLength { get; set; }

    public bool AutoClose
    {
        get => autoClose ?? (host.Options.Headless || host.Input.Script is not null);
        set => autoClose = value;
    }

    /// <summary>When set, the mediation SDK's initialisation fails.</summary>
    public bool FailMediationInit { get; set; }

    /// <summary>When set, the audio-logo SDK's initialisation fails.</summary>
    public bool FailAudioInit { get; set; }

    /// <summary>When set, a full-screen ad's show fails (the held ad stays usable by the SDK's rules).</summary>
    public bool FailShows { get; set; }

    /// <summary>Micro-units a paid event reports, and its currency.</summary>
    public long PaidMicros { get; set; } = 12_500;

    public string PaidCurrency { get; set; } = "EUR";

    /// <summary>Every SDK call and event so far, one line each ("sdk: what detail").</summary>
    public IReadOnlyList<string> Calls => calls;

    /// <summary>Requests that expect one answer (loads, initialisations, shows) and the answers given.</summary>
    public int Requests { get; private set; }

    public int Answers { get; private set; }

    /// <summary>Requests not yet answered.</summary>
    public int Pending => Requests - Answers;

    /// <summary>Timers still waiting.</summary>
    public int TimerCount => timers.Count;

    /// <summary>The mediation SDK's ads, banner, listeners and event worker.</summary>
    public MediationState Mediation { get; }

    /// <summary>What the SDKs draw (full-screen ad, banners, audio logo).</summary>
    public AdScreen Screen { get; }

    public double Now => host.Time.RealTime;

    /// <summary>The first-party SDK was told to raise its events on the main loop.</summary>
    public bool MobileAdsOnMainThread { get; internal set; }

    public bool MobileAdsInitialized { get; internal set; }

    internal Action<AppState>? AppStateHandlers { get; set; }

    public bool MediationInitialized { get; internal set; }

    internal Action<LevelPlayConfiguration>? MediationInitSuccess { get; set; }

    internal Action<LevelPlayInitError>? MediationInitFailed { get; set; }

    public bool AudioInitialized { get; internal set; }

    internal Action? AudioInitFinished { get; set; }

    internal Action<int, string>? AudioInitFailed { get; set; }

    public bool AudioPaused { get; internal set; }

    internal Action<float>? AudioTick { get; set; }

    internal bool AppStateWatched { get; set; }

    internal EngineHost Host => host;

    public static AdSimulation Of(EngineHost host)
    {
        var sim = host.GetSystem<AdSimulation>();
        if (sim is null)
        {
            sim = new AdSimulation(host);
            host.AddSystem(FramePhase.Input, sim);
            host.Rendering.AddSource(sim.Screen);
            host.AddSystem(FramePhase.Draw, new MediationJoin(sim.Mediation));
        }

        return sim;
    }

    internal static AdSimulation Current =>
        Of(EngineHost.Current ?? throw new InvalidOperationException("the simulated ad SDKs need a running engine host"));

    public int Count(string prefix)
    {
        lock (calls)
        {
            return calls.Count(c => c.StartsWith(prefix, StringComparison.Ordinal));
        }
    }

    public void ClearCalls() => calls.Clear();

    // The Android bridge records from its callback worker too.
    internal void Record(string line)
    {
        lock (calls)
        {
            calls.Add(line);
        }
    }

    internal void Request(string line)
    {
        Requests++;
        Record(line);
    }

    internal void Answer(string line)
    {
        Answers++;
        Record(line);
    }

    /// <summary>Runs an action after some seconds of real time, on the main loop.</summary>
    internal void After(float seconds, Action action) => timers.Add((Now + seconds, timerOrder++, action));

    public void Run(EngineHost h)
    {
        // Pending timers are the usual state (loads wait their latency), so a frame with none due allocates nothing.
        var now = Now;
        if (AnyDue(now))
        {
            RunDue(h, now);
        }

        AudioTick?.Invoke(h.Time.UnscaledDeltaTime);
        Screen.Tick();
    }

    private bool AnyDue(double now)
    {
        foreach (var t in timers)
        {
            if (t.At <= now)
            {
                return true;
            }
        }

        return false;
    }

    private void RunDue(EngineHost h, double now)
    {
        // Lists kept from earlier frames (a timer's action may run timers of its own): ads fire timers all the time.
        var due = spareBatches.Count > 0 ? spareBatches.Pop() : [];
        var kept = 0;
        for (var i = 0; i < timers.Count; i++)
        {
            var t = timers[i];
            if (t.At <= now)
            {
                due.Add(t);
            }
            else
            {
                timers[kept++] = t;
            }
        }

        timers.RemoveRange(kept, timers.Count - kept);
        due.Sort(ByTime);
        foreach (var t in due)
        {
            if (AllocationProbe.On)
            {
                AllocationProbe.Enter(t.Run.Target, "timer");
            }

            try
            {
                t.Run();
            }
            catch (Exception e)
            {
                h.Log.Exception(e);
            }
            finally
            {
                if (AllocationProbe.On)
                {
                    AllocationProbe.Exit();
                }
            }
        }

        due.Clear();
        spareBatches.Push(due);
    }

    private static readonly Comparison<(double At, long Order, Action Run)> ByTime =
        static (a, b) => a.At != b.At ? a.At.CompareTo(b.At) : a.Order.CompareTo(b.Order);

    private static AdFill ParseFill(string mode, Logger log)
    {
        switch (mode)
        {
            case "fill":
                return AdFill.Fill;
            case "nofill":
                return AdFill.NoFill;
            case "error":
                return AdFill.Error;
            default:
                log.Warning($"ads: {ModeSetting} '{mode}' is not fill, nofill or error; using fill");
                return AdFill.Fill;
        }
    }

    private static float Seconds(IReadOnlyDictionary<string, string> s, string key, float fallback, Logger log)
    {
        if (!s.TryGetValue(key, out var text))
        {
            return fallback;
        }

        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0f)
        {
            return v;
        }

        log.Warning($"ads: {key} '{text}' is not a number of seconds; using {fallback.ToString(CultureInfo.InvariantCulture)}");
        return fallback;
    }
}
