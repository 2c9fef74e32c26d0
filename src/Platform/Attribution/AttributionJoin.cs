namespace Platform.Attribution;

/// <summary>The service's end-of-frame step: a joining service waits here for its workers.</summary>
internal sealed class AttributionJoin(AttributionService service) : IFrameSystem
{
    public void Run(EngineHost host)
    {
        if (service.JoinWorkers)
        {
            service.Join();
        }
    }
}
