namespace Engine;

public sealed partial class EngineHost
{
    /// <summary>The 2D physics of this host: bodies, colliders, joints, queries and contact callbacks.</summary>
    public PhysicsWorld Physics { get; private set; } = null!;
}
