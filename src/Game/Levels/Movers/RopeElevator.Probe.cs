/*
 * Tells whether the platform has something close above or below it. CanMoveUpwards and
 * CanMoveDownwards each pick an edge and a direction, and ExistBarrier casts the rays. All three
 * read col2D, which Start fills; without a collider the way counts as free.
 */
using System.Numerics;

namespace Game.Levels.Movers;

// The barrier probe: rays along the platform's top or bottom edge. Kept for scene logic; the pair's own
// motion does not consult it.
public sealed partial class RopeElevator
{
    private const int ProbeRays = 100;

    public bool CanMoveUpwards()
    {
        if (col2D == null)
        {
            return true;
        }

        return !ExistBarrier(Vector2.UnitY, col2D.Bounds.Max.Y + skinWidth);
    }

    public bool CanMoveDownwards()
    {
        if (col2D == null)
        {
            return true;
        }

        return !ExistBarrier(-Vector2.UnitY, col2D.Bounds.Min.Y - skinWidth);
    }

    public bool ExistBarrier(Vector2 dir, float yPos)
    {
        if (col2D == null)
        {
            return false;
        }

        var b = col2D.Bounds;
        // Both ends are drawn in by two skin widths, 0.08 at the default 0.04.
        var left = b.Min.X + (2f * skinWidth);
        var right = b.Max.X - (2f * skinWidth);
        var up = dir.Y > 0f;
        for (var i = 0; i < ProbeRays; i++)
        {
            // Dividing by 99 puts ray 0 exactly on left and ray 99 exactly on right.
            var x = Mathf.Lerp(left, right, i / (float)(ProbeRays - 1));
            var hit = Physics2D.Raycast(new Vector2(x, yPos), dir, skinWidth, collisionMask);
            if (!hit)
            {
                continue;
            }

            var tag = hit.Collider!.GameObject.Tag;
            // Going up, a hero or stone does not block; going down, the same hit does.
            if (up && (tag == "Player" || tag == "Stone"))
            {
                continue;
            }

            return true;
        }

        return false;
    }
}
