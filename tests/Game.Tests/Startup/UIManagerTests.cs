/*
 * Tests the page switcher and its panels: which panels a page turns on, off or leaves alone, how
 * the show and hide clips run, and how the store address is opened. Start loads one JSON scene
 * with three pages and five panels and returns the host, the switcher and the list of page names
 * it reports. Tests change pages by name and then read the active flags and scales of the panel
 * objects. The switcher instance, its callback and the current host are static, so one host has to
 * be disposed before the next is created.
 */
using Game.Core;
using Quenlit;

namespace Game.Tests.Startup;

[Collection("GameScenes")]
public class UIManagerTests
{
    private const float Frame = 1f / 60f;

    // Pause and Revive animate; Hud and Toast change at once; Toast is frozen or ignored per case;
    // Stray lies outside the switcher, so no page reaches it.
    private const string Scene = """
    { "objects": [
      { "name": "Canvas", "components": [ { "type": "UIManager", "pages": [
          { "name": "GamePage", "default_page": true, "panels": ["@Hud"] },
          { "name": "PausePage", "panels": ["@Pause", "@Stray"], "ignoring_panels": ["@Toast"] },
          { "name": "RevivePage", "panels": ["@Revive", "@Toast"], "ignoring_panels": ["@Toast"] }
        ] } ],
        "children": [
          { "id": "Hud", "name": "Hud", "components": [ { "type": "UIPanel" } ] },
          { "id": "Pause", "name": "Pause", "active": false, "components": [
              { "type": "ClipPlayer", "clips": "PanelPopup", "playAutomatically": false },
              { "type": "UIPanel", "show": "PanelShow", "hide": "PanelHide" } ] },
          { "id": "Revive", "name": "Revive", "active": false, "components": [
              { "type": "ClipPlayer", "clips": "PanelPopup", "playAutomatically": false },
              { "type": "UIPanel", "show": "PanelShow", "hide": "PanelHide" } ] },
          { "id": "Toast", "name": "Toast", "components": [ { "type": "UIPanel" } ] }
        ] },
      { "id": "Stray", "name": "Stray", "active": false, "components": [ { "type": "UIPanel" } ] }
    ] }
    """;

    private static (GameTestHost T, UIManager Ui, List<string> Shown) Start()
    {
        var t = new GameTestHost();
        t.Host.Scenes.Register("Pages", Scene);
        Assert.True(t.Host.Scenes.LoadScene("Pages"));
        var shown = new List<string>();
        // Set before the first frames, because the default page is shown in them and must reach
        // the list. Assigning replaces a handler left by an earlier test.
        UIManager.onShowPage = shown.Add;
        t.Host.RunFrames(2, Frame);
        return (t, UIManager.Instance, shown);
    }

    /// <summary>
    /// Finds inactive objects too, which the tests need for hidden panels. Single throws when a
    /// name is missing or used twice.
    /// </summary>
    private static GameObject Get(string name) => EngineHost.Current.AllObjects.Single(o => o.Name == name);

    private static bool Active(string name) => Get(name).ActiveSelf;

    /// <summary>
    /// Filters a fixed list of names, so the text has the same order whatever the order in the
    /// scene: "Hud" alone, or "Hud,Toast" with both on.
    /// </summary>
    private static string Visible() => string.Join(",", new[] { "Hud", "Pause", "Revive", "Toast", "Stray" }.Where(Active));

    [Fact]
    public void The_default_page_shows_at_start_and_pages_swap_their_panels()
    {
        var (t, ui, shown) = Start();
        using var _ = t;
        Assert.Equal("GamePage", ui.currentPage);
        // Toast is active in the scene data but not listed by GamePage, so its absence shows that
        // the default page also turns panels off.
        Assert.Equal("Hud", Visible());
        // Four of the five panels count, since Stray lies outside the Canvas.
        Assert.Equal(4, ui.panels.Count);

        // Turned on directly so that PausePage, which ignores Toast, has a state to preserve.
        Get("Toast").SetActive(true);
        ui.ShowPage("PausePage");
        Assert.Equal(("PausePage", "GamePage"), (ui.currentPage, ui.previousPage));
        Assert.False(Active("Hud"));
        Assert.True(Active("Pause"));
        Assert.True(Active("Toast"), "an ignored panel is left as it is");
        Assert.False(Active("Stray"), "a panel outside the switcher is never shown");

        // Listed both as shown and ignored: shown.
        ui.SetPanelVisible("Toast", false, true);
        Assert.False(Active("Toast"));
        ui.ShowPage("RevivePage");
        // Toast was off just before, so being on now proves that the page's panel list wins over
        // its ignore list.
        Assert.True(Active("Toast"));
        Assert.Equal(["GamePage", "PausePage", "RevivePage"], shown.Skip(shown.Count - 3));
    }

    [Fact]
    public void Unknown_and_current_pages_change_nothing()
    {
        var (t, ui, shown) = Start();
        using var _ = t;
        var before = (Visible(), shown.Count);

        ui.ShowPage("NoSuchPage");
        // The previous page is still null, so a failed change leaves no trace in the history.
        Assert.Equal(("GamePage", (string?)null), (ui.currentPage, ui.previousPage));

        // Pause does not belong to GamePage. Applying the page again would hide it, so its staying
        // on shows that the call did nothing.
        ui.SetPanelVisible("Pause", true, true);
        ui.ShowPage("GamePage");
        Assert.True(Active("Pause"), "showing the current page again does not redo it");
        // Puts Pause back so that the comparison with the snapshot covers the switcher's own
        // effects alone.
        ui.SetPanelVisible("Pause", false, true);
        Assert.Equal(before, (Visible(), shown.Count));
    }

    [Fact]
    public void The_previous_page_twice_swaps_between_two_pages()
    {
        var (t, ui, _) = Start();
        using var __ = t;
        ui.ShowPage("PausePage", true);
        ui.ShowPreviousPage();
        // Going back is itself a page change, so the two names swap: from (Pause, Game) to (Game,
        // Pause), and with the next call back again.
        Assert.Equal(("GamePage", "PausePage"), (ui.currentPage, ui.previousPage));
        ui.ShowPreviousPage();
        Assert.Equal(("PausePage", "GamePage"), (ui.currentPage, ui.previousPage));
    }

    [Fact]
    public void A_frozen_panel_stays_through_page_changes_until_its_object_is_enabled_again()
    {
        var (t, ui, _) = Start();
        using var __ = t;
        // Hud is listed by GamePage alone, so without the freeze the change to PausePage would
        // turn it off.
        ui.FreezPanel("Hud", true);
        ui.ShowPage("PausePage", true);
        Assert.True(Active("Hud"));

        ui.HideAll();
        t.Host.RunFrames(30, Frame);
        Assert.False(Active("Hud"), "hiding everything includes frozen panels");
        ui.SetPanelVisible("Hud", true, true);
        // Nothing here unfreezes the panel by hand. Enabling the object again is what clears the
        // flag.
        Assert.False(Get("Hud").GetComponent<UIPanel>()!.freez);
    }

    [Fact]
    public void Panels_animate_on_real_time_while_the_game_clock_is_stopped()
    {
        var (t, ui, _) = Start();
        using var __ = t;
        // A pause page appears while the game clock stands still, so clips tied to that clock
        // would never move.
        t.Host.Time.TimeScale = 0f;
        var pause = Get("Pause");
        var panel = pause.GetComponent<UIPanel>()!;

        ui.ShowPage("PausePage");
        Assert.True(panel.isPlaying);
        t.Host.RunFor(0.1f, Frame);
        // 0.8 is the scale at which the hide clip ends, so anything above it shows the panel
        // growing. After 0.4 s in all it has reached 1 and the clip is over.
        Assert.True(pause.Transform.LocalScale.X > 0.8f);
        t.Host.RunFor(0.3f, Frame);
        Assert.False(panel.isPlaying);
        Assert.Equal(1f, pause.Transform.LocalScale.X, 3);

        ui.ShowPage("GamePage");
        Assert.True(pause.ActiveSelf, "a hiding panel stays on while its clip plays");
        t.Host.RunFor(0.3f, Frame);
        Assert.False(pause.ActiveSelf);
        // The scale stays where the hide clip left it and is not set back to 1.
        Assert.Equal(0.8f, pause.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Showing_a_panel_while_it_hides_takes_the_hide_back()
    {
        // Pause, resume, pause again within the hide clip: the pause window must be there.
        var (t, ui, _) = Start();
        using var __ = t;
        var pause = Get("Pause");
        ui.ShowPage("PausePage", true);
        // Without the second argument the hide is animated, and 0.1 s later it is still running
        // when the page is shown again.
        ui.ShowPage("GamePage");
        t.Host.RunFor(0.1f, Frame);
        ui.ShowPage("PausePage");
        // Half a second outlasts the hide clip, so a switch-off still pending from it would have
        // struck by the time of the checks.
        t.Host.RunFor(0.5f, Frame);

        Assert.True(pause.ActiveSelf);
        Assert.Equal(1f, pause.Transform.LocalScale.X, 3);
        Assert.Equal("PanelShow", pause.GetComponent<UIPanel>()!.currentClip);
    }

    [Fact]
    public void The_store_opens_only_web_addresses_and_prefers_the_launch_setting()
    {
        var (t, ui, _) = Start();
        // A block instead of a using declaration, so this host is gone before the second one is
        // created below.
        using (t)
        {
            ui.url = string.Empty;
            ui.OpenStore();
            Assert.True(t.Host.Log.Contains("Unable to open URL, invalid OS"));
            Assert.False(ui.isRate);

            ui.url = "market://details?id=game";
            ui.OpenStore();
            Assert.True(ui.isRate);
            // A market address sets isRate, yet nothing is passed on for opening.
            Assert.Empty(Platform.UrlOpener.Of(t.Host).Opened);
        }

        var settings = new Dictionary<string, string> { [Platform.UrlOpener.StoreSetting] = "https://example.com/store" };
        using var s = new GameTestHost(settings: settings);
        s.Host.Scenes.Register("Pages", Scene);
        s.Host.Scenes.LoadScene("Pages");
        UIManager.Instance.url = "https://example.com/other";
        UIManager.Instance.OpenStore();
        // Both addresses are web addresses, so the single entry shows that the launch setting
        // comes before the url field.
        Assert.Equal(["https://example.com/store"], Platform.UrlOpener.Of(s.Host).Opened);
    }
}
