/*
 * Checks the layer that turns ad requests and client calls into Java objects and method calls, and
 * Java callbacks back into C# events. The request tests look into the fields of the simulated
 * request object, while the client tests compare the bridge's call log and the info lines of the
 * host. Callbacks sent through the bridge arrive on another thread, so those tests run a frame
 * before they assert. The last test calls the proxy method directly from its own thread to race it
 * against subscription.
 */
using Platform.Ads;
using Platform.Android;
using VexlarSDK.Runtime.Ad.Native;

namespace VexlarSDK.Tests.Native;

public class NativeBridgeClientTests
{
    /// <summary>
    /// The builder name must match the class a test defines on the bridge. There its buildExtras
    /// answers null, which makes this the item without extras.
    /// </summary>
    private sealed class NullExtras : MediationExtras
    {
        public override string AndroidMediationExtraBuilderClassName => "com.example.NullBuilder";
    }

    /// <summary>
    /// Its builder copies the extras into a bundle and names com.example.NetAdapter as the adapter
    /// that receives them.
    /// </summary>
    private sealed class NetExtras : MediationExtras
    {
        public override string AndroidMediationExtraBuilderClassName => "com.example.NetBuilder";
    }

    /// <summary>
    /// A simulated bundle keeps its entries in one string dictionary under "values". The cast
    /// throws if the simulation stores them as another type.
    /// </summary>
    private static Dictionary<string, string> Values(JavaInstance bundle) => (Dictionary<string, string>)bundle.Fields["values"]!;

    [Fact]
    public void An_empty_request_carries_the_agent_and_one_admob_bundle_with_the_fixed_extras()
    {
        using var h = new NativeHost();
        var built = AdUtils.GetAdRequestJavaObject(new AdRequest(), null).Instance;
        Assert.Equal("engine-" + AdRequest.Version, built.Fields["requestAgent"]);
        // With no keywords the field holds an empty array; a null would fail the assertion.
        Assert.Empty((string[])built.Fields["keywords"]!);
        // Network extras are stored as pairs of adapter class name and bundle. Single also fails
        // if a second adapter slips in.
        var (adapter, extras) = Assert.Single(((string Adapter, JavaInstance Extras)[])built.Fields["networkExtras"]!);
        Assert.Equal(AdUtils.AdMobAdapterClassName, adapter);
        Assert.Equal(new Dictionary<string, string> { ["is_engine"] = "1", ["adw"] = "true" }, Values(extras));
        Assert.Empty(((string, JavaInstance)[])built.Fields["customEventExtras"]!);
        Assert.Equal("engine-" + AdRequest.Version + "-native-2.1", AdUtils.BuildVersionString("2.1"));
    }

    [Fact]
    public void Caller_extras_come_first_so_adw_is_overwritten_and_a_mediation_item_without_extras_is_skipped()
    {
        using var h = new NativeHost();
        // The number after the method name is its argument count: buildExtras takes the extras,
        // getAdapterClass below takes nothing.
        h.Bridge.DefineClass("com.example.NullBuilder", _ => new JavaInstance("com.example.NullBuilder").Method("buildExtras", 1, _ => null));
        h.Bridge.DefineClass("com.example.NetAdapter");
        h.Bridge.DefineClass("com.example.NetBuilder", _ => new JavaInstance("com.example.NetBuilder")
            .Method("buildExtras", 1, a => AndroidBridge.MakeBundle(Values((JavaInstance)a[0]!)))
            .Method("getAdapterClass", 0, _ => new JavaInstance("com.example.NetAdapter")));
        var request = new AdRequest { Keywords = { "sword" }, Extras = { ["adw"] = "false", ["genre"] = "action" } };
        // The item without extras goes first, so the test also shows that skipping it does not end
        // the loop: the next item is still added.
        request.MediationExtras.Add(new NullExtras { Extras = { ["x"] = "1" } });
        request.MediationExtras.Add(new NetExtras { Extras = { ["npa"] = "1" } });

        var built = AdUtils.GetAdRequestJavaObject(request, null).Instance;
        Assert.Equal(["sword"], (string[])built.Fields["keywords"]!);
        var network = ((string Adapter, JavaInstance Extras)[])built.Fields["networkExtras"]!;
        // The AdMob bundle leads, and the mediation adapters follow it.
        Assert.Equal([AdUtils.AdMobAdapterClassName, "com.example.NetAdapter"], network.Select(n => n.Adapter));
        // The fixed entries are written over the caller's: adw goes in as "false" and comes out as
        // "true", genre is kept and is_engine is added.
        Assert.Equal(new Dictionary<string, string> { ["adw"] = "true", ["genre"] = "action", ["is_engine"] = "1" }, Values(network[0].Extras));
        Assert.Equal(new Dictionary<string, string> { ["npa"] = "1" }, Values(network[1].Extras));
        // Custom event extras hold the mediation adapter alone. The AdMob bundle is left out,
        // which is why an empty request has none here.
        var (customAdapter, _) = Assert.Single(((string Adapter, JavaInstance Extras)[])built.Fields["customEventExtras"]!);
        Assert.Equal("com.example.NetAdapter", customAdapter);
    }

    [Fact]
    public void The_banner_forwards_each_operation_by_name_with_its_log_line()
    {
        using var h = new NativeHost();
        var banner = new NativeAndroidBannerClient("unit-1", "bottom", 150, true, "full", -1);
        // The constructor passes the activity and the proxy first, then its own arguments after
        // the unit id, unchanged and in order. The unit id itself travels later, with loadAd.
        Assert.Contains("android: new NativeBannerAd(android.app.Activity, proxy com.vexlar.ads.nativead.NativeAdCallback, \"bottom\", 150, true, \"full\", -1)", h.Sim.Calls);
        (Action Op, string Call, string? Line)[] table =
        [
            (() => banner.LoadAd(new AdRequest()), "android: NativeBannerAd.loadAd(\"unit-1\", com.google.android.gms.ads.AdRequest)", "NativeAdClient: Loading ad with AdUnitId: unit-1"),
            (() => banner.LoadAd("unit-2", new AdRequest()), "android: NativeBannerAd.loadAd(\"unit-2\", com.google.android.gms.ads.AdRequest)", "NativeAdClient: Loading ad with AdUnitId: unit-2"),
            (() => banner.ShowAd(), "android: NativeBannerAd.show()", "NativeAdClient: Showing native ad."),
            (() => banner.ShowAd(false), "android: NativeBannerAd.show(false)", "NativeAdClient: Showing native ad => isExpanded: False"),
            (() => banner.HideAd(), "android: NativeBannerAd.hide()", "NativeAdClient: Hiding native ad."),
            (() => banner.SetExpanded(true), "android: NativeBannerAd.setExpanded(true)", null),
            (() => banner.SetCollapseButtonState(true), "android: NativeBannerAd.setShowCloseButton(true)", null),
            (() => banner.DestroyAd(), "android: NativeBannerAd.destroy()", null),
        ];
        // Rows run in order on one banner, so state carries over from row to row. A null line
        // means that the operation writes no line of its own.
        foreach (var (op, call, line) in table)
        {
            // The operation's own line comes before anything its callbacks log on the worker.
            h.Frames();
            // Info re-reads the log on each use, so skipping this many lines leaves just what was
            // written from the operation onwards.
            var lines = h.Info.Count();
            op();
            Assert.Contains(call, h.Sim.Calls);
            var written = h.Info.Skip(lines).ToList();
            if (line is null)
            {
                // Callbacks on the worker may already have logged something, so the list need not
                // be empty. Only the wording of the show, load and hide lines is ruled out.
                Assert.DoesNotContain(written, l => l.Contains("Showing", StringComparison.Ordinal) || l.Contains("Loading", StringComparison.Ordinal) || l.Contains("Hiding", StringComparison.Ordinal));
            }
            else
            {
                // Only the first new line is compared, because callback lines may follow it.
                Assert.Equal(line, written.FirstOrDefault());
            }
        }

        // Both getters answer true from the SetExpanded and SetCollapseButtonState rows, even
        // though DestroyAd ran after them.
        Assert.True(banner.IsExpanded());
        Assert.True(banner.GetCloseButtonState());
    }

    [Fact]
    public void The_full_screen_refresh_logs_the_new_id_before_the_loading_line()
    {
        using var h = new NativeHost();
        var full = new NativeAndroidFullScreenClient("unit-1", false, "top_left", 5, "auto");
        full.LoadAd("unit-2", new AdRequest());
        full.StartCountdown();
        // The whole info log is compared, so one extra line fails the test. No frame has run, so
        // the simulated load has not answered yet.
        Assert.Equal(["Ads::NativeAdClient: RefreshAd unit-2", "Ads::NativeAdClient: Loading ad with AdUnitId: unit-2", "Ads::NativeAdClient: startCountdown."], h.Info);
        Assert.Contains("android: new NativeFullScreenAd(android.app.Activity, proxy com.vexlar.ads.nativead.NativeAdCallback, false, \"top_left\", 5, \"auto\")", h.Sim.Calls);
    }

    /// <summary>
    /// The columns are the Java method, the banner's event, the full-screen client's event and an
    /// expected log line. An impression raises "showed" on the banner but "impression" on the
    /// full-screen client, whose "showed" comes from onAdOpened. An empty event means none is
    /// raised; a null line is not checked.
    /// </summary>
    [Theory]
    [InlineData("onNativeAdLoaded", "loaded", "loaded", "NativeAdClient: Ad Loaded.")]
    [InlineData("onAdImpression", "showed", "impression", "NativeAdClient: Ad Impression recorded.")]
    [InlineData("onAdOpened", "", "showed", "NativeAdClient: Ad opened.")]
    [InlineData("onAdClosed", "closed", "closed", "NativeAdClient: Ad closed full-screen content.")]
    [InlineData("onAdFailedToShow", "failed to show", "failed to show", null)]
    [InlineData("onAdClicked", "clicked", "clicked", "NativeAdClient: Ad Clicked.")]
    public void Each_callback_raises_its_event_on_the_callback_thread(string method, string bannerEvent, string fullEvent, string? line)
    {
        using var h = new NativeHost();
        var banner = new NativeAndroidBannerClient("unit-b", "bottom", 150, true, "full", -1);
        var full = new NativeAndroidFullScreenClient("unit-f", false, "top_left", 5, "auto");
        // Handlers run on the bridge's thread while the test thread goes on, so both collections
        // are concurrent ones.
        var seen = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var threads = new System.Collections.Concurrent.ConcurrentBag<int>();
        void Note(string who, string what)
        {
            threads.Add(Environment.CurrentManagedThreadId);
            seen.Enqueue(who + " " + what);
        }

        banner.OnAdLoaded += (s, _) => Note("banner", ReferenceEquals(s, banner) ? "loaded" : "wrong sender");
        banner.OnAdShowed += (_, _) => Note("banner", "showed");
        banner.OnAdClosed += (_, _) => Note("banner", "closed");
        banner.OnAdFailedToShow += (_, _) => Note("banner", "failed to show");
        banner.OnAdClicked += () => Note("banner", "clicked");
        full.OnAdLoaded += (_, _) => Note("full", "loaded");
        full.OnAdImpression += () => Note("full", "impression");
        full.OnAdShowed += (_, _) => Note("full", "showed");
        full.OnAdClosed += (_, _) => Note("full", "closed");
        full.OnAdFailedToShow += (_, _) => Note("full", "failed to show");
        full.OnAdClicked += () => Note("full", "clicked");

        // The banner is called before the full-screen client, and the expected list relies on that
        // order. The frame afterwards gives the callbacks time to finish.
        h.Bridge.CallBack(banner, method);
        h.Bridge.CallBack(full, method);
        h.Host.RunFrame(1f / 60f);

        // The banner has no onAdOpened: the bridge warns and the banner raises nothing.
        Assert.Equal(bannerEvent.Length == 0 ? ["full " + fullEvent] : ["banner " + bannerEvent, "full " + fullEvent], seen);
        // These clients raise events right where the callback arrives. A handler that needs the
        // main thread has to move there itself.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);
        if (line is not null)
        {
            Assert.Contains(line, h.Info);
        }
    }

    [Fact]
    public void State_changes_reach_the_banner_only_and_paid_events_carry_the_value()
    {
        using var h = new NativeHost();
        var banner = new NativeAndroidBannerClient("unit-b", "bottom", 150, true, "full", -1);
        var full = new NativeAndroidFullScreenClient("unit-f", false, "top_left", 5, "auto");
        var states = 0;
        AdValue? paid = null;
        banner.OnStateChanged += (_, _) => states++;
        full.OnPaidEvent += v => paid = v;
        h.Bridge.CallBack(banner, "onStateChanged");
        // The full-screen client only logs this callback. The count of 1 below comes from the
        // banner.
        h.Bridge.CallBack(full, "onStateChanged");
        h.Bridge.CallBack(full, "onPaidEvent", 2, 4200L, "USD");
        h.Host.RunFrame(1f / 60f);
        Assert.Equal(1, states);
        Assert.Contains("NativeAdClient: onStateChanged - only use for native banner for now", h.Info);
        // The callback's first argument is the precision, and 2 maps to PublisherProvided. The
        // value and the currency code pass through unchanged.
        Assert.Equal((4200L, "USD", AdValue.PrecisionType.PublisherProvided), (paid!.Value, paid.CurrencyCode, paid.Precision));
    }

    [Fact]
    public void Subscribing_while_another_thread_raises_loses_no_subscriber()
    {
        using var h = new NativeHost();
        var full = new NativeAndroidFullScreenClient("unit-f", false, "top_left", 5, "auto");
        var counts = new int[500];
        var stop = false;
        var raiser = new Thread(() =>
        {
            while (!Volatile.Read(ref stop))
            {
                // The proxy method is called directly, not through the bridge, so events are
                // raised on this thread while the test thread is still adding handlers.
                full.onAdClicked();
            }
        });
        raiser.Start();
        for (var i = 0; i < counts.Length; i++)
        {
            // Each handler needs its own copy. A for loop shares one variable among its lambdas,
            // so they would read the current i, and after the loop 500, which is outside the
            // array.
            var k = i;
            full.OnAdClicked += () => Interlocked.Increment(ref counts[k]);
        }

        Volatile.Write(ref stop, true);
        // The raiser must have ended before the snapshot is taken, or its last calls would change
        // the counts being compared.
        raiser.Join();
        var before = counts.ToArray();
        full.onAdClicked();
        // Early subscribers have counted more clicks than late ones, so each is compared with its
        // own snapshot. One further click must add exactly 1: a lost handler would add 0, a
        // doubled one 2.
        Assert.All(counts.Zip(before), p => Assert.Equal(p.Second + 1, p.First));
    }
}
