namespace Engine;

// The physics world watches the transforms its colliders sit on, so a step visits only the ones that moved.
public partial class Transform
{
    private PhysicsWorld? physicsWatch;
    private List<Collider2D>? watchingColliders;

    /// <summary>Already in the world's list of moved transforms.</summary>
    internal bool PhysicsQueued { get; set; }

    /// <summary>The registered colliders on this object, in component order, for the step to visit when it moved.</summary>
    internal List<Collider2D>? WatchingColliders => watchingColliders;

    internal void Watch(PhysicsWorld world)
    {
        physicsWatch = world;
        RefreshWatchers();
    }

    internal void Unwatch()
    {
        RefreshWatchers();
        if (watchingColliders is not { Count: > 0 })
        {
            physicsWatch = null;
        }
    }

    private void RefreshWatchers()
    {
        watchingColliders ??= [];
        watchingColliders.Clear();
        var components = GameObject.AllComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider2D { Registered: true } c)
            {
                watchingColliders.Add(c);
            }
        }
    }

    /// <summary>
    /// Tells the watching world, once until it looks, that this transform or its layer changed. A pose-only move
    /// of a transform whose colliders all sit on a body of this same transform needs no look: the body follows
    /// its transform by itself, and the shapes' frame on the body depends on the scale alone.
    /// </summary>
    internal void NotifyPhysics(bool poseOnly = false)
    {
        if (physicsWatch is { TakesMoves: true } world && !PhysicsQueued && !(poseOnly && RidesOwnBodies()))
        {
            PhysicsQueued = true;
            world.QueueMoved(this);
        }
    }

    private bool RidesOwnBodies()
    {
        var watching = watchingColliders;
        if (watching is not { Count: > 0 })
        {
            return false;
        }

        for (var i = 0; i < watching.Count; i++)
        {
            var c = watching[i];
            if (c.OwnsBody || c.Owner is not { } body || !ReferenceEquals(body.Tf, this))
            {
                return false;
            }
        }

        return true;
    }

    private void BumpVersion(bool poseOnly)
    {
        Version++;
        NotifyPhysics(poseOnly);
    }
}
