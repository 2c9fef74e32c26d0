/*
 * Sends one request of each ad kind, app open, banners, rewarded, interstitial and audio, to a
 * network that has no fill or fails.
 */
using Game.Monetization;
using static Game.Monetization.AnalyticID;

namespace Game.Tests.Monetization;

[Collection("GameScenes")]
public class AdsStartupRunTests
{
    // Levels are not built yet: the start-up and the level's ad calls stand for a level and the way home.
    [Theory]
    [InlineData("nofill")]
    [InlineData("error")]
    public void Without_ads_every_request_is_answered_once_and_nothing_waits(string fill)
    {
        using var f = new NetworkFixture(fill: fill);
        var answers = new List<string>();
        f.Admob.ShowAdIfAvailable(false);
        f.Banners.ShowTwoBanner(TwoBannerLevelPlayManager.TypeShowBanner.ShowAll, LocationTracking.none);
        f.Api.ShowReward(r => answers.Add("reward " + r), LocationTracking.SkipInGame, null);
        f.Api.ShowFull(r => answers.Add("inter " + r), LocationTracking.Victory, null, true, true, API.LoadingType.Victory);
        f.PlayOn.ShowAudioLogoAd(null);
        f.PlayOn.CloseAd();
        f.Host.RunFor(5f);
        // The exact list proves that each callback came once, with false, and in the order of the
        // requests.
        Assert.Equal(["reward False", "inter False"], answers);
        // No load, timer, ad or banner may be left after 5 s, or the game could wait on something
        // that never comes.
        Assert.Equal(0, f.Sim.Pending);
        Assert.Equal(0, f.Sim.TimerCount);
        Assert.Null(f.Sim.Screen.Showing);
        Assert.Empty(f.Sim.Screen.VisibleBanners);
    }
}
