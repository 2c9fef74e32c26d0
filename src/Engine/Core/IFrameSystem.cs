namespace Engine;

/// <summary>A subsystem the host runs once per frame (or per physics step) in its phase.</summary>
public interface IFrameSystem
{
    void Run(EngineHost host);
}
