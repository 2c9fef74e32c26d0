/*
 * Tests the shared ad manager logic, such as the interstitial interval, load retries, time scale
 * and volume handling and the "ads" events, without a real network. AdsFixture installs a
 * ScriptedAdsManager, whose ready and fail flags the tests set and whose load counters they read.
 * The tests raise impression, click, reward and close events by hand, as a network would. A
 * request through the facade comes first where the events need a location, since later events
 * carry the location of that request.
 */
using Game.Monetization;
using static Game.Monetization.AnalyticID;

namespace Game.Tests.Monetization;

[Collection("GameScenes")]
public class AdsManagerTests
{
    [Fact]
    public void The_interval_clock_runs_on_real_time_while_the_game_is_paused()
    {
        using var f = new AdsFixture();
        var m = f.M;
        Assert.Equal(45f, m.interstitialInterval);
        Assert.True(m.IsInterAdReady(true), "the first interstitial is allowed as soon as the remote data are in");

        f.Api.ShowReward(_ => { }, LocationTracking.Revive);
        f.Host.RunFor(1f);
        m.RewardAdImpressionEvent("test");
        m.RewardAdCloseEvent("test");
        // The rewarded ad's close starts the interval for interstitials too. The argument decides
        // whether the interval counts: with false the interstitial is ready at once.
        Assert.False(m.IsInterAdReady(true));
        Assert.True(m.IsInterAdReady(false));

        f.Host.Time.TimeScale = 0f;
        // 44.5 s is just short of the 45 s interval, and the further 0.6 s makes 45.1. The time
        // scale is zero throughout, so a clock on game time would never get there.
        f.Host.RunFor(44.5f);
        Assert.False(m.IsInterAdReady(true));
        f.Host.RunFor(0.6f);
        Assert.True(m.IsInterAdReady(true));
        Assert.Equal(0f, f.Host.Time.TimeScale);
    }

    [Fact]
    public void Five_failed_loads_in_a_row_stop_the_chain_until_the_next_trigger()
    {
        using var f = new AdsFixture();
        var m = f.M;
        m.failLoads = true;
        m.interReady = false;
        m.TriggerInterLoad();
        // A failed load retries at once until five have been made, then the attempt counter
        // returns to zero and the loading flag clears. That is why the second trigger gets a full
        // five again and reaches 10.
        Assert.Equal((5, 0, false), (m.interLoads, m.retryAttemptInter, m.interAdsLoading));
        m.TriggerInterLoad();
        Assert.Equal(10, m.interLoads);

        m.rewardReady = false;
        m.LoadRewardAd();
        Assert.Equal((5, 0), (m.rewardLoads, m.retryAttemptReward));
        // Ten interstitial and five rewarded failures, each logged as its own event.
        Assert.Equal(15, f.Sink.Find("ads").Count(r => (string)r["state"]! == "load_failed" && (string)r["error"]! == "no fill"));
    }

    [Fact]
    public void No_load_starts_before_the_network_has_initialised()
    {
        using var f = new AdsFixture();
        // The fixture sets this flag after start-up, so it has to be cleared here to bring back
        // the state before initialisation.
        f.M.adsInitializationCompleted = false;
        f.M.interReady = false;
        f.M.rewardReady = false;
        f.M.TriggerInterLoad();
        f.M.LoadRewardAd();
        Assert.Equal((0, 0), (f.M.interLoads, f.M.rewardLoads));
    }

    [Fact]
    public void Time_scale_and_volume_are_saved_at_the_impression_and_restored_at_the_close()
    {
        using var f = new AdsFixture();
        var m = f.M;
        var audio = f.Host.Audio;
        f.Host.Time.TimeScale = 0.5f;
        f.Api.ShowFull(null, LocationTracking.Replay, null, false, false);
        f.Host.RunFor(1f);
        m.InterAdImpressionEvent("test");
        Assert.Equal(0f, audio.MasterVolume);
        // Changed while the ad is up, to prove that the close brings back the 0.5 saved at the
        // impression and does not keep the current value.
        f.Host.Time.TimeScale = 0f;
        m.InterAdCloseEvent("test");
        Assert.Equal((0.5f, 1f), (f.Host.Time.TimeScale, audio.MasterVolume));

        // A close that comes without an impression brings normal speed back, never a frozen game.
        var fresh = f.Services.AddComponent<ScriptedAdsManager>();
        f.Host.Time.TimeScale = 0f;
        fresh.RewardAdCloseEvent("test");
        Assert.Equal(1f, f.Host.Time.TimeScale);

        // A failure to show restores only the sound.
        f.Host.Time.TimeScale = 0.25f;
        audio.MasterVolume = 0f;
        m.RewardAdShowFailedEvent("test", "broken");
        Assert.Equal((0.25f, 1f), (f.Host.Time.TimeScale, audio.MasterVolume));
    }

    [Fact]
    public void Every_ad_state_goes_to_the_analytics_log_as_one_ads_event_in_order()
    {
        using var f = new AdsFixture();
        var m = f.M;
        f.Api.ShowReward(_ => { }, LocationTracking.SkipInGame, new Dictionary<string, object> { ["screen"] = "revive" });
        f.Host.RunFor(1f);
        m.RewardAdImpressionEvent("desk");
        m.RewardAdClickedEvent("desk");
        m.RewardAdRewardedEvent("desk");
        m.RewardAdCloseEvent("desk");
        m.RewardAdLoadedEvent("desk");
        // The location of the request stays with the manager past the close: even the load that
        // follows it is logged under SkipInGame.
        Assert.Equal(
            ["rewarded/show_success/SkipInGame", "rewarded/click/SkipInGame", "rewarded/completed/SkipInGame", "rewarded/close/SkipInGame", "rewarded/loaded/SkipInGame"],
            f.AdsEvents());
        var first = f.Sink.Find("ads")[0];
        // The caller's own "screen" entry is placed after the location and before the network
        // name.
        Assert.Equal(["type", "state", "location", "screen", "ad_network"], first.Params.Select(p => p.Name));
        Assert.Equal("desk", first["ad_network"]);

        // The plain impression events go out next to it, and the marker for the back-to-app event is set by the close.
        Assert.Single(f.Sink.Find("Reward_Impression"));
        Assert.Single(f.Sink.Find("Ads_Impression"));
    }

    [Fact]
    public void Banner_handlers_post_the_banner_state()
    {
        using var f = new AdsFixture();
        var seen = new List<bool>();
        Vexlar.EventDispatcher.RegisterListener(Vexlar.EventID.BannerShowing, (_, p) => seen.Add((bool)p![0]));
        f.M.BannerAdLoadedEvent("desk");
        Assert.True(f.M.HaveBannerAdsShowing);
        f.M.HideAdsBanner();
        // Loading posts true and hiding posts false. Only the load becomes an "ads" event, with
        // "none" as its location because no show request gave one.
        Assert.Equal([true, false], seen);
        Assert.Equal(["banner/loaded/none"], f.AdsEvents());
    }
}
