using Game.Core;
using Quenlit;
using Vexlar;

namespace Game.Levels.Exits;

/// <summary>The key a beaten boss drops: it pops up to one side, falls, and the hero takes it on touch.</summary>
public sealed class KeyLevelBoss : Component
{
    public Rigidbody2D? rb2;

    protected override void Awake() => rb2 ??= GetComponent<Rigidbody2D>();

    protected override void OnEnable()
    {
        if (rb2 != null)
        {
            rb2.Velocity = System.Numerics.Vector2.Zero;
        }

        Invoke("AddForce", 0.1f);
    }

    public void AddForce()
    {
        var side = Engine.Random.Range(0, 2);
        if (rb2 != null)
        {
            rb2.Velocity = new System.Numerics.Vector2(side == 0 ? -0.5f : 0.5f, 2f) * 3f;
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.Transform.CompareTag("Player"))
        {
            return;
        }

        KeyFly.Take(Transform.Position);
        KeyFly.GiveDoorKey(collision.GameObject);
        GameObject.SetActive(false);
    }
}
