/*
 * Exercises CompatAdsManager, which serves native full-screen ads and banners, against simulated
 * Android ad clients. Each test builds a Fixture, gives the manager its ids, asks for loads or
 * shows, and runs the host so that latency, countdowns and callbacks can pass. Results are read
 * from the manager's callbacks, its state queries and the simulation's call log, from which Loads
 * picks the requested ids in order. The ids are set before the first load or show, since the
 * rotation starts from them.
 */
using Game.Monetization;
using Platform.Ads;
using Platform.Android;

namespace Game.Tests.Monetization;

/// <summary>
/// Classes in one xUnit collection do not run at the same time, which matters here because a test
/// sets the static Time.TimeScale.
/// </summary>
[Collection("GameScenes")]
public class CompatAdsManagerTests
{
    /// <summary>
    /// Owns one simulated host with the manager under test in it. Disposing it disposes the host,
    /// so each test holds it in a using declaration.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public Fixture(string fill = "fill", bool placeholders = false)
        {
            // Short times keep the runs brief. With auto close at 0 the full-screen ad is still up
            // when a test presses its close button.
            var settings = new Dictionary<string, string>
            {
                [AdSimulation.ModeSetting] = fill,
                [AdSimulation.LatencySetting] = "0.1",
                [AdSimulation.CountdownSetting] = "1",
                [AdSimulation.AutoCloseSetting] = "0",
            };
            if (placeholders)
            {
                settings[API.PlaceholderAdsSetting] = "1";
            }

            T = new GameTestHost(settings: settings);
            AndroidBridge.Of(T.Host).JoinWorker = true;
            M = new GameObject("Native").AddComponent<CompatAdsManager>();
            M.FullscreenSettings.CountDownDuration = 1;
        }

        public GameTestHost T { get; }

        public EngineHost Host => T.Host;

        public CompatAdsManager M { get; }

        public AdSimulation Sim => AdSimulation.Of(Host);

        /// <summary>
        /// Filters the call log by the kind of ad and keeps the text after the last space, so a
        /// line ending in "fullscreen a" gives "a". This relies on the id being the last word of
        /// the line and holding no space.
        /// </summary>
        public List<string> Loads(string kind) =>
            [.. Sim.Calls.Where(c => c.StartsWith($"android-native: load {kind} ", StringComparison.Ordinal)).Select(c => c[(c.LastIndexOf(' ') + 1)..])];

        public void Run(float seconds = 0.3f) => Host.RunFor(seconds);

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void Full_screen_loads_rotate_through_the_ids_after_each_close()
    {
        using var f = new Fixture();
        var hides = 0;
        f.M.OnNativeFullscreenHide = () => hides++;
        f.M.SetFullScreenIds(["a", "b", "c"]);
        f.M.LoadNativeFullscreen();
        f.Run();
        for (var i = 0; i < 4; i++)
        {
            f.M.ShowNativeFullScreen();
            // 1.2 seconds outlasts the countdown of 1 second, so the close button can be pressed.
            f.Run(1.2f);
            Assert.True(f.M.IsNativeFullscreenShowing());
            Assert.True(f.Sim.Screen.PressNativeClose());
            f.Run();
        }

        // The explicit load takes a, and each of the four closes loads the next id: b, c, then
        // round to a and b. That makes five loads for four hides.
        Assert.Equal(["a", "b", "c", "a", "b"], f.Loads("fullscreen"));
        Assert.Equal(4, hides);
    }

    [Fact]
    public void A_show_before_any_load_loads_the_first_id_and_shows_it_when_loaded()
    {
        using var f = new Fixture();
        var shows = new List<int>();
        f.M.OnNativeFullscreenShow = () => shows.Add(Environment.CurrentManagedThreadId);
        f.M.SetFullScreenIds(["a", "b"]);
        f.M.ShowNativeFullScreen();
        f.Run();
        Assert.Equal(["a"], f.Loads("fullscreen"));
        Assert.True(f.M.IsNativeFullscreenShowing());

        // The client called back on the Android side's worker; the owner hears it on the main loop.
        Assert.Equal([Environment.CurrentManagedThreadId], shows);
        Assert.NotEmpty(AndroidBridge.Of(f.Host).CallbackThreads);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, AndroidBridge.Of(f.Host).CallbackThreads);
        Assert.True(f.Host.Hold.IsRequested);
    }

    /// <summary>
    /// With every show set to fail, the manager reports the failure once and moves from a to b by
    /// itself, without a close.
    /// </summary>
    [Fact]
    public void A_failed_show_loads_the_next_id_and_a_new_template_makes_a_new_client_without_resetting_the_rotation()
    {
        using var f = new Fixture();
        var showFailures = 0;
        f.M.OnNativeFullscreenShowFailed = () => showFailures++;
        f.M.SetFullScreenIds(["a", "b", "c"]);
        f.M.LoadNativeFullscreen();
        f.Run();
        f.Sim.FailShows = true;
        f.M.ShowNativeFullScreen();
        f.Run();
        Assert.Equal(1, showFailures);
        Assert.Equal(["a", "b"], f.Loads("fullscreen"));

        f.M.ChangeFullscreenTemplate("portrait");
        Assert.Contains("android: NativeFullScreenAd.destroy()", f.Sim.Calls);
        f.M.LoadNativeFullscreen();
        f.M.LoadNativeFullscreen();
        // The template change and the two loads add a and then c. The id a is asked for again, but
        // the rotation goes on to c, the one after b. The host does not run in between, so the
        // requests are logged at once.
        Assert.Equal(["a", "b", "a", "c"], f.Loads("fullscreen"));
        Assert.Contains(f.Sim.Calls, c => c.StartsWith("android: new NativeFullScreenAd(", StringComparison.Ordinal) && c.EndsWith("\"portrait\")", StringComparison.Ordinal));
    }

    [Fact]
    public void Banner_loads_pass_each_id_and_a_client_retries_three_failures_then_only_reports()
    {
        using var f = new Fixture("nofill");
        var failures = new List<(int, bool)>();
        f.M.OnNativeBannerLoadedFailed = (n, retry) => failures.Add((n, retry));
        f.M.SetNativeBannerIds(["x", "y"]);
        f.M.LoadNativeBanner(true);
        f.Run(1f);
        // The flag tells whether another try follows: the first load and three retries make four
        // failures, and only the last carries false.
        Assert.Equal([(1, true), (2, true), (3, true), (4, false)], failures);

        // The next load goes to the next id (a client made for the first id used to reload it for ever).
        f.M.LoadNativeBanner(true);
        f.Run();
        Assert.Equal(["x", "x", "x", "x", "y"], f.Loads("banner"));
        // The failure count goes on across ids, so the failure of y is the fifth and gets no retry
        // of its own.
        Assert.Equal((5, false), failures[^1]);
    }

    [Fact]
    public void An_expanded_banner_collapses_after_five_seconds_of_game_time_and_stays_expanded_while_paused()
    {
        using var f = new Fixture();
        f.M.SetNativeBannerIds(["x"]);
        // An interval of 1000 keeps a refresh out of the run, so only the collapse timer can
        // change the banner.
        f.M.SetNativeBannerTimeInterval(1000f);
        f.M.ShowNativeBanner(true);
        f.Run();
        Assert.True(f.M.IsNativeBannerShowing());
        Assert.True(f.M.IsShowExpanded());
        Assert.Equal(150f, Assert.Single(f.Sim.Screen.VisibleBanners).Height);

        Time.TimeScale = 0f;
        // Six seconds would outlast the five-second collapse if the timer ignored the time scale.
        f.Run(6f);
        Assert.True(f.M.IsShowExpanded());
        Time.TimeScale = 1f;
        f.Run(5.2f);
        Assert.False(f.M.IsShowExpanded());
    }

    [Fact]
    public void A_showing_banner_refreshes_after_its_interval()
    {
        using var f = new Fixture();
        var loads = 0;
        f.M.OnNativeBannerLoaded = () => loads++;
        f.M.SetNativeBannerIds(["x", "y"]);
        f.M.SetNativeBannerTimeInterval(2f);
        f.M.ShowNativeBanner(false);
        // 2.5 seconds leaves room for the first load and one refresh after 2 seconds, but not for
        // a second refresh.
        f.Run(2.5f);
        Assert.Equal(2, loads);
        Assert.Equal(["x", "y"], f.Loads("banner"));
        Assert.True(f.M.IsNativeBannerShowing());
    }

    [Fact]
    public void The_per_frame_checks_allocate_nothing()
    {
        using var f = new Fixture();
        f.M.SetNativeBannerIds(["x"]);
        f.M.SetNativeBannerTimeInterval(1000f);
        f.M.ShowNativeBanner(true);
        f.Run();
        f.M.HideNativeBanner();
        // Update is not public. A delegate is bound to it once because calling through reflection
        // in the loop could allocate and spoil the measurement.
        var update = (Action)Delegate.CreateDelegate(typeof(Action), f.M, typeof(CompatAdsManager).GetMethod("Update", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!);
        f.M.ExpandNativeBanner();
        // One call before the measurement keeps first-call costs out of the count, which covers
        // this thread only.
        update();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            update();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Under_the_placeholder_ads_nothing_reaches_a_client()
    {
        using var f = new Fixture(placeholders: true);
        f.M.SetFullScreenIds(["a"]);
        f.M.SetNativeBannerIds(["x"]);
        f.M.ShowNativeFullScreen();
        f.M.ShowNativeBanner(true);
        f.Run();
        // The prefix has no colon, so it catches both the "android:" and the "android-native:"
        // lines of the log.
        Assert.DoesNotContain(f.Sim.Calls, c => c.StartsWith("android", StringComparison.Ordinal));
        Assert.False(f.M.IsNativeFullscreenShowing());
    }
}
