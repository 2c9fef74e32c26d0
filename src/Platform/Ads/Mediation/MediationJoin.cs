namespace Platform.Ads;

/// <summary>The mediation SDK's end-of-frame step: a joining host waits here for the events raised this frame.</summary>
internal sealed class MediationJoin(MediationState state) : IFrameSystem
{
    public void Run(EngineHost host)
    {
        if (state.JoinWorkers)
        {
            state.Join();
        }
    }
}
