using System.Numerics;
using Game.Core;

namespace Vexlar;

/// <summary>The double-jump pickup: it pops up and to the right, falls, and gives the hero its double jump on touch.</summary>
public sealed class EffDouJumpBoss : Component
{
    public Rigidbody2D? rb2;

    protected override void Awake() => rb2 ??= GetComponent<Rigidbody2D>();

    protected override void OnEnable()
    {
        if (rb2 != null)
        {
            rb2.Velocity = Vector2.Zero;
        }

        Invoke(nameof(AddForce), 0.1f);
    }

    // A copy switched off before its hop (a pool's spare) must not hop later.
    protected override void OnDisable() => CancelInvoke();

    public void AddForce()
    {
        if (rb2 != null)
        {
            rb2.Velocity = new Vector2(2f, 8f);
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision == null || !collision.GameObject.CompareTag("Player"))
        {
            return;
        }

        PickupFeel.Shot("KeyCollect");
        PickupFeel.Buzz();
        FireController.TryGetInstance()?.SetActiveDoubleJump();
        PickupFeel.Hide(GameObject);
    }
}
