using System.Numerics;

namespace Game.Enemies;

/// <summary>The chase rule the two chasers share, applied in each physics step.</summary>
internal static class ChaseKit
{
    /// <summary>Unit vector toward the hero, zero when closer than 0.2 (no point turning on the spot).</summary>
    public static Vector2 Direction(Vector2 from, Vector2 to, float distance)
    {
        if (distance <= 0.2f)
        {
            return Vector2.Zero;
        }

        var delta = to - from;
        var length = delta.Length();
        return length <= 0.00001f ? Vector2.Zero : delta / length;
    }

    /// <summary>
    /// Sets the horizontal speed from the chase factor; at or above the cap it is knocked down to the cap
    /// scaled by the step, as the chasers have always moved. The vertical speed is left to gravity.
    /// </summary>
    public static void Push(Rigidbody2D body, Vector2 moveDirection, float forceToApply, float maxSpeed)
    {
        var dt = Time.FixedDeltaTime;
        var vx = body.Velocity.X;
        body.VelocityX = MathF.Abs(vx) < maxSpeed ? moveDirection.X * forceToApply * dt : MathF.Sign(vx) * maxSpeed * dt;
    }

    /// <summary>The key's fire passes through a chaser instead of pushing it.</summary>
    public static void PassKeyFire(Collision2D collision)
    {
        if (collision.Collider != null && collision.Collider.CompareTag("KeyFire") && collision.OtherCollider != null)
        {
            Physics2D.IgnoreCollision(collision.Collider, collision.OtherCollider);
        }
    }

    /// <summary>The chaser's cry on first seeing the hero, once a life.</summary>
    public static void CryOnce(ref bool playSound, string sound)
    {
        if (playSound)
        {
            playSound = false;
            EnemyKit.Shot(sound);
        }
    }

    /// <summary>Faces the hero: mirrored while the hero is to the right, as the art looks left.</summary>
    public static void FaceHero(Transform self, Transform hero)
    {
        var s = self.LocalScale;
        self.LocalScale = s with { X = self.Position.X < hero.Position.X ? -MathF.Abs(s.X) : MathF.Abs(s.X) };
    }
}
