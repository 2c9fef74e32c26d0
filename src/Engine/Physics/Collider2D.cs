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

    private int syncedVersion;
    private Matrix3x2 builtFrame;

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
        if (Registered)
        {
            Detach();
            world.RemoveCollider(this);
        }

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

    /// <summary>Builds the shapes again after a change of size, offset or kind; touching pairs carry on.</summary>
    private protected void Rebuild()
    {
        if (!Registered)
        {
            return;
        }

        var world = GameObject.Host.Physics;
        world.BeginRebuild();
        try
        {
            Detach();
            Attach();
        }
        finally
        {
            world.EndRebuild();
        }
    }

    /// <summary>Puts the fixtures on the right body: the nearest live rigidbody, else a static body of our own.</summary>
    internal void Attach()
    {
        if (HostBody is not null)
        {
            return;
        }

        var world = GameObject.Host.Physics;
        var t = Transform;
        var rb = FindRigidbody();
        if (rb is not null)
        {
            rb.EnsureBody();
        }

        if (rb?.Body is { } body)
        {
            Owner = rb;
            HostBody = body;
            OwnsBody = false;
            rb.Attached.Add(this);
        }
        else
        {
            Owner = null;
            HostBody = world.Aether.CreateBody(t.Position.XY().ToAether(), t.Rotation * Mathf.Deg2Rad, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
            OwnsBody = true;
        }

        syncedVersion = t.Version;
        FilterLayer = GameObject.Layer;
        builtFrame = FrameToBody();
        var shapes = world.ShapeScratch;
        shapes.Clear();
        BuildShapes(shapes, builtFrame, isTrigger ? 0f : 1f);
        foreach (var shape in shapes)
        {
            var fixture = new Fixture(shape)
            {
                Tag = this,
                IsSensor = isTrigger,
                Friction = friction,
                Restitution = bounciness,
            };
            HostBody.Add(fixture);
            Fixtures.Add(fixture);
        }

        shapes.Clear();
        Owner?.ApplyMass();
    }

    /// <summary>Removes the fixtures (ending their contacts) and our own static body.</summary>
    internal void Detach()
    {
        if (HostBody is not { } body)
        {
            return;
        }

        if (body.World is not null)
        {
            foreach (var f in Fixtures)
            {
                body.Remove(f);
            }

            if (OwnsBody)
            {
                body.World.Remove(body);
            }
        }

        foreach (var f in Fixtures)
        {
            f.Tag = null;
        }

        Fixtures.Clear();
        HostBody = null;
        OwnsBody = false;
        var owner = Owner;
        Owner = null;
        if (owner is not null)
        {
            owner.Attached.Remove(this);
            owner.ApplyMass();
        }
    }

    /// <summary>
    /// Per step: a static collider follows its transform; any collider whose scale or place on its
    /// body changed gets its shapes rebuilt; a new layer refilters its contacts.
    /// </summary>
    internal void SyncFromTransform(PhysicsWorld world)
    {
        if (GameObject.Layer != FilterLayer)
        {
            FilterLayer = GameObject.Layer;
            world.Refilter(this);
        }

        var t = Transform;
        var version = t.Version;
        if (version == syncedVersion || HostBody is not { } body)
        {
            return;
        }

        syncedVersion = version;
        if (Owner is { } owner && owner.WrittenVersion == version && ReferenceEquals(owner.Transform, t))
        {
            // Only the body's own write-back moved this transform: nothing about the shape changed.
            return;
        }

        if (OwnsBody)
        {
            var p = t.Position;
            var angle = t.Rotation * Mathf.Deg2Rad;
            var bp = body.Position;
            if (bp.X != p.X || bp.Y != p.Y || MathF.Abs(body.Rotation - angle) > 1e-6f)
            {
                body.SetTransform(new AVector2(p.X, p.Y), angle);
                PhysicsWorld.WakeWithContacts(body);
            }
        }

        if (!NearlyEqual(FrameToBody(), builtFrame))
        {
            Rebuild();
        }
    }

    internal Rigidbody2D? FindRigidbody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.AllComponents;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody2D rb && rb.CanHostColliders)
                {
                    return rb;
                }
            }
        }

        return null;
    }

    /// <summary>Maps this collider's local points into its host body's frame.</summary>
    private Matrix3x2 FrameToBody()
    {
        var t = Transform;
        var bodyTransform = Owner?.Transform ?? t;
        if (ReferenceEquals(bodyTransform, t))
        {
            var s = t.LossyScale;
            return Matrix3x2.CreateScale(s.X, s.Y);
        }

        var pose = Matrix3x2.CreateRotation(bodyTransform.Rotation * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(bodyTransform.Position.XY());
        Matrix3x2.Invert(pose, out var inverse);
        return t.WorldMatrix * inverse;
    }

    private static bool NearlyEqual(Matrix3x2 a, Matrix3x2 b)
    {
        const float eps = 1e-4f;
        return MathF.Abs(a.M11 - b.M11) < eps && MathF.Abs(a.M12 - b.M12) < eps
            && MathF.Abs(a.M21 - b.M21) < eps && MathF.Abs(a.M22 - b.M22) < eps
            && MathF.Abs(a.M31 - b.M31) < eps && MathF.Abs(a.M32 - b.M32) < eps;
    }
}
