/*
 * Static front for the physics world of the current host: the constants are layer masks, and the
 * other members forward to that world and hold no state here. Settings and ignore rules therefore
 * belong to the host's world and last only as long as it does. Ray and line queries leave out
 * layer 2 by default, while point, circle and box queries start from all layers. Layer masks carry
 * one bit per layer, whereas the layer collision methods take plain layer numbers.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// The current host's physics, as game code reads it. Queries skip triggers unless
/// <see cref="QueriesHitTriggers"/> is on, and rays ignore colliders that contain their start.
/// </summary>
public static class Physics2D
{
    /// <summary>
    /// A mask, not a layer number: 1 &lt;&lt; 2 is 4, so only bit 2 is set.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;

    /// <summary>Every layer but 2, "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    /// <summary>
    /// Inverting 0 sets all 32 bits, layer 2 included, so an overlap query finds colliders that a
    /// default ray passes by.
    /// </summary>
    public const int AllLayers = ~0;

    /// <summary>
    /// Looked up again on each access, so a change of current host takes effect at the next call.
    /// </summary>
    private static PhysicsWorld World => EngineHost.Current.Physics;

    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, distance, layerMask);

    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.RaycastAll(origin, direction, distance, layerMask);

    /// <summary>
    /// The caller owns the list and can reuse it between calls, where the overload above hands back
    /// an array.
    /// </summary>
    public static int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.RaycastAll(origin, direction, results, distance, layerMask);

    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers) => World.Linecast(start, end, layerMask);

    public static RaycastHit2D[] LinecastAll(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers) => World.LinecastAll(start, end, layerMask);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => World.OverlapPoint(point, layerMask);

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers) => World.OverlapPointAll(point, layerMask);

    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = AllLayers) => World.OverlapPointAll(point, results, layerMask);

    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers) => World.OverlapCircle(point, radius, layerMask);

    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers) => World.OverlapCircleAll(point, radius, layerMask);

    public static int OverlapCircleAll(Vector2 point, float radius, List<Collider2D> results, int layerMask = AllLayers) =>
        World.OverlapCircleAll(point, radius, results, layerMask);

    /// <summary>Colliders overlapping a box centred on the point, turned by <paramref name="angle"/> degrees.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers) => World.OverlapBox(point, size, angle, layerMask);

    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers) => World.OverlapBoxAll(point, size, angle, layerMask);

    public static int OverlapBoxAll(Vector2 point, Vector2 size, float angle, List<Collider2D> results, int layerMask = AllLayers) =>
        World.OverlapBoxAll(point, size, angle, results, layerMask);

    /// <summary>
    /// Throws on a null collider. Contacts are filtered again only when the pair's state really
    /// changes, so repeating a call costs little.
    /// </summary>
    public static void IgnoreCollision(Collider2D collider1, Collider2D collider2, bool ignore = true) => World.IgnoreCollision(collider1, collider2, ignore);

    public static bool GetIgnoreCollision(Collider2D collider1, Collider2D collider2) => World.GetIgnoreCollision(collider1, collider2);

    /// <summary>
    /// Takes layer numbers from 0 to 31 and throws outside that range. Both directions of the
    /// matrix change together, then colliders on either layer have their contacts filtered again.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    /// <summary>
    /// Only the low five bits of each number count here, so 33 is read as layer 1 instead of
    /// throwing.
    /// </summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>
    /// Bit n is set when layer n collides with this one: a layer that meets only layers 0 and 3
    /// gives 9. A layer outside 0 to 31 gives 0.
    /// </summary>
    public static int GetLayerCollisionMask(int layer) => World.GetLayerCollisionMask(layer);

    /// <summary>Takes transforms moved since the last step into the simulation now, so queries see them.</summary>
    public static void SyncTransforms() => World.SyncTransforms();

    public static void Simulate(float step) => World.Simulate(step);
}
