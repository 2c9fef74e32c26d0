namespace Engine;

// The physics world watches the transforms its colliders sit on, so a step visits only the ones that moved.
public partial class Transform
{
    private PhysicsWorld? physicsWatch;
    private int physicsWatchers;

    /// <summary>Already in the world's list of moved transforms.</summary>
    internal bool PhysicsQueued { get; set; }

    internal void Watch(PhysicsWorld world)
    {
        physicsWatch = world;
        physicsWatchers++;
    }

    internal void Unwatch()
    {
        if (--physicsWatchers <= 0)
        {
            physicsWatchers = 0;
            physicsWatch = null;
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
