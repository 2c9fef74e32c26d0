namespace Game.Enemies.Bosses;

/// <summary>An arena trigger: the hero walking in makes its one call, then the trigger hides for good.</summary>
public abstract class ArenaTrigger : Component
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null || !other.CompareTag("Player") || !GameObject.ActiveSelf)
        {
            return;
        }

        Fire();
        GameObject.SetActive(false);
    }

    protected abstract void Fire();
}
