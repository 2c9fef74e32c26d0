namespace Game.Enemies.Bosses;

/// <summary>A boss's melee hit box: hurts the hero on entry and on every physics step it stays inside.</summary>
public sealed class TriggerAttackBoss2 : Component
{
    public int dameAttack = 2;

    protected override void OnTriggerEnter2D(Collider2D other) => Hit(other);

    protected override void OnTriggerStay2D(Collider2D other) => Hit(other);

    private void Hit(Collider2D other)
    {
        if (other != null && other.CompareTag("Player"))
        {
            BossLinks.Hero?.TakeTheHit(dameAttack, Transform);
        }
    }
}
