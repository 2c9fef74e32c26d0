namespace Platform.Ads;

/// <summary>
/// The mediation SDK's state for one host: the user id, the ready interstitial and rewarded video, the older
/// banner view, the listeners of its ad events and the one worker that raises them. Events leave the main loop
/// as a real SDK's do, in the order they happened; a headless host waits for them at the end of each frame.
/// </summary>
public sealed class MediationState
{
    private static readonly TimeSpan JoinLimit = TimeSpan.FromSeconds(10);

    private readonly AdSimulation sim;
    private readonly object gate = new();
    private Task chain = Task.CompletedTask;

    internal MediationState(AdSimulation sim)
    {
        this.sim = sim;
        JoinWorkers = sim.Host.Options.Headless;
    }

    /// <summary>Whether each frame ends by waiting for the event worker (headless hosts).</summary>
    public bool JoinWorkers { get; set; }

    public string? UserId { get; internal set; }

    public bool TracksNetworkState { get; internal set; }

    public bool Paused { get; internal set; }

    public bool AdQualityStarted { get; internal set; }

    public bool InterstitialReady { get; internal set; }

    public bool RewardedReady { get; internal set; }

    /// <summary>The older banner view, while one is loaded or loading.</summary>
    public BannerStrip? Banner { get; internal set; }

    /// <summary>Thread ids the events were raised on (tests check they left the main loop).</summary>
    public List<int> EventThreads { get; } = [];

    internal MediationListeners Listeners { get; } = new();

    internal bool BannerLoaded { get; set; }

    internal long BannerGeneration { get; set; }

    /// <summary>Raises an event on the SDK's worker, after every event raised before it.</summary>
    internal void Raise(Action raise)
    {
        lock (gate)
        {
            chain = chain.ContinueWith(
                _ =>
                {
                    lock (EventThreads)
                    {
                        EventThreads.Add(Environment.CurrentManagedThreadId);
                    }

                    try
                    {
                        raise();
                    }
                    catch (Exception e)
                    {
                        sim.Host.Log.Exception(e, "mediation event");
                    }
                },
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default);
        }
    }

    /// <summary>Waits for every event raised so far.</summary>
    public void Join()
    {
        Task last;
        lock (gate)
        {
            last = chain;
        }

        if (!last.Wait(JoinLimit))
        {
            sim.Host.Log.Warning($"mediation: an event is still running after {JoinLimit.TotalSeconds:0} s; the frame goes on without it");
        }
    }
}
