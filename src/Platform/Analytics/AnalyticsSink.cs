using System.Buffers;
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

    private static readonly byte[] NewLine = Encoding.UTF8.GetBytes(Environment.NewLine);

    private readonly EngineHost host;
    private readonly object gate = new();

    // The records are kept flat, their parameters in one list, and made into records only when read (by tests):
    // an event then leaves no garbage behind. Room for a long play from the start.
    private readonly List<Kept> kept = new(512);
    private readonly List<AnalyticsParameter> keptParameters = new(2048);
    private readonly string appInstanceId;
    private readonly ArrayBufferWriter<byte> line = new(256);
    private Utf8JsonWriter? lineWriter;
    private FileStream? file;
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
                var all = new List<AnalyticsRecord>(kept.Count);
                foreach (var k in kept)
                {
                    all.Add(Made(k));
                }

                return all;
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
            var found = new List<AnalyticsRecord>();
            foreach (var k in kept)
            {
                if (k.Name == name && k.Kind == kind)
                {
                    found.Add(Made(k));
                }
            }

            return found;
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
        var t = host.Time.RealTime;
        lock (gate)
        {
            var first = keptParameters.Count;
            for (var i = 0; i < parameters.Count; i++)
            {
                keptParameters.Add(parameters[i]);
            }

            kept.Add(new Kept(t, kind, name, first, parameters.Count));

            // Without a file the record alone is kept: no line is made that nothing would read.
            if (FilePath is not null && !fileFailed)
            {
                line.ResetWrittenCount();
                if (lineWriter is null)
                {
                    lineWriter = new Utf8JsonWriter(line, Writing);
                }
                else
                {
                    lineWriter.Reset(line);
                }

                Write(lineWriter, t, kind, name, parameters);
                WriteLine(line.WrittenSpan);
            }
        }
    }

    /// <summary>The stable line format: t, kind, name, params in the order given.</summary>
    public static string Format(AnalyticsRecord record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer, Writing))
        {
            Write(w, record.T, record.Kind, record.Name, record.Params);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void Write(Utf8JsonWriter w, double t, string kind, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        w.WriteStartObject();
        w.WriteNumber("t", Math.Round(t, 3));
        w.WriteString("kind", kind);
        w.WriteString("name", name);
        w.WriteStartObject("params");
        for (var i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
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
        w.Flush();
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
            lineWriter?.Dispose();
            lineWriter = null;
        }
    }

    private AnalyticsRecord Made(Kept k) =>
        new(k.T, k.Kind, k.Name, keptParameters.GetRange(k.First, k.Count).ToArray());

    private void WriteLine(ReadOnlySpan<byte> text)
    {
        try
        {
            if (file is null)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                file = new FileStream(FilePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            }

            // Each line reaches the file whole before the call returns, as a reader may follow it.
            file.Write(text);
            file.Write(NewLine);
            file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The records stay in memory; one warning, not one per event.
            fileFailed = true;
            host.Log.Warning($"analytics: cannot write {FilePath}: {e.Message}");
        }
    }

    private readonly record struct Kept(double T, string Kind, string Name, int First, int Count);
}
