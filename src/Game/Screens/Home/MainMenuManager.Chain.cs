using Game.Core;
using Game.Monetization;
using Game.Rewards;
using Quenlit;

namespace Game.Screens;

public sealed partial class MainMenuManager
{
    /// <summary>
    /// Shows the first popup whose rule holds, else sets the home data. Popups re-enter this chain or end
    /// it with the home data when they close, so one visit shows at most one of word box, lottery and calendar.
    /// </summary>
    public void SetElements()
    {
        // Read before the home data move the current level on.
        var level = GameConfig.CurrentLevel;
        var firstPopupShown = GameConfig.ShowFirstPopup;

        // Closed with gems left over (more than its chests), the popup does not come back in this visit.
        if (GameConfig.NumberGems > 2 && chestCompletedPopup != null
            && chestCompletedPopup.GetComponent<GemCompleted>() is not { closedWithGemsLeft: true })
        {
            chestCompletedPopup.SetActive(true);
            return;
        }

        if (GameConfig.NewSkinID != 0 && GameConfig.NewSkinID != -1 && ShowPageIfPlaced("NewSkinPage"))
        {
            return;
        }

        if (GameConfig.NewSwordID != 0 && ShowPageIfPlaced("NewSwordPage"))
        {
            return;
        }

        if (isWordComplete && wordCompletedPopup != null)
        {
            isWordComplete = false;
            wordCompletedPopup.SetActive(true);
            return;
        }

        if (level % 6 == 0 && HomeRemote.Skin.isUseLevelShop && !isHome && isWin && lotteryPopup != null)
        {
            lotteryPopup.SetActive(true);
            return;
        }

        if (DailyDue(level) && dailyRewardPopup != null)
        {
            TwoBannerLevelPlayManager.TryGetInstance()?.ShowTwoBanner(TwoBannerLevelPlayManager.TypeShowBanner.DisableAll, AnalyticID.LocationTracking.none);
            dailyRewardPopup.SetActive(true);
            return;
        }

        SetHomeData();
        if (level < 4 || firstPopupShown)
        {
            return;
        }

        var preview = HomeSkinUI.TryGetInstance();
        if (!GameConfig.TutorialClickBtnSpin)
        {
            preview?.PlayAnimTutorial(1);
            GameConfig.TutorialClickBtnSpin = true;
        }
        else if (!GameConfig.TutorialClickBtnGifts)
        {
            preview?.PlayAnimTutorial(2);
            GameConfig.TutorialClickBtnGifts = true;
        }
        else
        {
            GameConfig.ShowFirstPopup = true;
        }
    }

    /// <summary>Shows the daily popup when its rule holds, leaving the banners alone.</summary>
    public void CheckDaily()
    {
        if (DailyDue(GameConfig.CurrentLevel) && dailyRewardPopup != null)
        {
            dailyRewardPopup.SetActive(true);
        }
    }

    /// <summary>A claim made on an earlier date with days left in the week, or a first week not begun past level 6.</summary>
    private static bool DailyDue(int level)
    {
        var day = GameConfig.Day;
        return (GameConfig.FirstDay < DailyDate.Today && day >= 1 && day <= 6) || (day == 0 && level > 6);
    }

    private static bool ShowPageIfPlaced(string page)
    {
        var pages = UIManager.TryGetInstance();
        if (pages == null || !pages.pages.Exists(p => p is not null && p.name == page))
        {
            return false;
        }

        pages.ShowPage(page);
        return true;
    }
}
