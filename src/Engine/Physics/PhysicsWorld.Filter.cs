using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Engine;

// Who may touch whom: our own 32-layer matrix (Aether has only 31 category bits) and ignored pairs,
// both decided in Aether's contact filter.
public sealed partial class PhysicsWorld
{
    private readonly uint[] layerMasks = new uint[32];
    private readonly HashSet<ColliderPair> ignoredPairs = [];

    /// <summary>Bit mask of the layers that collide with <paramref name="layer"/>.</summary>
    public int GetLayerCollisionMask(int layer) => layer is >= 0 and < 32 ? (int)layerMasks[layer] : 0;

    public bool GetIgnoreLayerCollision(int layer1, int layer2) => (layerMasks[layer1 & 31] & (1u << (layer2 & 31))) == 0;

    /// <summary>Changes the layer matrix for this run (both directions); current contacts are filtered again.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (layer1 is < 0 or > 31 || layer2 is < 0 or > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer1), "layers are 0 to 31");
        }

        if (ignore)
        {
            layerMasks[layer1] &= ~(1u << layer2);
            layerMasks[layer2] &= ~(1u << layer1);
        }
        else
        {
            layerMasks[layer1] |= 1u << layer2;
            layerMasks[layer2] |= 1u << layer1;
        }

        for (var i = 0; i < colliders.Count; i++)
        {
            var layer = colliders[i].FilterLayer;
            if (layer == layer1 || layer == layer2)
            {
                Refilter(colliders[i]);
            }
        }
    }

    /// <summary>Stops (or restores) contacts between two colliders; a touching pair exits.</summary>
    public void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var pair = new ColliderPair(a, b);
        var changed = ignore ? ignoredPairs.Add(pair) : ignoredPairs.Remove(pair);
        if (changed)
        {
            a.HasIgnores |= ignore;
            b.HasIgnores |= ignore;
            Refilter(a);
            Refilter(b);
        }
    }

    public bool GetIgnoreCollision(Collider2D a, Collider2D b) => ignoredPairs.Count > 0 && ignoredPairs.Contains(new ColliderPair(a, b));

    internal void ForgetIgnores(Collider2D c)
    {
        if (c.HasIgnores)
        {
            ignoredPairs.RemoveWhere(p => p.Low == c.PhysicsId || p.High == c.PhysicsId);
            c.HasIgnores = false;
        }
    }

    /// <summary>Makes Aether ask the filter again about every contact of the collider's fixtures.</summary>
    internal void Refilter(Collider2D c)
    {
        foreach (var f in c.Fixtures)
        {
            // Changing the group flags the fixture's contacts for filtering; group 0 is put straight back.
            f.CollisionGroup = 1;
            f.CollisionGroup = 0;
        }
    }

    private bool ShouldCollide(Fixture fixtureA, Fixture fixtureB)
    {
        if (fixtureA.Tag is not Collider2D a || fixtureB.Tag is not Collider2D b)
        {
            return false;
        }

        if ((layerMasks[a.FilterLayer] & (1u << b.FilterLayer)) == 0)
        {
            return false;
        }

        return ignoredPairs.Count == 0 || !ignoredPairs.Contains(new ColliderPair(a, b));
    }
}
