using System.Numerics;

namespace Game.Levels.Movers;

/// <summary>A platform that carries whatever lands on it: a touching object rides as its child until it leaves.</summary>
public sealed class PlatformMove : Component
{
    public Vector3 scale;

    protected override void OnCollisionEnter2D(Collision2D collision) => collision.Transform.SetParent(Transform, true);

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        // Only what still rides here goes back to the root; a rider that jumped off already left.
        if (collision.Transform.Parent == Transform)
        {
            collision.Transform.SetParent(null, true);
        }
    }
}
