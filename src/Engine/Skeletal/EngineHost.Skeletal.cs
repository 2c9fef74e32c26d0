namespace Engine;

public sealed partial class EngineHost
{
    /// <summary>This host's skeletons and bone followers.</summary>
    public SkeletonSystem Skeletons { get; private set; } = null!;
}
