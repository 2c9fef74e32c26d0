/*
 * Drains the queue of contact events and calls the matching callbacks on the components of both
 * sides. DeliverEvents hands each event to DeliverSide for A and then B, which tries the
 * collider's object and then its body's object through DeliverTo. DeliverTo picks the listening
 * components, has Prepare fill the shared collision when the first one is found, and runs each
 * callback through Call. It relies on the contact code having queued the events during the step.
 */
using Contact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Engine;

// Calls the contact callbacks, on the main loop after the step. A callback may switch colliders off
// or destroy them; the exits that causes join the queue and are delivered in the same pass.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Bounds a pass to 1,048,576 events, so callbacks that keep causing new ones cannot hold the
    /// main loop forever.
    /// </summary>
    private const int MaxEventsPerPass = 1 << 20;
    /// <summary>
    /// One instance serves all collision callbacks and is refilled for each side, so its contents
    /// hold only during the callback.
    /// </summary>
    private readonly Collision2D collision = new();
    private bool delivering;

    private void DeliverEvents()
    {
        // A callback that leads back here returns at once; the outer loop picks up whatever it
        // queued.
        if (delivering || events.Count == 0)
        {
            return;
        }

        delivering = true;
        try
        {
            // The count is read again on each turn, which is how events queued by callbacks join
            // this pass. A foreach would throw when the list changed.
            for (var i = 0; i < events.Count && i < MaxEventsPerPass; i++)
            {
                var e = events[i];
                DeliverSide(ref e, true);
                DeliverSide(ref e, false);
            }
        }
        finally
        {
            events.Clear();
            delivering = false;
        }
    }

    /// <summary>Delivers one event to the components of one side's collider object and, when different, its body's object.</summary>
    private void DeliverSide(ref ContactEvent e, bool sideA)
    {
        var own = sideA ? e.A : e.B;
        var body = sideA ? e.BodyA : e.BodyB;
        var needed = Needed(e.Kind, e.IsTrigger);
        var prepared = false;
        // Carries on whether the shared collision is already filled for this side, so the body's
        // object does not fill it again.
        prepared = DeliverTo(own.GameObject, ref e, sideA, needed, prepared);
        if (body is not null && !ReferenceEquals(body.GameObject, own.GameObject))
        {
            DeliverTo(body.GameObject, ref e, sideA, needed, prepared);
        }
    }

    private bool DeliverTo(GameObject go, ref ContactEvent e, bool sideA, ContactHandlers needed, bool prepared)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy)
        {
            return prepared;
        }

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || (c.ContactHandlers & needed) == 0)
            {
                continue;
            }

            if (!prepared)
            {
                // Trigger callbacks receive only the other collider, so the collision is filled
                // for solid contacts alone, and only once a listener is found.
                if (!e.IsTrigger && !Prepare(ref e, sideA))
                {
                    return false;
                }

                prepared = true;
            }

            Call(c, ref e, sideA);
            // The callback just made may have destroyed or switched off the object; its remaining
            // components are then not called.
            if (go.IsDestroyed || !go.ActiveInHierarchy)
            {
                break;
            }
        }

        return prepared;
    }

    /// <summary>
    /// An exception from a callback is logged and goes no further, so the other components and
    /// events still get their turn.
    /// </summary>
    private void Call(Component c, ref ContactEvent e, bool sideA)
    {
        var other = sideA ? e.B : e.A;
        if (AllocationProbe.On)
        {
            AllocationProbe.Enter(c, e.Kind);
        }

        try
        {
            switch (e.Kind)
            {
                // The trigger cases must stand before the plain ones, which have no guard and
                // would otherwise take trigger events too.
                case ContactEventKind.Enter when e.IsTrigger:
                    c.CallOnTriggerEnter2D(other);
                    break;
                case ContactEventKind.Stay when e.IsTrigger:
                    c.CallOnTriggerStay2D(other);
                    break;
                case ContactEventKind.Exit when e.IsTrigger:
                    c.CallOnTriggerExit2D(other);
                    break;
                case ContactEventKind.Enter:
                    c.CallOnCollisionEnter2D(collision);
                    break;
                case ContactEventKind.Stay:
                    c.CallOnCollisionStay2D(collision);
                    break;
                default:
                    c.CallOnCollisionExit2D(collision);
                    break;
            }
        }
        catch (Exception ex)
        {
            host.Log.Exception(ex, $"{e.Kind} contact callback of {c.GetType().Name} on '{c.Name}'");
        }
        finally
        {
            if (AllocationProbe.On)
            {
                AllocationProbe.Exit();
            }
        }
    }

    /// <summary>Fills the shared collision for one side; false when a stay's contact has gone meanwhile.</summary>
    private bool Prepare(ref ContactEvent e, bool sideA)
    {
        var own = sideA ? e.A : e.B;
        var other = sideA ? e.B : e.A;
        // Enter events had their points read when queued and exits carry none. A stay is read here
        // on first need, and Read spares the second side the work.
        if (e.Kind == ContactEventKind.Stay && !e.Read)
        {
            var sample = FindSample(e.Sample, e.A, e.B);
            if (sample is null)
            {
                return false;
            }

            ReadManifold(sample, e.A, ref e);
            e.RelativeVelocity = VelocityOf(e.B) - VelocityOf(e.A);
            e.Sample = sample;
            e.Read = true;
        }

        // Stored from A to B; each side sees the normal pointing at itself and the other's velocity relative to its own.
        var sign = sideA ? -1f : 1f;
        // If A rests and B moves at (0, -3), the stored velocity is (0, -3): A is given (0, -3)
        // and B (0, 3). A stored normal of (0, 1) becomes (0, -1) for A and stays (0, 1) for B.
        collision.Set(other, own, -sign * e.RelativeVelocity);
        var normal = sign * e.Normal;
        if (e.PointCount > 0)
        {
            collision.AddContact(e.Point0, normal);
        }

        if (e.PointCount > 1)
        {
            collision.AddContact(e.Point1, normal);
        }

        return true;
    }

    /// <summary>A touching contact between the two colliders: the remembered one if it still is, else one found on the body.</summary>
    private static Contact? FindSample(Contact? sample, Collider2D a, Collider2D b)
    {
        // Touching is not enough: the remembered contact must also still join these two colliders.
        if (sample is not null && sample.IsTouching && Joins(sample, a, b))
        {
            return sample;
        }

        if (a.HostBody is not { } body)
        {
            return null;
        }

        // Walks all contacts of A's body, which may belong to its other colliders, hence the check
        // on both.
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            var c = edge.Contact;
            if (c.IsTouching && Joins(c, a, b))
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>
    /// Accepts the fixtures in either order, as the contact's A need not be the pair's A.
    /// </summary>
    private static bool Joins(Contact c, Collider2D a, Collider2D b)
    {
        var x = c.FixtureA?.Tag;
        var y = c.FixtureB?.Tag;
        return (ReferenceEquals(x, a) && ReferenceEquals(y, b)) || (ReferenceEquals(x, b) && ReferenceEquals(y, a));
    }

    private static ContactHandlers Needed(ContactEventKind kind, bool trigger) => (kind, trigger) switch
    {
        (ContactEventKind.Enter, true) => ContactHandlers.TriggerEnter,
        (ContactEventKind.Stay, true) => ContactHandlers.TriggerStay,
        (ContactEventKind.Exit, true) => ContactHandlers.TriggerExit,
        (ContactEventKind.Enter, false) => ContactHandlers.CollisionEnter,
        (ContactEventKind.Stay, false) => ContactHandlers.CollisionStay,
        _ => ContactHandlers.CollisionExit,
    };
}
