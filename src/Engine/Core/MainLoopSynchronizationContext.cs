namespace Engine;

/// <summary>
/// The main loop as a synchronisation context: posted work runs on the host's dispatcher at the start of the
/// next frame. It is the current context while a frame runs, so code that captures the context there (an
/// SDK noting its main thread) can post back to the loop from any thread.
/// </summary>
public sealed class MainLoopSynchronizationContext(MainLoopDispatcher dispatcher) : SynchronizationContext
{
    private int loopThreadId = -1;

    /// <summary>The id of the thread that last ran a frame, or -1.</summary>
    public int LoopThreadId => Volatile.Read(ref loopThreadId);

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        dispatcher.Post(() => d(state));
    }

    /// <summary>Runs at once on the loop's own thread; from another thread it waits for the next frame to run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (Environment.CurrentManagedThreadId == LoopThreadId)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        dispatcher.Post(() =>
        {
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        if (failure is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(failure).Throw();
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    internal void Enter() => Volatile.Write(ref loopThreadId, Environment.CurrentManagedThreadId);
}
