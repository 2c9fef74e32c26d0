/*
 * Tests the ad type masks and the behaviour that the adapter base class supplies to its
 * subclasses. FakeAdapter stands for a network: a test sets its mask and flags, calls ComeUp or
 * one of the close helpers, and then reads the base's state or the order of entries in Calls. A
 * host is created before any GameObject and lives until the test ends.
 */
using VexlarSDK.Runtime.Ad;
using VexlarSDK.Runtime.Analytics;

namespace VexlarSDK.Tests.Ad;

[Collection("TrackingHub")]
public class AdTypesAndAdapterTests
{
    private static EngineHost Quiet() => new(new HostOptions { LogToConsole = false, Seed = 1 });

    /// <summary>
    /// With a key the mask ends as -1, which has all bits set, whichever settings type is used.
    /// Without one the type decides: 253 for AdmobSettings and 21 for LevelPlaySettings.
    /// </summary>
    [Theory]
    [InlineData(true, "", 253)]
    [InlineData(true, "key", -1)]
    [InlineData(false, "", 21)]
    [InlineData(false, "key", -1)]
    public void First_setup_narrows_the_ad_kinds_only_without_an_app_key(bool firstParty, string key, int expected)
    {
        BaseAdAdapterSettings s = firstParty ? new AdmobSettings { AppKey = key } : new LevelPlaySettings { AppKey = key };
        s.FirstSetup();
        Assert.Equal((AdTypes)expected, s.AdTypes);
        Assert.Equal(expected == -1, s.IsSupported(AdTypes.all));
        // Support means that all requested bits are present, so a mask with some of them clear
        // fails even though others match.
        Assert.False(new BaseAdAdapterSettings { AdTypes = (AdTypes)253 }.IsSupported(AdTypes.all));
    }

    [Fact]
    public void A_new_adapter_serves_banner_interstitial_and_rewarded_and_can_show_nothing_until_loaded()
    {
        using var host = Quiet();
        var a = FakeAdapter.Make(AdNetworkType.Admob, (AdTypes)21);
        // This adapter skips Make, which assigns a mask, and so shows the default one.
        var fresh = new GameObject("fresh").AddComponent<FakeAdapter>();
        Assert.Equal((AdTypes)21, fresh.adTypes);
        Assert.True(a.IsSupported(AdTypes.banner));
        Assert.True(a.IsSupported(AdTypes.banner | AdTypes.rewarded));
        Assert.False(a.IsSupported(AdTypes.native_banner));
        Assert.False(a.CanShowBanner);
        // The mask is read at each query, so a kind added later counts at once.
        a.adTypes |= AdTypes.native_banner;
        Assert.True(a.IsSupported(AdTypes.native_banner));
        a.ComeUp();
        Assert.True(a.CanShowBanner);
        Assert.True(a.CanShowNativeBanner);
        // Being loaded is not enough: the collapsible kind is still absent from the mask.
        Assert.False(a.CanShowCollapsibleBanner);
    }

    [Fact]
    public void Waiting_callbacks_run_once_in_order_at_init_success_then_preload_and_later_ones_run_at_once()
    {
        using var host = Quiet();
        var a = FakeAdapter.Make(AdNetworkType.Admob, (AdTypes)21);
        a.WaitInitAndCall(() => a.Calls.Add("first"));
        a.WaitInitAndCall(() => a.Calls.Add("second"));
        Assert.Empty(a.Calls);
        a.ComeUp();
        a.WaitInitAndCall(() => a.Calls.Add("third"));
        // Callbacks queued before start-up run in the order they were added, ahead of Preload;
        // once the adapter is up a callback runs immediately, so "third" comes last.
        Assert.Equal(["first", "second", "Preload", "third"], a.Calls);
    }

    [Fact]
    public void The_base_answers_for_banner_interstitial_and_rewarded_only()
    {
        using var host = Quiet();
        var a = FakeAdapter.Make(AdNetworkType.Admob, AdTypes.all);
        a.RewardReady = a.InterstitialReady = true;
        a.IsBannerShowed = a.IsInterstitialShowed = a.IsRewardedShowed = true;
        Assert.True(a.IsAdReady(AdTypes.rewarded) && a.IsAdReady(AdTypes.interstitial));
        // The mask holds all kinds here, so this false comes from the base having no answer for
        // app open ads, not from missing support.
        Assert.False(a.IsAdReady(AdTypes.app_open));
        Assert.True(a.IsAdShowed(AdTypes.banner) && a.IsAdShowed(AdTypes.interstitial) && a.IsAdShowed(AdTypes.rewarded));
        Assert.False(a.IsAdShowed(AdTypes.native_fullscreen));
    }

    [Fact]
    public void An_interstitial_close_keeps_the_show_time_without_an_interval_and_a_reward_close_always_sets_it()
    {
        using var host = Quiet();
        _ = Runtime.Ad.Managers.AdsManager.Instance;
        var a = FakeAdapter.Make(AdNetworkType.Admob, AdTypes.all);
        // Moves the unscaled clock off zero, so a stamped time can be told from an untouched one.
        host.RunFor(1f);
        a.HasInterstitialInterval = false;
        // A negative time cannot come from the clock, so finding it again proves that the close
        // left it alone.
        a.LastTimeShowInterstitial = -7f;
        a.IsInterstitialShowed = true;
        a.CallInterClose();
        Assert.Equal(-7f, a.LastTimeShowInterstitial);
        Assert.False(a.IsInterstitialShowed);
        // Closing also asks for the next ad, which makes the load the latest entry.
        Assert.Equal("LoadInterstitial True", a.Calls[^1]);

        a.HasRewardInterval = false;
        a.CallRewardClose();
        Assert.Equal(Time.UnscaledTime, a.LastTimeShowRewarded);
        Assert.Equal("LoadRewardedVideo", a.Calls[^1]);
    }
}
