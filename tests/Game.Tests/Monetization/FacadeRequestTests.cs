/*
 * Checks how the ad facade answers its callers: one answer per request, bonuses and counters in a
 * fixed order, and false when no ad can be served. A request goes to a scripted manager, the host
 * runs for a second so that the show reaches it, and the test then raises the impression, reward
 * and close events by hand. The order of those events decides the result. A request stays in
 * progress until its close event, and others are refused meanwhile.
 */
using Game.Core;
using Game.Monetization;
using Vexlar;
using static Game.Monetization.AnalyticID;

namespace Game.Tests.Monetization;

[Collection("GameScenes")]
public class FacadeRequestTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ShowFull_runs_its_continuation_once_whether_or_not_an_ad_shows_and_pays_the_bonus_after_it(bool ready)
    {
        using var f = new AdsFixture();
        f.M.interReady = ready;
        var order = new List<string>();
        EventDispatcher.RegisterListener(EventID.UpdateCoin, (_, _) => order.Add("UpdateCoin gold=" + GameConfig.Gold));
        f.Api.ShowFull(shown => order.Add($"continuation {shown} gold={GameConfig.Gold}"), LocationTracking.Victory, null, true, true, API.LoadingType.Victory);
        f.Host.RunFor(1f);
        if (ready)
        {
            // Nothing may be answered while the ad is pending. The victory loading view with its
            // bonus text is up instead of the normal one.
            Assert.Empty(order);
            Assert.True(f.Api.loadingObj!.ActiveSelf && f.Api.loadingAdVictoryObj!.ActiveSelf && f.Api.coinRewardInterAdVictoryObj!.ActiveSelf);
            Assert.Equal("+50", f.Api.valueCoinRewardInterAdVictoryText!.text);
            Assert.False(f.Api.loadingNormalObj!.ActiveSelf);
            f.M.InterAdImpressionEvent("test");
            f.M.InterAdCloseEvent("test");
            // The second close event must not run the continuation or pay the bonus again.
            f.M.InterAdCloseEvent("test");
        }

        // The continuation still sees gold at 0, and the 50 is added after it. Without an ad there
        // is no bonus.
        Assert.Equal(ready ? ["continuation True gold=0", "UpdateCoin gold=50"] : ["continuation False gold=0"], order);
        Assert.Equal(ready ? 50f : 0f, GameConfig.Gold);
    }

    [Fact]
    public void ShowFullAdmob_never_pays_the_bonus_and_a_manager_without_a_network_answers_false()
    {
        using var f = new AdsFixture();
        var answers = new List<bool>();
        // The plain AdmobManager has no network and gives false, while the substitute reports a
        // shown ad. Both answers arrive without running the host, and the gold stays at 0.
        f.Api.admobAdsManager = f.Services.AddComponent<AdmobManager>();
        f.Api.ShowFullAdmob(answers.Add, LocationTracking.splash, null, false, false);
        f.Api.admobAdsManager = f.Services.AddComponent<AlwaysShowingAdmob>();
        f.Api.ShowFullAdmob(answers.Add, LocationTracking.splash, null, false, false);
        Assert.Equal([false, true], answers);
        Assert.Equal(0f, GameConfig.Gold);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ShowReward_is_true_only_when_the_reward_came_before_the_close_and_then_raises_the_counters_in_order(bool rewardFirst, bool expected)
    {
        using var f = new AdsFixture();
        // Starting from 4 makes the stored count tell success (5) from failure (still 4).
        GameConfig.rewardCount = 4;
        var order = new List<string>();
        EventDispatcher.RegisterListener(EventID.UpdateData, (_, _) => order.Add("UpdateData"));
        EventDispatcher.RegisterListener(EventID.ShowToast, (_, p) => order.Add("ShowToast " + p![0]));
        f.Api.ShowReward(ok => order.Add($"continuation {ok} gifts={f.Api.showGiftCount} stored={GameConfig.rewardCount}"), LocationTracking.Revive);
        f.Host.RunFor(1f);
        Assert.Equal(1, f.M.rewardShows);

        f.M.RewardAdImpressionEvent("test");
        if (rewardFirst)
        {
            f.M.RewardAdRewardedEvent("test");
        }

        f.M.RewardAdCloseEvent("test");
        if (!rewardFirst)
        {
            // A reward that comes after the close is too late: the caller has already heard false,
            // and neither this event nor the second close may answer again or raise the counters.
            f.M.RewardAdRewardedEvent("test");
            f.M.RewardAdCloseEvent("test");
        }

        Assert.Equal(
            expected ? ["continuation True gifts=1 stored=5", "UpdateData", "ShowToast Success Reward"] : ["continuation False gifts=0 stored=4"],
            order);
    }

    [Fact]
    public void A_rewarded_request_that_no_manager_can_serve_is_answered_false_at_once()
    {
        using var f = new AdsFixture(withManager: false);
        var answers = new List<bool>();
        f.Api.ShowReward(answers.Add, LocationTracking.Revive);
        Assert.Equal([false], answers);

        // A manager with nothing loaded answers false at once too, and a new load starts.
        var m = f.Services.AddComponent<ScriptedAdsManager>();
        // The manager is marked as initialised by hand, so the refusal comes from the missing ad
        // and not from a manager that is not ready.
        m.adsInitializationCompleted = true;
        f.Api.adsManager = m;
        m.rewardReady = false;
        f.Api.ShowReward(answers.Add, LocationTracking.Revive);
        Assert.Equal([false, false], answers);
        Assert.Equal(1, m.rewardLoads);
    }

    [Fact]
    public void A_request_while_an_ad_is_in_progress_is_answered_false_and_the_showing_ad_keeps_its_caller()
    {
        using var f = new AdsFixture();
        var first = new List<bool>();
        var later = new List<bool>();
        f.Api.ShowReward(first.Add, LocationTracking.Revive);
        f.Api.ShowReward(later.Add, LocationTracking.SkipInGame);
        f.Api.ShowFull(later.Add, LocationTracking.Replay, null, false, false);
        // The first request blocks others from the moment it is made, even before its ad has
        // appeared. Both a rewarded and a full-screen request are refused.
        Assert.Equal([false, false], later);

        f.Host.RunFor(1f);
        f.M.RewardAdImpressionEvent("test");
        f.Api.ShowFull(later.Add, LocationTracking.Replay, null, false, false);
        f.M.RewardAdRewardedEvent("test");
        f.M.RewardAdCloseEvent("test");
        // The refused requests did not replace the first caller's callback, so the reward and
        // close still reach it alone.
        Assert.Equal([true], first);
        Assert.Equal([false, false, false], later);

        // Once it has closed, the next request is served.
        f.Api.ShowReward(later.Add, LocationTracking.Revive);
        f.Host.RunFor(1f);
        Assert.Equal(2, f.M.rewardShows);
    }
}
