/*
 * Checks the native full-screen ad that accompanies an interstitial. ShowFull on the facade opens
 * the interstitial, and with CanShow the native ad opens beneath it and comes to the front when
 * the interstitial closes. The simulated screen tells which ad is showing and on top, while the
 * sink and the attribution adapter receive the revenue.
 */
using Game.Monetization;
using Platform;
using Platform.Android;
using Vexlar.FirebaseService;
using static Game.Monetization.AnalyticID;

namespace Game.Tests.Monetization;

[Collection("GameScenes")]
public class NativeAfterInterstitialTests
{
    private static NetworkFixture Fixture(bool canShow)
    {
        var f = new NetworkFixture();
        AndroidBridge.Of(f.Host).JoinWorker = true;
        // Assigned after the fixture has loaded the ad configuration, so this replaces what was
        // loaded. With a count of 1, the first interstitial already brings the native ad.
        f.Api.nativeAdFullConfig = new NativeAdFullConfig { CanShow = canShow, CountShowBeforeInter = 1, ListDayCanShow = [2, 3, 4, 5, 6, 7, 8], ListIdNativeFull = ["native-full-desktop"] };
        return f;
    }

    [Fact]
    public void With_CanShow_a_native_ad_opens_beneath_the_interstitial_and_is_seen_after_it()
    {
        using var f = Fixture(canShow: true);
        var records = new List<AdRevenueRecord>();
        AdRevenueAttribution.Adapter = records.Add;
        var answers = new List<bool>();
        f.Api.ShowFull(answers.Add, LocationTracking.Victory, null, false, false, API.LoadingType.Inter);
        f.Host.RunFor(1f);
        Assert.Equal("Interstitial ad", f.Sim.Screen.Showing?.Kind);
        Assert.NotNull(f.Sim.Screen.NativeShowing);
        Assert.False(f.Sim.Screen.NativeOnTop);
        Assert.Equal(0, f.Api.currentCountInterShowNative);

        // The interstitial accepts the close only after it has run for a while, so the wait is
        // extended to 2.1 seconds.
        f.Host.RunFor(1.1f);
        Assert.True(f.Sim.Screen.PressClose());
        // One frame is enough for the answer, the change of order and the hold; a gap would let
        // the game run between the two ads.
        f.Host.RunFrame(1f / 60f);
        Assert.Equal([true], answers);
        Assert.True(f.Sim.Screen.NativeOnTop);
        Assert.True(f.Api.HaveNativeFullShowing);
        Assert.True(f.Host.Hold.IsRequested);

        // The native ad has its own, longer wait before its close button works. The hold must last
        // until that close and then be released.
        f.Host.RunFor(5.2f);
        Assert.True(f.Sim.Screen.PressNativeClose());
        f.Host.RunFor(0.5f);
        Assert.False(f.Api.HaveNativeFullShowing);
        Assert.False(f.Host.Hold.IsRequested);

        // The native paid event goes to attribution as its own record, and to analytics as "rewarded_inter".
        var native = Assert.Single(records, r => r.Placement == "rewarded_inter");
        Assert.Equal(new AdRevenueRecord("admob_sdk", 0.0125, "USD", "admob", "rewarded_inter"), native);
        Assert.Single(f.Sink.Find("ad_impression_admob"), r => Equals(r["ad_format"], "rewarded_inter"));

        // The close loaded the next ad of the rotation.
        Assert.Equal(2, f.Sim.Count("android-native: loaded fullscreen native-full-desktop"));
    }

    [Fact]
    public void Without_CanShow_no_native_ad_shows_but_one_is_loaded()
    {
        using var f = Fixture(canShow: false);
        f.Api.ShowFull(_ => { }, LocationTracking.Victory, null, false, false, API.LoadingType.Inter);
        f.Host.RunFor(1f);
        Assert.NotNull(f.Sim.Screen.Showing);
        Assert.Null(f.Sim.Screen.NativeShowing);
        // Loading does not depend on CanShow: one ad is loaded and kept, while the show call is
        // never made.
        Assert.Equal(1, f.Sim.Count("android-native: loaded fullscreen"));
        Assert.Equal(0, f.Sim.Count("android: NativeFullScreenAd.show("));
    }
}
