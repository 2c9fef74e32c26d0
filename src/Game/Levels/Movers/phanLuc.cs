using System.Numerics;
using Vexlar;

namespace Game.Levels.Movers;

/// <summary>An updraft: any body inside rises at a steady 3 units a second, whatever it was doing.</summary>
public sealed class phanLuc : Component
{
    public static readonly Vector2 Lift = new(0f, 3f);

    protected override void OnTriggerEnter2D(Collider2D collision) => Lifts(collision);

    protected override void OnTriggerStay2D(Collider2D collision) => Lifts(collision);

    private static void Lifts(Collider2D collision)
    {
        if (collision.GameObject.Tag == "Player" && FireController.TryGetInstance() is { } hero)
        {
            hero.checkAnimEndAttack = false;
        }

        if (collision.AttachedRigidbody is { } body)
        {
            body.Velocity = Lift;
        }
    }
}
