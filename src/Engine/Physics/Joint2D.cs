using System.Numerics;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using Joint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Engine;

/// <summary>
/// Ties this object's <see cref="Rigidbody2D"/> to <see cref="ConnectedBody"/>, or to a fixed point
/// in the world when there is none. <see cref="Anchor"/> is in this body's local space;
/// <see cref="ConnectedAnchor"/> is in the connected body's local space (world space without one)
/// and, while auto-configured, is placed where the anchor is when the joint is made.
/// </summary>
public abstract class Joint2D : Component
{
    [SerializeField]
    private Rigidbody2D? connectedBody;

    [SerializeField]
    private Vector2 anchor;

    [SerializeField]
    private Vector2 connectedAnchor;

    [SerializeField]
    private bool autoConfigureConnectedAnchor = true;

    [SerializeField]
    private bool enableCollision;

    private bool configured;

    internal Joint? AetherJoint { get; private set; }

    internal int Slot { get; set; } = -1;

    public Rigidbody2D? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            Reconfigure();
        }
    }

    public Vector2 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            Reconfigure();
        }
    }

    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            autoConfigureConnectedAnchor = false;
            Rebuild();
        }
    }

    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set => autoConfigureConnectedAnchor = value;
    }

    /// <summary>Whether the two bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            enableCollision = value;
            if (AetherJoint is not null)
            {
                AetherJoint.CollideConnected = value;
            }
        }
    }

    public Rigidbody2D? AttachedRigidbody => GetComponent<Rigidbody2D>();

    /// <summary>Force the joint applied in the last step, in newtons.</summary>
    public Vector2 ReactionForce => AetherJoint is { } j ? j.GetReactionForce(1f / GameObject.Host.Time.FixedDeltaTime).ToNumerics() : Vector2.Zero;

    public float ReactionTorque => AetherJoint is { } j ? j.GetReactionTorque(1f / GameObject.Host.Time.FixedDeltaTime) : 0f;

    /// <summary>Makes the Aether joint between the connected body (A) and ours (B), anchors in world space.</summary>
    private protected abstract Joint Create(Body connected, Body own, nkast.Aether.Physics2D.Common.Vector2 connectedAnchorWorld, nkast.Aether.Physics2D.Common.Vector2 anchorWorld, bool firstTime);

    /// <summary>Pushes the joint's settings (limits, motor, spring) into the Aether joint.</summary>
    private protected virtual void Apply(Joint joint)
    {
    }

    private protected void ApplySettings()
    {
        if (AetherJoint is { } j)
        {
            Apply(j);
            j.BodyA.Awake = true;
            j.BodyB.Awake = true;
        }
    }

    protected override void OnEnable()
    {
        GameObject.Host.Physics.AddJoint(this);
        Refresh();
    }

    protected override void OnDisable()
    {
        Drop();
        GameObject.Host.Physics.RemoveJoint(this);
    }

    /// <summary>Makes the joint once both bodies exist, and again after either body was rebuilt.</summary>
    internal void Refresh()
    {
        var world = GameObject.Host.Physics;
        var own = GetComponent<Rigidbody2D>()?.Body;
        var other = connectedBody is null ? world.Ground : connectedBody.Body;
        if (AetherJoint is { } j && (j.World is null || !ReferenceEquals(j.BodyB, own) || !ReferenceEquals(j.BodyA, other)))
        {
            Drop();
        }

        if (AetherJoint is not null || own is null || other is null || ReferenceEquals(own, other))
        {
            return;
        }

        var anchorWorld = own.GetWorldPoint(anchor.ToAether());
        var firstTime = !configured;
        if (autoConfigureConnectedAnchor && firstTime)
        {
            connectedAnchor = connectedBody is null ? anchorWorld.ToNumerics() : other.GetLocalPoint(anchorWorld).ToNumerics();
        }

        var connectedWorld = connectedBody is null ? connectedAnchor.ToAether() : other.GetWorldPoint(connectedAnchor.ToAether());
        var joint = Create(other, own, connectedWorld, anchorWorld, firstTime);
        configured = true;
        joint.CollideConnected = enableCollision;
        joint.Tag = this;
        world.Aether.Add(joint);
        AetherJoint = joint;
        Apply(joint);
    }

    private void Drop()
    {
        if (AetherJoint is { } j)
        {
            if (j.World is not null)
            {
                j.World.Remove(j);
            }

            AetherJoint = null;
        }
    }

    private protected void Reconfigure()
    {
        configured = false;
        Rebuild();
    }

    private void Rebuild()
    {
        if (Slot < 0)
        {
            return;
        }

        Drop();
        Refresh();
    }
}
