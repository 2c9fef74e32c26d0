using System.Globalization;
using Engine;
using Game.Core;

namespace Game.Screens.Legacy;

/// <summary>A debug field for the double jump's force: a number above 0 is taken, any other entry ignored.</summary>
public sealed class ChangeForceJump2 : Component
{
    public void EndEdit(string number)
    {
        if (!string.IsNullOrEmpty(number) && float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0f && float.IsFinite(v))
        {
            GameConfig.ValueJump2 = v;
        }
    }
}
