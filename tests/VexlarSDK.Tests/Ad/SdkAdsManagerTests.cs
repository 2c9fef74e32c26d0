/*
 * Tests the ads manager from the outside: routing requests between adapters, completing
 * initialisation, answering callbacks, and reporting to the tracking hub. The constructor starts a
 * host, clears static state and registers one HubEvents before taking the manager instance. Tests
 * then pass fake adapters to Init and check their Calls, the manager's events, the host log or the
 * hub's records. Initialisation ends either when the adapters come up or when a real-time limit
 * runs out.
 */
using VexlarSDK.Runtime.Ad;
using VexlarSDK.Runtime.Ad.Managers;
using VexlarSDK.Runtime.Analytics;

namespace VexlarSDK.Tests.Ad;

/// <summary>
/// xUnit runs classes of one collection one after another, which matters because the tracking and
/// ads managers keep static state that parallel tests would overwrite.
/// </summary>
[Collection("TrackingHub")]
public sealed class SdkAdsManagerTests : IDisposable
{
    private readonly EngineHost host;

    public SdkAdsManagerTests()
    {
        host = new EngineHost(new HostOptions { LogToConsole = false, Seed = 1 });
        // Both resets must precede the use of Instance below, or state from an earlier test would
        // carry over.
        TrackingManager.Reset();
        AdsManager.ResetStatics();
        Hub = new HubEvents();
        TrackingManager.MmpAdapters.Add(Hub);
        // The same recorder sits in both lists, so attribution and analytics reports land in one
        // place. An event sent through both lists would show up twice, which the Assert.Single
        // checks would catch.
        TrackingManager.Adapters.Add(Hub);
        Manager = AdsManager.Instance;
    }

    private HubEvents Hub { get; }

    private AdsManager Manager { get; }

    public void Dispose()
    {
        TrackingManager.Reset();
        host.Dispose();
    }

    [Fact]
    public void Requests_go_to_the_primary_when_it_serves_every_bit_else_to_the_first_secondary_which_is_cached()
    {
        var primary = FakeAdapter.Make(AdNetworkType.Admob, (AdTypes)21);
        var secondary = FakeAdapter.Make(AdNetworkType.IronSource, AdTypes.all, mediation: true);
        Manager.Init(primary, [secondary]);
        var registry = Manager.Adapters;

        // The second argument asks for the result to be cached, which the next line confirms for
        // the secondary. A request that the primary serves is not cached, even with true.
        Assert.Same(secondary, registry.FindAdapter(AdTypes.native_banner, true));
        Assert.Same(secondary, registry.GetCurrentAdapter(AdTypes.native_banner));
        Assert.Same(primary, registry.FindAdapter(AdTypes.interstitial, true));
        Assert.Null(registry.GetCurrentAdapter(AdTypes.interstitial));
        // The primary serves banners but not collapsible ones, and one missing bit sends the whole
        // combined request to the secondary. Passing false leaves the cache empty.
        Assert.Same(secondary, registry.FindAdapter(AdTypes.banner | AdTypes.collapsible, false));
        Assert.Null(registry.GetCurrentAdapter(AdTypes.banner | AdTypes.collapsible));

        Manager.ShowNativeBanner(true, false, false);
        Manager.ShowInterstitial("here", true);
        Manager.ShowBanner(AdPosition.Top, false);
        Assert.Equal(["Initialize", "ShowInterstitial", "ShowBanner Top False"], primary.Calls);
        Assert.Equal(["Initialize", "ShowNativeBanner"], secondary.Calls);
        // The adapter made as a mediation gets 30 and the plain one 15; a network with no adapter
        // also gets 15.
        Assert.Equal((30f, 15f, 15f), (registry.GetAdapterTimeout(AdNetworkType.IronSource), registry.GetAdapterTimeout(AdNetworkType.Admob), registry.GetAdapterTimeout(AdNetworkType.None)));
    }

    [Fact]
    public void A_second_adapter_of_a_network_is_refused_but_stays_initialised_and_a_missing_network_fails_the_caller()
    {
        var primary = FakeAdapter.Make(AdNetworkType.Admob, (AdTypes)21);
        var twin = FakeAdapter.Make(AdNetworkType.Admob, AdTypes.all);
        Manager.Init(primary, [twin]);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Text == "Secondary adapter already exists");
        Assert.True(primary.isPrimary);
        // The twin was initialised before the duplicate check refused it, so it has a call
        // recorded yet is missing from the secondaries.
        Assert.Equal(["Initialize"], twin.Calls);
        Assert.Empty(Manager.Adapters.SecondaryAdapters);

        // Naming a network that has no adapter throws, unlike a request by kind alone, which
        // answers its callback with false.
        var e = Assert.Throws<InvalidOperationException>(() => Manager.ShowRewarded(AdNetworkType.IronSource, (_, _) => { }, "here"));
        Assert.Equal("No adapter found for network type: IronSource", e.Message);

        // A second Init does not throw; it only logs an error.
        Manager.Init(primary, []);
        Assert.Contains(host.Log.Entries, l => l.Level == LogLevel.Error && l.Text == "AdsManager already initialized");
    }

    [Fact]
    public void Initialisation_completes_once_at_the_last_adapter_that_comes_up()
    {
        var primary = FakeAdapter.Make(AdNetworkType.Admob, (AdTypes)21);
        var secondary = FakeAdapter.Make(AdNetworkType.IronSource, AdTypes.all, mediation: true);
        var done = 0;
        Manager.OnInitSuccessEvent += () => done++;
        Manager.Init(primary, [secondary]);
        Assert.False(primary.isPrimary && secondary.isPrimary);
        primary.ComeUp();
        // One of two adapters is up, so completion has to wait for the other.
        Assert.Equal(0, done);
        secondary.ComeUp();
        Assert.Equal(1, done);
        // Runs past the five-second limit and raises start-up again, to show that neither a late
        // timeout nor a repeated event completes initialisation twice.
        host.RunFor(6f);
        secondary.ComeUp();
        Assert.Equal(1, done);
        Assert.Contains(host.Log.Entries, l => l.Text == "VEXLAR SDK: OnAdapterInit called IronSource - True");
    }

    [Fact]
    public void Without_its_adapters_initialisation_completes_after_five_seconds_of_real_time_also_with_the_clock_stopped()
    {
        var done = 0;
        Manager.OnInitSuccessEvent += () => done++;
        Manager.Init(FakeAdapter.Make(AdNetworkType.Admob, (AdTypes)21), []);
        // Scaled time is stopped, so only a real-time limit can fire. The runs add up to 4.9 + 0.2
        // = 5.1 s, stepping over the five-second mark between the two checks.
        Time.TimeScale = 0f;
        host.RunFor(4.9f);
        Assert.Equal(0, done);
        host.RunFor(0.2f);
        Assert.Equal(1, done);
        Assert.True(Manager.IsInitialized);
        host.RunFor(6f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Requests_with_no_adapter_or_with_ads_off_are_answered_false_once()
    {
        // The only adapter serves banners, so the rewarded and interstitial requests find nobody
        // to take them.
        Manager.Init(FakeAdapter.Make(AdNetworkType.Admob, AdTypes.banner), []);
        var answers = new List<string>();
        Manager.ShowRewarded((ok, reward) => answers.Add($"reward {ok} {reward is null}"), "here");
        Manager.ShowInterstitial(ok => answers.Add($"inter {ok}"), "here", true);
        // The Admob adapter exists, so these two refusals come from the disabled flag. The fake
        // never answers callbacks, which means all four answers are the manager's own.
        Manager.IsAdsDisabled = true;
        Manager.ShowRewarded(AdNetworkType.Admob, (ok, _) => answers.Add($"reward off {ok}"), "here");
        Manager.ShowInterstitial(AdNetworkType.Admob, ok => answers.Add($"inter off {ok}"), "here", true);
        Assert.Equal(["reward False True", "inter False", "reward off False", "inter off False"], answers);
    }

    [Fact]
    public void A_rewarded_close_without_an_open_keeps_the_game_running()
    {
        Time.TimeScale = 1f;
        Manager.OnRewardedVideoClosed("admob");
        Assert.Equal(1f, Time.TimeScale);

        // Opening remembers the current scale, and closing puts it back: 0.5 is saved, the scale
        // is then forced to 0, and the close restores 0.5 rather than 1.
        Time.TimeScale = 0.5f;
        Manager.OnRewardedVideoOpened("admob");
        Time.TimeScale = 0f;
        Manager.OnRewardedVideoClosed("admob");
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Equal(1f, host.Audio.MasterVolume);
    }

    [Fact]
    public void The_ads_event_sends_its_eight_parameters_in_order_and_a_failure_raises_the_ad_event()
    {
        TrackingManager.Location = "shop";
        AdActionInfo? info = null;
        Manager.OnAdEvent += i => info = i;
        Manager.OnRewardedVideoFailed("admob", "timeout");
        var e = Assert.Single(Hub.Events, x => x.Name == "ads");
        Assert.Equal(["ad_format", "ad_network", "type", "state", "location", "level", "play_mode", "reason"], e.Parameters.Select(p => p.Item1));
        // Location comes from the hub's static field; with nothing else set, level is sent as 0
        // and play_mode as null, so the list keeps eight entries.
        Assert.Equal(["rewarded", "admob", "rewarded", "show_failed", "shop", 0, null, "timeout"], e.Parameters.Select(p => p.Item2));
        // The same failure also reaches OnAdEvent subscribers, where it carries AdLoadFailed while
        // the hub's state text is "show_failed".
        Assert.Equal((AdTypes.rewarded, AdActionType.AdLoadFailed, "timeout"), (info!.AdType, info.ActionType, info.Message));
    }

    [Fact]
    public void A_paid_rewarded_ad_goes_to_attribution_and_as_an_impression_to_analytics()
    {
        // One paid callback feeds two reports: a revenue line that includes the placement, and an
        // ad_impression event that has a currency but no placement.
        Manager.OnRewardedVideoPaid(AdNetworkType.Admob, "admob", 0.02, "shop");
        Assert.Equal(["Admob 0.02 admob rewarded shop"], Hub.Revenue);
        var e = Assert.Single(Hub.Events, x => x.Name == "ad_impression");
        Assert.Equal([("ad_platform", "admob"), ("ad_format", "rewarded"), ("currency", "USD"), ("value", (object)0.02)], e.Parameters);
    }

    [Fact]
    public void The_gates_stay_shut_until_the_host_says_the_config_is_in()
    {
        // Loading the config stores its values at once, such as the level 3 read below, but the
        // gates also wait for the static AdsConfigLoaded flag.
        Manager.LoadConfig(new Runtime.Core.Types.AdsConfig { levelStartShowAppOpen = 3, showAppOpenSplash = true });
        Assert.False(Manager.CanShowAppOpen || Manager.CanShowMREC);
        Assert.Equal(3, AdsManager.LevelStartShowAppOpen);
        AdsManager.AdsConfigLoaded = true;
        Assert.True(Manager.CanShowAppOpen && Manager.CanShowMREC);
        Manager.IsAdsDisabled = true;
        // Disabling ads overrides a loaded config, even for the gate that leaves out the level.
        Assert.False(Manager.CanShowAppOpenNotCheckLevel);
    }

    [Fact]
    public void Outside_the_editor_a_native_banner_load_does_nothing_and_without_an_adapter_the_show_fails_loudly()
    {
        var a = FakeAdapter.Make(AdNetworkType.Admob, AdTypes.all);
        Manager.Init(a, []);
        Manager.LoadNativeBanner();
        // The adapter supports all kinds, so the absent call is not due to a failed lookup.
        Assert.DoesNotContain("LoadNativeBanner", a.Calls);

        // Narrowing the mask after Init still affects routing, because support is checked when the
        // request is made. With no secondary to fall back on, the show raises the failed event
        // once and logs an error.
        a.adTypes = (AdTypes)21;
        var failed = 0;
        Manager.OnNativeBannerShowFailedEvent += () => failed++;
        Manager.ShowNativeBanner(false, false, false);
        Assert.Equal(1, failed);
        Assert.Contains(host.Log.Entries, l => l.Level == LogLevel.Error && l.Text == "No Native Banner adapter");
        Assert.False(Manager.HasInterOrRewardShowing);
    }
}
