using System.Collections;
using Game.Monetization;
using Game.Screens;
using Quenlit;
using Vexlar;
using Vexlar.FirebaseService;

namespace Game.Core;

/// <summary>
/// The first scene's controller: menu music, a bounded wait for the ad facade and the remote data, at
/// most one start ad, the start bookkeeping of the stored progress, then straight into the first level
/// not yet won (or home once every level is won). All its waits run on real time.
/// </summary>
public sealed partial class SplashSceneManager : SingletonBehaviour<SplashSceneManager>
{
    public const string LoadedGameKey = "LoadedGame";

    /// <summary>Real seconds to wait for the ad facade and the remote data.</summary>
    public float maxTimeWaitLoadSceneStart = 5f;

    /// <summary>Real seconds to wait for the start interstitial; the remote value replaces it.</summary>
    public float maxTimeWaitLoadAdsSceneStart = 8f;

    /// <summary>Real seconds to wait for the start app-open ad; the remote value replaces it.</summary>
    public float maxTimeWaitLoadAppOpenSceneStart = 8f;

    public int indexScene = 1;

    /// <summary>Set once the splash has handed over to the scene loader.</summary>
    [NonSerialized]
    public bool finished;

    protected override void Start()
    {
        AudioManager.TryGetInstance()?.PlayMusic("BG");
        StartCoroutine(SplashRoutine());
    }

    private IEnumerator SplashRoutine()
    {
        var waited = 0f;
        while ((!API.apiStarted || !FirebaseRemote.IsFirebaseGetDataCompleted) && waited < maxTimeWaitLoadSceneStart)
        {
            waited += Time.UnscaledDeltaTime;
            yield return null;
        }

        var info = FirebaseRemote.TryGetInstance()?.GetApiInfor();
        if (info is not null)
        {
            maxTimeWaitLoadAdsSceneStart = info.MaxTimeWaitLoadAdsSceneStart;
            maxTimeWaitLoadAppOpenSceneStart = info.MaxTimeWaitLoadAppOpenSceneStart;
        }

        ATT.attTrackingDone = true;
        if (!API.IsRemoveAds && info is not null)
        {
            if (info.ShowAppOpenSplash && Facade?.admobAdsManager is { } admob && admob != null)
            {
                yield return AppOpenStart(admob);
            }
            else if (ChooseInterManager(info.ShowInterSplash) is { } manager)
            {
                yield return InterStart(manager);
                yield break;
            }
        }

        GoToStart();
    }

    /// <summary>Marks the start ad as done, then does the start bookkeeping and leaves the splash.</summary>
    public void GoToStart()
    {
        if (finished)
        {
            return;
        }

        finished = true;
        if (Facade is { } api)
        {
            api.isShowAppOpenOrInterStartGame = true;
        }

        LoadSceneStart1();
        EndSplashScene();
    }

    public void LoadSceneStart1()
    {
        if (GameConfig.LevelUnlocked == 0 && GameConfig.LastestLevel > 1)
        {
            GameConfig.LevelUnlocked = GameConfig.LastestLevel;
        }

        if (GameConfig.LevelUnlocked >= GameConfig.LevelStartUseSword)
        {
            GameConfig.UnlockUseSwordSkill = true;
        }

        GameConfig.CurrentLevel = GameConfig.LevelUnlocked + 1;
        AnalyticsService.LogEvent("StartSPL");
        if (Preferences.GetInt(LoadedGameKey, 0) == 0)
        {
            Preferences.SetInt(LoadedGameKey, 1);
            AnalyticsService.LogEvent("StartSPL_Only");
        }
    }

    public void EndSplashScene()
    {
        if (Preferences.GetInt(LoadedGameKey, 0) == 1)
        {
            Preferences.SetInt(LoadedGameKey, 2);
            AnalyticsService.LogEvent("EndSPL_Only");
        }

        AnalyticsService.LogEvent("EndSPL");
        if (GameConfig.CurrentLevel > GameConfig.TotalLevel)
        {
            MainMenuManager.isHome = true;
            SceneMgr.Instance.LoadSceneHome();
        }
        else
        {
            SceneMgr.Instance.LoadScene(GameConfig.CurrentLevel);
        }
    }
}
