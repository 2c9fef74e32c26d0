using System.Collections;
using System.Globalization;
using Game.Screens;
using Vexlar;

namespace Game.Core;

/// <summary>
/// The one way between the home scene, the levels and the duel: cover the screen, wait a moment of real
/// time, load the next scene, return every pooled object, uncover. It sits on a kept object with the mask
/// and the pools, so its routine carries on after the old scene is gone. A second request while one runs
/// is not refused: buttons that must not double-load read <see cref="isLoading"/> themselves.
/// </summary>
public sealed class SceneMgr : SingletonBehaviour<SceneMgr>
{
    /// <summary>Real seconds between covering the screen and starting the load.</summary>
    public const float MaskWait = 0.584f;

    public bool isLoading;

    public string? nameLevel;

    public string nameSceneHome = "Home";

    public string nameSceneSpl = "spl";

    [NonSerialized]
    public AsyncOperation? asyncLoad;

    /// <summary>Loads the level scene of a level number.</summary>
    public void LoadScene(int sceneIndex)
    {
        nameLevel = Levels.LevelLoader.SceneOf(sceneIndex);
        LoadAsyncScene(nameLevel);
    }

    public void LoadSceneHome() => LoadAsyncScene(nameSceneHome);

    public void LoadSceneWithName(string name) => LoadAsyncScene(name);

    public void LoadAsyncScene(string name)
    {
        isLoading = true;
        StartCoroutine(LoadRoutine(name));
        Log.Info("LoadScene: " + name);
    }

    private IEnumerator LoadRoutine(string name)
    {
        TransitionFX.Instance.StartFade();
        yield return new WaitForSecondsRealtime(MaskWait);

        var exists = GameObject.Host.Scenes.Exists(name);
        var load = asyncLoad = exists ? SceneManager.LoadSceneAsync(name) : FallBackHome(name);
        while (!load.IsDone)
        {
            yield return null;
        }

        // A scene whose file exists but does not build fails only now; it ends at home like a missing one.
        if (exists && load.Failed && name != nameSceneHome)
        {
            load = asyncLoad = FallBackHome(name);
            while (!load.IsDone)
            {
                yield return null;
            }
        }

        if (isLoading)
        {
            PoolingManager.Instance.DisableAllObject();
            isLoading = false;
            TransitionFX.Instance.EndFade();
        }
    }

    private AsyncOperation FallBackHome(string name)
    {
        Log.Warning($"scene '{name}' cannot be loaded; going home instead");
        MainMenuManager.isHome = true;
        return SceneManager.LoadSceneAsync(nameSceneHome);
    }
}
