using System.Numerics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Body = nkast.Aether.Physics2D.Dynamics.Body;

namespace Engine;

// What the world does with each body around a step. None of it allocates.
public sealed partial class Rigidbody2D
{
    private bool awakeBeforeStep;
    private bool restoreVelocity;
    private AVector2 savedVelocity;
    private bool restoreAngular;
    private float savedAngular;
    private AVector2 heldPosition;

    private Transform? ownTransform;

    /// <summary>The transform version our own write-back left; colliders on this object need no check for it.</summary>
    internal int WrittenVersion { get; private set; } = -1;

    /// <summary>This object's transform, kept at hand for the per-step loops.</summary>
    internal Transform Tf => ownTransform ??= Transform;

    /// <summary>
    /// A transform moved from outside (code, a tween, a parent) takes the body with it. A kinematic body
    /// glides there through its velocity over the coming step, as a moved body should, so Aether keeps its
    /// contacts and needs no broad-phase search now; a far jump, a body that is not simulated, a dynamic
    /// body or <paramref name="teleport"/> puts it there at once.
    /// </summary>
    internal void SyncFromTransform(bool teleport = false)
    {
        var t = Tf;
        var version = t.Version;
        if (version == SyncedVersion)
        {
            if (teleport && (gliding || carried))
            {
                // A query wants the world as it stands: the glide under way lands now.
                gliding = carried = false;
                GameObject.Host.Physics.Teleport(Body!, glideTarget, glideAngle);
            }

            return;
        }

        SyncedVersion = version;
        var b = Body!;
        var p = t.Position;
        var angle = t.Rotation * Mathf.Deg2Rad;
        var bp = b.Position;
        if (bp.X == p.X && bp.Y == p.Y && MathF.Abs(b.Rotation - angle) < 1e-6f)
        {
            return;
        }

        gliding = carried = false;
        if (!teleport && TryGlide(b, new AVector2(p.X, p.Y), angle))
        {
            return;
        }

        GameObject.Host.Physics.Teleport(b, new AVector2(p.X, p.Y), angle);
        PhysicsWorld.WakeWithContacts(b);
    }

    /// <summary>
    /// Before the step: a transform moved from outside is taken in, then the body's own rules apply.
    /// A sleeping body with nothing pending is only looked at, so a level full of resting things costs little.
    /// </summary>
    internal void BeforeStep(float dt, AVector2 gravity)
    {
        if (Tf.Version != SyncedVersion)
        {
            SyncFromTransform();
        }

        var b = Body!;
        awakeBeforeStep = b.Awake;
        if (awakeBeforeStep || gliding || carried || hasMove || hasTurn)
        {
            PrepareStep(b, dt, gravity);
        }
    }

    /// <summary>After the step: pending velocities are put back and the pose written; true when children may have moved with it.</summary>
    internal bool AfterStep()
    {
        if (!awakeBeforeStep && !gliding && !carried && !restoreVelocity && !restoreAngular && !Body!.Awake)
        {
            return false;
        }

        FinishStep();
        return WriteBack();
    }

    private void PrepareStep(Body b, float dt, AVector2 gravity)
    {
        if (!b.Enabled)
        {
            return;
        }

        if (b.BodyType == AetherBodyType.Dynamic && awakeBeforeStep)
        {
            // Aether only has gravity on or off; other scales get their share as a force.
            if (gravityScale != 1f && gravityScale != 0f)
            {
                b.ApplyForce(gravity * (gravityScale * b.Mass), b.WorldCenter);
            }

            if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0)
            {
                var v = b.LinearVelocity;
                if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0)
                {
                    v.X = 0f;
                }

                if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0)
                {
                    v.Y = 0f;
                }

                b.LinearVelocity = v;
                heldPosition = b.Position;
            }
        }

        if (gliding || carried)
        {
            PrepareGlide(b, dt);
        }

        if (hasMove)
        {
            hasMove = false;
            savedVelocity = b.LinearVelocity;
            restoreVelocity = true;
            b.LinearVelocity = (moveTarget.ToAether() - b.Position) * (1f / dt);
        }

        if (hasTurn)
        {
            hasTurn = false;
            savedAngular = b.AngularVelocity;
            restoreAngular = true;
            var current = b.Rotation * Mathf.Rad2Deg;
            b.AngularVelocity = Mathf.DeltaAngle(current, turnTarget) * Mathf.Deg2Rad / dt;
        }
    }

    private void FinishStep()
    {
        var b = Body!;
        if (carried)
        {
            FinishCarry(b);
        }

        if (restoreVelocity)
        {
            restoreVelocity = false;
            b.LinearVelocity = savedVelocity;
        }

        if (restoreAngular)
        {
            restoreAngular = false;
            b.AngularVelocity = savedAngular;
        }

        if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0 && awakeBeforeStep && b.BodyType == AetherBodyType.Dynamic)
        {
            // Contacts may still have nudged a frozen axis; put it back.
            var p = b.Position;
            var v = b.LinearVelocity;
            if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0)
            {
                p.X = heldPosition.X;
                v.X = 0f;
            }

            if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0)
            {
                p.Y = heldPosition.Y;
                v.Y = 0f;
            }

            if (p != b.Position)
            {
                b.SetTransformIgnoreContacts(ref p, b.Rotation);
            }

            b.LinearVelocity = v;
        }
    }

    private bool WriteBack()
    {
        var b = Body!;
        if (gliding)
        {
            // The transform is where the body went (within rounding); writing it back would only drag the children again.
            gliding = false;
            SyncedVersion = Tf.Version;
            return false;
        }

        if (b.BodyType == AetherBodyType.Static || !b.Enabled || (!b.Awake && !awakeBeforeStep))
        {
            return false;
        }

        WritePose();
        return Tf.ChildCount > 0;
    }

    /// <summary>A parent written back this step dragged this transform along: the body's own pose wins.</summary>
    internal bool RestoreIfDragged()
    {
        if (Tf.Version == SyncedVersion || Body!.BodyType == AetherBodyType.Static)
        {
            return false;
        }

        WritePose();
        return Tf.ChildCount > 0;
    }

    private void WritePose()
    {
        var b = Body!;
        var t = Tf;
        var p = b.Position;
        var current = t.Position;
        var turn = !b.FixedRotation && MathF.Abs(t.Rotation - (b.Rotation * Mathf.Rad2Deg)) > 1e-5f;
        if (current.X != p.X || current.Y != p.Y)
        {
            t.Position = new Vector3(p.X, p.Y, current.Z);
        }

        if (turn)
        {
            t.Rotation = b.Rotation * Mathf.Rad2Deg;
        }

        SyncedVersion = t.Version;
        WrittenVersion = SyncedVersion;
    }
}
