/*
 * Ties the removal to the enemy's TriggerEF component: a contact counts only while its fall flag
 * is true, so touches before the drop do nothing. Invoke then calls DesTroyEnemy by name 0.2
 * seconds after the contact.
 */
namespace Game.Enemies;

/// <summary>Removes a falling enemy shortly after it lands on anything but a coin.</summary>
public sealed class enemyFall : Component
{
    public GameObject? enemy;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null || enemy == null || other.GetComponent<Vexlar.CoinItem>() != null)
        {
            return;
        }

        if (Falling(enemy))
        {
            Invoke(nameof(DesTroyEnemy), 0.2f);
        }
    }

    public void DesTroyEnemy()
    {
        if (enemy != null)
        {
            Destroy(enemy);
        }
    }

    private static bool Falling(GameObject enemy) => enemy.GetComponent<Game.Levels.Hazards.TriggerEF>() is { fall: true };
}
