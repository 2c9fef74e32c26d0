using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Engine;

/// <summary>
/// A shape that collides or, as a trigger, only reports overlaps. It rides on the body of the
/// nearest <see cref="Rigidbody2D"/> on its object or above it; without one it is static and
/// follows its transform. Offsets and sizes are in the object's local units (scaled by it).
/// </summary>
public abstract partial class Collider2D : Component
{
    private static int nextId;

    [SerializeField]
    private bool isTrigger;

    [SerializeField]
    private Vector2 offset;

    [SerializeField]
    private float friction = 0.4f;

    [SerializeField]
    private float bounciness;

    private int syncedVersion;
    private Matrix3x2 builtFrame;

    internal List<Fixture> Fixtures { get; } = [];

    /// <summary>The Aether body the fixtures are on: the rigidbody's, or one of our own when static.</summary>
    internal Body? HostBody { get; private set; }

    internal bool OwnsBody { get; private set; }

    internal Rigidbody2D? Owner { get; private set; }

    internal int PhysicsId { get; } = Interlocked.Increment(ref nextId);

    internal int FilterLayer { get; set; }

    internal int Slot { get; set; } = -1;

    internal bool Registered => Slot >= 0;

    internal bool HasIgnores { get; set; }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
            {
                return;
            }

            isTrigger = value;
            Rebuild();
        }
    }

    /// <summary>Local offset of the shape from the object's origin.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            // Setting the same value again (a pose held every frame) must not rebuild the shape.
            if (offset == value)
            {
                return;
            }

            offset = value;
            Rebuild();
        }
    }

    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            foreach (var f in Fixtures)
            {
                f.Friction = value;
            }
        }
    }

    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = value;
            foreach (var f in Fixtures)
            {
                f.Restitution = value;
            }
        }
    }

    /// <summary>The body this collider moves with; null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => Owner;

    /// <summary>World-space box around the collider as the simulation has it now.</summary>
    public Bounds2D Bounds
    {
        get
        {
            if (HostBody is not { } body || Fixtures.Count == 0)
            {
                var p = Transform.Position.XY();
                return new Bounds2D(p, p);
            }

            body.GetTransform(out var xf);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var f in Fixtures)
            {
                f.Shape.ComputeAABB(out var aabb, ref xf, 0);
                min = Vector2.Min(min, aabb.LowerBound.ToNumerics());
                max = Vector2.Max(max, aabb.UpperBound.ToNumerics());
            }

            return new Bounds2D(min, max);
        }
    }

    /// <summary>True when the world point lies inside this collider (edges contain nothing).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var p = point.ToAether();
        return ContainsPoint(ref p);
    }

    /// <summary>True while this collider and the other touch (or overlap, for triggers).</summary>
    public bool IsTouching(Collider2D other) => other is not null && GameObject.Host.Physics.AreTouching(this, other);

    /// <summary>True while this collider touches any collider on the layers of the mask.</summary>
    public bool IsTouchingLayers(int layerMask = Physics2D.AllLayers) => GameObject.Host.Physics.IsTouchingLayers(this, layerMask);

    /// <summary>Fills <paramref name="into"/> with the shapes in the host body's frame (toBody maps local points there).</summary>
    private protected abstract void BuildShapes(List<Shape> into, Matrix3x2 toBody, float density);

    protected override void OnEnable()
    {
        var world = GameObject.Host.Physics;
        world.AddCollider(this);
        Attach();
    }

    protected override void OnDisable()
    {
        var world = GameObject.Host.Physics;
        Detach();
        world.RemoveCollider(this);
    }

    protected override void OnDestroy()
    {
        var world = GameObject.Host.Physics;
        ForgetFixtures();
        if (Registered)
        {
            Detach();
            world.RemoveCollider(this);
        }

        dropFixtures = false;

        world.ForgetIgnores(this);
    }

    internal bool ContainsPoint(ref AVector2 point)
    {
        foreach (var f in Fixtures)
        {
            if (f.TestPoint(ref point))
            {
                return true;
            }
        }

        return false;
    }
}
