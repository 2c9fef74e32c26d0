namespace Vexlar;

/// <summary>The sword's hitbox: tells what it strikes that it was hit, once per entry.</summary>
public sealed class TriggerAttackSwordPlayer : Component
{
    /// <summary>Picks the hit sound of the struck enemy; set per hitbox in the scene.</summary>
    public bool checkAttack1 = true;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null)
        {
            return;
        }

        if (other.CompareTag("Enemy"))
        {
            other.GameObject.SendMessage("TakeDameByPlayer", new object[] { Transform, checkAttack1 });
        }

        if (other.CompareTag("Chest"))
        {
            other.GameObject.SendMessage("TakeDameByPlayer");
        }
    }
}
