namespace Game.Core;

/// <summary>
/// The names of the controls for the device in use, for hints that say "{run}", "{jump}", "{swing}" or "{pause}",
/// so a player is told the keys of what is in their hands.
/// </summary>
public static class ControlNames
{
    public static string? Of(string token, InputDeviceKind device) => (token, device) switch
    {
        ("run", InputDeviceKind.Keyboard) => "A/D or Left/Right",
        ("jump", InputDeviceKind.Keyboard) => "W, Up or K",
        ("swing", InputDeviceKind.Keyboard) => "J or Space",
        ("pause", InputDeviceKind.Keyboard) => "Escape",
        ("run", InputDeviceKind.Gamepad) => "the stick or d-pad",
        ("jump", InputDeviceKind.Gamepad) => "A",
        ("swing", InputDeviceKind.Gamepad) => "X",
        ("pause", InputDeviceKind.Gamepad) => "Start",
        ("run", InputDeviceKind.Pointer) => "the pad",
        ("jump", InputDeviceKind.Pointer) => "the jump button",
        ("swing", InputDeviceKind.Pointer) => "the sword button",
        ("pause", InputDeviceKind.Pointer) => "the pause button",
        _ => null,
    };

    public static void Install(EngineHost host) => host.Rendering.Tokens.SetResolver(Of);
}
