using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Platform;

/// <summary>
/// The desktop analytics service, one per host: events, user properties, ad-revenue and attribution
/// records, each appended as one JSON line to analytics.jsonl in the data folder (memory only without
/// one) and kept in memory for tests. Times are seconds of the engine's real clock since start-up.
/// Callable from any thread.
/// </summary>
public sealed class AnalyticsSink : IFrameSystem, IDisposable
{
    public const string FileName = "analytics.jsonl";

    private static readonly JsonWriterOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly EngineHost host;
    private readonly object gate = new();
    private readonly List<AnalyticsRecord> records = [];
    private readonly string appInstanceId;
    private StreamWriter? file;
    private bool fileFailed;

    private AnalyticsSink(EngineHost host)
    {
        this.host = host;
        FilePath = host.Options.DataDirectory is { } dir ? Path.Combine(dir, FileName) : null;
        var random = new System.Random(host.Options.Seed);
        var bytes = new byte[16];
        random.NextBytes(bytes);
        appInstanceId = Convert.ToHexStringLower(bytes);
    }

    /// <summary>Where the lines go; null keeps them in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Whether the game has switched collection on (recorded; the desktop records either way).</summary>
    public bool CollectionEnabled { get; private set; }

    public int AppInstanceIdRequests { get; private set; }

    public IReadOnlyList<AnalyticsRecord> Records
    {
        get
        {
            lock (gate)
            {
                return [.. records];
            }
        }
    }

    public static AnalyticsSink Of(EngineHost host)
    {
        var sink = host.GetSystem<AnalyticsSink>();
        if (sink is null)
        {
            sink = new AnalyticsSink(host);
            host.AddSystem(FramePhase.Draw, sink);
        }

        return sink;
    }

    /// <summary>The records of one kind and name, in order.</summary>
    public List<AnalyticsRecord> Find(string name, string kind = AnalyticsRecord.Event)
    {
        lock (gate)
        {
            return records.FindAll(r => r.Name == name && r.Kind == kind);
        }
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Append(AnalyticsRecord.Event, name, parameters);

    public void SetUserProperty(string name, string? value) =>
        Append(AnalyticsRecord.UserProperty, name, [new AnalyticsParameter("value", value)]);

    /// <summary>The installation's id; the desktop answers at once, with an id that follows the run's seed.</summary>
    public Task<string> GetAnalyticsInstanceIdAsync()
    {
        AppInstanceIdRequests++;
        return Task.FromResult(appInstanceId);
    }

    public void Append(string kind, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var record = new AnalyticsRecord(host.Time.RealTime, kind, name, [.. parameters]);

        // Without a file the record alone is kept: no line is made that nothing would read.
        var line = FilePath is null ? null : Format(record);
        lock (gate)
        {
            records.Add(record);
            if (line is not null)
            {
                WriteLine(line);
            }
        }
    }

    /// <summary>The stable line format: t, kind, name, params in the order given.</summary>
    public static string Format(AnalyticsRecord record)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, Writing))
        {
            w.WriteStartObject();
            w.WriteNumber("t", Math.Round(record.T, 3));
            w.WriteString("kind", record.Kind);
            w.WriteString("name", record.Name);
            w.WriteStartObject("params");
            foreach (var p in record.Params)
            {
                switch (p.Value)
                {
                    case long l:
                        w.WriteNumber(p.Name, l);
                        break;
                    case double d when double.IsFinite(d):
                        w.WriteNumber(p.Name, d);
                        break;
                    default:
                        w.WriteString(p.Name, p.Text);
                        break;
                }
            }

            w.WriteEndObject();
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    public void Run(EngineHost h)
    {
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private void WriteLine(string line)
    {
        if (FilePath is null || fileFailed)
        {
            return;
        }

        try
        {
            if (file is null)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                file = new StreamWriter(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }

            file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The records stay in memory; one warning, not one per event.
            fileFailed = true;
            host.Log.Warning($"analytics: cannot write {FilePath}: {e.Message}");
        }
    }
}
