namespace Game.Levels.Movers;

/// <summary>A platform that carries the hero only.</summary>
public sealed class SetParent : Component
{
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Tag == "Player")
        {
            collision.Transform.SetParent(Transform, true);
        }
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        // A hero being switched off (dying, leaving the level) stays where it is.
        if (collision.GameObject.Tag == "Player" && collision.GameObject.ActiveInHierarchy && collision.Transform.Parent == Transform)
        {
            collision.Transform.SetParent(null, true);
        }
    }
}
