/*
 * Exercises the simulated Android bridge, where Java classes are created and called by name
 * through JavaObject and JavaClass. Native ads made this way load and show on the same simulated
 * screen as the other ads, and report back by calling a RecordingProxy from worker threads. Those
 * callbacks have landed once a frame has run, so the tests run a frame before they read the
 * proxy's list. The helpers below build a host with the bridge on or off and a native full-screen
 * ad with a two-second countdown.
 */
using Platform.Ads;
using Platform.Android;

namespace Platform.Tests.Android;

public class AndroidBridgeTests
{
    /// <summary>
    /// Automatic closing is off, so ads wait for a press, and a load answers after 0.2 s, which is
    /// why the tests run 0.3 s after loadAd.
    /// </summary>
    private static ServiceHost Host(string fill = "fill", string android = "1") => new(new Dictionary<string, string>
    {
        [AdSimulation.ModeSetting] = fill,
        [AdSimulation.LatencySetting] = "0.2",
        [AdSimulation.AutoCloseSetting] = "0",
        [AndroidBridge.Setting] = android,
    });

    /// <summary>
    /// The 2 is the countdown in seconds; manual holds that countdown at its full length until
    /// startCountdown is called.
    /// </summary>
    private static JavaObject FullScreen(RecordingProxy proxy, bool manual = false) =>
        new(AndroidNames.NativeFullScreen, new JavaClass(AndroidNames.Player).GetStatic<JavaObject>("currentActivity"), proxy, manual, "top_left", 2, "auto");

    [Fact]
    public void Unknown_classes_methods_and_fields_fail_as_bridge_errors_and_calls_are_recorded()
    {
        using var t = Host();
        Assert.Contains("ClassNotFoundException: com.example.Missing", Assert.Throws<BridgeException>(() => new JavaObject("com.example.Missing")).Message);
        var bundle = new JavaObject(AndroidNames.Bundle);
        bundle.Call("putString", "k", "v");
        Assert.Equal("v", bundle.Call<string>("getString", "k"));
        // The method exists but takes two arguments, so a call with one finds no match and fails
        // like an unknown name.
        Assert.Throws<BridgeException>(() => bundle.Call("putString", "only one"));
        Assert.Throws<BridgeException>(() => new JavaClass(AndroidNames.Player).GetStatic<JavaObject>("noSuchField"));
        Assert.Contains("android: Bundle.putString(\"k\", \"v\")", AdSimulation.Of(t.Host).Calls);

        // Queries go unrecorded: some callers ask every frame.
        Assert.DoesNotContain(AdSimulation.Of(t.Host).Calls, c => c.Contains("getString", StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_simulated_android_switch_off_every_call_fails()
    {
        using var t = Host(android: "0");
        // The failure comes as soon as the class is looked up, before any method is called on it.
        Assert.Contains("no Android runtime", Assert.Throws<BridgeException>(() => new JavaClass(AndroidNames.Player)).Message);
    }

    [Fact]
    public void A_proxy_method_the_proxy_lacks_is_warned_about_and_the_worker_goes_on()
    {
        using var t = Host();
        var proxy = new RecordingProxy();
        var bridge = AndroidBridge.Of(t.Host);
        // RecordingProxy has no onViewUpdated. The callback queued after it must still arrive, so
        // the missing method costs a warning and not the worker.
        bridge.CallBack(proxy, "onViewUpdated");
        bridge.CallBack(proxy, "onAdClosed");
        t.Host.RunFrame(1f / 60f);
        Assert.Equal(["closed"], proxy.Calls);
        Assert.Contains(t.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("no proxy method onViewUpdated", StringComparison.Ordinal));
    }

    [Fact]
    public void A_native_full_screen_ad_opens_beneath_an_interstitial_and_counts_down_once_uncovered()
    {
        using var t = Host();
        var sim = AdSimulation.Of(t.Host);
        // This is the interstitial's countdown of 1 s; the native ad keeps its own 2 s from its
        // constructor.
        sim.Countdown = 1f;
        var proxy = new RecordingProxy();
        var ad = FullScreen(proxy);
        ad.Call("loadAd", "unit-a", null);
        t.Host.RunFor(0.3f);
        InterstitialAd? inter = null;
        InterstitialAd.Load("inter", new AdRequest(), (a, _) => inter = a);
        t.Host.RunFor(0.6f);

        // The native ad is shown first, yet the interstitial shown after it takes the top place;
        // both count as showing.
        ad.Call("show");
        inter!.Show();
        Assert.True(ad.Call<bool>("isShow"));
        Assert.NotNull(sim.Screen.Showing);
        Assert.False(sim.Screen.NativeOnTop);

        // Covered, its countdown waits: after the interstitial closes it still has its two seconds to run.
        t.Host.RunFor(1.2f);
        Assert.True(sim.Screen.PressClose());
        // The 1.2 s under the interstitial do not count. One second uncovered leaves about 1 s, so
        // the press is refused; another 1.1 s makes 2.1 s, and the press is accepted.
        t.Host.RunFor(1f);
        Assert.True(sim.Screen.NativeOnTop);
        Assert.False(sim.Screen.PressNativeClose());
        t.Host.RunFor(1.1f);
        Assert.True(sim.Screen.PressNativeClose());
        t.Host.RunFrame(1f / 60f);

        Assert.Equal(["loaded", "opened", "impression", "paid 3 12500 EUR", "closed"], proxy.Calls);
        // Every callback has come from some thread other than the one running the test.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, proxy.Threads);
        Assert.False(ad.Call<bool>("isShow"));
        Assert.False(t.Host.Hold.IsRequested);

        // Shown once: a second show without a new load fails.
        ad.Call("show");
        t.Host.RunFrame(1f / 60f);
        Assert.Equal("failed to show", proxy.Calls.Last());
    }

    [Fact]
    public void A_manual_countdown_starts_only_when_asked()
    {
        using var t = Host();
        var sim = AdSimulation.Of(t.Host);
        var proxy = new RecordingProxy();
        var ad = FullScreen(proxy, manual: true);
        ad.Call("loadAd", "unit-a", null);
        t.Host.RunFor(0.3f);
        ad.Call("show");
        t.Host.RunFor(3f);
        // Three seconds exceed the countdown, but it still stands at exactly 2 because nobody has
        // started it.
        Assert.Equal(2f, sim.Screen.NativeRemaining);
        ad.Call("startCountdown");
        t.Host.RunFor(2.1f);
        Assert.True(sim.Screen.NativeCloseEnabled);
    }

    [Theory]
    [InlineData("nofill", "failed to load 3")]
    [InlineData("error", "failed to load 0")]
    public void Loads_without_fill_fail_and_so_do_shows_of_nothing(string fill, string failure)
    {
        // The number in the expected text is what getCode returns on the error object: 3 for no
        // fill, 0 for an internal error. Showing an ad that never loaded then ends in a callback,
        // not an exception.
        using var t = Host(fill);
        var proxy = new RecordingProxy();
        var ad = FullScreen(proxy);
        ad.Call("loadAd", "unit-a", null);
        t.Host.RunFor(0.3f);
        ad.Call("show");
        t.Host.RunFrame(1f / 60f);
        Assert.Equal([failure, "failed to show"], proxy.Calls);
        Assert.Null(AdSimulation.Of(t.Host).Screen.NativeShowing);
    }

    [Fact]
    public void The_native_banner_draws_at_the_bottom_at_its_height_and_fails_its_shows_under_FailShows()
    {
        using var t = Host();
        var sim = AdSimulation.Of(t.Host);
        var proxy = new RecordingProxy();
        var activity = new JavaClass(AndroidNames.Player).GetStatic<JavaObject>("currentActivity");
        var banner = new JavaObject(AndroidNames.NativeBanner, activity, proxy, "bottom", 150, true, "full", -1);
        banner.Call("loadAd", "unit-b", null);
        t.Host.RunFor(0.3f);
        banner.Call("show", true);
        var strip = Assert.Single(sim.Screen.VisibleBanners);
        // "bottom" and 150 from the constructor appear as Top being false and a height of 150,
        // straight after show and without a further frame.
        Assert.Equal((false, 150f), (strip.Top, strip.Height));
        banner.Call("setExpanded", false);
        // The switch is turned on only after a successful show, so the list ends with the one
        // failure from the second show.
        sim.FailShows = true;
        banner.Call("show");
        t.Host.RunFrame(1f / 60f);
        Assert.Equal(["loaded", "impression", "paid 3 12500 EUR", "state changed", "state changed", "failed to show"], proxy.Calls);
        banner.Call("destroy");
        Assert.Empty(sim.Screen.Banners);
    }
}
