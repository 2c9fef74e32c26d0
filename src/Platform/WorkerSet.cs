namespace Platform;

/// <summary>
/// A service's worker threads, for a headless host that waits for them at the end of each frame so that
/// their results land on the same frame in every run. Each work runs on the thread pool in a worker object
/// kept for the next one, so starting work and waiting for it allocate nothing once the set has warmed up.
/// </summary>
internal sealed class WorkerSet
{
    private readonly object gate = new();
    private readonly List<Worker> started = new(4);
    private readonly List<(Worker Worker, int Run)> joining = new(4);
    private readonly Stack<Worker> spare = new(4);

    public WorkerSet() => spare.Push(new Worker(this));

    public void Start(Action work)
    {
        Worker worker;
        lock (gate)
        {
            worker = spare.Count > 0 ? spare.Pop() : new Worker(this);
            worker.Work = work;
            worker.Run++;
            worker.Done = false;
            started.Add(worker);
        }

        ThreadPool.UnsafeQueueUserWorkItem(worker, preferLocal: false);
    }

    /// <summary>
    /// Waits for every worker started so far; false when one is still running after <paramref name="limit"/>
    /// (a later join no longer waits for it).
    /// </summary>
    public bool Join(TimeSpan limit)
    {
        lock (gate)
        {
            if (started.Count == 0)
            {
                return true;
            }

            foreach (var worker in started)
            {
                joining.Add((worker, worker.Run));
            }

            started.Clear();
            var due = Environment.TickCount64 + (long)limit.TotalMilliseconds;
            try
            {
                foreach (var (worker, run) in joining)
                {
                    // A worker that has gone round to a later work has finished this one.
                    while (worker.Run == run && !worker.Done)
                    {
                        var left = due - Environment.TickCount64;
                        if (left <= 0)
                        {
                            return false;
                        }

                        Monitor.Wait(gate, (int)Math.Min(left, int.MaxValue));
                    }
                }

                return true;
            }
            finally
            {
                joining.Clear();
            }
        }
    }

    private void Finished(Worker worker)
    {
        lock (gate)
        {
            worker.Work = null;
            worker.Done = true;
            spare.Push(worker);
            Monitor.PulseAll(gate);
        }
    }

    private sealed class Worker(WorkerSet set) : IThreadPoolWorkItem
    {
        public Action? Work { get; set; }

        public int Run { get; set; }

        public bool Done { get; set; }

        public void Execute()
        {
            Action? work;
            lock (set.gate)
            {
                work = Work;
            }

            try
            {
                work?.Invoke();
            }
            catch (Exception)
            {
                // A worker that failed has still finished; the services log their own failures.
            }
            finally
            {
                set.Finished(this);
            }
        }
    }
}
