/*
 * Checks that haptics and the two startup popups work in the game's real scenes, where the helpers
 * are placed and wired. LevelRun boots a scene and drives it, including clicks on buttons. The
 * popup tests start at the splash and look at the popups after Level1 has loaded, so they also
 * show that the popups outlive the scene change.
 */
using Game.Core;
using Game.Tests.Levels;
using Platform;
using Vexlar;

namespace Game.Tests.Startup;

[Collection("GameScenes")]
public class StartupPlacementTests
{
    [Fact]
    public void The_heros_death_reaches_the_haptics_while_they_are_on()
    {
        using var run = new LevelRun("Level1");
        run.Run(0.5f);
        FireController.Instance.TakeTheHit(1000, null);
        run.Run(0.5f);
        Assert.Contains(HapticTypes.Failure, Haptics.Requests);
    }
    [Fact]
    public void Offline_the_splash_shows_the_no_internet_popup_which_stays_over_the_first_level_with_the_clock_stopped()
    {
        using var run = new LevelRun("spl", settings: new Dictionary<string, string> { [DeviceFacts.NetworkSetting] = "none" });
        Assert.True(run.RunUntilScene("Level1", 20f));
        run.Run(0.5f);
        var popup = Popup("NoInternetPopup");
        // ActiveInHierarchy also needs the parents to be active, so a popup under a switched-off
        // canvas would fail here.
        Assert.True(popup.ActiveInHierarchy);
        Assert.Equal(0f, run.Host.Time.TimeScale);

        DeviceFacts.Of(run.Host).Network = Connectivity.LocalArea;
        // Clicking the button itself, instead of calling the retry method, also proves that the
        // button is connected to it.
        Assert.True(run.Click(popup.Transform.Find("Panel/Retry")!.GetComponent<Button>()));
        Assert.False(popup.ActiveSelf);
        Assert.Equal(1f, run.Host.Time.TimeScale);
    }

    [Theory]
    [InlineData("[\"9.9.9\"]", true)]
    [InlineData("[\"1.0.0\"]", false)]
    public void The_splash_shows_the_update_popup_when_the_store_lists_only_other_versions(string versions, bool shows)
    {
        using var run = new LevelRun("spl", remoteConfig: $$"""{ "StoreConfig": { "ListVersion": {{versions}} } }""");
        Assert.True(run.RunUntilScene("Level1", 20f));
        run.Run(0.5f);
        Assert.Equal(shows, Popup("NewVersionPopup").ActiveInHierarchy);
        Assert.False(Popup("NoInternetPopup").ActiveInHierarchy);
    }

    /// <summary>
    /// The popups hang below the InternetChecker instance, the update popup included, so they are
    /// looked up from there and not in the active scene. The path is relative to that object, and a
    /// renamed child ends in a null reference.
    /// </summary>
    private static GameObject Popup(string name) => InternetChecker.Instance.Transform.Find("PopupCanvas/" + name)!.GameObject;
}
