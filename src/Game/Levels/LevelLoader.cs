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

    public static string SceneOf(int level) => "Level" + level.ToString(CultureInfo.InvariantCulture);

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
