namespace Engine;

/// <summary>Gamepad stick axes, -1..1, with up and right positive.</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
}
