namespace Engine;

/// <summary>
/// Makes the colliders of its object that are <see cref="Collider2D.usedByEffector"/> one-way: a body meeting
/// them from below or the side passes through, one meeting them from above (within the surface arc around the
/// object's up, turned by <see cref="rotationalOffset"/>) stands on them. Colliders not used by it stay solid.
/// </summary>
public sealed class PlatformEffector2D : Component
{
    public bool useOneWay = true;

    /// <summary>Degrees of the solid arc, centred on up.</summary>
    public float surfaceArc = 180f;

    public float rotationalOffset;

    private PhysicsWorld? counted;

    protected override void OnEnable()
    {
        if (counted is null)
        {
            counted = GameObject.Host.Physics;
            counted.EffectorOn();
        }
    }

    protected override void OnDisable() => Uncount();

    protected override void OnDestroy() => Uncount();

    private void Uncount()
    {
        counted?.EffectorOff();
        counted = null;
    }
}
