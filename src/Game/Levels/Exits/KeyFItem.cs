namespace Game.Levels.Exits;

/// <summary>The level key: the hero takes it by touching it, and its icon flies to the key slot.</summary>
public sealed class KeyFItem : Component
{
    protected override void OnTriggerEnter2D(Collider2D collision)
    {
        if (!collision.GameObject.CompareTag("Player"))
        {
            return;
        }

        KeyFly.Take(Transform.Position);
        KeyFly.GiveDoorKey(collision.GameObject);

        GameObject.SetActive(false);
    }
}
