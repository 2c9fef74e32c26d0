namespace Engine;

public sealed partial class EngineHost
{
    /// <summary>This host's tweens.</summary>
    public TweenManager Tweens { get; private set; } = null!;
}
