namespace Engine;

public sealed partial class InputState
{
    private const float StickThreshold = 0.5f;

    /// <summary>
    /// The device of the last press: a key, a gamepad button or a pushed stick, or a pointer press (the on-screen
    /// controls are pressed with the pointer). Scripted axes and buttons are no device and change nothing.
    /// </summary>
    public InputDeviceKind LastDevice { get; private set; }

    /// <summary>A key or a gamepad button is held or the stick is pushed this frame (the on-screen controls hide on it).</summary>
    public bool KeysOrPadInUse { get; private set; }

    private void TrackDevice(RawInput raw)
    {
        KeysOrPadInUse = AnyKeyDown || AnyPadButtonDown;
        if (AnyKeyDown)
        {
            LastDevice = InputDeviceKind.Keyboard;
        }

        if (raw.PadConnected)
        {
            for (var i = 0; i < pad.Length; i++)
            {
                if (pad[i] && !padBefore[i])
                {
                    LastDevice = InputDeviceKind.Gamepad;
                }
            }

            for (var i = 0; i < raw.PadAxes.Length; i++)
            {
                if (MathF.Abs(raw.PadAxes[i]) > StickThreshold)
                {
                    LastDevice = InputDeviceKind.Gamepad;
                    KeysOrPadInUse = true;
                }
            }
        }

        for (var i = 0; i < pointer.Length; i++)
        {
            if (pointer[i] && !pointerBefore[i])
            {
                LastDevice = InputDeviceKind.Pointer;
            }
        }
    }
}
