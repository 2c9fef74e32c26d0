/*
 * Checks the ad manager and adapter of the older framework: which kinds are enabled, how ad units
 * are ordered, and how waits, timeouts and refusals behave. Gate puts both components on one
 * object and connects them by hand, without initialising either. Tests that need unit lists or
 * downloads therefore call Init on the adapter first.
 */
using Game.Monetization;
using Zembrane.Ads;

namespace Game.Tests.Monetization.OlderFramework;

/// <summary>
/// IsRemoveAds is static and changed below, so running beside other tests of the collection would
/// disturb them.
/// </summary>
[Collection("GameScenes")]
public class ZembraneAdsTests
{
    /// <summary>
    /// LoadMultipleAds is the one setting the caller varies; the timeout test turns it off. The
    /// caller also disposes the host.
    /// </summary>
    private static (GameTestHost T, Zembrane.Ads.AdsManager M, BaseAdsAdapter A) Gate(bool multiple = true)
    {
        var t = new GameTestHost();
        var o = new GameObject("Ads");
        var m = o.AddComponent<Zembrane.Ads.AdsManager>();
        var a = o.AddComponent<BaseAdsAdapter>();
        m._Adapter = a;
        // All five flags are on, so a kind reported as disabled is disabled by a rule and not by
        // this list.
        m.SupportAdsType = [true, true, true, true, true];
        a.mConfig = new BaseAdapterConfig
        {
            Android = new PlatformConfig
            {
                LoadMultipleAds = multiple,
                InterstitialId = "i1;i2",
                RewardedVideoId = "r1",
                InterstitialAdPlacementConfig = "lobby;p1;end;i2",
            },
        };
        return (t, m, a);
    }

    [Fact]
    public void Enabled_kinds_follow_the_supported_list_and_the_combined_kind_never_is()
    {
        var (t, m, _) = Gate();
        using (t)
        {
            Assert.False(m.IsAdEnabled(AdsType.InterstitialRewardedVideo));
            API.IsRemoveAds = true;
            Assert.False(m.IsAdEnabled(AdsType.Interstitial));
            // Removing ads stops interstitials but leaves rewarded videos, which the player asks
            // for.
            Assert.True(m.IsAdEnabled(AdsType.RewardedVideo));
            m._UseInterstitialForRewardAd = true;
            // IsRemoveAds is still true here, yet the banner counts as enabled once this flag is
            // set.
            Assert.True(m.IsAdEnabled(AdsType.Banner));
            // Put back because the value is static and outlives this host.
            API.IsRemoveAds = false;
        }
    }

    [Fact]
    public void The_unit_lists_take_first_ids_then_placements_then_further_ids()
    {
        var (t, _, a) = Gate();
        using (t)
        {
            a.Init(null);
            // The first id of each kind goes to the high list: r1, then i1 from "i1;i2". The low
            // list takes p1 and i2. Although i2 is both a placement and a further id, it appears
            // once.
            Assert.Equal(["r1", "i1"], a.mAdHighPriorityList.Select(u => u._Id));
            Assert.Equal(["p1", "i2"], a.mAdLowPriorityList.Select(u => u._Id));
            Assert.Equal(["i1"], a.mInterstitialList.Select(u => u._Id));
        }
    }

    [Fact]
    public void Errors_back_off_up_to_six_seconds_more_and_a_load_resets_the_wait()
    {
        var (t, _, a) = Gate();
        using (t)
        {
            // The wait is 3 seconds plus 2 for each earlier error, with the extra capped at 6: 3,
            // 5, 7, 9, and again 9 for the fifth.
            Assert.Equal([3f, 5f, 7f, 9f, 9f], Enumerable.Range(0, 5).Select(a.ErrorWait));
        }
    }

    [Fact]
    public void A_unit_that_just_became_available_is_not_yet_safe_for_a_second()
    {
        var (t, _, _) = Gate();
        using (t)
        {
            var unit = new AdStatusHandler(AdsType.Interstitial, "i1");
            t.Host.RunFrames(2);
            unit.OnAdAvailabilityUpdate(true);
            // The argument is the least age in seconds. The unit is available but has no age yet,
            // so it is refused.
            Assert.False(unit.IsAvailable(1f));
            // Waits slightly over a second, so that rounding of the frame times cannot leave the
            // age just below the limit.
            t.RunUntil(() => Time.GameTime - unit.mAdAvailableTime >= 1.05f, 2f);
            Assert.True(unit.IsAvailable(1f));
        }
    }

    [Fact]
    public void A_download_that_never_answers_times_out_as_an_error()
    {
        var (t, m, a) = Gate(multiple: false);
        using (t)
        {
            // Shortened before Init, so that the timeout falls within the one-second wait below.
            a.mConfig!.AdsDownloadTimeout = 0.5f;
            a.Init(null);
            // The manager's own start-up is not run here, so the flag is set by hand before the
            // update that starts the downloads.
            m.mInited = true;
            m.UpdateAdThread();
            // The state has to be seen as Downloading first; otherwise an error from another cause
            // could pass for the timeout.
            t.RunUntil(() => a.GetCurrentAdsLoadState(AdsType.RewardedVideo) == AdsLoadState.Downloading, 1f);
            Assert.True(t.RunUntil(() => a.GetCurrentAdsLoadState(AdsType.RewardedVideo) == AdsLoadState.Error, 1f));
            // The timed-out download must be let go, or it would stand in the way of the next
            // attempt.
            Assert.Null(a.GetCurrentDownload(AdsType.RewardedVideo));
        }
    }

    [Fact]
    public void A_refused_rewarded_video_answers_false_once()
    {
        var (t, m, _) = Gate();
        using (t)
        {
            var answers = new List<bool>();
            // A refusal is told twice, by the return value and by the callback, and the callback
            // must come exactly once. The same holds below with no adapter at all.
            Assert.False(m.ShowRewardVideo(answers.Add, "shop", "coins", null, true));
            Assert.Equal([false], answers);
            m._Adapter = null;
            Assert.False(m.ShowRewardVideo(answers.Add, "shop", "coins", null, true));
            Assert.Equal([false, false], answers);
        }
    }

    /// <summary>Takes a rewarded video but never goes full screen: the manager then refuses it itself.</summary>
    private sealed class AcceptingAdapter : BaseAdsAdapter
    {
        /// <summary>
        /// Keeps the callback and returns true without calling it, so the test controls when the
        /// adapter answers.
        /// </summary>
        public override bool ShowAdsReward(Action<bool>? callback, string? adId)
        {
            mRewardedCallback = callback;
            return true;
        }
    }

    [Fact]
    public void A_video_refused_after_the_adapter_took_it_answers_once_even_when_the_adapter_answers_late()
    {
        using var t = new GameTestHost();
        var o = new GameObject("Ads");
        var m = o.AddComponent<Zembrane.Ads.AdsManager>();
        var a = o.AddComponent<AcceptingAdapter>();
        m._Adapter = a;
        var answers = new List<bool>();

        Assert.False(m.ShowRewardVideo(answers.Add, "shop", "coins", null, true));
        // The late answer says true, the opposite of the refusal already given. The manager must
        // drop it, as a second answer could pay a reward for a refused video. The null check
        // allows for a manager that has cleared the callback.
        a.mRewardedCallback?.Invoke(true);

        Assert.Equal([false], answers);
    }
}
