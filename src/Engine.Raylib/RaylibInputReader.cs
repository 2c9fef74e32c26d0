/*
 * Takes a snapshot of the input devices on each call to Read, storing which keys and buttons are
 * held down at that moment, not press events. RaylibKeys translates each engine key, button and
 * axis number on the way.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Reads keyboard, the first gamepad and the mouse into a <see cref="RawInput"/> once a frame.</summary>
public sealed class RaylibInputReader : IInputDevice
{
    private const int Pad = 0;

    public void Read(RawInput raw)
    {
        // Needed before the pad block, which writes nothing when no gamepad is connected and so
        // would not replace the previous frame's values.
        raw.Clear();
        for (var k = 1; k < RawInput.KeyCount; k++)
        {
            raw.Keys[k] = Raylib.IsKeyDown(RaylibKeys.ToRaylib((Key)k));
        }

        if (Raylib.IsGamepadAvailable(Pad))
        {
            raw.PadConnected = true;
            for (var b = 0; b < RawInput.PadButtonCount; b++)
            {
                raw.PadButtons[b] = Raylib.IsGamepadButtonDown(Pad, RaylibKeys.ToRaylib((PadButton)b));
            }

            for (var a = 0; a < RawInput.PadAxisCount; a++)
            {
                var v = Raylib.GetGamepadAxisMovement(Pad, RaylibKeys.ToRaylib((PadAxis)a));

                // Raylib reports stick up as negative; the engine has up positive.
                raw.PadAxes[a] = (PadAxis)a is PadAxis.LeftY or PadAxis.RightY ? -v : v;
            }
        }

        var mouse = Raylib.GetMousePosition();
        // Raylib counts y down from the top of the window; here it runs up from the bottom. In a
        // window 720 high, a mouse y of 700 becomes 20.
        raw.PointerPosition = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        raw.PointerButtons[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        raw.PointerButtons[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        raw.PointerButtons[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
    }
}
