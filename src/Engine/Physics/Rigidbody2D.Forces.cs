using System.Numerics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Engine;

public sealed partial class Rigidbody2D
{
    private bool hasMove;
    private Vector2 moveTarget;
    private bool hasTurn;
    private float turnTarget;

    /// <summary>
    /// A force (applied over the next physics step) or an impulse (applied at once) through the
    /// centre of mass, in world axes. Forces act on dynamic bodies only.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is not { } b || b.BodyType != AetherBodyType.Dynamic)
        {
            return;
        }

        if (mode == ForceMode2D.Impulse)
        {
            b.ApplyLinearImpulse(force.ToAether());
        }
        else
        {
            b.ApplyForce(force.ToAether(), b.WorldCenter);
        }
    }

    /// <summary>A force in the body's own axes (it turns with the body).</summary>
    public void AddRelativeForce(Vector2 relativeForce, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is not { } b)
        {
            return;
        }

        AddForce(b.GetWorldVector(relativeForce.ToAether()).ToNumerics(), mode);
    }

    /// <summary>A force at a world point: off the centre of mass it also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is not { } b || b.BodyType != AetherBodyType.Dynamic)
        {
            return;
        }

        if (mode == ForceMode2D.Impulse)
        {
            b.ApplyLinearImpulse(force.ToAether(), position.ToAether());
        }
        else
        {
            b.ApplyForce(force.ToAether(), position.ToAether());
        }
    }

    /// <summary>Torque in newton-metres (counter-clockwise positive), or an angular impulse.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is not { } b || b.BodyType != AetherBodyType.Dynamic)
        {
            return;
        }

        if (mode == ForceMode2D.Impulse)
        {
            b.ApplyAngularImpulse(torque);
        }
        else
        {
            b.ApplyTorque(torque);
        }
    }

    /// <summary>
    /// Moves the body to a world position during the next physics step, sweeping through it
    /// (so it pushes what it meets) rather than teleporting. Meant for kinematic bodies.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        if (Body is null)
        {
            Transform.Position = new Vector3(position, Transform.Position.Z);
            return;
        }

        hasMove = true;
        moveTarget = position;
    }

    /// <summary>Turns the body to a world rotation in degrees during the next physics step.</summary>
    public void MoveRotation(float degrees)
    {
        if (Body is null)
        {
            Transform.Rotation = degrees;
            return;
        }

        hasTurn = true;
        turnTarget = degrees;
    }
}
