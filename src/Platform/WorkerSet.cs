namespace Platform;

/// <summary>
/// A service's worker threads, for a headless host that waits for them at the end of each frame so that
/// their results land on the same frame in every run.
/// </summary>
internal sealed class WorkerSet
{
    private readonly List<Task> workers = [];

    // The workers a join waits for, kept between joins.
    private readonly List<Task> joining = [];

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
        lock (workers)
        {
            if (workers.Count == 0)
            {
                return true;
            }

            joining.AddRange(workers);
            workers.Clear();
        }

        var due = Environment.TickCount64 + (long)limit.TotalMilliseconds;
        var all = true;
        try
        {
            foreach (var task in joining)
            {
                all &= Finish(task, Math.Max(0, due - Environment.TickCount64));
            }
        }
        finally
        {
            joining.Clear();
        }

        return all;
    }

    private static bool Finish(Task task, long milliseconds)
    {
        try
        {
            return task.Wait(TimeSpan.FromMilliseconds(milliseconds));
        }
        catch (AggregateException)
        {
            // A worker that failed has still finished.
            return true;
        }
    }
}
