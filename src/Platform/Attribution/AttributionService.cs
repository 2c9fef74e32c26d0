using System.Globalization;

namespace Platform.Attribution;

/// <summary>
/// The desktop attribution SDK, one per host: started with a configuration, it records a session
/// <see cref="DelaySetting"/> unscaled seconds later and then reports the attribution, from the launch setting
/// "attribution" (a JSON file), else attribution.json in the data folder, else organic. Callbacks come from a
/// worker thread; a headless host waits for its workers at the end of the frame, so results land on the same
/// frame in every run. Each call appends an attribution line to analytics.jsonl.
/// </summary>
public sealed partial class AttributionService : IFrameSystem
{
    /// <summary>The attribution file's full path.</summary>
    public const string FileSetting = "attribution";

    /// <summary>Unscaled seconds from start to the session callback.</summary>
    public const string DelaySetting = "attribution-delay";

    public const string DataFileName = "attribution.json";

    public const float DefaultDelay = 1f;

    private static readonly TimeSpan JoinLimit = TimeSpan.FromSeconds(10);

    private readonly EngineHost host;
    private readonly WorkerSet workers = new();
    private readonly object gate = new();

    // What the workers are to deliver, taken in order by delegates made once: starting one makes no closure.
    private readonly Queue<(AdjustConfig Config, string? Path, bool Named)> sessions = new(2);
    private readonly Queue<(Action<AdjustAttribution?> Callback, AdjustAttribution? Answer)> answers = new(2);
    private readonly Action deliverSession;
    private readonly Action deliverAnswer;
    private AdjustAttribution? current;
    private double sessionDue = double.NaN;

    private AttributionService(EngineHost host)
    {
        this.host = host;
        var settings = host.Options.Settings;
        FilePath = settings.TryGetValue(FileSetting, out var file) && file.Length > 0 ? file : null;
        Delay = DefaultDelay;
        if (settings.TryGetValue(DelaySetting, out var delay))
        {
            if (float.TryParse(delay, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0f)
            {
                Delay = seconds;
            }
            else
            {
                host.Log.Warning($"attribution: {DelaySetting} '{delay}' is not a number of seconds; using {DefaultDelay}");
            }
        }

        JoinWorkers = host.Options.Headless;
        deliverSession = Guarded(DeliverNextSession);
        deliverAnswer = Guarded(DeliverNextAnswer);
    }

    /// <summary>The file named by the launch settings; null looks for <see cref="DataFileName"/> in the data folder.</summary>
    public string? FilePath { get; set; }

    public float Delay { get; set; }

    /// <summary>Whether each frame ends by waiting for the workers (headless hosts).</summary>
    public bool JoinWorkers { get; set; }

    /// <summary>The configuration of the last start; null before one.</summary>
    public AdjustConfig? Config { get; private set; }

    public int StartCount { get; private set; }

    public static AttributionService Of(EngineHost host)
    {
        var service = host.GetSystem<AttributionService>();
        if (service is null)
        {
            service = new AttributionService(host);
            host.AddSystem(FramePhase.Input, service);
            host.AddSystem(FramePhase.Draw, new AttributionJoin(service));
        }

        return service;
    }

    public void InitSdk(AdjustConfig config)
    {
        Config = config;
        StartCount++;
        sessionDue = host.Time.RealTime + Delay;
        Record("start", [
            new("environment", config.Environment.ToString().ToLowerInvariant()),
            new("log_level", config.LogLevel.ToString()),
            new("allow_suppress", config.AllowSuppressLogLevel ? 1 : 0),
        ]);
    }

    /// <summary>Answers with the current attribution on a worker; before the first session, with none (null).</summary>
    public void GetAttribution(Action<AdjustAttribution?> callback)
    {
        lock (gate)
        {
            answers.Enqueue((callback, current));
        }

        workers.Start(deliverAnswer);
    }

    public void TrackEvent(AdjustEvent e)
    {
        List<AnalyticsParameter> p = [new("token", Mask(e.EventToken))];
        if (e.Revenue is { } revenue)
        {
            p.Add(new("revenue", revenue));
            p.Add(new("currency", e.Currency));
        }

        if (e.ProductId is not null)
        {
            p.Add(new("product_id", e.ProductId));
        }

        foreach (var (key, value) in e.PartnerParameters)
        {
            p.Add(new(key, value));
        }

        Record("event", p);
    }

    public void TrackAdRevenue(AdjustAdRevenue record)
    {
        List<AnalyticsParameter> p = [new("source", record.Source), new("revenue", record.Revenue), new("currency", record.Currency)];
        if (record.AdRevenueNetwork is not null)
        {
            p.Add(new("network", record.AdRevenueNetwork));
        }

        if (record.AdRevenuePlacement is not null)
        {
            p.Add(new("placement", record.AdRevenuePlacement));
        }

        if (record.AdRevenueUnit is not null)
        {
            p.Add(new("unit", record.AdRevenueUnit));
        }

        Record("ad_revenue", p);
    }

    /// <summary>An event token as the records show it: its first two characters, the rest masked.</summary>
    public static string Mask(string? token) =>
        string.IsNullOrEmpty(token) ? string.Empty : token.Length <= 2 ? new string('*', token.Length) : token[..2] + new string('*', token.Length - 2);

    void IFrameSystem.Run(EngineHost frameHost)
    {
        if (double.IsNaN(sessionDue) || frameHost.Time.RealTime + 1e-9 < sessionDue || Config is not { } config)
        {
            return;
        }

        sessionDue = double.NaN;
        StartSession(config);
    }

    private void StartSession(AdjustConfig config)
    {
        var (path, named) = ResolveFile();
        lock (gate)
        {
            sessions.Enqueue((config, path, named));
        }

        workers.Start(deliverSession);
    }

    private void DeliverNextSession()
    {
        (AdjustConfig Config, string? Path, bool Named) next;
        lock (gate)
        {
            next = sessions.Dequeue();
        }

        DeliverSession(next.Config, next.Path, next.Named);
    }

    private void DeliverNextAnswer()
    {
        (Action<AdjustAttribution?> Callback, AdjustAttribution? Answer) next;
        lock (gate)
        {
            next = answers.Dequeue();
        }

        next.Callback(next.Answer);
    }

    private void DeliverSession(AdjustConfig config, string? path, bool named)
    {
        var attribution = ReadAttribution(path, named);
        lock (gate)
        {
            current = attribution;
        }

        var adid = attribution.Adid!;
        host.Log.Info($"attribution: network '{attribution.Network}', campaign '{attribution.Campaign}'");
        Record("session", [new("adid", adid)]);
        config.SessionSuccessDelegate?.Invoke(new AdjustSessionSuccess(adid, "Session tracked"));
        Record("attribution", [
            new("campaign", attribution.Campaign),
            new("network", attribution.Network),
            new("adgroup", attribution.Adgroup),
            new("creative", attribution.Creative),
            new("cost_type", attribution.CostType),
            new("cost_currency", attribution.CostCurrency),
            new("cost_amount", attribution.CostAmount is { } amount ? amount : null),
            new("tracker_token", attribution.TrackerToken),
            new("tracker_name", attribution.TrackerName),
            new("click_label", attribution.ClickLabel),
        ]);
        config.AttributionChangedDelegate?.Invoke(attribution);
    }

    private (string? Path, bool Named) ResolveFile()
    {
        if (FilePath is not null)
        {
            return (FilePath, true);
        }

        return (host.Options.DataDirectory is { } dir ? Path.Combine(dir, DataFileName) : null, false);
    }

    private void Record(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        AnalyticsSink.Of(host).Append(AnalyticsRecord.Attribution, name, parameters);

    private Action Guarded(Action work) => () =>
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            host.Log.Exception(e, "attribution callback");
        }
    };

    /// <summary>End of the frame, when joining: waits for every worker started so far.</summary>
    internal void Join()
    {
        if (!workers.Join(JoinLimit))
        {
            host.Log.Warning($"attribution: a worker is still running after {JoinLimit.TotalSeconds:0} s; the frame goes on without it");
        }
    }
}
