using System.Numerics;
using Game.Core;
using Vexlar;

namespace Game.Enemies;

/// <summary>What the thrown and fired objects share: the target test and stopping dead.</summary>
internal static class ProjectileKit
{
    public static bool IsTarget(Collider2D? other, int mask) => other != null && (mask & (1 << other.GameObject.Layer)) != 0;

    /// <summary>A thrown object's launch: one impulse along the direction and a spin.</summary>
    public static void Throw(Rigidbody2D? body, Vector2 direction, float force, float torque)
    {
        if (body != null)
        {
            body.AddForce(direction * force, ForceMode2D.Impulse);
            body.AddTorque(torque);
        }
    }

    /// <summary>Holds a thrown object still in the air; its spin goes on.</summary>
    public static void Idle(Rigidbody2D? body)
    {
        if (body != null)
        {
            body.Velocity = default;
        }
    }

    public static void Stop(Rigidbody2D? body)
    {
        if (body != null)
        {
            body.AngularVelocity = 0f;
            body.Velocity = default;
        }
    }

    /// <summary>The hero component on the collider's own object, where the hero's body collider sits.</summary>
    public static FireController? HeroOn(Collider2D other) => other.CompareTag("Player") ? other.GetComponent<FireController>() : null;

    /// <summary>A pooled burst at the spot, switched off by the pool after a second.</summary>
    public static GameObject? Burst(NamePrefabPool name, Vector3 at)
    {
        if (PoolingManager.TryGetInstance() is not { } pool)
        {
            return null;
        }

        var vfx = pool.GetVFX(name, at, null);
        if (vfx != null)
        {
            pool.DisableObjectWithTime(vfx, 1f);
        }

        return vfx;
    }
}
