/*
 * Tests the adapter between the tracking hub and the attribution SDK: how it starts the SDK, which
 * device properties reach the hub, and how revenue and events are recorded. The Adjust component
 * is placed in the scene before the adapter is built, because building the adapter is what starts
 * the SDK. Some tests build it directly, others let AdjustInitializer do so on a later frame.
 * Results are read from the attribution service's config, the analytics sink, the host log or a
 * HubRecorder added to the hub's adapters.
 */
using Game.Monetization;
using Platform;
using Platform.Attribution;
using VexlarSDK.Runtime.Analytics;

namespace Game.Tests.Monetization;

[Collection("GameScenes")]
public class AttributionAdapterTests
{
    /// <summary>
    /// The order matters: the properties are compared as a sequence, so this is the order in which
    /// they must be sent.
    /// </summary>
    private static readonly string[] Ten =
    [
        "adjust_campaign", "adjust_network", "adjust_adgroup", "adjust_creative", "adjust_cost_type", "adjust_cost_currency",
        "adjust_cost_amount", "adjust_tracker_token", "adjust_tracker_name", "adjust_click_label",
    ];

    [Theory]
    [InlineData("emb4desk7tok", "component-token", AdjustLogLevel.Info, "emb4desk7tok", false)]
    [InlineData("", "component-token", AdjustLogLevel.Suppress, "component-token", true)]
    public void The_sdk_starts_with_the_settings_token_else_the_components_in_production_at_info(
        string settingsToken, string componentToken, AdjustLogLevel level, string started, bool suppress)
    {
        using var t = new GameTestHost();
        var sdk = new GameObject("Sdk").AddComponent<Adjust>();
        sdk.appToken = componentToken;
        sdk.logLevel = level;
        var settings = new ZutTrackingSettings { adjustSettings = new AdjustSettings { appTokenAndroid = settingsToken } };
        var adapter = new AdjustAdapter(settings);
        var config = AttributionService.Of(t.Host).Config!;
        // The component's log level never reaches the config, which is at Info in both rows. A
        // component set to Suppress shows up in the separate allow-suppress flag.
        Assert.Equal((started, AdjustEnvironment.Production, suppress, AdjustLogLevel.Info), (config.AppToken, config.Environment, config.AllowSuppressLogLevel, config.LogLevel));
        // The adapter reports the settings' token even when it is empty and the SDK was started
        // with the component's.
        Assert.Equal(settingsToken, adapter.AppToken);
        Assert.True(t.Host.Log.Contains("VEXLAR SDK: Initializing AdjustAdapter"));
    }

    [Fact]
    public void The_hubs_settings_hold_the_attribution_token_of_the_ad_settings_and_the_device_clock_serves_the_ad_manager()
    {
        // The device clock is fixed by a setting, so the date and time checks below do not depend
        // on the day the test runs.
        using var t = new GameTestHost(settings: new Dictionary<string, string> { [WallClock.Setting] = "2026-03-02T15:00:00" });
        var settings = TrackingManager.Settings!;
        Assert.Equal((TrackingType.Firebase, MmpType.Adjust), (settings.trackingTypes, settings.mmpTypes));
        Assert.Equal(t.Host.Resources.Load<VexlarSettings>(VexlarSettings.GetSettingName)!.adjustAppToken, settings.adjustSettings.appTokenAndroid);
        Assert.Equal(new DateTime(2026, 3, 2, 15, 0, 0), AdmobManager.LocalNow());
        Assert.Equal("2026-03-02", TrackingManager.Today);
    }

    [Fact]
    public void Without_settings_or_with_a_self_starting_component_the_adapter_starts_nothing()
    {
        using var t = new GameTestHost();
        var sdk = new GameObject("Sdk").AddComponent<Adjust>();
        // Two separate reasons not to start: no settings at all, and below a component that starts
        // itself. In the second case a token is given, yet the adapter keeps an empty one.
        _ = new AdjustAdapter(null);
        sdk.startManually = false;
        var adapter = new AdjustAdapter(new ZutTrackingSettings { adjustSettings = new AdjustSettings { appTokenAndroid = "tok" } });
        Assert.Equal(0, AttributionService.Of(t.Host).StartCount);
        Assert.Equal(string.Empty, adapter.AppToken);
        // Revenue sent through an adapter that did not start the SDK is dropped without a record
        // or an exception.
        adapter.TrackIAPRevenue(1, "USD", "p", "t", "r");
        Assert.Empty(AnalyticsSink.Of(t.Host).Records);
    }

    [Fact]
    public void Without_the_sdk_component_the_initializer_logs_an_error_and_still_registers_the_adapter()
    {
        using var t = new GameTestHost();
        new GameObject("Init").AddComponent<AdjustInitializer>();
        // The initializer does its work when the frame runs, not when it is added, so nothing can
        // be checked before this.
        t.Host.RunFrame(GameTestHost.Frame);
        Assert.True(t.Host.Log.Contains("No Adjust object found. Please add Adjust object to the scene."));
        Assert.IsType<AdjustAdapter>(Assert.Single(TrackingManager.MmpAdapters));
        Assert.Equal(0, AttributionService.Of(t.Host).StartCount);
    }

    [Fact]
    public void The_attribution_id_comes_first_then_the_ten_properties_in_order_all_on_the_main_loop()
    {
        using var t = new GameTestHost();
        // Written before the SDK component exists, so the data are there when it starts. The file
        // names only a network and a campaign; the other properties are still sent, with empty
        // text.
        File.WriteAllText(Path.Combine(t.DataDir, AttributionService.DataFileName), """{ "adid": "dev-1", "network": "Net", "campaign": "Spring" }""");
        var hub = new HubRecorder();
        TrackingManager.Adapters.Add(hub);
        new GameObject("Sdk").AddComponent<Adjust>();
        new GameObject("Init").AddComponent<AdjustInitializer>();
        // With the time scale at zero, the 1.1 s must pass in real time: the properties have to
        // arrive even while the game is paused.
        t.Host.Time.TimeScale = 0f;
        t.Host.RunFor(1.1f);

        // The id comes first and the ten properties follow twice over, 21 entries in all.
        Assert.Equal(["attribution_id", .. Ten, .. Ten], hub.Properties.Select(p => p.Key));
        Assert.Equal(["dev-1", "Spring", "Net"], hub.Properties.Take(3).Select(p => p.Value));
        Assert.Equal(string.Empty, hub.Properties.First(p => p.Key == "adjust_cost_amount").Value);
        // The recorder notes the thread of each call, which must be the one running this test,
        // since that thread also drives the host's frames.
        Assert.All(hub.Properties, p => Assert.Equal(Environment.CurrentManagedThreadId, p.Thread));
        Assert.True(t.Host.Log.Contains("VEXLAR SDK: Adjust::OnSessionSuccess") && t.Host.Log.Contains("VEXLAR SDK: Adjust::SetAttribution"));
        Assert.False(t.Host.Log.Contains("emb4desk7tok"));

        // The hub's settings asked for no second attribution adapter; one of another type is taken, a second of this type is not.
        TrackingManager.AddMmpAdapter(new AirBridgeAdapter());
        // Duplicates are judged by type: this second AdjustAdapter is refused although it is a new
        // object, and the count stays at two.
        Assert.Equal("Adapter already added", Assert.Throws<InvalidOperationException>(() => TrackingManager.AddMmpAdapter(new AdjustAdapter(null))).Message);
        Assert.Equal(2, TrackingManager.MmpAdapters.Count);
    }

    [Fact]
    public void Revenue_goes_to_the_sdk_with_converted_sources_in_dollars_and_purchases_under_the_masked_app_token()
    {
        using var t = new GameTestHost();
        new GameObject("Sdk").AddComponent<Adjust>();
        var adapter = new AdjustAdapter(TrackingManager.Settings);
        adapter.TrackAdRevenue(AdNetworkType.IronSource, 0.5, "net", "unit", "Victory");
        // A network without a converted name is sent under its member name, so this line's source
        // is "None" while IronSource becomes "ironsource_sdk".
        adapter.TrackAdRevenue(AdNetworkType.None, 0.5, "net", "unit", "Victory");
        adapter.TrackIAPRevenue(1.99, "EUR", "gems", "tx", "receipt");
        adapter.LogEvent("k3tq7w", new Dictionary<string, object> { ["level"] = 3 });
        adapter.LogEvent("k3tq7w", [("level", (object)3)]);
        AdRevenueAttribution.Track(new AdRevenueRecord("admob_sdk", 0.1, "EUR", "admob", "Home", "desk-inter-1"));
        // Leaving out the start record makes the indexes below follow the calls. Six calls give
        // five lines, because the two LogEvent calls leave one record between them.
        var lines = AnalyticsSink.Of(t.Host).Records.Where(r => r.Name != "start").ToList();
        Assert.Equal(["ad_revenue", "ad_revenue", "event", "event", "ad_revenue"], lines.Select(r => r.Name));
        Assert.Equal(["ironsource_sdk", "USD", "unit", "None"], [lines[0]["source"], lines[0]["currency"], lines[0]["unit"], lines[1]["source"]]);
        Assert.Equal(["em**********", 1.99, "EUR", "gems"], [lines[2]["token"], lines[2]["revenue"], lines[2]["currency"], lines[2]["product_id"]]);
        // Masking keeps the first two characters and stars the rest: "k3tq7w" has six, so four
        // stars follow "k3". The level was passed as the number 3 and is recorded as text.
        Assert.Equal(["k3****", "3"], [lines[3]["token"], lines[3]["level"]]);
        Assert.Equal(["admob_sdk", "desk-inter-1", "Home"], [lines[4]["source"], lines[4]["unit"], lines[4]["placement"]]);
        Assert.True(t.Host.Log.Contains("VEXLAR SDK: This function is not used for mmp"));
    }
}
