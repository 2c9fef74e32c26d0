/*
 * Checks that the mapping from engine keys and pad buttons to raylib's is complete and has no
 * duplicates. A new enum value without a mapping of its own fails here.
 */
using Engine.RaylibBackend;
using Raylib_cs;

namespace Engine.Raylib.Tests;

public class RaylibKeysTests
{
    [Fact]
    public void Every_engine_control_has_its_own_raylib_name()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).Select(RaylibKeys.ToRaylib).ToList();
        Assert.DoesNotContain(KeyboardKey.Null, keys);
        // Two controls sharing one raylib key would make the distinct count smaller.
        Assert.Equal(keys.Count, keys.Distinct().Count());

        var buttons = Enum.GetValues<PadButton>().Select(RaylibKeys.ToRaylib).ToList();
        Assert.DoesNotContain(GamepadButton.Unknown, buttons);
        Assert.Equal(buttons.Count, buttons.Distinct().Count());

        // Fixed pairs catch a mapping that is unique but swapped.
        Assert.Equal(GamepadButton.RightFaceDown, RaylibKeys.ToRaylib(PadButton.South));
        Assert.Equal(KeyboardKey.Enter, RaylibKeys.ToRaylib(Key.Return));
    }
}
