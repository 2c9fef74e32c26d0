/*
 * Builds the home screen's state once per visit: buttons, the last level's result, and the move to
 * the next level. SetHomeData runs the steps in a fixed order, since SetArenaButton and SetResult
 * must still see the level just played in CurrentLevel before it is overwritten. SetResult
 * branches on the static flags left by the level scene and schedules ActiveTapToPlay and
 * Activeconfetti by name. Those two run seconds later, so they see CurrentLevel already moved on.
 */
using System.Globalization;
using Game.Core;
using Game.Monetization;
using Game.Rewards;
using Platform;
using Vexlar;

namespace Game.Screens;

public sealed partial class MainMenuManager
{
    /// <summary>The last level's result, its coins flown in and the button to the next level; once a visit.</summary>
    public void SetHomeData()
    {
        if (hasSettedData)
        {
            return;
        }

        hasSettedData = true;
        ShowBannerInHome();
        SetArenaButton();
        SetPetShopButton();
        var wonNow = !isHome && isWin;
        SetResult();

        // Counted from LevelUnlocked, not from the level just played: replaying level 3 with 12
        // unlocked still offers 13.
        var next = GameConfig.LevelUnlocked + 1;
        if (LabelOf(playButton) is { } label)
        {
            label.text = "Next\n<size=30>Level " + next.ToString(CultureInfo.InvariantCulture) + "</size>";
        }

        // The achievements count the coins of won levels: once per win, not again on later visits.
        if (wonNow)
        {
            GameConfig.TotalCoinCollected += collectedWinGold;
        }

        // Must follow SetResult, which logs the won level's number from CurrentLevel.
        GameConfig.CurrentLevel = next;

        // Past the last level there is nothing to skip.
        Show(skipLevelButton, next <= GameConfig.TotalLevel);
        if (HomeSkinUI.TryGetInstance() is { } preview)
        {
            preview.CheckAchievementNotif();
            preview.CheckPet();
        }
    }

    private void SetArenaButton()
    {
        if (arenaButton == null)
        {
            return;
        }

        // Judged on the level just played, so winning level 5 does not yet open the arena here. At
        // level 5 or below the button stays visible only if the hint was already played, as when
        // an early level is replayed.
        if (GameConfig.CurrentLevel > 5)
        {
            arenaButton.SetActive(true);
            if (!GameConfig.TutorialClickBtnArena)
            {
                HomeSkinUI.TryGetInstance()?.PlayAnimTutorial(3);
                GameConfig.TutorialClickBtnArena = true;
            }
        }
        else
        {
            arenaButton.SetActive(GameConfig.TutorialClickBtnArena);
        }
    }

    private void SetPetShopButton()
    {
        if (GameConfig.PetShopUnlocked)
        {
            Show(petShopButton, true);
        }
        else if (GameConfig.SelectedPet != -1)
        {
            Show(petShopButton, true);
            GameConfig.PetShopUnlocked = true;
        }
    }

    private void SetResult()
    {
        if (isHome)
        {
            Show(playButton, true);
            RestartTween(playButton);
            return;
        }

        // Scheduled before the branches because some of them, and SetDoubleBox, cancel it when
        // they show the play button at once.
        Invoke(nameof(ActiveTapToPlay), 3f);
        if (isChooseLevelSelected)
        {
            // The static outlives the scene, so it is cleared here, or the next normal win would
            // skip its analytics too.
            isChooseLevelSelected = false;
            Show(failedObject, false);
            if (isWin)
            {
                SetDoubleBox();
                Invoke(nameof(Activeconfetti), 1f);
            }
            else
            {
                CancelInvoke(nameof(ActiveTapToPlay));
                Show(playButton, true);
                RestartTween(playButton);
            }
        }
        else if (isWin)
        {
            var level = GameConfig.CurrentLevel.ToString(CultureInfo.InvariantCulture);
            AnalyticsService.LogEvent("Lv_Com" + level);
            LevelEnd(level);
            SetDoubleBox();
            Show(failedObject, false);
            Invoke(nameof(Activeconfetti), 1f);
        }
        else
        {
            Show(completedObjects, false);
            Show(failedObject, true);
        }
    }

    /// <summary>Doubling is offered only for a big haul (901 coins or more).</summary>
    private void SetDoubleBox()
    {
        // With 901 coins the text reads "+1802", the amount DoubleRewardAds flies in, and the play
        // button waits. With 900 the box is hidden and the play button shows immediately, making
        // the delayed tap button needless.
        if (collectedWinGold > 900)
        {
            if (doubleRewardText != null)
            {
                doubleRewardText.text = "+" + (2 * collectedWinGold).ToString(CultureInfo.InvariantCulture);
            }
        }
        else
        {
            Show(DoubleBox, false);
            Show(playButton, true);
            CancelInvoke(nameof(ActiveTapToPlay));
        }

        Show(completedObjects, true);
        RestartTween(doubleReward);
    }

    /// <summary>The x2 box: the parent of its text.</summary>
    private GameObject? DoubleBox => doubleRewardText != null ? doubleRewardText.Transform.Parent?.GameObject : null;

    public void Activeconfetti()
    {
        // CurrentLevel is the upcoming level by now: 2 means only level 1 is unlocked, and the
        // review request comes when the next level is a multiple of 5.
        if (GameConfig.CurrentLevel == 2)
        {
            Show(handParentNextTut, true);
        }

        if (collectedWinGold > 0)
        {
            AddingItemsAds.TryGetInstance()?.ShowFlying(FLyingItemType.Coin, collectedWinGold);
        }

        Quenlit.AudioManager.TryGetInstance()?.Shot("Win");
        Show(confetti, true);
        RestartTween(confetti);
        if (!GameConfig.Rated && GameConfig.CurrentLevel % 5 == 0)
        {
            API.TryGetInstance()?.RequestReview();
        }
    }

    public void ActiveTapToPlay()
    {
        Show(tapToPlayButton, true);
        if (LabelOf(tapToPlayButton) is { } label)
        {
            label.text = "Level " + (GameConfig.LevelUnlocked + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ShowBannerInHome()
    {
        Log.Info("LevelPlay:ShowBanner:Home");
        if (TwoBannerLevelPlayManager.TryGetInstance() is not { } banners)
        {
            return;
        }

        var layout = banners.IsTwoBannerInHome ? TwoBannerLevelPlayManager.TypeShowBanner.ShowAll : TwoBannerLevelPlayManager.TypeShowBanner.ShowOnlyBottom;
        banners.ShowTwoBanner(layout, AnalyticID.LocationTracking.none);
    }

    /// <summary>The analytics service's standard level-end event.</summary>
    private static void LevelEnd(string level) =>
        AnalyticsBackend.Send("level_end", new AnalyticsParameter("level", level), new AnalyticsParameter("success", "true"));
}
