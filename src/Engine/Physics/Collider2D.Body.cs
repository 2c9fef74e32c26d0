using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Engine;

// Where a collider's fixtures live and how they follow the transform.
public abstract partial class Collider2D
{
    private const int MaxSpareSets = 4;
    private readonly List<(Matrix3x2 Frame, bool Trigger, Vector4 Shape, Vector2 Offset, List<Fixture> Set)> spareSets = [];
    private readonly Stack<List<Fixture>> freeSets = new();
    private GameObject? ownObject;
    private Body? spareOwnBody;
    private bool dropFixtures;
    private Vector4 builtShape;
    private Vector2 builtOffset;

    /// <summary>
    /// Builds the shapes again after a change of size, offset or kind; touching pairs carry on. A collider
    /// that names its shape (a box) keeps the fixtures of its last few shapes: a ground probe that widens
    /// and narrows with every jump then makes no new ones.
    /// </summary>
    private protected void Rebuild()
    {
        if (ShapeKey is null)
        {
            spareSets.Clear();
            Reattach(keep: false);
            return;
        }

        Reattach(keep: true);
    }

    /// <summary>What the shapes are made from besides the place and offset (null: not kept across a change of shape).</summary>
    private protected virtual Vector4? ShapeKey => null;

    /// <summary>
    /// The collider's place on its body changed (a flip, a child moved): the fixtures go back on in the new
    /// place, the ones already made for that place reused (a patroller turning round flips between two).
    /// </summary>
    private void Replace() => Reattach(keep: true);

    /// <summary>The geometry changed or the collider is going: no fixture made so far serves again.</summary>
    private protected void ForgetFixtures()
    {
        spareSets.Clear();
        dropFixtures = true;
    }

    private void Reattach(bool keep)
    {
        if (!Registered)
        {
            return;
        }

        var world = GameObject.Host.Physics;
        world.BeginRebuild();
        try
        {
            dropFixtures = !keep;
            Detach();
            dropFixtures = false;
            Attach();
        }
        finally
        {
            dropFixtures = false;
            world.EndRebuild();
        }
    }

    /// <summary>Fixtures kept from an earlier place, or built afresh, for the frame just worked out.</summary>
    private void AddFixtures(PhysicsWorld world, Body body)
    {
        for (var i = 0; i < spareSets.Count; i++)
        {
            var (frame, trigger, shape, at, set) = spareSets[i];
            if (trigger == isTrigger && shape == builtShape && at == builtOffset && NearlyEqual(frame, builtFrame))
            {
                PutBack(world, body, i);
                return;
            }
        }

        // None made for this place or size: the oldest kept set that can take the new outline is reshaped
        // (a hero shrinking into a door, a hitbox that swings with its holder) instead of building new fixtures.
        for (var i = 0; i < spareSets.Count; i++)
        {
            var (_, trigger, _, _, set) = spareSets[i];
            if (trigger == isTrigger && Reshape(set, builtFrame, isTrigger ? 0f : 1f))
            {
                PutBack(world, body, i);
                return;
            }
        }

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
            body.Add(fixture);
            Fixtures.Add(fixture);
        }

        shapes.Clear();
    }

    /// <summary>
    /// Gives the shapes of a kept set (off any body) the outline built for <paramref name="toBody"/>, in place;
    /// false, with the set untouched, when this kind of collider cannot (the fixtures are then built afresh).
    /// </summary>
    private protected virtual bool Reshape(List<Fixture> set, Matrix3x2 toBody, float density) => false;

    /// <summary>Puts the kept set at <paramref name="index"/> back on the body as this collider's fixtures.</summary>
    private void PutBack(PhysicsWorld world, Body body, int index)
    {
        var set = spareSets[index].Set;
        spareSets.RemoveAt(index);
        foreach (var fixture in set)
        {
            fixture.Tag = this;
            fixture.IsSensor = isTrigger;
            fixture.Friction = friction;
            fixture.Restitution = bounciness;
            world.AddToAether(body, fixture);
            Fixtures.Add(fixture);
        }

        set.Clear();
        freeSets.Push(set);
    }

    /// <summary>Puts the fixtures on the right body: the nearest live rigidbody, else a static body of our own.</summary>
    internal void Attach()
    {
        if (HostBody is not null)
        {
            return;
        }

        var world = GameObject.Host.Physics;
        if (spareSets.Capacity == 0)
        {
            // Room for the kept sets is made with the collider, not at its first switch-off in play.
            spareSets.Capacity = MaxSpareSets;
            freeSets.Push(new List<Fixture>(1));
        }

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
            HostBody = world.TakeBody(ref spareOwnBody, t, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
            OwnsBody = true;
        }

        syncedVersion = t.Version;
        FilterLayer = GameObject.Layer;
        builtFrame = FrameToBody();
        builtShape = ShapeKey ?? default;
        builtOffset = Offset;
        AddFixtures(world, HostBody);

        // The set these fixtures are kept in when the collider turns off has their room already.
        if (freeSets.TryPeek(out var free) && free.Capacity < Fixtures.Count)
        {
            free.Capacity = Fixtures.Count;
        }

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

                // Kept for when the collider comes back: a switch that turns a ledge on and off makes no body each time.
                spareOwnBody = dropFixtures ? null : body;
            }
        }

        foreach (var f in Fixtures)
        {
            f.Tag = null;
        }

        // Kept for when the collider comes back in the same place (a pooled object switched on again, a flip back).
        if (!dropFixtures && Fixtures.Count > 0)
        {
            if (spareSets.Count >= MaxSpareSets)
            {
                spareSets[0].Set.Clear();
                freeSets.Push(spareSets[0].Set);
                spareSets.RemoveAt(0);
            }

            var set = freeSets.Count > 0 ? freeSets.Pop() : [];
            set.AddRange(Fixtures);
            spareSets.Add((builtFrame, isTrigger, builtShape, builtOffset, set));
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
        var go = ownObject ??= GameObject;
        if (go.Layer != FilterLayer)
        {
            FilterLayer = go.Layer;
            world.Refilter(this);
        }

        var t = go.Transform;
        var version = t.Version;
        if (version == syncedVersion || HostBody is not { } body)
        {
            return;
        }

        syncedVersion = version;
        if (Owner is { } owner && owner.WrittenVersion == version && ReferenceEquals(owner.Tf, t))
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
                world.Teleport(body, new AVector2(p.X, p.Y), angle);
                PhysicsWorld.WakeWithContacts(body);
            }
        }

        if (!NearlyEqual(FrameToBody(), builtFrame))
        {
            Replace();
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
