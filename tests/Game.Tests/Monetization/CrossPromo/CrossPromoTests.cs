/*
 * Checks the cross-promotion of other games, from the remote list through the picture download to
 * the popup, its clicks and its analytics events. List and Entry build the remote JSON, and Run
 * starts a host with it and waits for the featured picture. Two tests set up the host themselves
 * because they need installed apps or another first scene. The first-run flag, the remote config
 * and then the services must come in that order, because the manager reads the first two once it
 * runs.
 */
using System.Numerics;
using Game.Core;
using Game.Monetization;
using Game.Tests.Remote;
using Platform;

namespace Game.Tests.Monetization.CrossPromo;

[Collection("GameScenes")]
public class CrossPromoTests
{
    private const string Icon = "https://promo.vexlar.test/games/frostpeak-icon.svg";
    private const string Full = "https://promo.vexlar.test/games/frostpeak-full.svg";
    private const string Portrait = "https://promo.vexlar.test/games/frostpeak-portrait.svg";

    /// <summary>
    /// Wraps the entries in the shape the manager reads, under the key "moregameInfor". The entries
    /// are joined as they are, so each must already be valid JSON.
    /// </summary>
    private static string List(params string[] entries) =>
        "{ \"moregameInfor\": { \"Moregames\": [" + string.Join(",", entries) + "] } }";

    /// <summary>
    /// Each entry has an icon and a portrait picture, but no landscape picture unless full is
    /// given, which decides whether a game can be featured by default. The values are not escaped,
    /// so a quote in a name would break the JSON. In the raw string single braces are literal and
    /// double ones insert a value.
    /// </summary>
    private static string Entry(string name, string link, string full = "", bool feature = false, bool portrait = false, string adjust = "") =>
        $$"""{ "GameName": "{{name}}", "IconLink": "{{Icon}}", "GameLink": "{{link}}", "FullLink": "{{full}}", "FullPortraitLink": "{{Portrait}}", "AdjustLink": "{{adjust}}", "Feature": {{(feature ? "true" : "false")}}, "Portrait": {{(portrait ? "true" : "false")}} }""";

    /// <summary>Services with the promotion list; the home screen is loaded; the given first-run flag is stored first.</summary>
    private static (GameTestHost T, MoregameManager M) Run(string remote, bool firstRun = false)
    {
        var t = new GameTestHost();
        if (!firstRun)
        {
            Preferences.SetInt(MoregameManager.FirstOpenKey, 1);
        }

        t.WriteRemoteConfig(remote);
        GameBootstrap.PlaceServices(t.Host);
        t.LoadScene(MoregameManager.HomeScene, """{ "objects": [] }""");
        RemoteRun.RunUntilReady(t.Host);
        var m = MoregameManager.Instance!;
        // The result of the wait is ignored on purpose of the broken-list cases, where Run must
        // still return; the two frames after it give the popup time to appear.
        t.RunUntil(() => m.featureImage is not null, 2f);
        t.Host.RunFrames(2);
        return (t, m);
    }

    [Fact]
    public void The_first_run_reads_and_downloads_but_shows_nothing_and_the_next_run_shows_the_featured_game()
    {
        var remote = List(Entry("Frostpeak Dash", "com.vexlar.frostpeak", Full, feature: true), Entry("Tidal Tiles", "com.vexlar.tidal"));
        // The first host is disposed before the second is made. The second Run stores the
        // first-run flag itself, so it does not depend on what the first one saved.
        var (first, m1) = Run(remote, firstRun: true);
        using (first)
        {
            Assert.True(MoregameManager.IsMoregameLoaded);
            // The picture is downloaded even though no popup may show, so a missing popup here
            // comes from the first-run rule and not from a missing picture.
            Assert.NotNull(m1.featureImage);
            Assert.Equal(2, m1.MoregameLoaded.Count);
            Assert.Null(m1.Popup);
            Assert.Equal(1, Preferences.GetInt(MoregameManager.FirstOpenKey));
            Assert.Empty(AnalyticsSink.Of(first.Host).Find("Moregame_Impression"));
        }

        var (t, m) = Run(remote);
        using (t)
        {
            var popup = m.Popup!;
            Assert.Equal("Frostpeak Dash", popup.Infor!.GameName);
            Assert.Same(m.featureImage, popup.ImgLandscape!.texture);
            Assert.Equal("Frostpeak Dash", AnalyticsSink.Of(t.Host).Find("Moregame_Impression").Single()["GameName"]);

            popup.ButtonDownloadClick();
            // A bare package name such as com.vexlar.frostpeak is turned into a store page
            // address, while a link that is already a full address is opened unchanged.
            Assert.Equal("https://store.vexlar.test/apps/details?id=com.vexlar.frostpeak", UrlOpener.Of(t.Host).Opened[^1]);
            Assert.Single(AnalyticsSink.Of(t.Host).Find("Moregame_Click"));
            // Downloading does not close the popup; only the close button ends it and answers the
            // callback with true.
            Assert.NotNull(m.Popup);

            var closed = new List<bool>();
            m.Popup!.moreGameCallBack = closed.Add;
            m.Popup.ButtonCloseClick();
            t.Host.RunFrames(1);
            Assert.Null(m.Popup);
            Assert.Equal([true], closed);
        }
    }

    [Fact]
    public void The_close_button_shows_after_three_seconds_of_game_time_and_waits_while_the_clock_stops()
    {
        var (t, m) = Run(List(Entry("A", "com.a", Full, feature: true)));
        using (t)
        {
            var close = m.Popup!.closeBtn!;
            Assert.False(close.ActiveSelf);
            t.Host.Time.TimeScale = 0f;
            // The frames pass with the game clock at zero, so a button timed by real time or by
            // frames could show here and fail the test.
            t.Host.RunFrames(300);
            Assert.False(close.ActiveSelf);
            t.Host.Time.TimeScale = 1f;
            // The limit of 3.2 seconds leaves a small margin over the three-second delay.
            Assert.True(t.RunUntil(() => close.ActiveSelf, 3.2f));
        }
    }

    [Fact]
    public void Without_a_featured_game_the_first_with_a_full_picture_is_featured_and_its_tracking_link_opens()
    {
        var (t, m) = Run(List(
            Entry("A", "com.a"),
            Entry("B", "https://store.vexlar.test/apps/details?id=com.b", Full, adjust: "https://track.vexlar.test/c/b"),
            Entry("C", "com.c")));
        using (t)
        {
            // A comes first in the list but has an empty FullLink, so the choice falls on B.
            Assert.Equal("B", m.featureItem!.GameName);
            m.Popup!.ButtonDownloadClick();
            Assert.Equal("https://track.vexlar.test/c/b", UrlOpener.Of(t.Host).Opened[^1]);

            // A list item opens the store page, never the tracking link; its content grows by 135 a game.
            var content = new RectTransform();
            _ = new GameObject("Content", content);
            m.LoadMoreGameItem(content);
            // The featured game gets an item too, so three games make 3 x 135 = 405.
            Assert.Equal(new Vector2(405f, 150f), content.sizeDelta);
            var item = content.GetComponentsInChildren<MoregameItemUi>().Single(i => i.Infor!.GameName == "B");
            // Gives the item up to a second to fill in its name before it is clicked.
            t.RunUntil(() => item.gameName.Length > 0, 1f);
            item.OnClick();
            Assert.Equal("https://store.vexlar.test/apps/details?id=com.b", UrlOpener.Of(t.Host).Opened[^1]);
            Assert.Equal("B", AnalyticsSink.Of(t.Host).Find("Moregame_Click")[^1]["GameName"]);
        }
    }

    [Fact]
    public void A_portrait_featured_game_downloads_its_portrait_picture_but_a_landscape_screen_shows_the_landscape_layout()
    {
        var (t, m) = Run(List(Entry("P", "com.p", Full, feature: true, portrait: true)));
        using (t)
        {
            // The entry offers both pictures, and only the portrait one is requested. The layout
            // follows the screen and not the entry's Portrait flag.
            Assert.Contains(WebStandIn.Of(t.Host).Sent, r => r.url == Portrait);
            Assert.DoesNotContain(WebStandIn.Of(t.Host).Sent, r => r.url == Full);
            Assert.True(m.Popup!.landscapeContent!.ActiveSelf);
            Assert.False(m.Popup.portraitContent!.ActiveSelf);
        }
    }

    /// <summary>
    /// The first list holds a string where an object belongs; the second is well-formed JSON whose
    /// only entry lacks its links. Both must end in a logged error, and a later request for the
    /// popup must be answered false exactly once so that its caller can go on.
    /// </summary>
    [Theory]
    [InlineData("{ \"moregameInfor\": \"not json\" }")]
    [InlineData("{ \"moregameInfor\": { \"Moregames\": [ { \"GameName\": \"No link\" } ] } }")]
    public void A_broken_list_is_logged_and_the_promotion_stays_off(string remote)
    {
        var (t, m) = Run(remote);
        using (t)
        {
            Assert.False(MoregameManager.IsMoregameLoaded);
            Assert.Null(m.Popup);
            Assert.Contains(t.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Text.StartsWith("MoreGame: ", StringComparison.Ordinal));
            var answers = new List<bool>();
            m.ShowMoregameFull(answers.Add, true);
            Assert.Equal([false], answers);
        }
    }

    [Fact]
    public void Installed_games_are_left_out_unless_every_game_is_installed()
    {
        using var t = new GameTestHost(settings: new Dictionary<string, string> { [DeviceFacts.InstalledAppsSetting] = "com.a" });
        Preferences.SetInt(MoregameManager.FirstOpenKey, 1);
        t.WriteRemoteConfig(List(Entry("A", "com.a", Full, feature: true), Entry("B", "com.b")));
        GameBootstrap.PlaceServices(t.Host);
        RemoteRun.RunUntilReady(t.Host);
        t.Host.RunFrames(2);
        var m = MoregameManager.Instance!;
        Assert.Equal(["B"], m._moregameCanUse.Select(e => e.GameName));
        // With A left out, only B remains, and B has no landscape picture, so there is nothing to
        // feature.
        Assert.Null(m.featureItem);
    }

    [Fact]
    public void The_popup_waits_for_the_home_screen_and_leaves_with_it()
    {
        using var t = new GameTestHost();
        Preferences.SetInt(MoregameManager.FirstOpenKey, 1);
        t.WriteRemoteConfig(List(Entry("A", "com.a", Full, feature: true)));
        GameBootstrap.PlaceServices(t.Host);
        // Another scene is loaded first. The picture is awaited before the popup is checked, so
        // that the scene is what holds it back.
        t.LoadScene("Yard", """{ "objects": [] }""");
        RemoteRun.RunUntilReady(t.Host);
        var m = MoregameManager.Instance!;
        t.RunUntil(() => m.featureImage is not null, 2f);
        t.Host.RunFrames(5);
        Assert.Null(m.Popup);

        t.LoadScene(MoregameManager.HomeScene, """{ "objects": [] }""");
        t.Host.RunFrames(2);
        Assert.NotNull(m.Popup);
        t.LoadScene("Yard", """{ "objects": [] }""");
        t.Host.RunFrames(2);
        Assert.Null(m.Popup);
    }
}
