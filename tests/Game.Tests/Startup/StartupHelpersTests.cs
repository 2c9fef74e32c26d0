/*
 * Checks three startup helpers, the offline popup, the region filter and the update popup, each in
 * a small scene written as JSON. The tests first boot the game into Level1 so that its services
 * are running, then register their own scene, load it and run a few frames for the component to
 * act. Network state, language, region and the remote record come from settings or a file prepared
 * before the boot.
 */
using Game.Core;
using Platform;
using Zembrane;

namespace Game.Tests.Startup;

[Collection("GameScenes")]
public class StartupHelpersTests
{
    private const string PopupScene = """
    { "objects": [
      { "name": "Checker", "components": [ { "type": "InternetChecker", "noInternetPopup": "@Popup" } ] },
      { "id": "Popup", "name": "Popup", "active": false, "components": [ { "type": "InternetPopUp" } ] }
    ] }
    """;

    [Fact]
    public void The_no_internet_popup_stops_the_game_clock_and_retry_waits_for_the_network()
    {
        using var t = new GameTestHost(settings: new Dictionary<string, string> { [DeviceFacts.NetworkSetting] = "none" });
        Assert.True(GameBootstrap.Start(t.Host, "Level1"));
        t.Host.Scenes.Register("Offline", PopupScene);
        t.Host.Scenes.LoadScene("Offline");
        // Half speed rather than 1, so the last assertion can tell restoring the earlier scale
        // from simply setting it to 1.
        t.Host.Time.TimeScale = 0.5f;
        t.Host.RunFrames(2);

        var popup = t.Host.AllObjects.Single(o => o.Name == "Popup");
        var retry = popup.GetComponent<InternetPopUp>()!;
        Assert.True(InternetChecker.HasTurnOffInternet());
        Assert.True(popup.ActiveSelf);
        Assert.Equal(0f, t.Host.Time.TimeScale);

        // Still offline, so this retry must leave the popup open. The second one, after the
        // network changes, closes it.
        retry.RetryClick();
        Assert.True(popup.ActiveSelf);
        DeviceFacts.Of(t.Host).Network = Connectivity.LocalArea;
        retry.RetryClick();
        Assert.False(popup.ActiveSelf);
        Assert.Equal(0.5f, t.Host.Time.TimeScale);
    }

    /// <summary>
    /// Either value is enough to stop: "zh" in "US" stops on the language, "en" in "CN" on the
    /// region. Null stands for passing the filter.
    /// </summary>
    [Theory]
    [InlineData("en", "US", null)]
    [InlineData("zh", "US", "language")]
    [InlineData("en", "CN", "region")]
    public void The_region_filter_stops_in_restricted_places_and_otherwise_goes_home(string language, string region, string? stoppedBy)
    {
        using var t = new GameTestHost(settings: new Dictionary<string, string>
        {
            [DeviceFacts.LanguageSetting] = language,
            [DeviceFacts.RegionSetting] = region,
        });
        Assert.True(GameBootstrap.Start(t.Host, "Level1"));
        t.Host.Scenes.Register("Filter", """{ "objects": [ { "name": "Filter", "components": [ { "type": "APlayerFilter" } ] } ] }""");
        t.Host.Scenes.LoadScene("Filter");
        t.Host.RunFrames(5);

        // A stopped player stays in the filter scene. The boot scene was Level1, so arriving at
        // Home can only follow from the filter letting the player through.
        Assert.Equal(stoppedBy is null ? "Home" : "Filter", t.Host.Scenes.ActiveScene.Name);
        if (stoppedBy is not null)
        {
            Assert.Equal(stoppedBy, APlayerFilter.FindObjectOfType<APlayerFilter>()!.stoppedBy);
        }
    }

    /// <summary>
    /// The running version counts as 1.0.0 here. A list with only 9.9.9 shows the popup, a list
    /// that also holds 1.0.0 does not, and an empty list does not either.
    /// </summary>
    [Theory]
    [InlineData("[\"9.9.9\"]", true)]
    [InlineData("[\"1.0.0\", \"9.9.9\"]", false)]
    [InlineData("[]", false)]
    public void The_update_popup_shows_once_the_remote_data_list_only_other_versions(string versions, bool shows)
    {
        using var t = new GameTestHost();
        Remote.RemoteRun.WriteRemoteFile(t, $$"""{ "StoreConfig": { "ListVersion": {{versions}} } }""");
        Assert.True(GameBootstrap.Start(t.Host, "Level1"));
        t.Host.Scenes.Register("Check", """
            { "objects": [
              { "name": "Checker", "components": [ { "type": "NewVersionChecker", "newVersionUpdatePopup": "@Popup" } ] },
              { "id": "Popup", "name": "Popup", "active": false }
            ] }
            """);
        t.Host.Scenes.LoadScene("Check");
        // The checker has nothing to compare until the remote data are in, so the test waits for
        // them and then gives it two more frames.
        Remote.RemoteRun.RunUntilReady(t.Host);
        t.Host.RunFrames(2);
        Assert.Equal(shows, t.Host.AllObjects.Single(o => o.Name == "Popup").ActiveSelf);
    }
}
