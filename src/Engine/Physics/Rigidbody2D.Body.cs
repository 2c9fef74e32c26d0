using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using Body = nkast.Aether.Physics2D.Dynamics.Body;

namespace Engine;

// The Aether body behind the component: made when it turns on, removed when it turns off.
public sealed partial class Rigidbody2D
{
    protected override void OnEnable()
    {
        turnedOff = false;
        EnsureBody();
    }

    protected override void OnDisable()
    {
        turnedOff = true;
        RemoveBody();
    }

    protected override void OnDestroy()
    {
        turnedOff = true;
        RemoveBody();
        spareBody = null;
    }

    /// <summary>True while this body can take colliders; it may be about to turn on (objects turn on component by component).</summary>
    internal bool CanHostColliders => !turnedOff && !IsDestroyed && IsActiveAndEnabled;

    /// <summary>Creates the body; colliders call it too, so turn-on order on an object does not matter.</summary>
    internal void EnsureBody()
    {
        if (Body is not null || !CanHostColliders)
        {
            return;
        }

        var world = GameObject.Host.Physics;
        var t = Transform;
        Body = world.TakeBody(ref spareBody, t, Map(bodyType));
        Body.Tag = this;
        SyncedVersion = t.Version;
        gliding = false;
        ApplySettings();
        Body.LinearVelocity = velocity.ToAether();
        Body.AngularVelocity = angularVelocity * Mathf.Deg2Rad;
        world.AddBody(this);
        world.AdoptColliders(this);
        ApplyMass();
        world.RefreshJoints();
    }

    internal void RemoveBody()
    {
        if (Body is null)
        {
            return;
        }

        var world = GameObject.Host.Physics;
        velocity = Body.LinearVelocity.ToNumerics();
        angularVelocity = Body.AngularVelocity * Mathf.Rad2Deg;
        world.ReleaseColliders(this);
        world.Aether.Remove(Body);
        Body.Tag = null;
        spareBody = Body;
        Body = null;
        world.RemoveBody(this);
        world.RehomeReleased();
        world.RefreshJoints();
    }

    internal void ApplySettings()
    {
        if (Body is not { } b)
        {
            return;
        }

        b.LinearDamping = drag;
        b.AngularDamping = angularDrag;
        if (b.FixedRotation != FreezeRotation)
        {
            // Aether recomputes the mass from the shapes when this changes; ours is put back.
            b.FixedRotation = FreezeRotation;
            ApplyMass();
        }

        b.IgnoreGravity = gravityScale != 1f;
        b.IsBullet = continuous;
        if (b.Enabled != simulated)
        {
            b.Enabled = simulated;
        }
    }

    /// <summary>Our mass is set directly; the colliders' areas only shape the centre of mass and inertia.</summary>
    internal void ApplyMass()
    {
        if (Body is not { } b || b.BodyType != AetherBodyType.Dynamic)
        {
            return;
        }

        b.ResetMassData();
        var areaMass = b.Mass;
        var inertia = b.Inertia;
        b.Mass = mass;
        if (inertia > 0f && !b.FixedRotation)
        {
            b.Inertia = inertia * mass / areaMass;
        }
    }

    private static AetherBodyType Map(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType2D.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
