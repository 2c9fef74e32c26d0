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

    /// <summary>Tells the watching world, once until it looks, that this transform or its layer changed.</summary>
    internal void NotifyPhysics()
    {
        if (physicsWatch is { TakesMoves: true } world && !PhysicsQueued)
        {
            PhysicsQueued = true;
            world.QueueMoved(this);
        }
    }

    private void BumpVersion()
    {
        Version++;
        NotifyPhysics();
    }
}
