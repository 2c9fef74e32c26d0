using System.Numerics;

namespace Game.Enemies;

/// <summary>Goes back and forth between two points at a steady speed, turning at each end.</summary>
public sealed class enemeMove : Component
{
    public Transform? pos1;
    public Transform? pos2;

    [NonSerialized]
    public Transform? pos;

    public float speed = 1f;
    public bool faceRight = true;

    protected override void Start()
    {
        // The ends stay where they were put while their parent walks.
        pos1?.SetParent(null, true);
        pos2?.SetParent(null, true);
        pos = pos1;
    }

    protected override void Update()
    {
        if (pos == null || pos1 == null || pos2 == null)
        {
            return;
        }

        Transform.Position = VectorMath.MoveTowards(Transform.Position, pos.Position, speed * Time.DeltaTime);
        if (Vector3.DistanceSquared(Transform.Position, pos1.Position) < 1e-10f)
        {
            pos = pos2;
            flip();
        }
        else if (Vector3.DistanceSquared(Transform.Position, pos2.Position) < 1e-10f)
        {
            pos = pos1;
            flip();
        }
    }

    public void flip()
    {
        faceRight = !faceRight;
        var s = Transform.LocalScale;
        Transform.LocalScale = s with { X = -s.X };
    }
}
