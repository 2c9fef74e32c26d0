using System.Numerics;

namespace Engine;

/// <summary>
/// One line of an input script. Value: the axis value for Horizontal, 1 or 0 for Attack and for
/// down/up; Key names the key of a Key line; Point is the Click position in reference pixels.
/// </summary>
public readonly record struct InputScriptEvent(double Time, InputScriptControl Control, float Value, Key Key, Vector2 Point, int Line);
