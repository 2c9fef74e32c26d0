namespace Engine;

public abstract partial class Collider2D
{
    /// <summary>The object's <see cref="PlatformEffector2D"/> decides this collider's contacts (one-way).</summary>
    public bool usedByEffector;
}
