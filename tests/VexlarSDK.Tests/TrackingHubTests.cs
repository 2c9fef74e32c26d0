/*
 * Drives the static TrackingManager through its public calls and checks what comes out in three
 * places: the lines adapters write to the shared calls list, the entries in the host log, and the
 * manager's own properties. xUnit builds a new instance of the class for each test, so the
 * constructor and Dispose bracket every case and calls starts empty. The manager's state outlives
 * the instance, which is why both ends reset it. Tests put recording adapters straight into the
 * manager's two lists, act, then compare the recorded lines in order.
 */
using VexlarSDK.Runtime.Analytics;

namespace VexlarSDK.Tests;

/// <summary>The hub is static: every test starts it afresh on its own host, one at a time.</summary>
[Collection("TrackingHub")]
public sealed class TrackingHubTests : IDisposable
{
    // An empty content folder: no settings asset.
    private readonly string content = Directory.CreateTempSubdirectory("emberblade-sdk-content-").FullName;
    private readonly EngineHost host;
    /// <summary>
    /// Recording adapters append one line per call they receive, such as "event ads
    /// app_open_hour=9,week_day=3" or "property current_level=7", so both content and order can be
    /// compared.
    /// </summary>
    private readonly List<string> calls = [];

    public TrackingHubTests()
    {
        // Static state left by an earlier test must go before the new host is built, or its
        // adapters and values would leak into this one.
        TrackingManager.Reset();
        host = new EngineHost(new HostOptions { LogToConsole = false, Seed = 1, ContentRoot = content });
    }

    /// <summary>
    /// Columns are the operation, whether the manager catches the adapter's exception, and the
    /// level and text of the line it then logs. Rows with false never reach the log check, so their
    /// level and empty text are only fillers.
    /// </summary>
    public static TheoryData<string, bool, LogLevel, string> FanOut => new()
    {
        { "LogEvent(string)", true, LogLevel.Error, "Error when sending analytic event: boom" },
        { "LogEvent(string, dictionary)", true, LogLevel.Error, "Error when sending analytic event: boom" },
        { "LogEvent(string, pairs)", true, LogLevel.Error, "Error when sending analytic event: boom" },
        { "SetUserProperty(key)", true, LogLevel.Error, "Error when setting user properties: boom" },
        { "SetUserProperty(string)", false, LogLevel.Error, string.Empty },
        { "TrackIAPRevenue", true, LogLevel.Warning, "VEXLAR SDK: Send tracking iap revenue error: boom" },
        { "TrackAdRevenue(type)", true, LogLevel.Warning, "VEXLAR SDK: Send tracking ad revenue error: boom" },
        { "TrackAdRevenue(string)", true, LogLevel.Warning, "VEXLAR SDK: Send tracking ad revenue error: boom" },
        { "LogMmpEvent", false, LogLevel.Error, string.Empty },
    };

    [Theory]
    [MemberData(nameof(FanOut))]
    public void A_failing_adapter_is_logged_and_passed_over_except_where_the_failure_reaches_the_caller(string operation, bool caught, LogLevel level, string line)
    {
        // A failing adapter first, a recording one after it, in both lists.
        TrackingManager.Adapters.Clear();
        // The list was cleared first because a hub without settings already holds one adapter,
        // which would otherwise run alongside these two.
        TrackingManager.Adapters.AddRange([new RecordingAdapter(calls, fail: true), new RecordingAdapter(calls)]);
        // Adding to the list directly avoids AddMmpAdapter, which refuses a second adapter of the
        // same type.
        TrackingManager.MmpAdapters.AddRange([new RecordingAdapter(calls, fail: true), new RecordingAdapter(calls)]);
        // The switch only picks a delegate; nothing is sent until it is invoked below. A new row
        // in FanOut needs its own arm, since any unmatched name runs LogMmpEvent.
        Action call = operation switch
        {
            "LogEvent(string)" => () => TrackingManager.LogEvent("e"),
            "LogEvent(string, dictionary)" => () => TrackingManager.LogEvent("e", new Dictionary<string, object> { ["k"] = 1 }),
            "LogEvent(string, pairs)" => () => TrackingManager.LogEvent("e", [("k", (object)1)]),
            "SetUserProperty(key)" => () => TrackingManager.SetUserProperty(UserPropertyKey.res_coin, "5"),
            "SetUserProperty(string)" => () => TrackingManager.SetUserProperty("res_coin", "5"),
            "TrackIAPRevenue" => () => TrackingManager.TrackIAPRevenue(1, "USD", "p", "t", "r"),
            "TrackAdRevenue(type)" => () => TrackingManager.TrackAdRevenue(AdNetworkType.Admob, 1, "n", "u", "p"),
            "TrackAdRevenue(string)" => () => TrackingManager.TrackAdRevenue("s", 1, "n", "u", "p"),
            _ => () => TrackingManager.LogMmpEvent("e"),
        };
        // Entries logged during setup are skipped by this count, so the expected line must come
        // from the call itself.
        var before = host.Log.Entries.Count;
        if (caught)
        {
            call();
            // The failing adapter records nothing, and each list ends with a working recorder. One
            // entry therefore shows both that the loop went on past the failure and that only one
            // of the two lists was used.
            Assert.Single(calls);
            Assert.Contains(host.Log.Entries.Skip(before), e => e.Level == level && e.Text == line);
        }
        else
        {
            // Here the first adapter's exception leaves the loop, so the recorder after it is
            // never reached and calls stays empty.
            Assert.Equal("boom", Assert.Throws<InvalidOperationException>(call).Message);
            Assert.Empty(calls);
        }
    }

    [Fact]
    public void Event_names_lose_their_spaces_except_attribution_events_and_enumerations_go_by_name()
    {
        TrackingManager.Adapters.Add(new RecordingAdapter(calls));
        TrackingManager.MmpAdapters.Add(new RecordingAdapter(calls));
        TrackingManager.LogEvent("level end");
        TrackingManager.LogMmpEvent("level end");
        TrackingManager.LogEvent(TrackingEvent.ads, [(TrackingParam.app_open_hour, (object)9), (TrackingParam.week_day, 3)]);
        TrackingManager.LogEvent(TrackingEvent.skin, new Dictionary<TrackingParam, object> { [TrackingParam.skin_id] = 4 });
        // Keys may be of mixed types: the enum member is sent by name and the number 7 as the text
        // "7".
        TrackingManager.LogEvent(TrackingEvent.tutorial, [((object)TrackingParam.tut_step, (object)2), (7, "x")]);
        Assert.Equal(["event levelend", "event level end", "event ads app_open_hour=9,week_day=3", "event skin skin_id=4", "event tutorial tut_step=2,7=x"], calls);
        // Pins the numbers behind four enum members, so inserting or reordering members in a way
        // that shifts them fails here.
        Assert.Equal((45, 9, 11, 9), ((int)TrackingParam.week_day, (int)TrackingParam.app_open_hour, (int)TrackingEvent.user_behaviour, (int)UserPropertyKey.active_day));
    }

    [Fact]
    public void Pairs_whose_keys_read_the_same_fail_before_anything_is_sent()
    {
        TrackingManager.Adapters.Add(new RecordingAdapter(calls));
        // The string "level" and TrackingParam.level both turn into the key "level". The clash is
        // raised while the parameters are gathered, before any adapter is called.
        Assert.Throws<ArgumentException>(() => TrackingManager.LogEvent(TrackingEvent.ads, [((object)"level", (object)1), (TrackingParam.level, 2)]));
        Assert.Empty(calls);
    }

    [Fact]
    public void The_current_level_must_read_as_a_whole_number_and_null_reads_as_zero()
    {
        TrackingManager.Adapters.Add(new RecordingAdapter(calls));
        TrackingManager.SetUserProperty(UserPropertyKey.current_level, "7");
        Assert.Equal(7, TrackingManager.Level);
        // Null sets Level to 0, yet the adapter is still called and records an empty value.
        TrackingManager.SetUserProperty("current_level", null!);
        Assert.Equal(0, TrackingManager.Level);
        Assert.Throws<FormatException>(() => TrackingManager.SetUserProperty(UserPropertyKey.current_level, "x"));
        TrackingManager.SetUserProperty("current_play_mode", "duel");
        Assert.Equal("duel", TrackingManager.PlayMode);
        // Four calls leave three lines: "x" fails to parse before the adapter is reached.
        Assert.Equal(["property current_level=7", "property current_level=", "property current_play_mode=duel"], calls);
    }

    [Fact]
    public void Without_its_settings_asset_the_hub_holds_the_inert_analytics_adapter_and_warns()
    {
        Assert.Null(TrackingManager.Settings);
        Assert.IsType<FirebaseTrackingAdapter>(Assert.Single(TrackingManager.Adapters));
        Assert.Empty(TrackingManager.MmpAdapters);
        Assert.True(host.Log.Contains("VEXLAR SDK: Init tracking manager"));
        Assert.True(host.Log.Contains("VEXLAR SDK: Analytics Settings is not initialized.\nPlease open settings file in menu Vexlar\\Analytics\\Settings..."));
        // Counted after the start-up messages, so an unchanged count means the revenue call
        // neither logged anything nor hit a caught failure, which would add a warning.
        var lines = host.Log.Entries.Count;
        TrackingManager.TrackAdRevenue(AdNetworkType.IronSource, 1, "n", "u", "p");
        Assert.Equal(lines, host.Log.Entries.Count);
    }

    [Fact]
    public void A_second_attribution_adapter_of_one_type_is_refused_and_the_location_keeps_the_last_one()
    {
        TrackingManager.AddMmpAdapter(new AirBridgeAdapter());
        // The refusal goes by type, not by instance: these are two separate objects.
        Assert.Equal("Adapter already added", Assert.Throws<InvalidOperationException>(() => TrackingManager.AddMmpAdapter(new AirBridgeAdapter())).Message);
        Assert.Single(TrackingManager.MmpAdapters);
        TrackingManager.Location = "home";
        TrackingManager.Location = "shop";
        // Setting Location moves the old value to Prelocation, so "home" then "shop" reads back as
        // ("shop", "home").
        Assert.Equal(("shop", "home"), (TrackingManager.Location, TrackingManager.Prelocation));
        var settings = new ZutTrackingSettings { trackingTypes = TrackingType.Firebase };
        // The check passes when every flag asked for is set: None asks for nothing and passes,
        // while Everything asks for more than Firebase and fails.
        Assert.True(settings.IsTrackingEnabled(TrackingType.None) && settings.IsTrackingEnabled(TrackingType.Firebase) && !settings.IsTrackingEnabled(TrackingType.Everything));
    }

    public void Dispose()
    {
        // The hub is reset while its host still exists, and the folder is deleted last because the
        // host was given it as its content root.
        TrackingManager.Reset();
        host.Dispose();
        Directory.Delete(content, recursive: true);
    }
}
