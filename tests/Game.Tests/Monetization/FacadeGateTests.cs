/*
 * Checks the gates that decide whether the ad facade passes a request on or answers it false. They
 * combine static state: the remove-ads flag, the unlocked level, the loaded remote config and the
 * tracking flag. Each test sets these through AdsFixture or directly, before it asks for an ad or
 * reads a gate.
 */
using Game.Core;
using Game.Monetization;
using static Game.Monetization.AnalyticID;

namespace Game.Tests.Monetization;

[Collection("GameScenes")]
public class FacadeGateTests
{
    [Theory]
    // removeAds, levelUnlocked, checkWithLevel: whether the interstitial reaches the manager
    [InlineData(false, 10, true, true)]
    [InlineData(true, 10, true, false)]
    [InlineData(false, 3, true, false)]
    [InlineData(false, 3, false, true)]
    [InlineData(true, 3, false, false)]
    public void Interstitial_gates(bool removeAds, int levelUnlocked, bool checkWithLevel, bool reachesManager)
    {
        using var f = new AdsFixture(levelUnlocked: levelUnlocked);
        API.IsRemoveAds = removeAds;
        var answers = new List<bool>();
        f.Api.ShowFull(answers.Add, LocationTracking.Victory, null, showWithInterval: false, checkWithLevel: checkWithLevel);
        f.Host.RunFor(1f);
        Assert.Equal(reachesManager ? 1 : 0, f.M.interShows);
        // A request that reaches the manager has no answer yet, because its ad has not closed; a
        // blocked one is answered false.
        Assert.Equal(reachesManager ? [] : [false], answers);
    }

    [Fact]
    public void Before_the_remote_gates_are_in_every_gate_is_closed_but_a_rewarded_ad_is_still_asked_for()
    {
        using var f = new AdsFixture();
        API.adsConfigLoaded = false;
        // The gates are joined with "or", so a single open one fails the check.
        Assert.False(API.CanShowInter || API.CanShowInterNotCheckLevel || API.CanShowBanner || API.CanShowAppOpenNotCheckLevel);
        var answers = new List<bool>();
        f.Api.ShowFull(answers.Add, LocationTracking.splash, null, false, false);
        Assert.Equal([false], answers);

        // Rewarded ads have no gate: remove-ads and an unloaded config leave them on.
        API.IsRemoveAds = true;
        f.Api.ShowReward(answers.Add, LocationTracking.Revive);
        f.Host.RunFor(1f);
        Assert.Equal(1, f.M.rewardShows);
    }

    [Fact]
    public void App_open_gates_also_need_the_tracking_flag_and_the_level()
    {
        using var f = new AdsFixture(levelUnlocked: 3);
        // Level 3 fails only the gate that checks the level, and level 4 opens it. Clearing the
        // tracking flag then closes both.
        Assert.True(API.CanShowAppOpenNotCheckLevel);
        Assert.False(API.CanShowAppOpen);
        GameConfig.LevelUnlocked = 4;
        Assert.True(API.CanShowAppOpen);
        ATT.attTrackingDone = false;
        Assert.False(API.CanShowAppOpen || API.CanShowAppOpenNotCheckLevel);
    }
}
