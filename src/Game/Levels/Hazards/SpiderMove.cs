/*
 * Moves its object back and forth between two points, with pos holding the one it is heading for.
 * Start aims at pos1; each Update steps toward pos and, on arrival, swaps the target, mirrors the
 * object and switches its animator off or on.
 */
using System.Numerics;

namespace Game.Levels.Hazards;

/// <summary>A spider on its thread: 1 unit a second between two points, upside down and still on the way to the second.</summary>
public sealed class SpiderMove : Component, ISceneDataCheck
{
    public const float Speed = 1f;
    /// <summary>
    /// Compared with a squared distance, so arrival means within 0.00001 units of the point.
    /// </summary>
    private const float ArrivedSq = 1e-10f;

    public Transform? pos1;
    public Transform? pos2;
    public Transform? pos;
    public Animator? anim;

    public (string Field, string Problem)? CheckSceneData() =>
        pos1 == null ? ("pos1", "a spider needs its two points")
        : pos2 == null ? ("pos2", "a spider needs its two points")
        : null;

    protected override void Start()
    {
        // Detached with their world positions kept, so points placed under the spider do not
        // travel along with it.
        pos1?.SetParent(null, true);
        pos2?.SetParent(null, true);
        pos = pos1;
        anim = GetComponent<Animator>();
    }

    protected override void Update()
    {
        if (pos == null || pos1 == null || pos2 == null)
        {
            return;
        }

        Transform.Position = VectorMath.MoveTowards(Transform.Position, pos.Position, Speed * Time.DeltaTime);
        if (pos == pos1 && Vector3.DistanceSquared(Transform.Position, pos1.Position) < ArrivedSq)
        {
            pos = pos2;
            Flip();
            if (anim != null)
            {
                anim.Enabled = false;
            }
        }
        else if (pos == pos2 && Vector3.DistanceSquared(Transform.Position, pos2.Position) < ArrivedSq)
        {
            pos = pos1;
            Flip();
            if (anim != null)
            {
                anim.Enabled = true;
            }
        }
    }

    private void Flip()
    {
        var s = Transform.LocalScale;
        // Only y changes sign, so two arrivals restore the scale: 1, -1, 1.
        Transform.LocalScale = s with { Y = -s.Y };
    }
}
