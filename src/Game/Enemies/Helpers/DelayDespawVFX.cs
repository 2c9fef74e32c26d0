using Game.Core;

namespace Game.Enemies;

/// <summary>Hands its pooled effect back to the pool a while after it was taken.</summary>
public sealed class DelayDespawVFX : Component
{
    public float timeDelay = 3f;

    protected override void OnEnable()
    {
        if (PoolingManager.TryGetInstance() is { } pool)
        {
            pool.DisableObjectWithTime(GameObject, timeDelay);
        }
    }
}
