/*
 * Checks the mediation ad manager against a simulated SDK, from start-up to revenue reporting. The
 * tests go through a NetworkFixture, which places the services and runs the host until the ad
 * configuration is in. A test then calls the facade or the manager, advances host time, and reads
 * the outcome from the simulation's call list, the analytics sink or the log. With the mediation
 * setting the SDK is already started when the fixture returns; without it the SDK is still idle,
 * so the start-up tests call Init themselves.
 */
using Game.Core;
using Game.Monetization;
using Platform;
using Platform.Ads;
using Vexlar;
using Vexlar.Analytics;
using static Game.Monetization.AnalyticID;

namespace Game.Tests.Monetization;

/// <summary>
/// xUnit runs classes of one collection one after another. That matters here because the tests
/// write static state such as GameConfig.CurrentLevel, TrackingManager.firebaseAppInstanceId,
/// API.levelStartShowBanner and AdRevenueAttribution.Adapter, which a parallel test would see.
/// </summary>
[Collection("GameScenes")]
public class IronScrManagerTests
{
    /// <summary>
    /// Shared between tests without harm, because NetworkFixture copies the entries into its own
    /// dictionary before it builds the host.
    /// </summary>
    private static readonly Dictionary<string, string> Mediation = new() { [API.MediationTypeSetting] = "IronSource" };

    private static NetworkFixture Fixture(string fill = "fill", int levelUnlocked = 10) =>
        new(fill, levelUnlocked, settings: Mediation);

    [Fact]
    public void The_setting_puts_the_mediation_manager_in_the_facade_and_the_sdk_starts_with_user_id_key_formats_and_ad_quality()
    {
        using var f = Fixture();
        Assert.Same(f.Iron, f.Api.adsManager);
        Assert.Same(f.Admob, f.Api.admobAdsManager);
        Assert.True(f.Iron.adsInitializationCompleted);
        var id = TrackingManager.firebaseAppInstanceId;
        Assert.NotEmpty(id);
        // The filter keeps the order of the calls, so the comparison below also fixes the
        // sequence: the user id is set before init, and ad quality and network tracking follow it.
        // Calls with other prefixes are ignored.
        var calls = f.Sim.Calls.Where(c => c.StartsWith("mediation: user id", StringComparison.Ordinal) || c.StartsWith("mediation: init desk", StringComparison.Ordinal)
            || c.StartsWith("mediation: ad quality", StringComparison.Ordinal) || c.StartsWith("mediation: track", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            [$"mediation: user id '{id}'", $"mediation: init desk-mediation-app-key user '{id}' Rewarded,Interstitial,Banner", "mediation: ad quality desk-mediation-app-key", "mediation: track network state True"],
            calls);
        Assert.Contains(f.Host.Log.Entries, e => e.Text == "IronSource Set User Id: " + id);
    }

    /// <summary>
    /// A value that is not accepted leaves the type from the settings asset, Admob. The "3" case
    /// guards against plain enum parsing, which would take a numeric string as a valid value.
    /// </summary>
    [Theory]
    [InlineData("Admob", "Admob")]
    [InlineData("IronSource", "IronSource")]
    [InlineData("Unity", "Admob")]
    [InlineData("3", "Admob")]
    public void Only_a_mediation_type_name_overrides_the_settings(string value, string expected)
    {
        using var t = new GameTestHost(settings: new Dictionary<string, string> { [API.MediationTypeSetting] = value });
        var services = GameBootstrap.PlaceServices(t.Host)!;
        Assert.Equal(expected, services.GetComponent<API>()!.GetVexlarSettings()!.mediationType.ToString());
    }

    [Theory]
    [InlineData(false, "Vexlar Settings is NULL")]
    [InlineData(true, "VexlarSettings IronsouceAppKey is EMPTY!!!")]
    public void Without_settings_or_app_key_the_sdk_never_starts_and_a_rewarded_request_is_answered_false_with_the_toast(bool withSettings, string error)
    {
        // Built without the mediation setting, so the SDK has not been started yet and the Init
        // call below is the first attempt.
        using var f = new NetworkFixture();
        var m = f.Iron;
        if (withSettings)
        {
            f.Api.vexlarSettings = new VexlarSettings { irsAppKey = string.Empty };
        }
        else
        {
            // Without the facade there is no settings asset to read.
            EngineObject.DestroyImmediate(f.Api);
        }

        // Counted just before Init, so the later check proves that a failed start logs exactly one
        // error, however many the setup produced.
        var errors = f.Host.Log.ErrorCount;
        var toasts = new List<string>();
        EventDispatcher.RegisterListener(EventID.ShowToast, (_, p) => toasts.Add((string)p![0]));
        m.Init();
        // Twelve seconds outlast the ten-second wait for the user id, so a start that was merely
        // delayed would show up here.
        f.Host.RunFor(12f);
        Assert.Contains(f.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Text == error);
        Assert.Equal(errors + 1, f.Host.Log.ErrorCount);
        Assert.DoesNotContain(f.Sim.Calls, c => c.StartsWith("mediation: init desk-mediation", StringComparison.Ordinal));
        Assert.False(m.adsInitializationCompleted);

        var answers = new List<bool>();
        m.ShowAdsReward(answers.Add, LocationTracking.Revive, null);
        m.ShowAdsInterstitial(answers.Add, null, LocationTracking.Victory, null, false, API.LoadingType.Inter);
        // No frame runs between the requests and this check, so both refusals must be answered
        // inside the call. The single toast below comes from the rewarded request; a refused
        // interstitial stays silent.
        Assert.Equal([false, false], answers);
        Assert.Equal([IronScrManager.RewardUnavailableToast], toasts);
    }

    /// <summary>
    /// With the id, the SDK starts within 0.1 seconds of its arrival. Without it, 3 + 6.8 = 9.8
    /// seconds still show no start, and another 0.4 brings the total to 10.2, past the ten-second
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_user_id_wait_runs_on_real_time_while_paused_and_gives_up_after_ten_seconds(bool idArrives)
    {
        using var f = new NetworkFixture();
        // The fixture has already obtained an id, so it must be cleared before Init or there would
        // be nothing to wait for.
        TrackingManager.firebaseAppInstanceId = string.Empty;
        // A zero time scale stops game time. The wait still has to advance, so it must be measured
        // in real time.
        f.Host.Time.TimeScale = 0f;
        f.Iron.Init();
        f.Host.RunFor(3f);
        Assert.DoesNotContain(f.Sim.Calls, c => c.StartsWith("mediation: init desk-mediation", StringComparison.Ordinal));
        if (idArrives)
        {
            TrackingManager.firebaseAppInstanceId = "late-id";
            f.Host.RunFor(0.1f);
            Assert.Contains("mediation: user id 'late-id'", f.Sim.Calls);
            Assert.Contains("mediation: init desk-mediation-app-key user 'late-id' Rewarded,Interstitial,Banner", f.Sim.Calls);
            return;
        }

        f.Host.RunFor(6.8f);
        Assert.DoesNotContain(f.Sim.Calls, c => c.StartsWith("mediation: init desk-mediation", StringComparison.Ordinal));
        f.Host.RunFor(0.4f);
        Assert.Contains("mediation: init desk-mediation-app-key user '' Rewarded,Interstitial,Banner", f.Sim.Calls);
        // Giving up skips the user id call altogether; only the init call is made.
        Assert.DoesNotContain(f.Sim.Calls, c => c.StartsWith("mediation: user id", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_sdk_start_leaves_every_ad_unready()
    {
        using var f = new NetworkFixture();
        // Must be set before Init, since the simulation decides the outcome of the start from it.
        f.Sim.FailMediationInit = true;
        f.Iron.Init();
        f.Host.RunFor(1f);
        Assert.Contains(f.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Text.StartsWith("IronSource init failed", StringComparison.Ordinal));
        Assert.False(f.Iron.adsInitializationCompleted);
        // The negated "or" demands that both kinds are unready. The interstitial is asked with
        // false, which leaves the show interval out, so the interval cannot be the cause.
        Assert.False(f.Iron.IsRewardAdReady() || f.Iron.IsInterAdReady(false));
    }

    /// <summary>
    /// The payout depends on how long the video ran. The first is closed 2.1 seconds after its
    /// request and answers true; the second is closed after 1 second and answers false.
    /// </summary>
    [Fact]
    public void A_watched_rewarded_video_pays_once_an_early_close_does_not_and_the_events_arrive_from_the_sdk_worker()
    {
        using var f = Fixture();
        GameConfig.CurrentLevel = 9;
        var answers = new List<bool>();
        f.Api.ShowReward(answers.Add, LocationTracking.Revive);
        f.Host.RunFor(1f);
        Assert.Equal("Rewarded video", f.Sim.Screen.Showing?.Kind);
        Assert.Equal(0f, f.Host.Audio.MasterVolume);
        f.Host.RunFor(1.1f);
        Assert.True(f.Sim.Screen.PressClose());
        // The close event is raised on another thread, so frames have to run before the answer
        // reaches the game's thread.
        f.Host.RunFrames(2);
        Assert.Equal([true], answers);
        // The test's own thread must not be among those that raised events; otherwise the
        // hand-over between threads would go untested.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, f.Sim.Mediation.EventThreads);
        Assert.Equal(1f, f.Host.Audio.MasterVolume);

        // The next video loaded after the close; closed early it earns nothing.
        f.Host.RunFor(0.5f);
        f.Api.ShowReward(answers.Add, LocationTracking.Revive);
        f.Host.RunFor(1f);
        Assert.True(f.Sim.Screen.PressClose());
        f.Host.RunFrames(2);
        Assert.Equal([true, false], answers);

        var states = f.Sink.Find("ads").Where(r => Equals(r["type"], "rewarded")).Select(r => $"{r["state"]} {r["ad_network"]}").ToList();
        Assert.Contains("loaded simulated_network", states);
        Assert.Contains("completed simulated_network", states);
        // The early close is reported like the full one, hence two close events for one payout.
        Assert.Equal(2, states.Count(s => s == "close simulated_network"));
    }

    [Fact]
    public void Each_impression_reports_its_revenue_twice_to_analytics_once_as_a_level_line_and_once_to_attribution()
    {
        using var f = Fixture();
        GameConfig.CurrentLevel = 7;
        var records = new List<AdRevenueRecord>();
        // The adapter has to be in place before the ad is requested, as the revenue record is
        // handed over while the video shows.
        AdRevenueAttribution.Adapter = records.Add;
        f.Api.ShowReward(_ => { }, LocationTracking.Revive);
        // The video is never closed in this test, so the reports are shown to depend on the
        // impression and not on the close.
        f.Host.RunFor(1f);

        // Both event names must carry the same five parameters in the same order, once each.
        foreach (var name in new[] { "ad_impression", "ad_impression_mediation" })
        {
            var e = Assert.Single(f.Sink.Find(name));
            Assert.Equal(["ad_platform", "ad_source", "ad_format", "currency", "value"], e.Params.Select(p => p.Name));
            Assert.Equal(["ironsource", "simulated_network", "rewarded_video", "USD", 0.0125], e.Params.Select(p => p.Value));
        }

        // The level goes out as the text "7", taken from CurrentLevel, while the value stays a
        // number.
        var level = Assert.Single(f.Sink.Find("ad_revenue_sdk"));
        Assert.Equal([("level", "7"), ("ad_format", "rewarded_video"), ("value", 0.0125), ("currency", "USD")], level.Params.Select(p => (p.Name, p.Value)));
        Assert.Equal([new AdRevenueRecord("ironsource_sdk", 0.0125, "USD", "simulated_network", "Revive", "rewarded_video")], records);
    }

    [Fact]
    public void After_no_fill_a_request_is_answered_false_with_the_toast_and_loading_recovers_when_fill_returns()
    {
        using var f = Fixture("nofill");
        var toasts = new List<string>();
        EventDispatcher.RegisterListener(EventID.ShowToast, (_, p) => toasts.Add((string)p![0]));
        // A failed load must clear the loading flag; if it stayed set, the manager would look busy
        // with a load that is already over.
        Assert.False(f.Iron.rewardedAdsLoading);
        Assert.Contains(f.Sink.Find("ads"), r => Equals(r["type"], "rewarded") && Equals(r["state"], "load_failed"));

        var answers = new List<bool>();
        f.Api.ShowReward(answers.Add, LocationTracking.Revive);
        Assert.Equal([false], answers);
        Assert.Equal([IronScrManager.RewardUnavailableToast], toasts);

        // Fill returns only after the refusal, so the video shown below must come from a load made
        // after the failed one.
        f.Sim.Fill = AdFill.Fill;
        f.Host.RunFor(1f);
        f.Api.ShowReward(answers.Add, LocationTracking.Revive);
        f.Host.RunFor(1f);
        Assert.Equal("Rewarded video", f.Sim.Screen.Showing?.Kind);
        // Skipping one record and finding nothing left means at most one attribution record from
        // this source; none at all would also pass.
        Assert.Empty(f.Sink.Find("ad_revenue", AnalyticsRecord.Attribution).Where(r => Equals(r["source"], "ironsource_sdk")).Skip(1));
    }

    [Fact]
    public void The_interstitial_readiness_sends_the_server_and_interval_events()
    {
        using var f = Fixture();
        Assert.True(LevelPlay.IsInterstitialReady());
        // The setup already sent "ads" events, so only those after this count are compared.
        var before = f.Sink.Find("ads").Count();
        // Setting the last show to this moment makes the interval fail when it is checked.
        f.Iron._lastTimeShowInterstitial = Time.RealtimeSinceStartup;
        Assert.False(f.Iron.IsInterAdReady(true));
        Assert.True(f.Iron.IsInterAdReady(false));
        // A readiness query sends two events, the server state and then the interval state. Asked
        // with true, the interval counts and fails; asked with false, it is reported as ready
        // although the last show was just now.
        Assert.Equal(
            ["server_ready", "interval_failed", "server_ready", "interval_ready"],
            f.Sink.Find("ads").Skip(before).Select(r => r["state"]!.ToString()));
    }

    [Fact]
    public void Below_the_level_gate_interstitials_are_not_even_loaded()
    {
        // Level 1 replaces the fixture's usual 10. The gate works before loading, so the SDK sees
        // no interstitial load call and the request is answered false at once.
        using var f = Fixture(levelUnlocked: 1);
        Assert.DoesNotContain(f.Sim.Calls, c => c == "mediation: load interstitial");
        var answers = new List<bool>();
        f.Iron.ShowAdsInterstitial(answers.Add, null, LocationTracking.Victory, null, false, API.LoadingType.Inter);
        Assert.Equal([false], answers);
    }

    [Fact]
    public void A_banner_that_loads_while_banners_are_not_allowed_is_hidden_at_once_and_pauses_reach_the_sdk()
    {
        using var f = Fixture();
        f.Iron.ShowAdsBanner(BannerPosition.Top, LocationTracking.none, null);
        // Changed after the request but before the simulated 0.1 second load ends. The banner is
        // therefore allowed when asked for and barred when it arrives, which forces the check at
        // load time.
        API.levelStartShowBanner = 99;
        f.Host.RunFor(0.5f);
        Assert.Contains("mediation: banner loaded", f.Sim.Calls);
        Assert.False(f.Sim.Mediation.Banner!.Visible);
        // Hiding does not change the requested position.
        Assert.True(f.Sim.Mediation.Banner.Top);

        f.Host.SetApplicationPause(true);
        f.Host.SetApplicationPause(false);
        Assert.Equal(["mediation: application paused True", "mediation: application paused False"], f.Sim.Calls.Where(c => c.StartsWith("mediation: application", StringComparison.Ordinal)));
    }

    [Fact]
    public void Under_the_mediation_manager_a_level_still_shows_one_bottom_banner()
    {
        using var run = new Levels.LevelRun("spl", before: _ => GameConfig.LevelUnlocked = 5, settings: Mediation);
        Assert.True(run.RunUntilScene("Level6", 20f));
        run.Run(5f);
        var sim = AdSimulation.Of(run.Host);
        Assert.Same(API.Instance.adsManager, API.Instance.GameObject.GetComponent<IronScrManager>());
        // One false entry means exactly one visible banner, and that it is at the bottom. A second
        // banner at either edge would lengthen the list and fail.
        Assert.Equal([false], sim.Screen.VisibleBanners.Select(b => b.Top));
    }
}
