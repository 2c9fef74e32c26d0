using Vexlar;

namespace Game.Levels.Hazards;

/// <summary>An obstacle that costs the hero one hit point on contact.</summary>
public sealed class TestTarget : Component
{
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Tag == "Player" && collision.GameObject.GetComponent<FireController>() is { } hero)
        {
            hero.TakeTheHit(1, Transform);
        }
    }
}
