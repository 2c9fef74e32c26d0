using System.Numerics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using Body = nkast.Aether.Physics2D.Dynamics.Body;

namespace Engine;

/// <summary>
/// A simulated body. Colliders on this object and on children without a body of their own move
/// with it. Its transform and its body stay in step both ways: the simulation writes the pose
/// back after each step, and a transform moved from outside (by code, a tween or a moving parent)
/// takes the body along in the next one (a kinematic body through its velocity). Angles are degrees at this API.
/// </summary>
public sealed partial class Rigidbody2D : Component
{
    [SerializeField]
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;

    [SerializeField]
    private float mass = 1f;

    [SerializeField]
    private float drag;

    [SerializeField]
    private float angularDrag = 0.05f;

    [SerializeField]
    private float gravityScale = 1f;

    [SerializeField]
    private RigidbodyConstraints2D constraints;

    [SerializeField]
    private bool freezeRotation;

    [SerializeField]
    private bool simulated = true;

    /// <summary>Continuous collision against other moving bodies, for fast small things.</summary>
    [SerializeField]
    private bool continuous;

    private Vector2 velocity;
    private float angularVelocity;
    private bool turnedOff;

    internal Body? Body { get; private set; }

    /// <summary>The body taken out of the world when this turned off, kept for when it turns on again.</summary>
    private Body? spareBody;

    /// <summary>Colliders whose fixtures live on this body.</summary>
    internal List<Collider2D> Attached { get; } = [];

    internal int Slot { get; set; } = -1;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value)
            {
                return;
            }

            bodyType = value;
            if (Body is not null)
            {
                // The type switch drops the body's contacts; the pairs carry on if they still touch.
                var world = GameObject.Host.Physics;
                world.BeginRebuild();
                try
                {
                    Body.BodyType = Map(value);

                    // Find the new contacts now, so pairs that still touch carry on in the next step.
                    world.Teleport(Body, Body.Position, Body.Rotation);
                }
                finally
                {
                    world.EndRebuild();
                }

                ApplySettings();
                ApplyMass();
            }
        }
    }

    public bool IsKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Mass in kilograms; colliders give only its distribution (centre and inertia).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 0.0001f);
            ApplyMass();
        }
    }

    public float Drag
    {
        get => drag;
        set
        {
            drag = MathF.Max(0f, value);
            ApplySettings();
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = MathF.Max(0f, value);
            ApplySettings();
        }
    }

    /// <summary>Multiplies the world's gravity for this body; any value, negative included.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            ApplySettings();
        }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => constraints | (freezeRotation ? RigidbodyConstraints2D.FreezeRotation : 0);
        set
        {
            constraints = value;
            freezeRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            ApplySettings();
        }
    }

    public bool FreezeRotation
    {
        get => (Constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => Constraints = value ? Constraints | RigidbodyConstraints2D.FreezeRotation : Constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Off: the body and its colliders leave the simulation and the queries (contacts end).</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            simulated = value;
            ApplySettings();
        }
    }

    public bool Continuous
    {
        get => continuous;
        set
        {
            continuous = value;
            ApplySettings();
        }
    }

    /// <summary>Linear velocity in units per second.</summary>
    public Vector2 Velocity
    {
        get => Body is { } b ? b.LinearVelocity.ToNumerics() : velocity;
        set
        {
            velocity = value;
            if (Body is not null)
            {
                Body.LinearVelocity = value.ToAether();
            }
        }
    }

    public float VelocityX
    {
        get => Velocity.X;
        set => Velocity = Velocity with { X = value };
    }

    public float VelocityY
    {
        get => Velocity.Y;
        set => Velocity = Velocity with { Y = value };
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity * Mathf.Rad2Deg : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body is not null)
            {
                Body.AngularVelocity = value * Mathf.Deg2Rad;
            }
        }
    }

    /// <summary>World position of the body; setting it teleports body and transform at once.</summary>
    public Vector2 Position
    {
        get => Body is { } b ? b.Position.ToNumerics() : Transform.Position.XY();
        set
        {
            var t = Transform;
            t.Position = new Vector3(value, t.Position.Z);
            if (Body is not null)
            {
                GameObject.Host.Physics.Teleport(Body, value.ToAether(), Body.Rotation);
                SyncedVersion = t.Version;
                gliding = false;
            }
        }
    }

    /// <summary>World rotation in degrees; setting it turns body and transform at once.</summary>
    public float Rotation
    {
        get => Body is { } b ? b.Rotation * Mathf.Rad2Deg : Transform.Rotation;
        set
        {
            var t = Transform;
            t.Rotation = value;
            if (Body is not null)
            {
                GameObject.Host.Physics.Teleport(Body, Body.Position, value * Mathf.Deg2Rad);
                SyncedVersion = t.Version;
                gliding = false;
            }
        }
    }

    /// <summary>World position of the centre of mass.</summary>
    public Vector2 WorldCenterOfMass => Body is { } b ? b.WorldCenter.ToNumerics() : Position;

    /// <summary>Rotational inertia about the centre of mass.</summary>
    public float Inertia => Body is { } b ? b.Inertia - (b.Mass * b.LocalCenter.LengthSquared()) : 0f;

    public bool IsSleeping => Body is { } b && !b.Awake;

    public bool IsAwake => !IsSleeping;

    internal int SyncedVersion { get; set; }

    public void WakeUp()
    {
        if (Body is not null)
        {
            Body.Awake = true;
        }
    }

    public void Sleep()
    {
        if (Body is not null)
        {
            Body.Awake = false;
        }
    }

    public Vector2 GetPoint(Vector2 worldPoint) => Body is { } b ? b.GetLocalPoint(worldPoint.ToAether()).ToNumerics() : worldPoint - Position;

    public Vector2 GetRelativePoint(Vector2 localPoint) => Body is { } b ? b.GetWorldPoint(localPoint.ToAether()).ToNumerics() : localPoint + Position;

    public Vector2 GetPointVelocity(Vector2 worldPoint) =>
        Body is { } b ? b.GetLinearVelocityFromWorldPoint(worldPoint.ToAether()).ToNumerics() : Vector2.Zero;
}
