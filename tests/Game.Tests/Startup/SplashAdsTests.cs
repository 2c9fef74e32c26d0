/*
 * Boots the game over simulated ads and reads the recorded analytics to tell whether a start ad
 * ran and whether the game waited for it. Run writes the remote record, sets the ads-removed flag,
 * starts from the first scene, lets some simulated seconds pass and returns the host with a copy
 * of the records. The tests then compare positions in that list, so they depend on the order of
 * events. The caller owns the returned host and disposes it.
 */
using Game.Core;
using Game.Tests.Remote;
using Platform;
using Platform.Ads;

namespace Game.Tests.Startup;

/// <summary>The start ad over the simulated ad SDKs, switched by the remote record and the stored ads-removed flag.</summary>
[Collection("GameScenes")]
public class SplashAdsTests
{
    /// <summary>
    /// apiInfor holds bare JSON members. They are spliced in after the two wait limits, so the text
    /// must carry neither braces nor a trailing comma.
    /// </summary>
    private static (GameTestHost T, List<AnalyticsRecord> Records) Run(string apiInfor, bool removeAds = false, float seconds = 8f)
    {
        var t = new GameTestHost(settings: new Dictionary<string, string>
        {
            [AdSimulation.LatencySetting] = "0.1",
            [AdSimulation.CountdownSetting] = "1",
            [AdSimulation.AutoCloseSetting] = "1",
        });
        RemoteRun.WriteRemoteFile(t, $$"""{ "ApiInfor": { "MaxTimeWaitLoadAdsSceneStart": 3, "MaxTimeWaitLoadAppOpenSceneStart": 3, {{apiInfor}} } }""");
        // The record and this flag are set once the host exists and before the bootstrap, so the
        // splash finds both from its first frame.
        GameConfig.IsRemoveAds = removeAds;
        Assert.True(GameBootstrap.Start(t.Host, GameBootstrap.FirstScene));
        t.Host.RunFor(seconds);
        return (t, [.. AnalyticsSink.Of(t.Host).Records]);
    }

    /// <summary>
    /// FindIndex gives -1 when nothing matches, so a missing event sorts before those that were
    /// found.
    /// </summary>
    private static int IndexOf(List<AnalyticsRecord> records, Func<AnalyticsRecord, bool> match) => records.FindIndex(r => match(r));

    private static bool SplashInter(AnalyticsRecord r, string state) =>
        r.Name == "ads" && (string?)r["type"] == "interstitial" && (string?)r["location"] == "splash" && (string?)r["state"] == state;

    [Theory]
    [InlineData("\"ShowInterSplash\": 1")]
    [InlineData("\"ShowInterSplash\": 2")]
    public void A_start_interstitial_is_asked_for_and_the_game_starts_after_it_closes(string switches)
    {
        var (t, records) = Run(switches);
        using var _ = t;
        var shown = IndexOf(records, r => SplashInter(r, "show_success"));
        var closed = IndexOf(records, r => SplashInter(r, "close"));
        var start = IndexOf(records, r => r.Name == "StartSPL");
        // Because shown is at least 0, closed > shown also proves that a close was recorded, and
        // start > closed does the same for the start.
        Assert.True(shown >= 0 && closed > shown && start > closed, "the splash waits for the ad to close");
        Assert.True(IndexOf(records, r => r.Name == "EndSPL") > start);
        Assert.Equal("Level1", t.Host.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData("\"ShowInterSplash\": 1", true)]
    [InlineData("\"ShowAppOpenSplash\": true, \"ShowInterSplash\": 1", true)]
    [InlineData("\"ShowInterSplash\": 0", false)]
    public void With_ads_removed_or_switched_off_no_start_ad_is_asked_for(string switches, bool removeAds)
    {
        var (t, records) = Run(switches, removeAds, seconds: 3f);
        using var _ = t;
        Assert.DoesNotContain(records, r => r.Name == "ads" && (string?)r["location"] == "splash");
        // App-open ads are logged under names of their own, which the check on "ads" above would
        // not catch.
        Assert.DoesNotContain(records, r => r.Name.StartsWith("app_open", StringComparison.Ordinal));
        Assert.True(IndexOf(records, r => r.Name == "EndSPL") > IndexOf(records, r => r.Name == "StartSPL"));
        Assert.Equal("Level1", t.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_app_open_start_ad_is_asked_for_when_the_switch_and_the_first_party_manager_are_there()
    {
        var (t, records) = Run("\"ShowAppOpenSplash\": true, \"ShowInterSplash\": 1");
        using var _ = t;
        var opened = IndexOf(records, r => r.Name == "app_open_ads");
        var start = IndexOf(records, r => r.Name == "StartSPL");
        Assert.True(opened >= 0 && start > opened, "the app-open ad comes before the start");
        // Both switches are on in this run, so the missing interstitial request shows that the
        // app-open ad takes its place.
        Assert.DoesNotContain(records, r => SplashInter(r, "request"));
        // Order alone would also hold if the game started at once. The time between the two
        // records shows that the splash waits at least AfterAppOpenWait more.
        Assert.True(records[start].T - records[opened].T >= SplashSceneManager.AfterAppOpenWait);
    }
}
