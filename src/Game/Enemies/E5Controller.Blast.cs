/*
 * Holds the two ways the chaser ends, by its own blast or by the sword. AttackBomb runs when the
 * attack animation completes and does nothing if the sword came first; otherwise it pushes nearby
 * bodies and looks for the hero with rays, or just drops the gem for a gem enemy. TakeDameByPlayer
 * sets isDead, which holds AttackBomb back, and changes the chase state that the update methods
 * read.
 */
using System.Numerics;
using Vexlar;

namespace Game.Enemies;

public sealed partial class E5Controller
{
    private static readonly List<Collider2D> InBlast = [];

    /// <summary>
    /// The push a body gets from a blast: full at the centre, fading to nothing at 70 units, in the
    /// direction from the centre to the body.
    /// </summary>
    public static Vector2 BlastForce(Vector3 centre, Vector3 body, float power)
    {
        // With power 10, a body 35 units away gets 0.5 * 10 * 100 = 500. One exactly at the centre
        // has no direction, so the zero vector gives it no push instead of dividing by zero.
        var offset = body - centre;
        var d = offset.Length();
        var b = MathF.Max(0f, 1f - (d / 70f));
        var u = d <= 0.00001f ? Vector3.Zero : offset / d;
        return new Vector2(u.X, u.Y) * (b * power * 100f);
    }

    public void AttackBomb()
    {
        if (isDead)
        {
            return;
        }

        EnemyKit.Shot("BoomFire");
        var at = Transform.Position;
        if (isEnemyGem)
        {
            EnemyKit.DropGem(at);
            Destroy(GameObject);
            return;
        }

        var centre = transBombFire != null ? transBombFire : Transform;
        EnemyKit.Burst(centre.Position);
        Destroy(GameObject);

        InBlast.Clear();
        Physics2D.OverlapCircleAll(centre.Position.XY(), distanceToBomb, InBlast);
        foreach (var collider in InBlast)
        {
            if (collider != null && collider.GetComponent<Rigidbody2D>() is { } body)
            {
                body.AddRelativeForce(BlastForce(centre.Position, body.Transform.Position, Power));
            }
        }

        InBlast.Clear();

        // Radians, not degrees: the 44 rays land unevenly all around, as they always have.
        for (var k = 5; k <= 220; k += 5)
        {
            var hit = Physics2D.Raycast(at.XY(), Vector2FromAngle(k), distanceToBomb, Physics2D.AllLayers);
            if (hit && hit.Collider!.CompareTag("Player"))
            {
                FireController.TryGetInstance()?.TakeTheHit(2, centre);
                // One blast costs the hero a single hit of 2, however many rays would reach.
                break;
            }
        }
    }

    public void TakeDameByPlayer(object[] _value)
    {
        if (isDead)
        {
            return;
        }

        isDead = true;
        EnemyKit.HitSound(_value);
        EnemyKit.Shot("AttackBoomE3");
        // Marks the attack as used, so Update can't start it over the death animation; the zero
        // force stops the chase and the turning.
        checkAttack = true;
        ForceToApply = 0f;
        EnemyKit.Haptic();
        if (EnemyKit.Spoils(Transform.Position, isEnemyGem))
        {
            SetPostEventDead();
        }

        SetAnimation(anim_Die, false, 1f);
        EnemyKit.Collapse<CapsuleCollider2D>(this, myRigidbody != null ? myRigidbody : GetComponent<Rigidbody2D>());
    }

    public void SetPostEventDead() => EnemyKit.PostKill(enemyName, this);

    public void DisableEnemy() => GameObject.SetActive(false);

    public void GetTxtEff() => EnemyKit.PraiseText(Transform.Position);
}
