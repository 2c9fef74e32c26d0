using Game.Enemies;
using Quenlit;
using Vexlar;

namespace Game.Levels.Hazards;

/// <summary>A falling rock's hitbox: kills the hero (3) and a patrol enemy, and goes when the rock lands on the box layer.</summary>
public sealed class TriggerRockTargetPlayer : Component
{
    public const int LandingLayer = 10;

    public FallingRock? falling;

    protected override void OnTriggerEnter2D(Collider2D collision)
    {
        var other = collision.GameObject;
        HitHero(other);
        if (other.Tag == "Enemy" && other.GetComponent<E1Controller>() is { } enemy)
        {
            enemy.EnemyDead();
        }

        if (other.Layer == LandingLayer)
        {
            falling?.ShakeCam();
            AudioManager.TryGetInstance()?.Shot("Rock_Fall");
            GameObject.SetActive(false);
        }
    }

    protected override void OnTriggerStay2D(Collider2D collision) => HitHero(collision.GameObject);

    private void HitHero(GameObject other)
    {
        if (other.Tag == "Player")
        {
            FireController.TryGetInstance()?.TakeTheHit(3, Transform);
        }
    }
}
