using System.Numerics;

namespace Vexlar;

/// <summary>
/// What the two heroes do alike with their bodies: the smoothed steering, the mirror turn, the pushing poses,
/// the landing lock, the box probe ahead and the parts they show or hide.
/// </summary>
internal static class HeroBody
{
    /// <summary>
    /// Eases the smoothing time toward the set one while steered (back to none at rest), then, when the hero may
    /// steer, smooths the body's horizontal speed toward <paramref name="move"/> and returns whether it turns.
    /// </summary>
    public static bool Steer(Rigidbody2D body, float move, bool canSteer, float smoothing, ref float currentSmoothing, ref Vector3 velocity, ref Vector3 targetVelocity, bool facingRight)
    {
        var step = Time.DeltaTime;
        var target = move == 0f ? 0f : smoothing;
        var rate = move == 0f ? 4f : 2f;
        currentSmoothing += (target - currentSmoothing) * Mathf.Clamp01(rate * step);
        if (!canSteer)
        {
            return false;
        }

        var current = body.Velocity;
        targetVelocity = new Vector3(move, current.Y, 0f);
        var smoothed = VectorMath.SmoothDamp(new Vector3(current, 0f), targetVelocity, ref velocity, currentSmoothing, float.PositiveInfinity, step);
        body.Velocity = new Vector2(smoothed.X, smoothed.Y);
        return (move > 0f && !facingRight) || (move < 0f && facingRight);
    }

    public static void Mirror(Transform transform)
    {
        var s = transform.LocalScale;
        transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
    }

    /// <summary>The landing lock runs down; idle is not forced while the landing plays.</summary>
    public static void CountDownLanding(ref bool isJumpDown, ref float timeJumpDown)
    {
        if (!isJumpDown)
        {
            return;
        }

        timeJumpDown -= Time.DeltaTime;
        if (timeJumpDown <= 0f)
        {
            isJumpDown = false;
        }
    }

    public static float LandingTime(PlayerAnimationController animation, bool offAir) =>
        offAir ? animation.offAirAnimDuration : animation.jumpDownAnimDuration + 0.05f;

    /// <summary>Whether a box stands just ahead of the hero, at hand height.</summary>
    public static bool BoxAhead(Transform transform, bool facingRight, float offset, int mask)
    {
        var p = transform.Position;
        var point = new Vector2(facingRight ? p.X + offset : p.X - offset, p.Y + offset);
        var hit = Physics2D.OverlapPoint(point, mask);
        return hit != null && hit.CompareTag("box");
    }

    /// <summary>The door pose is taken only while the hero stands still on the ground.</summary>
    public static bool CanTakeDoorPose(bool isJumping, Vector3 targetVelocity) => !(isJumping || MathF.Abs(targetVelocity.X) >= 0.01f);

    /// <summary>The pushing poses on the ground: pushing while steered, idle at rest; none in the air.</summary>
    public static void PushAnimation(PlayerAnimationController animation, GameObject? hand, float speedX, float timeScale, bool airborne, bool canMove, bool mayIdle)
    {
        if (airborne)
        {
            return;
        }

        if (speedX >= 0.01f)
        {
            if (canMove)
            {
                ShowHand(hand, true);
                animation.SetAnimation(CharacterState.Push, true, timeScale);
            }
        }
        else if (mayIdle)
        {
            ShowHand(hand, false);
            animation.SetAnimation(CharacterState.Idle, true, 1f);
        }
    }

    public static void ShowHand(GameObject? hand, bool show)
    {
        if (hand != null && hand.ActiveSelf != show)
        {
            hand.SetActive(show);
        }
    }

    public static void SetBodyShown(Collider2D? collider, Renderer? renderer, bool shown)
    {
        if (collider != null)
        {
            collider.Enabled = shown;
        }

        if (renderer != null)
        {
            renderer.Enabled = shown;
        }
    }
}
