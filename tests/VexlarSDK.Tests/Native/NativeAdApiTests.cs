/*
 * Exercises the AdMob native banner and full-screen ad classes, the Android client proxies beneath
 * them, the client factory and the main-thread switch, all against a simulated Android side. The
 * tests build a NativeHost, call the API, run frames where a simulated answer has to arrive, then
 * compare the objects with the bridge's call log and the host log. Some callbacks are injected by
 * Java method name instead of waiting for the simulation. The main-thread switch is static, so it
 * is turned off around every test.
 */
using Platform.Ads;
using Platform.Android;
using VexlarSDK.Runtime.Ad.AdmobNative;
using VexlarSDK.Runtime.Ad.AdmobNative.Platform.Android;
using MobileAds = VexlarSDK.Runtime.Ad.AdmobNative.MobileAds;

namespace VexlarSDK.Tests.Native;

// One class: the main-thread switch and context of the API are statics.
public sealed class NativeAdApiTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this and Dispose bracket every one. A test
    /// that turns the switch on cannot leave it on for the next.
    /// </summary>
    public NativeAdApiTests() => MobileAds.RaiseAdEventsOnMainThread = false;

    public void Dispose() => MobileAds.RaiseAdEventsOnMainThread = false;

    [Fact]
    public void Loads_without_a_callback_or_availability_without_an_id_build_no_client()
    {
        using var h = new NativeHost();
        NativeBanner.Load("unit", new AdRequest(), null!);
        NativeFull.Load("unit", new AdRequest(), null!);
        Assert.False(NativeBanner.IsAdAvailable(""));
        Assert.False(NativeFull.IsAdAvailable(null!));
        var errors = h.Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text);
        Assert.Equal(["adLoadCallback is null. No ad was loaded.", "adLoadCallback is null. No ad was loaded.", "adUnitId cannot be null or empty.", "adUnitId cannot be null or empty."], errors);
        // Constructions of Java objects are logged with this prefix. Finding none shows that the
        // argument checks return before a client is built.
        Assert.DoesNotContain(h.Sim.Calls, c => c.StartsWith("android: new", StringComparison.Ordinal));
    }

    [Fact]
    public void A_load_and_a_refresh_answer_twice_with_two_objects_and_both_hear_a_later_click()
    {
        using var h = new NativeHost();
        var loaded = new List<NativeBanner>();
        NativeBanner.Load("unit-a", new AdRequest(), new NativeBanner.Options(), (b, e) => loaded.Add(b!));
        h.Frames();
        // The refresh reuses the callback given to Load, so the list grows to two although Load
        // was called once.
        loaded[0].Refresh("unit-b", new AdRequest());
        h.Frames();
        Assert.Equal(2, loaded.Count);
        Assert.NotSame(loaded[0], loaded[1]);
        Assert.Equal("unit-b", loaded[1].GetAdUnitID());
        // The options object was passed with no property set, so the last five arguments are its
        // defaults.
        Assert.Contains("android: new NativeBannerAd(android.app.Activity, proxy com.vexlar.ads.nativead.NativeAdCallback, \"bottom\", 150, true, \"full\", -1)", h.Sim.Calls);

        var clicks = 0;
        loaded[0].OnAdClicked += () => Interlocked.Increment(ref clicks);
        loaded[1].OnAdClicked += () => Interlocked.Increment(ref clicks);
        // One callback on the proxy held by the second object must count two clicks: the refresh
        // leaves the first object attached. The counter is interlocked because handlers may run
        // off the test thread while the switch is off.
        h.Bridge.CallBack(Proxy(loaded[1]), "onAdClicked");
        h.Frames();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_banner_shows_again_after_a_hide_but_a_full_screen_ad_shows_once()
    {
        using var h = new NativeHost();
        NativeBanner? banner = null;
        NativeFull? full = null;
        NativeBanner.Load("unit-a", new AdRequest(), (b, _) => banner = b);
        NativeFull.Load("unit-f", new AdRequest(), (f, _) => full = f);
        h.Frames();

        banner!.Show();
        // No frame runs between Show and this check, so the ad must count as shown as soon as Show
        // returns.
        Assert.False(banner.CanShowAd());
        banner.Hide();
        Assert.True(banner.CanShowAd());
        banner.Show(true);
        // The prefix ends at the bracket, so it counts both overloads: one show() and one
        // show(true).
        Assert.Equal(2, h.Sim.Count("android: NativeBannerAd.show("));

        full!.Show();
        // Visibility follows the simulated side, so frames have to run before IsVisible is read.
        h.Frames();
        Assert.True(full.IsVisible());
        full.Hide();
        full.Show();
        Assert.False(full.CanShowAd());
        // The second Show, made after Hide, must stop before the bridge, so the count stays at 1.
        Assert.Equal(1, h.Sim.Count("android: NativeFullScreenAd.show("));
        Assert.Contains("android: new NativeFullScreenAd(android.app.Activity, proxy com.vexlar.ads.nativead.NativeAdCallback)", h.Sim.Calls);
    }

    [Fact]
    public void A_failed_load_reaches_the_callback_with_the_android_error()
    {
        using var h = new NativeHost(fill: "nofill");
        LoadAdError? error = null;
        var calls = 0;
        NativeFull.Load("unit-f", new AdRequest(), (f, e) =>
        {
            calls++;
            error = e;
        });
        h.Frames();
        Assert.Equal(1, calls);
        Assert.Equal((LoadAdError.NoFill, "No fill."), (error!.GetCode(), error.GetMessage()));
    }

    [Fact]
    public void With_the_switch_on_an_event_from_another_thread_waits_for_the_main_loop()
    {
        using var h = new NativeHost();
        var ran = new List<int>();
        // The host's context is current only while MobileAds captures it. The finally block clears
        // it so that later code on this thread does not post to the host.
        SynchronizationContext.SetSynchronizationContext(h.Host.SynchronizationContext);
        try
        {
            MobileAds.SetMainThreadSynchronizationContext();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(null);
        }

        MobileAds.RaiseAdEventsOnMainThread = true;
        MobileAds.RaiseAction(() => ran.Add(Environment.CurrentManagedThreadId));
        // Raised on the main thread, the action runs inline: its id is in the list before any
        // frame has run.
        Assert.Equal([Environment.CurrentManagedThreadId], ran);

        var worker = new Thread(() => MobileAds.RaiseAction(() => ran.Add(Environment.CurrentManagedThreadId)));
        worker.Start();
        // The join returns although no frame is running, so RaiseAction queues the action instead
        // of waiting for it. The list still holds one entry here and gets its second from
        // RunFrame.
        worker.Join();
        Assert.Single(ran);
        h.Host.RunFrame(1f / 60f);
        Assert.Equal([Environment.CurrentManagedThreadId, Environment.CurrentManagedThreadId], ran);
    }

    [Fact]
    public void The_android_clients_answer_height_dismissal_and_empty_adapter_responses()
    {
        using var h = new NativeHost();
        var banner = new NativeBannerClient("bottom", 120, false, "compact", -1);
        var full = new NativeFullClient();
        Assert.Equal(120, banner.GetBannerHeight());
        Assert.Contains("GetBannerHeight: GetBannerHeight called. 120", h.Info);

        var seen = new System.Collections.Concurrent.ConcurrentQueue<string>();
        banner.OnAdClosed += (_, _) => seen.Enqueue("banner closed");
        banner.OnAdDidDismissFullScreenContent += (_, _) => seen.Enqueue("banner dismissed content");
        full.OnAdDidDismissFullScreenContent += (_, _) => seen.Enqueue("full dismissed content");
        // Both clients get both Java callbacks. Four callbacks give three events, since the
        // full-screen client raises its dismissal event just once.
        foreach (var m in new[] { "onAdDismissed", "onAdClosed" })
        {
            h.Bridge.CallBack(banner, m);
            h.Bridge.CallBack(full, m);
        }

        h.Frames();
        Assert.Equal(["banner closed", "banner dismissed content", "full dismissed content"], seen);
        Assert.Contains("NativeFullClient: onAdDismissed.", h.Info);
        // No ad was loaded, and the client must still answer an empty collection, not null.
        Assert.Empty(((ResponseInfoClient)full.GetResponseInfoClient()).GetAdapterResponses());
        Assert.Equal("SimulatedAdapter", new ResponseInfo(banner.GetResponseInfoClient()).MediationAdapterClassName);
    }

    [Fact]
    public void Off_android_the_factory_fails_and_the_sdk_client_completes_once()
    {
        // This host has the Android setting off and is disposed before the next one is built, so
        // the two never overlap.
        using (new NativeHost(android: "0"))
        {
            var e = Assert.Throws<InvalidOperationException>(() => new GoogleMobileAdsClientFactory().BuildNativeFullClient());
            Assert.Equal("Called BuildNativeFullClient() on non-Android runtime", e.Message);
        }

        using var h = new NativeHost();
        var statuses = new List<string>();
        var client = new GoogleMobileAdsClientFactory().MobileAdsInstance();
        client.Initialize(s => statuses.Add(s.ToString()));
        h.Frames();
        // The first Frames call already delivered the simulated completion. This second one,
        // injected by hand, must not reach the callback again, so the list keeps a single entry.
        h.Bridge.CallBack((JavaProxy)client, "onInitializationComplete", new JavaInstance("status"));
        h.Frames();
        Assert.Equal(["simulated adapters ready"], statuses);
        Assert.Equal(AndroidBridge.DisplayDensity, client.GetDeviceScale());
        // The width is in density-independent units and the cast drops the fraction: 1080 pixels
        // at density 2.75 would give 392.
        Assert.Equal((int)(AndroidBridge.DisplayWidthPixels / AndroidBridge.DisplayDensity), client.GetDeviceSafeWidth());
    }

    /// <summary>
    /// Reads the private field by name, so renaming _client makes GetField return null and this
    /// helper throw. The cast also needs the client to be a JavaProxy.
    /// </summary>
    private static JavaProxy Proxy(NativeBanner banner) =>
        (JavaProxy)typeof(NativeBanner).GetField("_client", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(banner)!;
}
