using System.Numerics;
using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Contact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

// Aether reports contacts from inside its step, where the world is locked; here they only update
// the pair table and queue events. Delivery runs after the step.
public sealed partial class PhysicsWorld
{
    // Room for a busy level from the start, so play does not grow the tables frame by frame.
    private readonly Dictionary<ColliderPair, int> pairIndex = new(256);
    private readonly List<ContactEvent> events = new(512);
    private ContactPair[] pairs = new ContactPair[256];
    private int pairCount;
    private bool lingering;

    /// <summary>
    /// The pair table keeps room for a pair per collider, grown as colliders come (with the level), so a busy
    /// level's contacts do not grow it in play.
    /// </summary>
    private void RoomForPairs(int colliderCount)
    {
        if (colliderCount <= pairs.Length)
        {
            return;
        }

        var size = pairs.Length * 2;
        while (size < colliderCount)
        {
            size *= 2;
        }

        Array.Resize(ref pairs, size);
        pairIndex.EnsureCapacity(size);
    }

    /// <summary>Pairs of colliders touching now.</summary>
    public int TouchingPairCount => pairCount;

    internal bool AreTouching(Collider2D a, Collider2D b) =>
        pairIndex.TryGetValue(new ColliderPair(a, b), out var i) && pairs[i].Touching > 0;

    internal bool IsTouchingLayers(Collider2D c, int layerMask)
    {
        for (var i = 0; i < pairCount; i++)
        {
            ref var p = ref pairs[i];
            if (p.Touching == 0)
            {
                continue;
            }

            var other = ReferenceEquals(p.A, c) ? p.B : ReferenceEquals(p.B, c) ? p.A : null;
            if (other is not null && (layerMask & (1 << other.FilterLayer)) != 0)
            {
                return true;
            }
        }

        return false;
    }

    // Our handlers run inside Aether's step; what they allocate is ours, not Aether's.
    private bool OnBeginContact(Contact contact)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Begin(contact);
        ownBytesInStep += GC.GetAllocatedBytesForCurrentThread() - before;
        return true;
    }

    private void OnEndContact(Contact contact)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        End(contact);
        ownBytesInStep += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void Begin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D fa || contact.FixtureB.Tag is not Collider2D fb)
        {
            return;
        }

        var key = new ColliderPair(fa, fb);
        var trigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        if (pairIndex.TryGetValue(key, out var index))
        {
            ref var p = ref pairs[index];
            if (p.Touching == 0 && p.IsTrigger != trigger)
            {
                // Rebuilt as the other kind: the old kind of contact ends and the new one begins.
                QueueExit(ref p);
                p.IsTrigger = trigger;
                p.EnterStep = stepIndex;
                QueueEnter(ref p, contact);
            }

            p.Touching++;
            p.Sample ??= contact;
            return;
        }

        if (pairCount == pairs.Length)
        {
            Array.Resize(ref pairs, pairs.Length * 2);
        }

        var a = key.Low == fa.PhysicsId ? fa : fb;
        var b = ReferenceEquals(a, fa) ? fb : fa;
        index = pairCount++;
        pairs[index] = new ContactPair
        {
            A = a,
            B = b,
            BodyA = a.Owner,
            BodyB = b.Owner,
            Touching = 1,
            IsTrigger = trigger,
            EnterStep = stepIndex,
            Sample = contact,
        };
        pairIndex[key] = index;
        QueueEnter(ref pairs[index], contact);
    }

    private void End(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D fa || contact.FixtureB.Tag is not Collider2D fb
            || !pairIndex.TryGetValue(new ColliderPair(fa, fb), out var index))
        {
            return;
        }

        ref var p = ref pairs[index];
        p.Touching--;
        if (ReferenceEquals(p.Sample, contact))
        {
            p.Sample = null;
        }

        if (p.Touching > 0)
        {
            return;
        }

        if (rebuildDepth > 0)
        {
            lingering = true;
            return;
        }

        QueueExit(ref p);
        RemovePair(index);
    }

    /// <summary>Pairs that a rebuild left without contacts and that did not touch again in this step have ended.</summary>
    private void CloseLingeringPairs()
    {
        if (!lingering)
        {
            return;
        }

        lingering = false;
        for (var i = pairCount - 1; i >= 0; i--)
        {
            if (pairs[i].Touching <= 0)
            {
                QueueExit(ref pairs[i]);
                RemovePair(i);
            }
        }
    }

    private void QueueStays()
    {
        var listeners = host.Objects.StayListenerVersion;
        for (var i = 0; i < pairCount; i++)
        {
            ref var p = ref pairs[i];
            if (p.EnterStep == stepIndex)
            {
                continue;
            }

            if (p.HearsVersion != listeners)
            {
                // Listeners come and go with components; the answer is kept until they do.
                p.HearsVersion = listeners;
                p.Hears = Hears(p.A, p.BodyA, p.IsTrigger) || Hears(p.B, p.BodyB, p.IsTrigger);
            }

            if (!p.Hears || (!p.IsTrigger && Sleeping(p.A) && Sleeping(p.B)))
            {
                continue;
            }

            var e = EventOf(ref p, ContactEventKind.Stay);
            e.Sample = p.Sample;
            events.Add(e);
        }
    }

    /// <summary>Resting collisions go quiet: no stays while neither side moves (static colliders never do).</summary>
    private static bool Sleeping(Collider2D c) =>
        c.HostBody is not { } b || !b.Awake || b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static;

    /// <summary>Whether anything on the collider's object or its body's object listens for stays.</summary>
    private static bool Hears(Collider2D c, Rigidbody2D? body, bool trigger)
    {
        var needed = trigger ? ContactHandlers.TriggerStay : ContactHandlers.CollisionStay;
        if (Listens(c.GameObject, needed))
        {
            return true;
        }

        return body is not null && !ReferenceEquals(body.GameObject, c.GameObject) && Listens(body.GameObject, needed);
    }

    private static bool Listens(GameObject go, ContactHandlers needed)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if ((components[i].ContactHandlers & needed) != 0)
            {
                return true;
            }
        }

        return false;
    }

    private void QueueEnter(ref ContactPair p, Contact contact)
    {
        var e = EventOf(ref p, ContactEventKind.Enter);
        e.RelativeVelocity = VelocityOf(p.B) - VelocityOf(p.A);
        if (!p.IsTrigger)
        {
            ReadManifold(contact, p.A, ref e);
        }

        events.Add(e);
    }

    private void QueueExit(ref ContactPair p)
    {
        var e = EventOf(ref p, ContactEventKind.Exit);
        e.RelativeVelocity = VelocityOf(p.B) - VelocityOf(p.A);
        events.Add(e);
    }

    private static ContactEvent EventOf(ref ContactPair p, ContactEventKind kind) => new()
    {
        Kind = kind,
        IsTrigger = p.IsTrigger,
        A = p.A,
        B = p.B,
        BodyA = p.BodyA,
        BodyB = p.BodyB,
    };

    /// <summary>Copies a contact's world points and its normal, turned to point from <paramref name="a"/> to the other side.</summary>
    private static void ReadManifold(Contact contact, Collider2D a, ref ContactEvent e)
    {
        contact.GetWorldManifold(out AVector2 normal, out FixedArray2<AVector2> points);
        var count = Math.Min(contact.Manifold.PointCount, 2);
        e.PointCount = count;
        e.Normal = ReferenceEquals(contact.FixtureA.Tag, a) ? normal.ToNumerics() : -normal.ToNumerics();
        if (count > 0)
        {
            e.Point0 = points[0].ToNumerics();
        }

        if (count > 1)
        {
            e.Point1 = points[1].ToNumerics();
        }
    }

    private static Vector2 VelocityOf(Collider2D c) => c.HostBody is { } b ? b.LinearVelocity.ToNumerics() : Vector2.Zero;

    private void RemovePair(int index)
    {
        pairIndex.Remove(new ColliderPair(pairs[index].A, pairs[index].B));
        var last = --pairCount;
        if (index != last)
        {
            pairs[index] = pairs[last];
            pairIndex[new ColliderPair(pairs[index].A, pairs[index].B)] = index;
        }

        pairs[last] = default;
    }
}
