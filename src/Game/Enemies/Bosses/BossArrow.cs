/*
 * Showing the spike records its place and pushes it; touching ground or hero hides it, and hiding
 * puts it back at rest for the next volley.
 */
using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>One spike of boss 1's volley: shot along its own up axis when shown, back in place when hidden.</summary>
public sealed class BossArrow : Component
{
    public Rigidbody2D? rb2;

    public float shootForce = 300f;

    public Vector2 startPos;

    protected override void Awake()
    {
        rb2 ??= GetComponent<Rigidbody2D>();
    }

    protected override void OnEnable()
    {
        // Read at each showing, because Boss_01 moves the whole volley to itself before switching
        // it on.
        startPos = Transform.Position.XY();
        rb2?.AddForce(Transform.Up.XY() * shootForce);
    }

    protected override void OnDisable()
    {
        Transform.Position = new Vector3(startPos, 0f);
        if (rb2 != null)
        {
            // Leftover speed would add to the next shot's push.
            rb2.Velocity = Vector2.Zero;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null)
        {
            return;
        }

        if (other.CompareTag("Ground"))
        {
            GameObject.SetActive(false);
        }
        else if (other.CompareTag("Player"))
        {
            // Hit before hiding: hiding moves this Transform back to startPos.
            BossLinks.Hero?.TakeTheHit(1, Transform);
            GameObject.SetActive(false);
        }
    }
}
