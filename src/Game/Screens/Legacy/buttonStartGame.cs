/*
 * Serves as the click target for the older home menu. Most handlers name a page for
 * LegacyPrefs.Show, while the closing ones go through Previous to return to the page before. Start
 * prepares the map's progress and the game speed before those pages are used.
 */
using Engine;
using Game.Core;
using Pathmere;
using Vexlar;

namespace Game.Screens.Legacy;

/// <summary>The older home menu's button handler: page switches, quitting, and the map's progress at start.</summary>
public sealed class buttonStartGame : SingletonBehaviour<buttonStartGame>
{
    public Text? versionCode;
    public Text? starTextForest;
    public Text? starTextDesert;
    public Text? starTextFrozen;
    public GameObject? snow;

    protected override void Start()
    {
        // Copied once here, so a level unlocked later reaches this static value only when it is
        // set again.
        MapController.topPassedLevel = GameConfig.GetlevelUnlock();
        // The time scale is global, so a value left by an earlier scene would otherwise carry over
        // into the menu.
        Time.TimeScale = 1f;
    }

    public void OnPressTimeRewardBtn() => LegacyPrefs.Show("TimeRewardPage");

    public void OnCloseSelectLevel() => LegacyPrefs.Show("HomePage");

    public void OnBackToHome() => LegacyPrefs.Show("HomePage");

    public void Shop()
    {
        LegacyPrefs.Click();
        LegacyPrefs.Show("ShopPage");
    }

    public void Rate()
    {
        LegacyPrefs.Click();
        LegacyPrefs.Show("RatePage");
    }

    public void OnPressSettingButton() => LegacyPrefs.Show("SettingPage");

    public void OnClosePopup() => Previous();

    public void OnCloseReadyPanel() => Previous();

    /// <summary>The older menu's map and levels, opened from its home row.</summary>
    public void OnPressMap() => LegacyPrefs.Show("MapPage");

    public void OnPressLevels() => LegacyPrefs.Show("SelectLevelPage");

    public void quitGame()
    {
        LegacyPrefs.Click();
        GameObject.Host.RequestQuit();
    }

    public void Xquitgame()
    {
        LegacyPrefs.Click();
        Previous();
    }

    public void btnPlay() => LegacyPrefs.Click();

    public void noThank() => LegacyPrefs.Click();

    public void btnBack() => LegacyPrefs.Click();

    /// <summary>
    /// Relies on the UIManager to remember the last page; without one the call does nothing and the
    /// current page stays.
    /// </summary>
    private static void Previous()
    {
        if (Quenlit.UIManager.TryGetInstance() is { } ui)
        {
            ui.ShowPage(ui.previousPage);
        }
    }
}
