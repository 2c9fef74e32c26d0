using Vexlar;

namespace Game.Levels;

// A hero that has slipped through everything (no collider left to land on, a zero scale, a bad push)
// would fall for ever: far enough below the level's lowest point it counts as a fall into a pit.
public sealed partial class LevelManager
{
    /// <summary>World units below the lowest collider of the level at which the hero counts as fallen.</summary>
    public const float FallMargin = 10f;

    private float? floorY;

    protected override void FixedUpdate()
    {
        if (FireController.TryGetInstance() is not { isDead: false, isWin: false } hero)
        {
            return;
        }

        floorY ??= LowestPoint(hero.GameObject);
        var y = hero.Transform.Position.Y;
        if (floorY is { } floor && !(y >= floor - FallMargin))
        {
            // A pit takes a life; so does this fall, whatever health is left.
            hero.TakeTheHit(Math.Max(hero.numberHeath, 1), null);
        }
    }

    /// <summary>The bottom of the lowest collider that is not the hero's, or null in a level without any.</summary>
    private static float? LowestPoint(GameObject hero)
    {
        float? lowest = null;
        foreach (var collider in FindObjectsOfType<Collider2D>())
        {
            if (collider.Transform.IsChildOf(hero.Transform))
            {
                continue;
            }

            var bottom = collider.Bounds.Min.Y;
            if (float.IsFinite(bottom) && (lowest is null || bottom < lowest))
            {
                lowest = bottom;
            }
        }

        return lowest;
    }
}
