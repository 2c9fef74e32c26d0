/*
 * Fills the dropdown with level names on start and writes the chosen one to CurrentLevel; without
 * a dropdown assigned it does nothing.
 */
using System.Globalization;
using Engine;
using Game.Core;
using Vexlar;

namespace Game.Screens.Legacy;

/// <summary>A debug dropdown of the levels 1 to 100: choosing one sets the current level.</summary>
public sealed class DropdownHandlerSelectLevel : SingletonBehaviour<DropdownHandlerSelectLevel>
{
    public const int Levels = 100;

    public Dropdown? dropdown;

    protected override void Start()
    {
        if (dropdown == null)
        {
            return;
        }

        dropdown.ClearOptions();
        dropdown.AddOptions(Enumerable.Range(1, Levels).Select(n => "LEVEL " + n.ToString(CultureInfo.InvariantCulture)));
        dropdown.onValueChanged.AddListener(Choose);
    }

    /// <summary>
    /// The option index starts at 0, so entry 0, "LEVEL 1", stores 1.
    /// </summary>
    public static void Choose(int i) => GameConfig.CurrentLevel = i + 1;
}
