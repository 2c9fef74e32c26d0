/*
 * Checks when RaylibWindow reports that no display exists, with the environment passed in as a
 * function so the real variables are left alone.
 */
using Engine.RaylibBackend;

namespace Engine.Raylib.Tests;

public sealed class RaylibWindowTests
{
    [Theory]
    [InlineData(null, null, true)]
    [InlineData("", "", true)]
    [InlineData(":0", null, false)]
    [InlineData(null, "wayland-0", false)]
    public void A_window_is_refused_only_when_no_display_is_named(string? display, string? wayland, bool refused)
    {
        string? Env(string name) => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null };

        // Only Linux relies on these variables, so elsewhere the expected answer is false for all
        // four cases.
        Assert.Equal(refused && OperatingSystem.IsLinux(), RaylibWindow.NoDisplay(Env));
    }
}
