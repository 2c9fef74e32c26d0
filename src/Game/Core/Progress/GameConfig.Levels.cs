/*
 * Stores level progress in the preferences: current and unlocked levels, the scene name, and the
 * unlock and star records of the older map. The properties overwrite what is stored, while the two
 * older-map setters only raise it.
 */
namespace Game.Core;

public partial class GameConfig
{
    public static int CurrentLevel
    {
        get => GetInt("CurrentLevel", 1);
        set => SetInt("CurrentLevel", value);
    }

    public static int LastestLevel
    {
        get => GetInt("LastestLevel", 0);
        set => SetInt("LastestLevel", value);
    }

    public static int LevelUnlocked
    {
        get => GetInt("LevelUnlocked", 0);
        set => SetInt("LevelUnlocked", value);
    }

    public static int CurrentLevelID
    {
        get => GetInt("CurrentLevelID", 1);
        set => SetInt("CurrentLevelID", value);
    }

    public static string CurrentScene
    {
        get => GetString("CurrentScene", "Home");
        set => SetString("CurrentScene", value);
    }

    /// <summary>Progress of the older level map.</summary>
    public static int GetlevelUnlock() => GetInt("LevelUnlock", 0);

    /// <summary>
    /// With 7 stored, passing 5 keeps 7 and passing 9 stores 9. This key is separate from that of
    /// LevelUnlocked.
    /// </summary>
    public static void SetLevelUnLock(int lvIndex) => SetInt("LevelUnlock", Math.Max(GetlevelUnlock(), lvIndex));

    /// <summary>Stars of a level on the older map, stored under the scene's own name.</summary>
    public static int GetStarLevel(string scene) => GetInt(scene, 0);

    public static void SetStarLevel(string scene, int star)
    {
        // A worse replay keeps the best result: 3 stored and 2 earned stays 3. The log shows the
        // stars passed in, not those kept.
        SetInt(scene, Math.Max(GetStarLevel(scene), star));
        Log.Info(scene + "  " + star);
    }
}
