using System.Numerics;

namespace Game.Levels.Hazards;

/// <summary>
/// A saw on a rail: every physics step it runs along x (or y) and turns back at the rail's ends, spinning
/// one way toward <see cref="pos2"/> and the other way back. Until it first reaches <see cref="pos1"/> it
/// spins as on the way back.
/// </summary>
public sealed class Saw : Component, ISceneDataCheck
{
    public float speedRotate;
    public float speedMove;
    public Transform? pos1;
    public Transform? pos2;
    public Transform? saw;
    public float move;
    public float rotate;
    public bool moveY;

    public (string Field, string Problem)? CheckSceneData() =>
        saw == null ? ("saw", "a rail saw needs its saw")
        : pos1 == null ? ("pos1", "a rail saw needs both rail ends")
        : pos2 == null ? ("pos2", "a rail saw needs both rail ends")
        : speedMove <= 0f ? ("speedMove", "a speed of 0 or below leaves the saw standing or shaking")
        : Along(pos1.Position) >= Along(pos2.Position) ? ("pos2", $"pos2 must lie beyond pos1 along {(moveY ? "y" : "x")}, or the saw shakes in place")
        : null;

    protected override void Awake()
    {
        move = speedMove;
        rotate = speedRotate;
    }

    protected override void FixedUpdate()
    {
        if (moveY)
        {
            MoveY();
        }
        else
        {
            MoveX();
        }
    }

    public void MoveX() => Step(Vector3.UnitX);

    public void MoveY() => Step(Vector3.UnitY);

    /// <summary>A spin by the frame's time; the rail's own spin runs in <see cref="Step"/>.</summary>
    public void Rotation() => saw?.Rotate(speedRotate * Time.DeltaTime);

    private void Step(Vector3 axis)
    {
        if (saw == null || pos1 == null || pos2 == null)
        {
            return;
        }

        var at = Vector3.Dot(saw.Position, axis);
        if (at <= Vector3.Dot(pos1.Position, axis))
        {
            move = speedMove;
            rotate = -speedRotate;
        }

        if (at >= Vector3.Dot(pos2.Position, axis))
        {
            move = -speedMove;
            rotate = speedRotate;
        }

        var dt = Time.FixedDeltaTime;
        saw.Position += axis * (move * dt);
        saw.Rotate(rotate * dt);
    }

    private float Along(Vector3 p) => moveY ? p.Y : p.X;
}
