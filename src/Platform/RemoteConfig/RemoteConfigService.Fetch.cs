using System.Text;
using System.Text.Json;

namespace Platform;

public sealed partial class RemoteConfigService
{
    /// <summary>The largest remote-configuration file read; the game's own is a few kilobytes.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    // A worker that a headless frame waits longer than this for is left to finish on its own.
    private static readonly TimeSpan JoinLimit = TimeSpan.FromSeconds(10);

    private readonly List<PendingFetch> pending = [];
    private readonly WorkerSet workers = new();

    /// <summary>
    /// Asks for fresh values. The fetch completes <see cref="Delay"/> unscaled seconds later (never while
    /// <see cref="NeverComplete"/>); the file is read and parsed on a worker thread, and
    /// <paramref name="onCompleted"/> runs on that worker once the task has its outcome. A missing, unreadable
    /// or malformed file faults the task and leaves the active values as they were.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiration, Action<Task>? onCompleted = null)
    {
        var source = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (gate)
        {
            lastFetchStatus = LastFetchStatus.Pending;
        }

        FetchCount++;
        LastCacheExpiration = cacheExpiration;
        var (path, named) = ResolveFile();
        pending.Add(new PendingFetch(host.Time.RealTime + Delay, path, named, source, onCompleted));
        return source.Task;
    }

    /// <summary>Start of the frame: the fetches that are due start their workers.</summary>
    void IFrameSystem.Run(EngineHost frameHost)
    {
        if (pending.Count == 0 || NeverComplete)
        {
            return;
        }

        var now = frameHost.Time.RealTime;
        for (var i = 0; i < pending.Count; i++)
        {
            var fetch = pending[i];
            if (now + 1e-9 < fetch.Due)
            {
                continue;
            }

            pending.RemoveAt(i--);
            StartCompletion(fetch, now);
        }
    }

    // Its own method, so the closure is made only when a fetch is due and not at every frame's entry.
    private void StartCompletion(PendingFetch fetch, double now) => StartWorker(() => Complete(fetch, now));

    private (string? Path, bool Named) ResolveFile()
    {
        if (FilePath is not null)
        {
            return (FilePath, true);
        }

        var dataDir = host.Options.DataDirectory;
        return (dataDir is null ? null : Path.Combine(dataDir, DataFileName), false);
    }

    private void Complete(PendingFetch fetch, double completedAt)
    {
        try
        {
            var values = Load(fetch.Path, fetch.Named);
            lock (gate)
            {
                fetched = values;
                lastFetchStatus = LastFetchStatus.Success;
                fetchTime = completedAt;
            }

            fetch.Source.SetResult();
        }
        catch (Exception e)
        {
            if (e is not (IOException or UnauthorizedAccessException or JsonException or InvalidDataException))
            {
                log.Warning($"remote config: the fetch failed ({e.Message}); the defaults stay");
            }

            lock (gate)
            {
                lastFetchStatus = LastFetchStatus.Failure;
                lastFailureReason = FetchFailureReason.Error;
            }

            fetch.Source.SetException(e);
        }

        if (fetch.OnCompleted is not null)
        {
            RunCallback(fetch.OnCompleted, fetch.Source.Task, "fetch");
        }
    }

    private Dictionary<string, string> Load(string? path, bool named)
    {
        if (path is null || !File.Exists(path))
        {
            // Playing without a file is the normal desktop case; a named file that is missing is a mistake.
            var problem = named ? $"remote config: '{path}' not found; the defaults stay" : $"remote config: no file given and no {DataFileName} in the data folder; the defaults stay";
            if (named)
            {
                log.Warning(problem);
            }
            else
            {
                log.Info(problem);
            }

            throw new FileNotFoundException(problem, path);
        }

        string text;
        try
        {
            text = BoundedFile.ReadText(path, MaxFileBytes, "a remote-configuration file");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"remote config: '{path}' could not be read ({e.Message}); the defaults stay");
            throw;
        }

        try
        {
            var values = RemoteConfigFile.Parse(text);
            log.Info($"remote config: fetched {values.Count} keys from '{path}'");
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            log.Warning($"remote config: '{path}' is not a valid file ({e.Message}); the defaults stay");
            throw;
        }
    }

    private void StartWorker(Action work) => workers.Start(work);

    /// <summary>End of the frame, when joining: waits for every worker started so far.</summary>
    internal void Join()
    {
        if (!workers.Join(JoinLimit))
        {
            log.Warning($"remote config: a worker is still running after {JoinLimit.TotalSeconds:0} s; the frame goes on without it");
        }
    }
}
