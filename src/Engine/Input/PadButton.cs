namespace Engine;

/// <summary>Gamepad buttons by position: South is A on most pads, West is X.</summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    Start,
    Select,
    LeftShoulder,
    RightShoulder,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
