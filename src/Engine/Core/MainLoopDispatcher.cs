using System.Collections.Concurrent;

namespace Engine;

/// <summary>Work posted from any thread, run on the main loop at the start of the next frame.</summary>
public sealed class MainLoopDispatcher
{
    private readonly ConcurrentQueue<Action> queue = new();

    public int Pending => queue.Count;

    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        queue.Enqueue(work);
    }

    /// <summary>Runs what was queued before the call; work posted meanwhile waits for the next frame.</summary>
    internal void Drain(Logger log)
    {
        var n = queue.Count;
        for (var i = 0; i < n && queue.TryDequeue(out var work); i++)
        {
            if (AllocationProbe.On)
            {
                AllocationProbe.Enter(work.Target, "posted");
            }

            try
            {
                work();
            }
            catch (Exception e)
            {
                log.Exception(e, "posted work");
            }
            finally
            {
                if (AllocationProbe.On)
                {
                    AllocationProbe.Exit();
                }
            }
        }
    }
}
