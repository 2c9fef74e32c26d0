/*
 * Carries the player out of normal play: pausing, reviving, giving up, replaying, going home or
 * skipping the level. The exits that load a scene go through Interstitial, which runs the load as
 * its continuation, while reviving and the ad skips depend on a rewarded ad. Pausing stops
 * Time.TimeScale, so the paths that leave the pause or revive page set it back to 1. SkipLevel
 * also moves the stored progress on before it picks the next scene, and the heart and magnet
 * rewards end in the fly-ins that bring them to the head-up display.
 */
using Game.Core;
using Game.Levels;
using Game.Monetization;
using Game.Rewards.Letters;
using Quenlit;
using Vexlar;
using Vexlar.Analytics;
using static Game.Monetization.AnalyticID;

namespace Game.Screens;

// Pause, the revive page's buttons, giving up, replay, home and the level skips.
public sealed partial class GamePlayCanvasController
{
    public const string SkipToast = "Skip Level";
    public const string NoGoldToast = "You are out of Golds. Visit the Store for more";

    public void PauseBtnClick()
    {
        ShowPage("PausePage");
        // Zero time scale freezes whatever runs on scaled time, including the magnet countdown's
        // waits, until an exit sets it back to 1.
        Time.TimeScale = 0f;
        PlayOnMgr.TryGetInstance()?.PauseAd();
        this.PostEvent(EventID.PauseGame);
    }

    public void ResumeBtnClick()
    {
        this.PostEvent(EventID.ContinueGame);
        ShowPage("GamePage");
        Time.TimeScale = 1f;
    }

    public void ReviveWithAdsBtnClick()
    {
        // Control is reset before the ad opens and again when it closes, whether or not the reward
        // was earned.
        ResetControl();
        Reward(LocationTracking.Revive, earned =>
        {
            ResetControl();
            // An ad closed early leaves the player on the revive page with nothing granted or
            // tracked.
            if (!earned)
            {
                return;
            }

            GameManager.TryGetInstance()?.Revive();
            Track("reward_revive", "reward_live_revive", "reward_revive_skip", "reward_all_ingame");
        });
    }

    /// <summary>Give up: home after an interstitial. A press while a scene loads is ignored, like the other exits.</summary>
    public void NoReviveBtnClick()
    {
        if (LevelLoader.IsLoading)
        {
            return;
        }

        // Time runs again before the interstitial is requested, whereas ReplayBtnClick restores it
        // only in the continuation, after the load has been asked for.
        Time.TimeScale = 1f;
        AnalyticsService.SetInterValue(InterPosition.GameDenyRevive, LevelText);
        Interstitial(LocationTracking.NoRevive, () =>
        {
            LevelLoader.LoadHome();
            MainMenuManager.isWin = false;
        });
    }

    public void ReplayBtnClick()
    {
        if (LevelLoader.IsLoading)
        {
            return;
        }

        AnalyticsService.SetInterValue(InterPosition.GameReplay, LevelText);
        // The level is loaded in the continuation, so with an ad service present the scene stays
        // until that service calls back.
        Interstitial(LocationTracking.Replay, () =>
        {
            LevelLoader.LoadLevel(GameConfig.CurrentLevel);
            Time.TimeScale = 1f;
        });
    }

    public void HomeBtnClick()
    {
        if (LevelLoader.IsLoading)
        {
            return;
        }

        AnalyticsService.SetInterValue(InterPosition.GameBackHome, LevelText);
        Time.TimeScale = 1f;
        // The running ad is closed before the interstitial is requested.
        PlayOnMgr.TryGetInstance()?.CloseAd();
        Interstitial(LocationTracking.BackHome, () =>
        {
            LevelLoader.LoadHome();
            MainMenuManager.isHome = true;
        });
    }

    public void SkipLevelAdsBtnClick() => RewardedGrant.Show(LocationTracking.SkipInGame, () => SkipLevel(false));

    public void SkipLevelAdsBtnClickRevive() => RewardedGrant.Show(LocationTracking.SkipInGame, () => SkipLevel(true));

    /// <summary>A skip goes to the first level not yet won; past the last level it goes home, the game finished.</summary>
    private void SkipLevel(bool fromRevivePage)
    {
        if (fromRevivePage)
        {
            Track("reward_revive_skip", "reward_all_ingame");
        }

        // No level past the last one is ever marked won.
        var level = Math.Min(GameConfig.CurrentLevel, GameConfig.TotalLevel);
        // Progress only goes up. Skipping level 5 with 4 unlocked stores 5 and leads to level 6;
        // skipping level 2 with 7 unlocked keeps 7 and leads to level 8.
        if (GameConfig.LevelUnlocked < level)
        {
            GameConfig.LevelUnlocked = level;
        }

        PlayOnMgr.TryGetInstance()?.CloseAd();
        // A level picked from the level choice is not logged as completed. The flag is cleared
        // further down, so this test must stay ahead of that.
        if (!MainMenuManager.isChooseLevelSelected)
        {
            LevelAnalytics.LogLevelComplete(level);
        }

        UIManager.TryGetInstance()?.ShowPreviousPage();
        Time.TimeScale = 1f;
        this.PostEvent(EventID.ShowToast, [SkipToast]);
        // Relies on LevelUnlocked having been raised above; set earlier, it could send the player
        // back to the level just skipped.
        GameConfig.CurrentLevel = GameConfig.LevelUnlocked + 1;
        MainMenuManager.isChooseLevelSelected = false;
        WordInGameManager.TryGetInstance()?.SetWordNotVictoryYet();
        // With 50 levels in total, skipping the 50th gives 51, so home is loaded instead of a
        // level that does not exist.
        if (GameConfig.CurrentLevel > GameConfig.TotalLevel)
        {
            LevelLoader.LoadHome();
            MainMenuManager.isHome = true;
        }
        else
        {
            LevelLoader.LoadLevel(GameConfig.CurrentLevel);
        }

        if (!fromRevivePage)
        {
            Track("reward_all_ingame");
        }
    }

    /// <summary>Skip for coins: the price is taken, then the level ends as a victory without the hero's win.</summary>
    public void SkipLevelCoinBtnClick()
    {
        // A press while this level's victory or skip already runs must not charge again.
        if (GameManager.TryGetInstance() is not { isCalWin: false } manager)
        {
            return;
        }

        // Gold equal to the price is enough, and the balance then ends at exactly 0.
        if (GameConfig.Gold < GameConfig.SkipPrice)
        {
            this.PostEvent(EventID.ShowToast, [NoGoldToast]);
            return;
        }

        GameConfig.Gold -= GameConfig.SkipPrice;
        // Posted after the deduction, so listeners that read the gold see the new balance.
        this.PostEvent(EventID.UpdateCoin);
        manager.Victory();
        PlayOnMgr.TryGetInstance()?.CloseAd();
        Platform.AnalyticsSink.Of(GameObject.Host).LogEvent("SkipLevel", new Platform.AnalyticsParameter(GameConfig.CurrentScene, 1));
    }

    public void HeartAdsClick() => RewardedGrant.Show(LocationTracking.HeartGameUI, () =>
    {
        SetActive(heartAdsButton, false);
        // The stored hearts rise at once; the flight is only for show, and its landing posts
        // UpdateCoin.
        GameConfig.Heart += AdsConfig.HeartUIReward;
        // SetPosHeart expects a world point and converts it back, so the canvas's own position is
        // turned into world space first.
        SetPosHeart(CanvasToWorld(Transform.Position.XY()));
        Track("reward_live_ui", "reward_live", "reward_live_revive", "reward_all_ingame");
    });

    public void MagnetAdsClick() => RewardedGrant.Show(LocationTracking.MagnetGameUI, () =>
    {
        SetActive(magnetAdsButtons, false);
        // The time must be stored before the flight, because the landing restarts the countdown
        // from GameConfig.MagnetTime. Time left over is kept: the reward is added to it.
        GameConfig.MagnetTime += LevelRemote.Game.MagnetTime;
        SetPosMagnet(CanvasToWorld(Transform.Position.XY()));
        if (GameConfig.CurrentLevel == 3)
        {
            Track("reward_magnet_ui_lv3");
        }

        Track("reward_magnet", "reward_magnet_ui", "reward_all_ingame");
    });

    public void YesRateBtnClick()
    {
        Preferences.SetInt("Rated", 1);
        Preferences.Save();
        UIManager.TryGetInstance()?.ShowPreviousPage();
    }

    public void LaterRateBtnClick()
    {
        Preferences.SetInt("Rated", 0);
        UIManager.TryGetInstance()?.ShowPreviousPage();
    }

    private static string LevelText => LevelAnalytics.Text(GameConfig.CurrentLevel);

    private static void ShowPage(string page) => UIManager.TryGetInstance()?.ShowPage(page);

    /// <summary>
    /// Sends one event per name, so a single reward can count towards several totals. Without a
    /// tracking manager nothing is sent.
    /// </summary>
    private static void Track(params string[] names)
    {
        var tracking = TrackingManager.TryGetInstance();
        foreach (var name in names)
        {
            tracking?.TrackEvent(name);
        }
    }

    // Without the ad facade (a yard without services) nothing answers, as with no ad manager.
    private static void Reward(LocationTracking location, Action<bool> onClosed) => API.TryGetInstance()?.ShowReward(onClosed, location);

    /// <summary>
    /// Without the ad facade the continuation runs at once, so home and replay still work. Reward
    /// differs: there its callback is not run at all.
    /// </summary>
    private static void Interstitial(LocationTracking location, Action continuation)
    {
        if (API.TryGetInstance() is { } api)
        {
            api.ShowFull(_ => continuation(), location, null, true, true, API.LoadingType.Inter);
        }
        else
        {
            continuation();
        }
    }
}
