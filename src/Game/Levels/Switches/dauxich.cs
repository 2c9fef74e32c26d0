namespace Game.Levels.Switches;

/// <summary>A chain's head: touching a stop (tag "pos") halts every chain, leaving it sets them moving.</summary>
#pragma warning disable CS8981 // the name scene files use
public sealed class dauxich : Component
#pragma warning restore CS8981
{
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.CompareTag("pos"))
        {
            xich.len = false;
        }
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        if (collision.GameObject.CompareTag("pos"))
        {
            xich.len = true;
        }
    }
}
