/*
 * Covers the pickups that give lives, magnet time and gems, both free ones and those paid for by a
 * rewarded video. Free items grant on touch and store a flag in Preferences, which hides later
 * copies; ad items start a video on touch and grant only once it reports a reward. The ad test
 * joins an AdsFixture and a PickupFixture on one host, and Watch plays the network's part by
 * raising the video's events. The gem test takes its gem from the pool and chases it with the
 * hero.
 */
using Game.Core;
using Game.Tests.Monetization;
using Platform;
using Vexlar;

namespace Game.Tests.Pickups;

[Collection("GameScenes")]
public class HeartMagnetGemTests
{
    [Fact]
    public void The_free_heart_gives_two_lives_once_per_installation_and_the_ad_heart_stays_offered()
    {
        using var f = new PickupFixture();
        GameConfig.Heart = 1f;
        var free = f.Place<HeartInGame>("HeartFree", 2f, 0.5f);
        f.Axis(1f);
        Assert.True(f.RunUntil(() => !free.GameObject.ActiveSelf, 2f));
        f.Axis(0f);
        // One life plus the two from the free heart makes three.
        Assert.Equal(3f, GameConfig.Heart);
        Assert.Equal(1, Preferences.GetInt(HeartInGame.FreeKey));

        // Another level: the free heart hides when it switches on, the ad heart does not.
        var again = f.Place<HeartInGame>("HeartFree", 20f, 0.5f);
        // Both hearts are placed after FreeKey was stored. Only the free one reads it as a reason
        // to hide.
        var ads = f.Place<HeartInGame>("HeartAds", 24f, 0.5f);
        Assert.False(again.GameObject.ActiveSelf);
        Assert.True(ads.GameObject.ActiveSelf);
        Assert.Equal("free", ads.playerSkeleton!.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ad_heart_and_ad_magnet_grant_only_for_a_watched_video(bool watched)
    {
        using var ads = new AdsFixture();
        // The fixture runs on the ads host and therefore does not own it. It is declared second,
        // so it is disposed first, while that host still exists.
        using var f = new PickupFixture(host: ads.T);
        GameConfig.Heart = 1f;
        GameConfig.MagnetTime = 0f;
        var heart = f.Place<HeartInGame>("HeartAds", 2f, 0.5f);
        var magnet = f.Place<MagnetItem>("MagnetAds", -2.5f, 0.5f);
        f.Axis(1f);
        // The hero walks until the touch makes the ad service busy and then stops, so it does not
        // wander on while the video is pending.
        Assert.True(f.RunUntil(() => ads.Api.IsFullScreenAdBusy, 2f));
        f.Axis(0f);
        Assert.True(f.RunUntil(() => ads.M.rewardShows == 1, 2f));
        Watch(ads, watched);
        // The magnet lies on the other side, at x = -2.5, so the second video starts only after
        // the first one has been closed.
        f.Axis(-1f);
        Assert.True(f.RunUntil(() => ads.Api.IsFullScreenAdBusy, 3f));
        f.Axis(0f);
        Assert.True(f.RunUntil(() => ads.M.rewardShows == 2, 2f));
        Watch(ads, watched);

        Assert.Equal(watched ? 3f : 1f, GameConfig.Heart);
        Assert.Equal(watched ? 30f : 0f, GameConfig.MagnetTime);
        // A refused video leaves both items in place; a watched one takes them away.
        Assert.Equal(!watched, heart.GameObject.ActiveSelf);
        Assert.Equal(!watched, magnet.GameObject.ActiveSelf);
        // The ad heart leaves the free heart's flag alone, so taking one does not use up the
        // other.
        Assert.Equal(0, Preferences.GetInt(HeartInGame.FreeKey));
        var names = ads.Sink.Records.Select(r => r.Name).ToList();
        Assert.Equal(watched, names.Contains("reward_live_item") && names.Contains("reward_magnet_item"));
    }

    [Fact]
    public void The_free_magnet_adds_the_remote_magnet_seconds_once()
    {
        using var f = new PickupFixture();
        var magnet = f.Place<MagnetItem>("MagnetFree", 2f, 0.5f);
        f.Axis(1f);
        Assert.True(f.RunUntil(() => !magnet.GameObject.ActiveSelf, 2f));
        Assert.Equal(MagnetItem.RemoteMagnetTime, GameConfig.MagnetTime);
        Assert.Equal(1, Preferences.GetInt(MagnetItem.FreeKey));
        var again = f.Place("MagnetFree", 10f, 0.5f);
        // One frame is enough for the second magnet to see the stored flag and switch itself off.
        f.Frames(1);
        Assert.False(again.ActiveSelf);
    }

    [Fact]
    public void A_gem_hops_out_and_counts_once_with_its_level_when_the_hero_touches_it()
    {
        using var f = new PickupFixture();
        GameConfig.CurrentLevel = 12;
        var gem = PoolingManager.Instance.GetObject(NamePrefabPool.GemCollectVFX, new System.Numerics.Vector3(1.2f, 1f, 0f), null)!.GetComponent<GemItem>()!;
        f.Run(0.15f);
        Assert.True(gem.rb2!.VelocityY > 3f, "v " + gem.rb2.Velocity + " at " + gem.Transform.Position);
        // The sideways speed is compared without its sign because the gem may hop to either side.
        Assert.Equal(1.5f, MathF.Abs(gem.rb2.VelocityX), 1);
        f.Run(1.5f);
        // The landing side is not fixed, so the walking direction is worked out from the two
        // positions.
        f.Axis(gem.Transform.Position.X > f.Hero.Transform.Position.X ? 1f : -1f);
        Assert.True(f.RunUntil(() => !gem.GameObject.ActiveSelf, 4f), "gem " + gem.Transform.Position + " hero " + f.Hero.Transform.Position + " moving " + gem.isMove + " gems " + GameConfig.NumberGems);
        Assert.Equal(1, GameConfig.NumberGems);
        // The level number is stored with a trailing comma, so level 12 on an empty list gives
        // "12,".
        Assert.Equal("12,", GameConfig.ListlevelCollectGems);
    }

    /// <summary>
    /// Raises the events in playing order: impression, then the reward if the video was watched,
    /// then close. Leaving out the reward is the only difference between the two cases.
    /// </summary>
    private static void Watch(AdsFixture ads, bool watched)
    {
        ads.M.RewardAdImpressionEvent("test");
        if (watched)
        {
            ads.M.RewardAdRewardedEvent("test");
        }

        ads.M.RewardAdCloseEvent("test");
        ads.Host.RunFrames(2);
    }
}
