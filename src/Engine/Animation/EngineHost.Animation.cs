namespace Engine;

public sealed partial class EngineHost
{
    /// <summary>This host's state animators and clip players.</summary>
    public AnimatorSystem Animators { get; private set; } = null!;
}
