namespace Engine;

/// <summary>The kind of device the player touched last; texts that name controls follow it.</summary>
public enum InputDeviceKind
{
    Keyboard,
    Gamepad,
    Pointer,
}
