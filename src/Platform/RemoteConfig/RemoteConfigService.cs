using System.Globalization;
using System.Text.Json;

namespace Platform;

/// <summary>
/// The desktop remote-configuration service, one per host: values fetched from a JSON file
/// (the "remote-config" setting, else remote-config.json in the data folder), activated on request,
/// defaults registered from a dictionary, text values by key. It records what it was asked, for tests.
/// Values may be read from any thread; fetching and registering defaults are main-loop calls.
/// </summary>
public sealed partial class RemoteConfigService : IFrameSystem
{
    /// <summary>Full path of the file to fetch from (the --remote-config argument).</summary>
    public const string FileSetting = "remote-config";

    /// <summary>"1" or "true": a fetch never completes (the start-up's time-out path).</summary>
    public const string HangSetting = "remote-config-hang";

    /// <summary>Seconds of the engine's unscaled clock before a fetch completes.</summary>
    public const string DelaySetting = "remote-config-delay";

    /// <summary>The file looked for in the data folder when no file is named.</summary>
    public const string DataFileName = "remote-config.json";

    public const float DefaultDelay = 0.3f;

    private static readonly JsonSerializerOptions ObjectWriting = new() { IncludeFields = true };

    private readonly EngineHost host;
    private readonly Logger log;
    private readonly object gate = new();
    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private readonly List<string> valueRequests = [];
    private Dictionary<string, string> active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? fetched;
    private LastFetchStatus lastFetchStatus = LastFetchStatus.Success;
    private FetchFailureReason lastFailureReason = FetchFailureReason.Invalid;
    private double fetchTime;

    private RemoteConfigService(EngineHost host)
    {
        this.host = host;
        log = host.Log;
        var settings = host.Options.Settings;
        FilePath = settings.TryGetValue(FileSetting, out var file) && file.Length > 0 ? file : null;
        NeverComplete = settings.TryGetValue(HangSetting, out var hang) && hang is "1" or "true";
        Delay = DefaultDelay;
        if (settings.TryGetValue(DelaySetting, out var delay))
        {
            if (float.TryParse(delay, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0f)
            {
                Delay = seconds;
            }
            else
            {
                log.Warning($"remote config: {DelaySetting} '{delay}' is not a number of seconds; using {DefaultDelay}");
            }
        }

        JoinWorkers = host.Options.Headless;
    }

    /// <summary>Raised on the reading thread whenever a value is asked for, before it is looked up.</summary>
    public event Action<string>? ValueRequested;

    /// <summary>The file named by the launch settings; null looks for <see cref="DataFileName"/> in the data folder.</summary>
    public string? FilePath { get; set; }

    /// <summary>Unscaled seconds from a fetch request to its completion.</summary>
    public float Delay { get; set; }

    /// <summary>While set, requested fetches stay pending.</summary>
    public bool NeverComplete { get; set; }

    /// <summary>
    /// Each frame ends by waiting for the workers started so far, so every result (and every line they log)
    /// lands on the same frame in every run. On by default for headless hosts; a windowed run never waits.
    /// </summary>
    public bool JoinWorkers { get; set; }

    public LastFetchStatus LastFetchStatus
    {
        get
        {
            lock (gate)
            {
                return lastFetchStatus;
            }
        }
    }

    public FetchFailureReason LastFetchFailureReason
    {
        get
        {
            lock (gate)
            {
                return lastFailureReason;
            }
        }
    }

    /// <summary>Unscaled seconds until which fetches are throttled; the desktop never throttles.</summary>
    public double ThrottledEndTime => 0;

    /// <summary>Unscaled seconds since start-up at which the last successful fetch completed.</summary>
    public double FetchTime
    {
        get
        {
            lock (gate)
            {
                return fetchTime;
            }
        }
    }

    public int FetchCount { get; private set; }

    public int ActivateCount { get; private set; }

    public TimeSpan? LastCacheExpiration { get; private set; }

    /// <summary>The keys asked for, in order.</summary>
    public IReadOnlyList<string> ValueRequests
    {
        get
        {
            lock (gate)
            {
                return [.. valueRequests];
            }
        }
    }

    /// <summary>The registered defaults as text.</summary>
    public IReadOnlyDictionary<string, string> Defaults
    {
        get
        {
            lock (gate)
            {
                return new Dictionary<string, string>(defaults, StringComparer.Ordinal);
            }
        }
    }

    /// <summary>The host's service, made and attached to its frame on first use.</summary>
    public static RemoteConfigService Of(EngineHost host)
    {
        var service = host.GetSystem<RemoteConfigService>();
        if (service is null)
        {
            service = new RemoteConfigService(host);
            host.AddSystem(FramePhase.Input, service);
            host.AddSystem(FramePhase.Draw, new RemoteConfigJoin(service));
        }

        return service;
    }

    /// <summary>
    /// Registers the defaults (text as it stands, other values as invariant text or JSON). The returned task is
    /// already complete; <paramref name="onCompleted"/> runs on a worker thread.
    /// </summary>
    public Task SetDefaultsAsync(IDictionary<string, object?> values, Action<Task>? onCompleted = null)
    {
        ArgumentNullException.ThrowIfNull(values);
        lock (gate)
        {
            foreach (var (key, value) in values)
            {
                defaults[key] = ToText(value);
            }
        }

        var done = Task.CompletedTask;
        if (onCompleted is not null)
        {
            StartWorker(() => RunCallback(onCompleted, done, "defaults"));
        }

        return done;
    }

    /// <summary>Makes the last fetched values the live ones; false when nothing new was fetched.</summary>
    public Task<bool> ActivateAsync()
    {
        lock (gate)
        {
            if (fetched is null)
            {
                return Task.FromResult(false);
            }

            active = fetched;
            fetched = null;
            ActivateCount++;
            return Task.FromResult(true);
        }
    }

    /// <summary>The activated value of the key, else its default, else an empty string.</summary>
    public ConfigValue GetValue(string key)
    {
        ValueRequested?.Invoke(key);
        lock (gate)
        {
            valueRequests.Add(key);
            if (active.TryGetValue(key, out var remote))
            {
                return new ConfigValue(remote, ValueSource.Remote);
            }

            return defaults.TryGetValue(key, out var fallback) ? new ConfigValue(fallback, ValueSource.Default) : new ConfigValue(string.Empty, ValueSource.Static);
        }
    }

    private static string ToText(object? value) => value switch
    {
        null => string.Empty,
        string s => s,
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => JsonSerializer.Serialize(value, value.GetType(), ObjectWriting),
    };

    private void RunCallback(Action<Task> callback, Task task, string what)
    {
        try
        {
            callback(task);
        }
        catch (Exception e)
        {
            log.Exception(e, $"remote config: {what} callback");
        }
    }
}
