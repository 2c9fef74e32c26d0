/*
 * Starts the shipped home scene in a GameTestHost and checks its menu: volume sliders, the display
 * after a win, side buttons, coin request, settings group and pad switch. Each test seeds
 * preferences or GameConfig first, calls GameBootstrap.Start, then advances the host with RunFor,
 * because animations, ads and payments only move on with frames. The arrival state lives in static
 * fields of MainMenuManager, so the win test sets it between the start and the first frame.
 */
using Game.Core;
using Game.Rewards;
using Game.Screens;

namespace Game.Tests.Screens.Home;

/// <summary>The shipped home scene: every reference resolves and a won level's visit plays out.</summary>
[Collection("GameScenes")]
public class HomeSceneTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_settings_sliders_show_the_stored_volumes_and_set_them()
    {
        using var t = new GameTestHost();
        // Stored before the start, so the sliders have a value to pick up. The sound volume is
        // left unset and therefore shows as 1.
        Preferences.SetFloat("Music Volume", 0.3f);
        Assert.True(GameBootstrap.Start(t.Host, "Home"));
        t.Host.RunFor(0.5f, Frame);

        // ToDictionary throws on a repeated name and the lookups below throw on a missing one, so
        // exactly one slider of each name is required.
        var sliders = t.Host.AllObjects.Where(o => o.Name is "MusicVolume" or "SoundVolume").ToDictionary(o => o.Name, o => o.GetComponent<Slider>()!);
        Assert.Equal(0.3f, sliders["MusicVolume"].value, 3);
        Assert.Equal(1f, sliders["SoundVolume"].value, 3);
        Assert.Equal(0.3f, Quenlit.AudioManager.Instance.musicVolume, 3);
        // Moving the slider must reach the audio manager at once; no frame is run in between.
        sliders["SoundVolume"].value = 0.5f;
        Assert.Equal(0.5f, Quenlit.AudioManager.Instance.sfxVolume, 3);
    }

    [Fact]
    public void After_a_win_the_home_shows_it_flies_the_coins_in_and_offers_the_next_level()
    {
        using var t = new GameTestHost();
        // Level 14 is won but CurrentLevel has not moved on yet; that step is left to the home and
        // checked below.
        GameConfig.LevelUnlocked = 14;
        GameConfig.CurrentLevel = 14;
        GameConfig.Day = 7;
        Assert.True(GameBootstrap.Start(t.Host, "Home"));

        // As a level's victory leaves the channel (a run started at home arrives as from the splash).
        MainMenuManager.isHome = false;
        // The menu reads these fields in its first frames, so they must be set before RunFor.
        MainMenuManager.isWin = true;
        MainMenuManager.collectedWinGold = 1200;
        t.Host.RunFor(0.5f, Frame);

        var menu = MainMenuManager.Instance;
        Assert.True(menu.completedObjects!.ActiveSelf);
        Assert.False(menu.failedObject!.ActiveSelf);
        // The offer is twice the win, 2 x 1200. It is only an offer: the gold credited below is
        // the plain 1200.
        Assert.Equal("+2400", menu.doubleRewardText!.text);
        // The result still names the level just won, while CurrentLevel has already moved on to
        // 15.
        Assert.Equal("Level 14", menu.levelText!.text);
        Assert.Equal(15, GameConfig.CurrentLevel);
        Assert.NotNull(HomeSkinUI.Instance.playerFire);
        Assert.Equal(10, AddingItemsAds.Instance.coinObjects.Count);

        // Gives the flying coins time to land and the tap-to-play button time to appear.
        t.Host.RunFor(4f, Frame);
        Assert.Equal(1200, GameConfig.Gold);
        Assert.True(menu.tapToPlayButton!.ActiveSelf);
        Assert.Equal("Level 15", menu.tapToPlayButton.Transform.GetChild(0).GetComponent<Text>()!.text);
        Assert.Equal(0, t.Host.Log.ErrorCount);

        menu.PlayGameClick();
        t.Host.RunFor(1f, Frame);
        Assert.True(t.Host.Log.Contains("LoadScene: Level15"));
    }

    [Fact]
    public void A_run_started_at_home_shows_no_level_result_but_the_play_button()
    {
        using var t = new GameTestHost();
        Assert.True(GameBootstrap.Start(t.Host, "Home"));
        t.Host.RunFor(0.5f, Frame);

        var menu = MainMenuManager.Instance;
        // With isHome set there is no level to report on, so neither the won nor the failed panel
        // may show.
        Assert.True(MainMenuManager.isHome);
        Assert.False(menu.failedObject!.ActiveSelf);
        Assert.False(menu.completedObjects!.ActiveSelf);
        Assert.True(menu.playButton!.ActiveSelf);
    }

    [Fact]
    public void Every_side_button_opens_its_page_and_none_says_coming_soon()
    {
        using var t = new GameTestHost();
        Assert.True(GameBootstrap.Start(t.Host, "Home"));
        t.Host.RunFor(0.5f, Frame);
        var toasts = new List<string>();
        Action<object?, object[]?> listener = (_, p) => toasts.Add((string)p![0]);
        Vexlar.EventDispatcher.RegisterListener(Vexlar.EventID.ShowToast, listener);
        // The shortcuts are opened one after another without closing a page, so they must also
        // cope with another page being open.
        foreach (var shortcut in EngineObject.FindObjectsOfType<HomeShortcut>())
        {
            shortcut.Open();
        }

        // Removed before the asserts, so that a failing one does not leave the listener
        // registered.
        Vexlar.EventDispatcher.RemoveListener(Vexlar.EventID.ShowToast, listener);
        Assert.Empty(toasts);
        Assert.Equal(0, t.Host.Log.ErrorCount);
    }

    [Fact]
    public void The_coin_request_pays_its_coins_for_a_watched_ad_and_stays_open_until_closed()
    {
        // The simulated ad closes itself after a 0.3 second countdown, so the five seconds below
        // are enough without a click.
        using var t = new GameTestHost(settings: new Dictionary<string, string>
        {
            [Platform.Ads.AdSimulation.AutoCloseSetting] = "1",
            [Platform.Ads.AdSimulation.CountdownSetting] = "0.3",
        });
        Assert.True(GameBootstrap.Start(t.Host, "Home"));
        t.Host.RunFor(1.5f, Frame);
        var popup = GameObject.Find("Canvas")!.Transform.Find("CoinRequest")!.GameObject;
        popup.SetActive(true);
        var request = popup.GetComponent<CoinRequestUI>()!;
        // The label promises the same amount that the watched ad credits below.
        Assert.Equal("+300", request.coinText!.text);

        request.GetCoinsAdsHome();
        t.Host.RunFor(5f, Frame);
        Assert.Equal(300, GameConfig.Gold);
        // Payment leaves the popup open; it takes ClosePanel and a short wait to hide it.
        Assert.True(popup.ActiveSelf);

        request.ClosePanel();
        t.Host.RunFor(0.5f, Frame);
        Assert.False(popup.ActiveSelf);
        Assert.Equal(0, t.Host.Log.ErrorCount);
    }

    [Fact]
    public void The_settings_group_opens_and_closes_and_ignores_presses_within_a_third_of_a_second()
    {
        using var t = new GameTestHost();
        Assert.True(GameBootstrap.Start(t.Host, "Home"));
        t.Host.RunFor(0.5f, Frame);
        var menu = MainMenuManager.Instance;
        var group = menu.boxGroupPanel!;
        // A closed group is squashed to a height of zero, so its state is read from the Y scale: 0
        // closed, 1 open.
        Assert.Equal(0f, group.Transform.LocalScale.Y, 0.01f);

        // The second press comes in the same frame and must be ignored. If it counted, the group
        // would toggle back and isBoxGroupOpen would be false below.
        menu.BoxGroupButtonClick();
        menu.BoxGroupButtonClick();
        // 0.35 seconds is just over the third of a second during which presses are ignored, so the
        // scaling is done and the later press is accepted.
        t.Host.RunFor(0.35f, Frame);
        Assert.True(menu.isBoxGroupOpen);
        Assert.Equal(1f, group.Transform.LocalScale.Y, 0.01f);

        var settings = group.GetComponent<SoundSwitches>()!;
        settings.ToggleMusic();
        Assert.Equal("Music: Off", settings.musicLabel!.text);
        // Switching music off is done by setting its volume to 0.
        Assert.Equal(0f, Quenlit.AudioManager.Instance.musicVolume);
        settings.ToggleMusic();
        Assert.Equal("Music: On", settings.musicLabel.text);

        menu.BoxGroupButtonClick();
        t.Host.RunFor(0.35f, Frame);
        Assert.False(menu.isBoxGroupOpen);
        Assert.Equal(0f, group.Transform.LocalScale.Y, 0.01f);
    }

    [Fact]
    public void The_pad_switch_keeps_the_on_screen_controls_shown_and_is_stored()
    {
        using var t = new GameTestHost();
        Assert.True(GameBootstrap.Start(t.Host, "Home"));
        t.Host.RunFor(0.5f, Frame);
        var settings = MainMenuManager.Instance.boxGroupPanel!.GetComponent<SoundSwitches>()!;
        Assert.Equal("Pad: Auto", settings.controlsLabel!.text);
        Assert.False(t.Host.UI.ControlsShown);

        settings.ToggleControls();
        Assert.Equal("Pad: Always", settings.controlsLabel.text);
        Assert.True(t.Host.UI.ControlsShown);
        Assert.Equal(1, t.Host.Prefs.GetInt(TouchControls.PrefKey));

        // The next run starts with the stored choice.
        t.Host.UI.AlwaysShowControls = false;
        // Prepare alone reads the stored choice; no scene has to be started for it.
        GameBootstrap.Prepare(t.Host, "Level1");
        Assert.True(t.Host.UI.ControlsShown);
    }
}
