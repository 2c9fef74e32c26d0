/*
 * Builds a game host with the services object on it and runs it until the ad configuration is
 * loaded, so that tests start from a settled state. The constructor must keep its order: settings,
 * host, clock and level come first, then the caller's hook, then the services that read them. Time
 * afterwards advances only when a test runs the host.
 */
using Game.Core;
using Game.Monetization;
using Game.Tests.Remote;
using Platform;
using Platform.Ads;

namespace Game.Tests.Monetization;

/// <summary>The services object with the real network managers over the simulated SDKs, run until the ad gates are in.</summary>
internal sealed class NetworkFixture : IDisposable
{
    public NetworkFixture(string fill = "fill", int levelUnlocked = 10, DateTime? now = null, Action? beforeServices = null, IReadOnlyDictionary<string, string>? settings = null)
    {
        // Short, fixed timings keep the tests quick and their waits predictable.
        var all = new Dictionary<string, string>
        {
            [AdSimulation.ModeSetting] = fill,
            [AdSimulation.LatencySetting] = "0.1",
            [AdSimulation.CountdownSetting] = "1",
            [AdSimulation.AutoCloseSetting] = "0",
        };
        foreach (var (key, value) in settings ?? new Dictionary<string, string>())
        {
            // Applied after the defaults, so a caller's value wins for an equal key.
            all[key] = value;
        }

        T = new GameTestHost(settings: all);
        Clock = now ?? new DateTime(2025, 3, 10, 12, 0, 0);
        // The delegate reads the property at the time of the call, so a test can set Clock later
        // and the manager sees the new time.
        AdmobManager.LocalNow = () => Clock;
        GameConfig.LevelUnlocked = levelUnlocked;
        // The last chance to prepare state that the services read while they are being placed.
        beforeServices?.Invoke();
        Services = GameBootstrap.PlaceServices(Host)!;
        Api = Services.GetComponent<API>()!;
        Admob = Services.GetComponent<AdmobManager>()!;
        // Both ad managers sit on the services object whichever mediation type is chosen, so a
        // test can drive the one that is not in use.
        Iron = Services.GetComponent<IronScrManager>()!;
        Banners = Services.GetComponent<TwoBannerLevelPlayManager>()!;
        PlayOn = Services.GetComponent<PlayOnMgr>()!;
        RemoteRun.RunUntilReady(Host);
        // One more second lets the first ad loads, with a latency of 0.1, finish or fail before
        // the test begins.
        Host.RunFor(1f);
        Assert.True(API.adsConfigLoaded);
    }

    public GameTestHost T { get; }

    public EngineHost Host => T.Host;

    public DateTime Clock { get; set; }

    public GameObject Services { get; }

    public API Api { get; }

    public AdmobManager Admob { get; }

    public IronScrManager Iron { get; }

    public TwoBannerLevelPlayManager Banners { get; }

    public PlayOnMgr PlayOn { get; }

    public AdSimulation Sim => AdSimulation.Of(Host);

    public AnalyticsSink Sink => AnalyticsSink.Of(Host);

    public void Dispose() => T.Dispose();
}
