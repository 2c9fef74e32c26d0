using System.Numerics;

namespace Game.Levels.Movers;

/// <summary>
/// The wheel over an elevator pair: scrolls its chain's shared material as the pair moves. Nothing
/// raises <see cref="OnElevatorMovement"/>, so in play the chain stands still.
/// </summary>
public sealed class FixedWheelController : Component
{
    public Renderer? chains;
    public Transform? fixedWheelRight;
    public RopeElevator? ropeLeft;
    public bool isLeft;
    public Action<Vector2>? OnElevatorMovement;
    public float movingSpeed = 0.03f;

    protected override void OnEnable() => OnElevatorMovement += OnElevatorMoving;

    protected override void OnDisable() => OnElevatorMovement -= OnElevatorMoving;

    public void OnElevatorMoving(Vector2 dir)
    {
        if (!isLeft || chains?.sharedMaterial is not { } material)
        {
            return;
        }

        var u = dir.X * Time.GameTime * movingSpeed;
        u -= MathF.Floor(u);
        material.mainTextureOffset = new Vector2(Mathf.Clamp01(u), dir.Y);
    }
}
