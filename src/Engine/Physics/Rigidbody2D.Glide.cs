using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Body = nkast.Aether.Physics2D.Dynamics.Body;

namespace Engine;

// A transform moved from outside reaches the body through velocity where it can, not by a teleport:
// a kinematic body glides to its transform over the next step (as MovePosition does), and a dynamic body
// whose transform a gliding body above it dragged along (a rider parented by a mover) is carried by the
// same motion on top of its own velocity. Aether keeps the contacts and searches no pairs for it.
public sealed partial class Rigidbody2D
{
    // A glide must stay inside what Aether lets a body travel in one step (2 units, a quarter turn).
    private const float MaxGlide = 1.5f;
    private const float MaxGlideTurn = 1.2f;

    private bool gliding;
    private bool carried;
    private AVector2 glideTarget;
    private float glideAngle;
    private AVector2 carryVelocity;
    private float carryAngular;

    /// <summary>True when the body will reach <paramref name="target"/> through velocity in the next step.</summary>
    private bool TryGlide(Body b, AVector2 target, float angle)
    {
        var d = target - b.Position;
        if (!b.Enabled || hasMove || hasTurn || d.LengthSquared() >= MaxGlide * MaxGlide || MathF.Abs(angle - b.Rotation) >= MaxGlideTurn)
        {
            return false;
        }

        if (b.BodyType == AetherBodyType.Kinematic)
        {
            gliding = true;
        }
        else if (b.BodyType == AetherBodyType.Dynamic && (constraints & RigidbodyConstraints2D.FreezePosition) == 0 && Carrier() is { gliding: true })
        {
            carried = true;
        }
        else
        {
            return false;
        }

        glideTarget = target;
        glideAngle = angle;
        return true;
    }

    /// <summary>The nearest body above this one, its own move from outside taken in first.</summary>
    private Rigidbody2D? Carrier()
    {
        for (var t = Tf.Parent; t is not null; t = t.Parent)
        {
            var components = t.GameObject.AllComponents;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody2D { Body: not null } rb)
                {
                    rb.SyncFromTransform();
                    return rb;
                }
            }
        }

        return null;
    }

    private void PrepareGlide(Body b, float dt)
    {
        if (gliding)
        {
            // The velocity that lands the body on its transform at the end of the step; put back afterwards.
            savedVelocity = b.LinearVelocity;
            restoreVelocity = true;
            b.LinearVelocity = (glideTarget - b.Position) * (1f / dt);
            savedAngular = b.AngularVelocity;
            restoreAngular = true;
            b.AngularVelocity = (glideAngle - b.Rotation) / dt;
            PhysicsWorld.WakeWithContacts(b);
        }
        else if (carried)
        {
            // The carrier's motion rides on top of the body's own; contacts then see the body in the carrier's frame.
            carryVelocity = (glideTarget - b.Position) * (1f / dt);
            carryAngular = b.FixedRotation ? 0f : (glideAngle - b.Rotation) / dt;
            b.LinearVelocity += carryVelocity;
            b.AngularVelocity += carryAngular;
            PhysicsWorld.WakeWithContacts(b);
        }
    }

    private void FinishCarry(Body b)
    {
        if (!carried)
        {
            return;
        }

        carried = false;
        b.LinearVelocity -= carryVelocity;
        b.AngularVelocity -= carryAngular;
    }
}
