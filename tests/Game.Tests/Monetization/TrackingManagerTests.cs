/*
 * Sends events through the tracking hub and reads back what reached the analytics sink, with
 * names, parameter order and value types. Most tests use a fixture whose services are already
 * running; the start-up test builds a bare hub to see what happens to events sent too early.
 * Others cover the extras an ads manager stores, the screen reported on focus changes, and events
 * sent from inside another event. EchoAnalytic provides that nesting by calling the hub again
 * while it handles an "ads" event.
 */
using Game.Monetization;
using Platform;
using Vexlar.Analytics;
using Vexlar.FirebaseService;
using static Game.Monetization.AnalyticID;

namespace Game.Tests.Monetization;

[Collection("GameScenes")]
public class TrackingManagerTests
{
    [Fact]
    public void Plain_names_lose_their_spaces_named_parameters_keep_theirs_and_values_keep_their_kinds()
    {
        using var f = new AdsFixture();
        var hub = TrackingManager.Instance;
        hub.TrackEvent("Banner Impression");
        hub.TrackEvent("with space", new Dictionary<string, object> { ["b"] = true, ["i"] = 3, ["f"] = 1.5f, ["e"] = AdsType.native });
        Assert.Single(f.Sink.Find("BannerImpression"));
        var e = Assert.Single(f.Sink.Find("with space"));
        // The bool arrives as the text "True", the int as a long, the float as a double and the
        // enum as its name.
        Assert.Equal(["True", 3L, 1.5, "native"], e.Params.Select(p => p.Value));
    }

    [Fact]
    public void TrackAds_sends_type_state_and_location_by_name_with_the_extras_last()
    {
        using var f = new AdsFixture();
        TrackingManager.Instance.TrackAds(AdsType.interstitial, MonetizationState.show_success, LocationTracking.Victory,
            new Dictionary<string, object> { ["ad_network"] = "desk" });
        var e = Assert.Single(f.Sink.Find("ads"));
        Assert.Equal(["type=interstitial", "state=show_success", "location=Victory", "ad_network=desk"], e.Params.Select(p => p.Name + "=" + p.Value));
    }

    [Fact]
    public void Structured_events_carry_only_their_own_parameters_even_when_one_is_sent_while_another_is_being_sent()
    {
        using var f = new AdsFixture();
        var hub = TrackingManager.Instance;
        var echo = new EchoAnalytic(hub);
        hub.Analytics.Add(echo);
        hub.TrackAds(AdsType.banner, MonetizationState.load_failed, LocationTracking.Victory, new Dictionary<string, object> { ["error"] = "No fill." });
        // Sent without extras straight after an event with an error, so a parameter container that
        // was reused without being emptied would show the old error here.
        hub.TrackAds(AdsType.banner, MonetizationState.loaded, LocationTracking.Victory);
        hub.TrackGamePlay(GamePlayEvent.game_end, 3, GameModeName.none);

        Assert.Equal(
            ["type=banner,state=load_failed,location=Victory,error=No fill.", "type=banner,state=loaded,location=Victory"],
            f.Sink.Find("ads").Select(Parameters));
        // The two ads events each set off one screen event from the echo.
        Assert.Equal(["screen=GamePlay,button=open", "screen=GamePlay,button=open"], f.Sink.Find("game_screen").Select(Parameters));
        // A mode of none adds no parameter, which leaves the level alone.
        Assert.Equal(["level=3"], f.Sink.Find("game_end").Select(Parameters));

        // The event sent from inside left the outer one's parameters as they were.
        Assert.Equal(["type,state,location,error", "type,state,location"], echo.AfterInner);
    }

    [Fact]
    public void A_managers_ads_events_carry_its_stored_extras_and_only_this_events_network_or_error()
    {
        using var f = new AdsFixture();
        f.M.bannerDictTracking = new Dictionary<string, object> { ["placement"] = "home" };
        f.M.BannerAdShowFailEvent("Display failed.");
        f.M.BannerAdClickEvent("desk");
        // With the stored extras gone, the next click carries just its network, so neither the
        // earlier placement nor the earlier error has stuck.
        f.M.bannerDictTracking = null;
        f.M.BannerAdClickEvent("desk");

        // Extras handed back in as the stored ones keep what they had.
        f.M.bannerDictTracking = f.M.DictBannerTracking("desk", null);
        f.M.BannerAdShowFailEvent("again");
        Assert.Equal(
            [
                "placement=home,error=Display failed.",
                "placement=home,ad_network=desk",
                "ad_network=desk",
                "ad_network=desk,error=again",
            ],
            f.Sink.Find("ads").Where(r => (string)r["type"]! == "banner" && r["state"] is "show_failed" or "click")
                .Select(r => string.Join(",", r.Params.Skip(3).Select(p => p.Name + "=" + p.Value))));
    }

    [Fact]
    public void Focus_changes_report_the_ad_kind_for_two_real_seconds_then_the_last_screen()
    {
        using var f = new AdsFixture();
        var hub = TrackingManager.Instance;
        f.Host.SetApplicationFocus(false);
        hub.ShowAdsEvent((int)AdsType.interstitial);
        f.Host.Time.TimeScale = 0f;
        // The scale is 0, so the two seconds have to be counted in real time: at 1.5 s a focus
        // loss still reports "inter", and at 2.1 s the screen is back to "spl".
        f.Host.RunFor(1.5f);
        f.Host.SetApplicationFocus(false);
        f.Host.RunFor(0.6f);
        f.Host.SetApplicationFocus(true);
        // This records a new last screen, which the next focus loss then reports.
        hub.TrackButtonGameScreen(ScreenID.Popup_revive, Game.Monetization.ButtonID.open);
        f.Host.SetApplicationFocus(false);
        Assert.Equal(
            ["app_ignore/spl", "app_ignore/inter", "app_back/spl", "app_ignore/Popup_revive"],
            f.Sink.Records.Where(r => r.Name is "app_back" or "app_ignore").Select(r => r.Name + "/" + r["screen"]));
    }

    [Fact]
    public void Before_the_service_is_ready_plain_events_are_dropped_and_events_with_parameters_wait()
    {
        using var t = new GameTestHost();
        var hub = new GameObject("Hub").AddComponent<TrackingManager>();
        t.Host.RunFrame(1f / 60f);
        Assert.True(hub.IsInited);
        Assert.True(t.Host.Log.Contains("Vexlar Settings is NULL"));
        var sink = AnalyticsSink.Of(t.Host);
        Assert.False(hub.Analytics[0].InitSuccess);
        hub.TrackEvent("early");
        // The event with parameters is held and delivered once the service is up, while the plain
        // one before it is lost. Code that must not lose an early event has to send parameters.
        hub.TrackEvent("early_with", new Dictionary<string, object> { ["k"] = "v" });
        Assert.Empty(sink.Records);

        t.Host.RunFrames(2);
        Assert.True(hub.Analytics[0].InitSuccess);
        Assert.Equal(["early_with"], sink.Records.Select(r => r.Name));
    }

    [Fact]
    public void The_app_instance_id_is_fetched_once_the_services_start()
    {
        using var f = new AdsFixture();
        Assert.True(FirebaseRemote.IsFirebaseInitCompleted);
        Assert.Equal(32, TrackingManager.firebaseAppInstanceId.Length);
        Assert.True(f.Host.Log.Contains("Firebase App Instance Id: " + TrackingManager.firebaseAppInstanceId));
    }

    [Fact]
    public void Level_milestones_send_the_cost_centre_event_and_the_hub_event_but_no_attribution()
    {
        using var f = new AdsFixture();
        // Attribution records from start-up are counted first, so the later comparison shows that
        // the milestone added none.
        var attribution = f.Sink.Records.Count(r => r.Kind == AnalyticsRecord.Attribution);
        TrackingManager.Instance.TrackLevelFirstVictory(12, GameModeName.none);
        // The filter keeps names that contain 12 or begin with level_, which leaves out start-up
        // events.
        Assert.Equal(["level_end", "Lv_Com_12"], f.Sink.Records.Where(r => r.Name.Contains("12") || r.Name.StartsWith("level_", StringComparison.Ordinal)).Select(r => r.Name));
        Assert.Equal("True", f.Sink.Find("level_end")[0]["success"]);
        Assert.Equal(attribution, f.Sink.Records.Count(r => r.Kind == AnalyticsRecord.Attribution));
        Assert.Equal(string.Empty, AdjustEventToken.level_start);
        Assert.Equal("k3tq7w", AdjustEventToken.first_open);
    }

    /// <summary>
    /// Keeps the order in which the parameters were sent, so comparing the text also checks their
    /// order.
    /// </summary>
    private static string Parameters(AnalyticsRecord r) => string.Join(",", r.Params.Select(p => p.Name + "=" + p.Value));

    /// <summary>Sends a screen event of its own while each "ads" event is being sent, and notes what the outer event held after it.</summary>
    private sealed class EchoAnalytic(TrackingManager hub) : IAnalytic
    {
        public List<string> AfterInner { get; } = [];

        public bool InitSuccess { get; set; } = true;

        public void ApplicationOnPause(bool Paused)
        {
        }

        public void Init(string[] args)
        {
        }

        public void TrackEvent(string eventName, Dictionary<string, object> parameters)
        {
            // The inner screen event comes back to this same analytic through the hub; without
            // this check it would send another one without end.
            if (eventName != "ads")
            {
                return;
            }

            hub.TrackButtonGameScreen(ScreenID.GamePlay, Game.Monetization.ButtonID.open);
            // The keys are read after the inner send, from the dictionary the outer event was
            // given, so any change the inner event made to it would show.
            AfterInner.Add(string.Join(",", parameters.Keys));
        }

        public void TrackEvent(string eventName)
        {
        }
    }
}
