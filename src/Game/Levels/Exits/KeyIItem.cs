namespace Game.Levels.Exits;

/// <summary>The older second hero's key: only its icon flies; no hero flag is set.</summary>
public sealed class KeyIItem : Component
{
    protected override void OnTriggerEnter2D(Collider2D collision)
    {
        if (!collision.GameObject.CompareTag("PlayerIce"))
        {
            return;
        }

        KeyFly.Take(Transform.Position, fireKey: false);

        GameObject.SetActive(false);
    }
}
