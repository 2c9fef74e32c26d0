using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using Body = nkast.Aether.Physics2D.Dynamics.Body;

namespace Engine;

/// <summary>
/// The host's 2D physics on Aether. Once per physics step (after the fixed updates) it:
/// 1. takes transforms moved from outside into their bodies (a kinematic body glides there through its
///    velocity, a dynamic one is put there) and, for the transforms that changed only, moves static colliders
///    and rebuilds colliders whose scale changed;
/// 2. applies each body's own gravity scale, pending moves and axis locks;
/// 3. steps Aether by the fixed step;
/// 4. writes body poses back into transforms;
/// 5. delivers the contact callbacks Aether reported during the step (and those caused since by
///    switching colliders off), then a stay for every pair still touching.
/// Nothing here allocates in steady state; what Aether allocates inside its step is counted apart.
/// </summary>
public sealed partial class PhysicsWorld : IFrameSystem, IForeignAllocations
{
    private readonly EngineHost host;
    private readonly List<Rigidbody2D> bodies = [];
    private readonly List<Collider2D> colliders = [];
    private readonly List<Collider2D> released = [];
    private readonly List<Collider2D> adoptScratch = [];
    private List<Transform> moved = [];
    private List<Transform> movedScratch = [];
    private bool writingBack;
    private long foreignBytes;
    private int stepIndex;
    private int rebuildDepth;
    private long ownBytesInStep;
    private Vector2 gravity;

    public PhysicsWorld(EngineHost host)
    {
        this.host = host;
        gravity = host.Project.Gravity;
        Aether = new AWorld(gravity.ToAether());
        var contacts = Aether.ContactManager;
        contacts.ContactFilter = ShouldCollide;
        contacts.BeginContact = OnBeginContact;
        contacts.EndContact = OnEndContact;
        for (var i = 0; i < 32; i++)
        {
            layerMasks[i] = host.Project.CollisionMask(i);
        }

        rayClosest = ReportClosest;
        rayAll = ReportAll;
        overlapReport = ReportOverlap;
    }

    internal AWorld Aether { get; }

    internal List<Shape> ShapeScratch { get; } = [];

    /// <summary>World gravity in units per second squared; each body scales it by its gravity scale.</summary>
    public Vector2 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            Aether.Gravity = value.ToAether();
        }
    }

    /// <summary>The world is in units already (one tile is one unit); this is only for drawing.</summary>
    public float PixelsPerUnit => host.Project.PixelsPerUnit;

    /// <summary>Whether the backend should draw collider outlines (see <see cref="CollectOutlines"/>).</summary>
    public bool DebugDraw { get; set; }

    /// <summary>Bytes allocated inside Aether's own step since the world was made.</summary>
    public long ForeignAllocatedBytes => foreignBytes;

    public int StepCount => stepIndex;

    /// <summary>Stopwatch ticks spent in whole physics steps (ours and Aether's), for the benchmark.</summary>
    public long SimulateTicks { get; private set; }

    /// <summary>Stopwatch ticks spent inside Aether's own step, part of <see cref="SimulateTicks"/>.</summary>
    public long AetherStepTicks { get; private set; }

    public int BodyCount => bodies.Count;

    public int ColliderCount => colliders.Count;

    /// <summary>Dynamic and kinematic bodies not asleep.</summary>
    public int AwakeBodyCount
    {
        get
        {
            var awake = 0;
            for (var i = 0; i < bodies.Count; i++)
            {
                awake += bodies[i].IsAwake && bodies[i].BodyType != RigidbodyType2D.Static ? 1 : 0;
            }

            return awake;
        }
    }

    public void Run(EngineHost host) => Simulate(host.Time.FixedDeltaTime);

    /// <summary>One physics step of <paramref name="dt"/> seconds, callbacks included.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f || Aether.IsLocked)
        {
            return;
        }

        var phaseStart = System.Diagnostics.Stopwatch.GetTimestamp();
        var g = gravity.ToAether();
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].BeforeStep(dt, g);
        }

        SyncColliders();

        stepIndex++;
        ownBytesInStep = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var stepStart = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            Aether.Step(dt);
        }
        finally
        {
            AetherStepTicks += System.Diagnostics.Stopwatch.GetTimestamp() - stepStart;
            foreignBytes += GC.GetAllocatedBytesForCurrentThread() - before - ownBytesInStep;
        }

        WriteBack();
        CloseLingeringPairs();
        QueueStays();
        DeliverEvents();
        SimulateTicks += System.Diagnostics.Stopwatch.GetTimestamp() - phaseStart;
    }

    /// <summary>Takes transforms moved since the last step into the simulation now (queries see them at once).</summary>
    public void SyncTransforms()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].SyncFromTransform(teleport: true);
        }

        SyncColliders();
    }

    /// <summary>Only the colliders whose transform (or layer) changed since they were last looked at.</summary>
    private void SyncColliders()
    {
        if (moved.Count == 0)
        {
            return;
        }

        // A rebuild may move nothing, but a callback could: what is queued meanwhile waits for the next look.
        (moved, movedScratch) = (movedScratch, moved);
        for (var i = 0; i < movedScratch.Count; i++)
        {
            var t = movedScratch[i];
            t.PhysicsQueued = false;
            var watching = t.WatchingColliders;
            for (var j = 0; watching is not null && j < watching.Count; j++)
            {
                if (watching[j] is { Registered: true } c)
                {
                    c.SyncFromTransform(this);
                }
            }
        }

        movedScratch.Clear();
    }

    /// <summary>False while the world writes simulated poses back: those moves are its own.</summary>
    internal bool TakesMoves => !writingBack;

    internal void QueueMoved(Transform t) => moved.Add(t);

    private void WriteBack()
    {
        // What the write-back moves needs no collider check: shapes ride their bodies, and a child dragged along
        // that has a body of its own is put back below. A later move from outside is seen by its new version.
        writingBack = true;
        try
        {
            var dragged = false;
            for (var i = 0; i < bodies.Count; i++)
            {
                dragged |= bodies[i].AfterStep();
            }

            // A moved parent drags its children's transforms; a child with a body of its own keeps its simulated pose.
            for (var pass = 0; dragged && pass < 8; pass++)
            {
                dragged = false;
                for (var i = 0; i < bodies.Count; i++)
                {
                    dragged |= bodies[i].RestoreIfDragged();
                }
            }
        }
        finally
        {
            writingBack = false;
        }
    }

    /// <summary>Puts a body somewhere at once; what Aether allocates for the contacts it finds there is Aether's.</summary>
    internal void Teleport(Body body, nkast.Aether.Physics2D.Common.Vector2 position, float angle)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        body.SetTransform(position, angle);
        CountAsAethers(before);
    }

    /// <summary>
    /// A body at the transform's pose: the one kept from a switch-off, put back in the world as new, or a new one,
    /// so a pooled object or a ledge that comes and goes makes no garbage for its body. What Aether allocates to
    /// take the kept one back (its lists, the contacts it finds) is Aether's.
    /// </summary>
    internal Body TakeBody(ref Body? kept, Transform t, nkast.Aether.Physics2D.Dynamics.BodyType type)
    {
        var position = t.Position.XY().ToAether();
        var angle = t.Rotation * Mathf.Deg2Rad;
        if (kept is not { } b)
        {
            return Aether.CreateBody(position, angle, type);
        }

        kept = null;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Aether.Add(b);
        CountAsAethers(before);
        b.BodyType = type;
        b.ResetDynamics();
        Teleport(b, position, angle);
        if (type != nkast.Aether.Physics2D.Dynamics.BodyType.Static)
        {
            b.Awake = true;
        }

        return b;
    }

    /// <summary>Puts a kept fixture back on its body; what Aether allocates for it (its broad-phase proxies) is Aether's.</summary>
    internal void AddToAether(Body body, nkast.Aether.Physics2D.Dynamics.Fixture fixture)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        body.Add(fixture);
        CountAsAethers(before);
    }

    private void CountAsAethers(long before) => foreignBytes += GC.GetAllocatedBytesForCurrentThread() - before;

    internal static void WakeWithContacts(Body body)
    {
        body.Awake = true;
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            edge.Other.Awake = true;
        }
    }

    /// <summary>While a rebuild runs, pairs whose last contact ends wait for the next step before they exit.</summary>
    internal void BeginRebuild() => rebuildDepth++;

    internal void EndRebuild() => rebuildDepth--;

    internal void AddBody(Rigidbody2D rb)
    {
        if (rb.Slot >= 0)
        {
            return;
        }

        rb.Slot = bodies.Count;
        bodies.Add(rb);
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        var slot = rb.Slot;
        if (slot < 0)
        {
            return;
        }

        var last = bodies[^1];
        bodies[slot] = last;
        last.Slot = slot;
        bodies.RemoveAt(bodies.Count - 1);
        rb.Slot = -1;
    }

    internal void AddCollider(Collider2D c)
    {
        if (c.Slot >= 0)
        {
            return;
        }

        c.Slot = colliders.Count;
        colliders.Add(c);
        c.Transform.Watch(this);
        RoomForPairs(colliders.Count);
    }

    internal void RemoveCollider(Collider2D c)
    {
        var slot = c.Slot;
        if (slot < 0)
        {
            return;
        }

        var last = colliders[^1];
        colliders[slot] = last;
        last.Slot = slot;
        colliders.RemoveAt(colliders.Count - 1);
        c.Slot = -1;
        c.Transform.Unwatch();
    }

    /// <summary>A new body takes over the colliders below it that were static or on a body further up.</summary>
    internal void AdoptColliders(Rigidbody2D rb)
    {
        adoptScratch.Clear();
        rb.Transform.CollectInChildren(adoptScratch, false);
        foreach (var c in adoptScratch)
        {
            if (c.Registered && c.HostBody is not null && !ReferenceEquals(c.Owner, rb) && ReferenceEquals(c.FindRigidbody(), rb))
            {
                c.Detach();
                c.Attach();
            }
        }

        adoptScratch.Clear();
    }

    /// <summary>A body is going: its colliders leave it first, so their contacts end while we still know them.</summary>
    internal void ReleaseColliders(Rigidbody2D rb)
    {
        released.Clear();
        released.AddRange(rb.Attached);
        foreach (var c in released)
        {
            c.Detach();
        }
    }

    /// <summary>Colliders left by a body that are still on find a new home (a body above, or their own static one).</summary>
    internal void RehomeReleased()
    {
        foreach (var c in released)
        {
            if (c.Registered && c.HostBody is null && c.IsActiveAndEnabled)
            {
                c.Attach();
            }
        }

        released.Clear();
    }
}
