namespace Platform;

/// <summary>
/// A service's worker threads, for a headless host that waits for them at the end of each frame so that
/// their results land on the same frame in every run.
/// </summary>
internal sealed class WorkerSet
{
    private readonly List<Task> workers = [];

    public void Start(Action work)
    {
        var task = Task.Run(work);
        lock (workers)
        {
            workers.Add(task);
        }
    }

    /// <summary>Waits for every worker started so far; false when one is still running after <paramref name="limit"/>.</summary>
    public bool Join(TimeSpan limit)
    {
        Task[] running;
        lock (workers)
        {
            if (workers.Count == 0)
            {
                return true;
            }

            running = [.. workers];
            workers.Clear();
        }

        try
        {
            return Task.WaitAll(running, limit);
        }
        catch (AggregateException)
        {
            // A worker that failed has still finished.
            return true;
        }
    }
}
