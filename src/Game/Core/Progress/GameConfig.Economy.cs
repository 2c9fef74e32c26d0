using System.Globalization;

namespace Game.Core;

public partial class GameConfig
{
    /// <summary>The coin balance; a stored negative reads as 0.</summary>
    public static float Gold
    {
        get => Math.Max(GetFloat("Gold", 0f), 0f);
        set => SetFloat("Gold", value);
    }

    public static float Heart
    {
        get => GetFloat("Heart", 1f);
        set => SetFloat("Heart", value);
    }

    public static float MagnetTime
    {
        get => GetFloat("MagnetTime", 0f);
        set => SetFloat("MagnetTime", value);
    }

    public static int rewardCount
    {
        get => GetInt("rewardCount", 0);
        set => SetInt("rewardCount", value);
    }

    public static float CollectGold
    {
        get => GetFloat("collectGold", 0f);
        set => SetFloat("collectGold", value);
    }

    public static int NumberGems
    {
        get => GetInt("NumberGems", 0);
        set => SetInt("NumberGems", value);
    }

    /// <summary>Levels whose gem was taken, each as its number followed by a comma ("12,15,").</summary>
    public static string ListlevelCollectGems
    {
        get => GetString("ListlevelCollectGems", string.Empty);
        set => SetString("ListlevelCollectGems", value);
    }

    /// <summary>True while the current level's gem has not been taken.</summary>
    public static bool CheckShowEnemyGem()
    {
        var list = ListlevelCollectGems;
        if (list.Length == 0)
        {
            return true;
        }

        var current = CurrentLevel;
        var pieces = list.Split(',');
        // Every entry ends with a comma, so the last piece is empty. A piece that is not a number
        // (a damaged store) is skipped rather than ending the level.
        for (var i = 0; i < pieces.Length - 1; i++)
        {
            if (int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) && level == current)
            {
                return false;
            }
        }

        return true;
    }

    public static void AddLevelCollectGem(int level) =>
        ListlevelCollectGems = ListlevelCollectGems + level.ToString(CultureInfo.InvariantCulture) + ",";
}
