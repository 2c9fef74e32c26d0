/*
 * Passes each call on to the scene system of EngineHost.Current, read anew at each use, so no
 * scene state is held here.
 */
namespace Engine;

/// <summary>The current host's scenes, as the game reaches them.</summary>
public static class SceneManager
{
    private static SceneSystem Scenes => EngineHost.Current.Scenes;

    /// <summary>
    /// A listener must be removed while the host it was added under is still current.
    /// </summary>
    public static event Action<Scene> SceneLoaded
    {
        add => Scenes.SceneLoaded += value;
        remove => Scenes.SceneLoaded -= value;
    }

    public static Scene GetActiveScene() => Scenes.ActiveScene;

    public static bool LoadScene(string name) => Scenes.LoadScene(name);

    public static bool LoadScene(int buildIndex) => Scenes.LoadScene(buildIndex);

    public static AsyncOperation LoadSceneAsync(string name) => Scenes.LoadSceneAsync(name);

    public static AsyncOperation LoadSceneAsync(int buildIndex) => Scenes.LoadSceneAsync(buildIndex);
}
