namespace Game.Levels.Movers;

/// <summary>Turns its graphics at a steady rate of degrees per second of physics time.</summary>
public sealed class Rotate_Object : Component
{
    public int RotateSpeed;
    public Transform? ItemGraphics;

    protected override void FixedUpdate() => ItemGraphics?.Rotate(RotateSpeed * Time.FixedDeltaTime);
}
