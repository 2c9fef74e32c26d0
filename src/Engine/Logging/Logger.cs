/*
 * Stamps, counts, keeps and prints log lines. The level methods, and Once for a new key, end in
 * Write, which builds the entry, then updates the counters, the in-memory tail, the file and the
 * console under one lock, and raises Logged after leaving it. Lines go to a file only between
 * OpenFile and Dispose; memory works without either.
 */
using System.Globalization;

namespace Engine;

/// <summary>
/// One host's log: console, an optional file (game.log) and an in-memory tail for tests.
/// Line format is stable: "seconds level text".
/// </summary>
public sealed class Logger : IDisposable
{
    private readonly object gate = new();
    private readonly HashSet<string> onceKeys = [];
    private readonly List<LogEntry> memory = [];
    private StreamWriter? file;
    private Func<double> clock = () => 0;

    public bool WriteToConsole { get; set; } = true;
    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }
    public int MemoryLimit { get; set; } = 2000;

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
            {
                // A copy, so a caller can loop over it while other threads keep logging.
                return memory.ToArray();
            }
        }
    }

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public event Action<LogEntry>? Logged;

    /// <summary>
    /// Until this is called, entries carry time 0.
    /// </summary>
    public void SetClock(Func<double> seconds) => clock = seconds;

    public void OpenFile(string path)
    {
        lock (gate)
        {
            // The old writer is closed and cleared first, so if the open below throws, later
            // writes skip the file instead of hitting a disposed writer.
            file?.Dispose();
            file = null;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // Append keeps earlier lines, sharing lets other handles open the log while it is in
            // use, and AutoFlush pushes each line out as it is written.
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Exception(Exception e, string? context = null) =>
        Write(LogLevel.Error, context is null ? e.ToString() : $"{context}: {e}");

    /// <summary>Logs the text only the first time this key is seen by this host.</summary>
    public bool Once(string key, LogLevel level, string text)
    {
        lock (gate)
        {
            // Testing and adding under one lock lets just one of several racing threads log a
            // given key.
            if (!onceKeys.Add(key))
            {
                return false;
            }
        }

        Write(level, text);
        return true;
    }

    public void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(clock(), level, text);
        lock (gate)
        {
            if (level == LogLevel.Error)
            {
                ErrorCount++;
            }
            else if (level == LogLevel.Warning)
            {
                WarningCount++;
            }

            memory.Add(entry);
            if (memory.Count > MemoryLimit)
            {
                // Drops the oldest entries: with a limit of 2000, the 2001st removes one. The
                // error and warning counts are not reduced.
                memory.RemoveRange(0, memory.Count - MemoryLimit);
            }

            // The line is only made for somewhere to write it: a quiet host keeps the entry alone.
            if (file is not null || WriteToConsole)
            {
                var line = entry.ToString();
                file?.WriteLine(line);
                if (WriteToConsole)
                {
                    (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
                }
            }
        }

        // Raised outside the lock, so a slow handler does not hold up other threads. An exception
        // in a handler reaches the code that logged.
        Logged?.Invoke(entry);
    }

    /// <summary>
    /// Case-sensitive, and sees only entries still within the memory limit.
    /// </summary>
    public bool Contains(string fragment)
    {
        lock (gate)
        {
            return memory.Exists(e => e.Text.Contains(fragment, StringComparison.Ordinal));
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the machine's locale: 12.3456 gives
    /// "12.346".
    /// </summary>
    public static string FormatTime(double seconds) => seconds.ToString("0.000", CultureInfo.InvariantCulture);
}
