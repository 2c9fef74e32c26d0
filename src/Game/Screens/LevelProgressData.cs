using System.Globalization;
using Engine;

namespace Game.Screens;

/// <summary>The level table: entry i describes level i + 1.</summary>
public sealed class LevelProgressData : DataAsset
{
    public List<LevelProgress> levels = [];
    public Sprite? iconCoin;

    /// <summary>Labels the first 50 records and makes them coin levels (an editing aid).</summary>
    public void UpdateSceneName()
    {
        for (var i = 0; i < Math.Min(50, levels.Count); i++)
        {
            levels[i].scene = "Level_" + (i + 1).ToString("D2", CultureInfo.InvariantCulture);
            levels[i].levelType = LevelType.Coin;
            levels[i].iconLevel = iconCoin;
        }
    }

    public void UpdateIdSkin()
    {
        for (var i = 0; i < Math.Min(50, levels.Count); i++)
        {
            levels[i].idSkinRescue = 0;
        }
    }
}
