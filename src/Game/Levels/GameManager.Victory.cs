using System.Collections;
using Game.Core;
using Game.Levels.Exits;
using Game.Monetization;
using Game.Rewards.Letters;
using Game.Screens;
using Vexlar;

namespace Game.Levels;

public sealed partial class GameManager
{
    /// <summary>Real seconds between the win and the next scene.</summary>
    public const float VictoryDelay = 3f;

    /// <summary>
    /// The exit door calls this on every physics step the key-carrying hero stands in it (with 0), the
    /// rescue cage once its key arrives (with its skin). Only the first call after the key was accepted
    /// starts the victory.
    /// </summary>
    public void CheckWin(int newSkinID)
    {
        if (OpenDoor.openFire)
        {
            if (newSkinID != 0)
            {
                GameConfig.NewSkinID = GameConfig.IsUnlockedSkin(newSkinID) ? -1 : newSkinID;
                Cage.TryGetInstance()?.SetCageOpenAnimation();
            }

            win = true;
        }
        else if (!win)
        {
            return;
        }

        if (isCalWin)
        {
            return;
        }

        wined = true;
        isCalWin = true;
        StoreResult();
        StartCoroutine(VictoryRoutine());
        StartCoroutine(DelayedVictory());
        this.PostEvent(EventID.Victory);
    }

    /// <summary>The coin skip: the next scene without the hero's win, once per level.</summary>
    public void Victory()
    {
        if (isCalWin)
        {
            return;
        }

        isCalWin = true;

        // A skipped level earns nothing: home must not fly in the coins of the last real win again.
        MainMenuManager.collectedWinGold = 0;
        StartCoroutine(DelayedVictory());
    }

    private static bool NewSkinWon => GameConfig.NewSkinID is not 0 and not -1;

    private IEnumerator VictoryRoutine()
    {
        if (NewSkinWon)
        {
            yield return new WaitForSecondsRealtime(0.5f);
        }

        var hero = FireController.TryGetInstance();
        hero?.OpenDoorrr();
        MainMenuManager.collectedWinGold = coinCollectOfLevel;
        if (levelIndex > 120 || GameConfig.NewSkinID != 0)
        {
            hero?.SetWinAnimation();
        }
        else
        {
            hero?.DelayMoveCenterDoor();
        }
    }

    /// <summary>
    /// The won level goes into the store in the frame of the win, so a process killed during the victory
    /// show keeps it; the routines that follow only play the show and move on.
    /// </summary>
    private void StoreResult()
    {
        Preferences.SetInt("win", Preferences.GetInt("win", 0) + 1);
        UnlockLevel();
    }

    private void UnlockLevel()
    {
        if (GameConfig.LevelUnlocked < Level)
        {
            GameConfig.LevelUnlocked = Level;
        }
    }

    private IEnumerator DelayedVictory()
    {
        yield return new WaitForSecondsRealtime(VictoryDelay);

        // A coin skip pressed on the pause page (or a pause during the wait) must not carry a stopped clock into the next scene.
        Time.TimeScale = 1f;
        var level = Level;
        UnlockLevel();

        var game = LevelRemote.Game;
        var noInter = level < game.LevelShowInter || !game.ShowInterVictory;

        // The last level always ends at home: there is no level after it.
        if (level > LevelRemote.Level.MergeLevelMax || level >= GameConfig.TotalLevel)
        {
            if (noInter || NewSkinWon || GameConfig.NewSwordID != 0)
            {
                GoHomeWon();
            }
            else
            {
                AnalyticsService.SetInterValue(InterPosition.GameWin, LevelAnalytics.Text(level));
                RequestVictoryInter(GoHomeWon);
            }
        }
        else
        {
            GameConfig.CurrentLevel = level + 1;
            if (!MainMenuManager.isChooseLevelSelected)
            {
                LevelAnalytics.LogLevelComplete(level);
            }

            if (noInter)
            {
                LevelLoader.LoadLevel(level + 1);
            }
            else
            {
                RequestVictoryInter(() => LevelLoader.LoadLevel(GameConfig.CurrentLevel));
            }
        }

        CheckEnemyDeadComplete();
    }

    private static void GoHomeWon()
    {
        WordInGameManager.TryGetInstance()?.CheckWordVictory();
        LevelLoader.LoadHome();
        MainMenuManager.isWin = true;
    }

    private static void RequestVictoryInter(Action continuation)
    {
        if (API.TryGetInstance() is not { } api)
        {
            continuation();
            return;
        }

        api.ShowFull(_ => continuation(), AnalyticID.LocationTracking.Victory, null, true, true, API.LoadingType.Victory);
    }
}
