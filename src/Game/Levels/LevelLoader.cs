using System.Globalization;
using Game.Core;

namespace Game.Levels;

/// <summary>
/// Scene changes out of a level: through the kept scene loader and its mask when the services are placed,
/// else straight through the engine (test yards and scenes started on their own).
/// </summary>
public static class LevelLoader
{
    public const string Home = "Home";

    /// <summary>A scene change is under way; exit buttons ignore presses meanwhile.</summary>
    public static bool IsLoading => SceneMgr.TryGetInstance() is { isLoading: true };

    public const string LevelPrefix = "Level";

    /// <summary>The scene name of a level number: the one place "Level" + n is written.</summary>
    public static string SceneOf(int level) => LevelPrefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The level number of a level scene's name; false for any other scene ("Home", "LevelSelect", "Level0").</summary>
    public static bool TryParseLevel(string? scene, out int level)
    {
        level = 0;
        // Only the exact form SceneOf writes counts, so "Level07" is no alias of Level7.
        var ok = scene is not null
            && scene.StartsWith(LevelPrefix, StringComparison.Ordinal)
            && int.TryParse(scene.AsSpan(LevelPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out level)
            && level > 0
            && SceneOf(level) == scene;
        if (!ok)
        {
            level = 0;
        }

        return ok;
    }

    public static void LoadLevel(int level)
    {
        if (SceneMgr.TryGetInstance() is { } loader)
        {
            loader.LoadScene(level);
        }
        else
        {
            Direct(SceneOf(level));
        }
    }

    public static void LoadHome()
    {
        if (SceneMgr.TryGetInstance() is { } loader)
        {
            loader.LoadSceneHome();
        }
        else
        {
            Direct(Home);
        }
    }

    private static void Direct(string scene)
    {
        Log.Info("LoadScene: " + scene);
        var scenes = EngineHost.Current.Scenes;
        SceneManager.LoadSceneAsync(scenes.Exists(scene) ? scene : Home);
    }
}
