using System.Globalization;
using Engine;

namespace Game.Core.Widgets;

/// <summary>One cell of the level grid that <see cref="CreateLevel"/> fills.</summary>
public sealed class selectLevel : Component
{
    public int level;
    public Text? levelText;

    public void Init(int levelIndex)
    {
        level = levelIndex;
        if (levelText != null)
        {
            levelText.text = levelIndex.ToString(CultureInfo.InvariantCulture);
        }
    }
}
