/*
 * Translates the engine's keys, pad buttons and pad axes into Raylib's enums for
 * RaylibInputReader. Keys are looked up in a table built once and indexed by the key's number,
 * while the few buttons and axes go through switches.
 */
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The engine's keys and pad controls as Raylib names them.</summary>
public static class RaylibKeys
{
    private static readonly KeyboardKey[] Keys = BuildKeys();

    /// <summary>
    /// A key that BuildKeys leaves out gives KeyboardKey.Null, the array's zero default; a number
    /// outside the table throws.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => Keys[(int)key];

    /// <summary>
    /// Face buttons are matched by position, so South is the lowest one whatever its label.
    /// Raylib's Trigger1 names are the shoulder buttons; Trigger2 is the pair below them.
    /// </summary>
    public static GamepadButton ToRaylib(PadButton button) => button switch
    {
        PadButton.South => GamepadButton.RightFaceDown,
        PadButton.East => GamepadButton.RightFaceRight,
        PadButton.West => GamepadButton.RightFaceLeft,
        PadButton.North => GamepadButton.RightFaceUp,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.Select => GamepadButton.MiddleLeft,
        PadButton.LeftShoulder => GamepadButton.LeftTrigger1,
        PadButton.RightShoulder => GamepadButton.RightTrigger1,
        PadButton.DpadUp => GamepadButton.LeftFaceUp,
        PadButton.DpadDown => GamepadButton.LeftFaceDown,
        PadButton.DpadLeft => GamepadButton.LeftFaceLeft,
        PadButton.DpadRight => GamepadButton.LeftFaceRight,
        _ => GamepadButton.Unknown,
    };

    /// <summary>
    /// The last arm serves RightY and also any value not listed, so a new axis would read the right
    /// stick until it gets its own arm.
    /// </summary>
    public static GamepadAxis ToRaylib(PadAxis axis) => axis switch
    {
        PadAxis.LeftX => GamepadAxis.LeftX,
        PadAxis.LeftY => GamepadAxis.LeftY,
        PadAxis.RightX => GamepadAxis.RightX,
        _ => GamepadAxis.RightY,
    };

    /// <summary>
    /// Runs in the static initialiser, so a key numbered at or above RawInput.KeyCount would make
    /// the first use of the class fail.
    /// </summary>
    private static KeyboardKey[] BuildKeys()
    {
        var map = new KeyboardKey[RawInput.KeyCount];
        // Relies on the letters being consecutive in both enums: Key.C is 2 past Key.A and lands
        // on KeyboardKey.A + 2, which is C.
        for (var k = Key.A; k <= Key.Z; k++)
        {
            map[(int)k] = KeyboardKey.A + (k - Key.A);
        }

        // These are the digits of the top row; Raylib has separate codes for the keypad.
        for (var k = Key.Alpha0; k <= Key.Alpha9; k++)
        {
            map[(int)k] = KeyboardKey.Zero + (k - Key.Alpha0);
        }

        for (var k = Key.F1; k <= Key.F12; k++)
        {
            map[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        }

        // The remaining keys share no common order, so each is paired by hand, and a new Key needs
        // its own line here.
        map[(int)Key.None] = KeyboardKey.Null;
        map[(int)Key.Space] = KeyboardKey.Space;
        // The main Enter key only; the keypad's has its own code in Raylib.
        map[(int)Key.Return] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Delete] = KeyboardKey.Delete;
        map[(int)Key.Insert] = KeyboardKey.Insert;
        map[(int)Key.Home] = KeyboardKey.Home;
        map[(int)Key.End] = KeyboardKey.End;
        map[(int)Key.PageUp] = KeyboardKey.PageUp;
        map[(int)Key.PageDown] = KeyboardKey.PageDown;
        map[(int)Key.LeftArrow] = KeyboardKey.Left;
        map[(int)Key.RightArrow] = KeyboardKey.Right;
        map[(int)Key.UpArrow] = KeyboardKey.Up;
        map[(int)Key.DownArrow] = KeyboardKey.Down;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        map[(int)Key.Minus] = KeyboardKey.Minus;
        map[(int)Key.Equals] = KeyboardKey.Equal;
        map[(int)Key.Comma] = KeyboardKey.Comma;
        map[(int)Key.Period] = KeyboardKey.Period;
        map[(int)Key.Slash] = KeyboardKey.Slash;
        map[(int)Key.Semicolon] = KeyboardKey.Semicolon;
        map[(int)Key.Quote] = KeyboardKey.Apostrophe;
        map[(int)Key.LeftBracket] = KeyboardKey.LeftBracket;
        map[(int)Key.RightBracket] = KeyboardKey.RightBracket;
        map[(int)Key.Backslash] = KeyboardKey.Backslash;
        map[(int)Key.BackQuote] = KeyboardKey.Grave;
        return map;
    }
}
