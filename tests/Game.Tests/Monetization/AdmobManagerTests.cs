/*
 * Checks the first-party ad manager against a simulated ad network: which interstitial group it
 * picks, what it loads at start, how it answers show requests and what revenue it reports.
 * NetworkFixture brings up the services and exposes the facade, the manager, the simulator and the
 * analytics sink. Tests start a show, run the host for some simulated time, close the ad on the
 * simulator's screen and run one more frame before reading the answer. The answers are collected
 * in lists, so a missing or repeated callback fails the test as well as a wrong value.
 */
using Game.Core;
using Game.Monetization;
using Platform;
using Platform.Ads;
using Vexlar.FirebaseService;
using static Game.Monetization.AnalyticID;

namespace Game.Tests.Monetization;

[Collection("GameScenes")]
public class AdmobManagerTests
{
    /// <summary>
    /// Only the first row meets the three conditions for the start group: the phase is not over, no
    /// app-open ad is set for the splash, and the group has ids. Each other row breaks one of them
    /// and falls back to the in-game group.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, InterPlace.inter_start_game)]
    [InlineData(true, false, true, InterPlace.inter_in_game)]
    [InlineData(false, true, true, InterPlace.inter_in_game)]
    [InlineData(false, false, false, InterPlace.inter_in_game)]
    public void The_interstitial_group_follows_the_start_of_game_phase(bool phaseOver, bool splashAppOpen, bool startGroup, InterPlace expected)
    {
        using var f = new NetworkFixture();
        f.Api.isShowAppOpenOrInterStartGame = phaseOver;
        FirebaseRemote.Instance.GetApiInfor().ShowAppOpenSplash = splashAppOpen;
        f.Admob.interstitialIDs =
        [
            new AdsInterIdsGroup { placement = InterPlace.inter_start_game, adsIds = startGroup ? ["s1"] : [] },
            new AdsInterIdsGroup { placement = InterPlace.inter_in_game, adsIds = ["g1", "g2"] },
        ];
        Assert.Equal(expected, f.Admob.FindIdAdInterstitial()!.placement);
    }

    [Fact]
    public void A_rewarded_request_before_the_ids_arrive_is_answered_false_with_a_warning_not_an_error()
    {
        using var f = new NetworkFixture(fill: "nofill");
        f.Admob.rewardVideoIDs = [];
        var answers = new List<bool>();
        // Counted before the request, so errors logged during start-up do not matter, only ones
        // the request adds.
        var errors = f.Host.Log.ErrorCount;
        f.Admob.ShowAdsReward(answers.Add, LocationTracking.Revive, null);
        f.Host.RunFor(0.5f);
        Assert.Equal([false], answers);
        Assert.Contains(f.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Text == "Admob RewardVideoIDs is EMPTY!!!");
        Assert.Equal(errors, f.Host.Log.ErrorCount);
    }

    [Fact]
    public void The_first_interstitial_loads_from_the_start_group_and_ends_that_phase()
    {
        using var f = new NetworkFixture();
        Assert.Contains("mobile-ads: load interstitial desk-inter-start-1", f.Sim.Calls);
        // The flag reads true once the phase is over, so the load made during start-up has already
        // moved later picks to the in-game group.
        Assert.True(f.Api.isShowAppOpenOrInterStartGame);
        Assert.NotNull(f.Admob.interstitial);
        Assert.Equal(0, f.Sim.Pending);
    }

    [Fact]
    public void A_paid_interstitial_reports_revenue_to_attribution_and_analytics()
    {
        using var f = new NetworkFixture();
        GameConfig.CurrentLevel = 7;
        var answers = new List<bool>();
        f.Api.ShowFull(answers.Add, LocationTracking.Victory, null, false, false, API.LoadingType.Inter);
        f.Host.RunFor(1f);
        Assert.Equal("Interstitial ad", f.Sim.Screen.Showing?.Kind);
        Assert.Equal(0f, f.Host.Audio.MasterVolume);

        // The banner's paid event came first; the interstitial's is the last record.
        var attribution = f.Sink.Find("ad_revenue", AnalyticsRecord.Attribution).Last();
        // Attribution gets the network's own currency and amount, while the two impression events
        // below are labelled USD.
        Assert.Equal(("admob_sdk", "EUR", 0.0125), (attribution["source"], attribution["currency"], (double)attribution.Params.First(p => p.Name == "revenue").Value));
        foreach (var name in new[] { "ad_impression", "ad_impression_admob" })
        {
            // The banner's paid event may send the same event names, so the filter on ad format
            // picks out the interstitial's before asking for exactly one.
            var e = Assert.Single(f.Sink.Find(name), r => Equals(r["ad_format"], "interstitial"));
            Assert.Equal(["admob", "USD"], [e["ad_platform"], e["currency"]]);
        }

        var level = Assert.Single(f.Sink.Find("ad_revenue_sdk"), r => Equals(r["ad_format"], "interstitial"));
        Assert.Equal(["7", "EUR"], [level["level"], level["currency"]]);

        // Together with the 1 s above, about 2.1 s have passed since the request when the close is
        // pressed.
        f.Host.RunFor(1.1f);
        Assert.True(f.Sim.Screen.PressClose());
        f.Host.RunFrame(1f / 60f);
        Assert.Equal([true], answers);
        Assert.Equal(1f, f.Host.Audio.MasterVolume);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_rewarded_ad_grants_only_when_watched_to_the_end(bool watch, bool earned)
    {
        using var f = new NetworkFixture();
        var answers = new List<bool>();
        f.Api.ShowReward(answers.Add, LocationTracking.SkipInGame, null);
        // Closing after 2 s earns the reward, closing after 0.7 s does not. Both cases must still
        // answer exactly once, the second with false and with the reward count at zero.
        f.Host.RunFor(watch ? 2f : 0.7f);
        Assert.True(f.Sim.Screen.PressClose());
        f.Host.RunFrame(1f / 60f);
        Assert.Equal([earned], answers);
        Assert.Equal(earned ? 1 : 0, GameConfig.rewardCount);
    }

    [Fact]
    public void Without_the_first_party_mediation_type_only_app_open_ads_load()
    {
        using var f = new NetworkFixture(beforeServices: () => { });
        f.Admob.vexlarSettings!.mediationType = MediationType.IronSource;
        // The fixture's own start has already loaded ads. Dropping the interstitial and clearing
        // the recorded calls leaves only what the second Init does under the other mediation type.
        f.Admob.interstitial = null;
        f.Sim.ClearCalls();
        f.Admob.Init();
        f.Host.RunFor(1f);
        Assert.DoesNotContain(f.Sim.Calls, c => c.Contains("load interstitial", StringComparison.Ordinal) || c.Contains("load rewarded", StringComparison.Ordinal));
    }
}
