namespace Game.Levels.Hazards;

/// <summary>Where the hero wakes a falling rock; it works once.</summary>
public sealed class TriggerRock : Component
{
    public FallingRock? falling;

    protected override void OnTriggerEnter2D(Collider2D collision)
    {
        if (collision.GameObject.Tag != "Player")
        {
            return;
        }

        falling?.StartFalling();
        GameObject.SetActive(false);
    }
}
